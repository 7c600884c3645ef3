/*
 * Builds a small world around one PlayerContoller, with the sound player, thought bubble and
 * navigation area set up before it, and steps one frame so a test starts from a running character.
 * Tests add places with Point, then advance time with Step, Run or RunUntil. Run and RunUntil both
 * go through Step, which also notes the sounds started in each frame; Plays counts from that
 * record, and Count from the log lines gathered since construction.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Animation;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Game.Story;
using S = Housewarming.Game.Story.PlayerContoller.MoveFSM;
using T = Housewarming.Game.Story.PlayerStateManager.Transition;

namespace Housewarming.Game.Tests.Story;

/// <summary>
/// Rodi on an open floor with his bubble and the home sound player, and points placed by each test:
/// the character's rules without the rest of the house.
/// </summary>
public sealed class CharacterStage
{
    public const float Frame = 1f / 60f;

    public readonly World World = new();
    public readonly List<string> LogLines = new();
    public readonly PlayerContoller Rodi;
    public readonly Thinker Bubble;
    public readonly MainGameManager Manager;

    public CharacterStage(Vector3? start = null, float stoppingDistance = 0.05f)
    {
        // Subscribed before anything is built, so lines logged during the build and the first
        // frame are kept too.
        World.Log.LineWritten += LogLines.Add;
        // Rodi's NavAgent gets no area of its own, so it walks this one.
        World.Navigation.Area = new NavArea { AgentRadius = 0.3f, CellSize = 0.2f }.AddRect(-10f, -10f, 10f, 10f);
        using (World.BeginBuild())
        {
            Manager = World.Create("Game Manager").AddComponent<MainGameManager>();
            HomeSoundBuilder.Build(World, musicOn: false);
            Bubble = BuildBubble(World);

            var rodi = World.Create("Rodi");
            rodi.Transform.Position = start ?? Vector3.Zero;
            CharacterRig.Build(World, rodi);
            // The capsule is 1.8 tall and centred at 0.9, so it stands from 0 to 1.8 above the
            // floor. Being kinematic, the body is not pushed by physics and follows its parent,
            // which the agent moves. It is what meets the trigger boxes made by Point.
            var body = World.Create("Rodi Body", rodi);
            body.Tag = "Player";
            body.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
            body.AddComponent<Rigidbody>(b => b.BodyType = RigidbodyType.Kinematic);
            rodi.AddComponent<Animator>(a => a.Controller = CharacterAnimations.CreateController());
            rodi.AddComponent<NavAgent>(a => { a.Speed = PlayerContoller.StrollSpeed; a.StoppingDistance = stoppingDistance; a.AngularSpeed = 720f; });
            // Reads Bubble.Owner, so the bubble has to be built before this line.
            Rodi = rodi.AddComponent<PlayerContoller>(p => p.ThinkerObj = Bubble.Owner);
        }
        World.Step(Frame);
    }

    static Thinker BuildBubble(World world)
    {
        var canvas = Ui.Canvas(world, "Canvas");
        var root = Ui.Rect(canvas, "Bubble", Place.Center(10f, 10f));
        var circles = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            circles[i] = Ui.Image(root, $"Cir{i + 1}", Place.Center(40f, 40f), Color.White).Owner;
            circles[i].Transform.LocalScale = Vector3.Zero;
        }
        // The text hangs under the third circle and takes on its scale, so at the starting scale
        // of zero it has no visible size.
        var text = Ui.Text(circles[2], "Thought", "", Place.Fill());
        return root.Owner.AddComponent<Thinker>(t =>
        {
            t.Cir1 = circles[0];
            t.Cir2 = circles[1];
            t.Cir3 = circles[2];
            t.messagetext = text;
            t.poptime = 0.2f;
        });
    }

    /// <summary>
    /// Makes a trigger box 2 tall, standing on the floor when at.Y is 0, with yaw in degrees. With
    /// patrol false the point exists but is not added to Rodi's targets, so the test must bring him
    /// there another way.
    /// </summary>
    public SceneObject Point(string name, Vector3 at, float yaw, T[] script, bool avoid = false, bool patrol = true)
    {
        SceneObject point;
        using (World.BeginBuild())
        {
            point = World.Create(name);
            point.Transform.Position = at;
            point.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            point.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.9f, 2f, 0.9f); c.Center = new Vector3(0f, 1f, 0f); });
            point.AddComponent<PlayerStateManager>(s => { s.Trans = script; s.AvoidTrigger = avoid; });
        }
        if (patrol) Rodi.TargetsToReach.Add(point);
        return point;
    }

    public static T[] Script(params T[] entries) => entries;

    public string Text => Bubble.messagetext!.Value;

    public float Scale(SceneObject? circle) => circle!.Transform.LocalScale.X;

    /// <summary>
    /// Matches whole lines exactly; a line that merely contains the text is not counted.
    /// </summary>
    public int Count(string line) => LogLines.Count(l => l == line);

    /// <summary>How many times <paramref name="clip"/> has been started on the home sound player.</summary>
    public int Plays(AudioClip clip) => started.Count(c => c == clip);

    readonly List<AudioClip?> started = new();

    /// <summary>
    /// Sound commands are read after the frame and then cleared, so each start is counted once.
    /// Without the clearing, a start would be added again on every later frame.
    /// </summary>
    public void Step()
    {
        World.Step(Frame);
        foreach (var command in World.Audio.Commands)
            if (command.Kind == AudioCommandKind.Start) started.Add(command.Clip);
        World.Audio.ClearCommands();
    }

    /// <summary>
    /// Rounds to the nearest whole frame: 0.5 s is 30 steps, and 0.005 s is 0.3 of a frame, so
    /// nothing runs.
    /// </summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>
    /// Tests the condition before each step and once more after the last, so one that already holds
    /// costs no frames and one met in the final frame still counts.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public S State => Rodi.moveFSM;
}
