using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

/// <summary>The archery range built as the hub spawns it, on a fresh world, and a player's press, drag and release on it.</summary>
sealed class ArcheryRangeFixture
{
    public const float Frame = 1f / 60f;

    public readonly World World;
    public readonly SceneObject Root;
    public readonly bowAndArrow Bow;
    public readonly MiniGameLink Link;
    public readonly ScriptedInput Input = new();
    public readonly List<string> LogLines = new();
    public int Wins, Losses, Pauses;

    public ArcheryRangeFixture(int seed = 1, params LevelCharacteristics[] levels)
    {
        World = new World(seed);
        World.Input.Source = Input;
        World.Log.LineWritten += LogLines.Add;
        Root = ArcheryGameBuilder.Build(World, null);
        Bow = Root.GetComponentInChildren<bowAndArrow>()!;
        if (levels.Length > 0) Bow.levelDetails = levels;
        Link = Root.RequireComponent<MiniGameLink>();
        Link.Won = () => Wins++;
        Link.Lost = () => Losses++;
        Link.PauseRequested = () => Pauses++;
        World.Step(Frame);
    }

    public ArcheryRangeFixture Start(int level = 0)
    {
        Bow.StartArchery(level);
        World.Step(Frame);
        return this;
    }

    public SceneObject Target => Bow.target!;

    public int Shots(AudioClip? clip) => World.Audio.Commands.Count(c => c.Kind == AudioCommandKind.Start && c.Clip == clip);

    public Vector2 ScreenOf(Vector3 world) => ArcheryBot.Screen(Bow.mainCamera!, world, World.Screen);

    /// <summary>Presses on the bow and drags to the point that aims <paramref name="angle"/> radians up at <paramref name="draw"/>.</summary>
    public void Draw(float angle, float draw, int dragFrames = 10) => Draw(World, Input, Bow, angle, draw, dragFrames);

    public void Release() => Release(World, Input);

    /// <summary>
    /// Presses at <paramref name="press"/> (x and y on the draw plane) and pulls back from there by the drag that
    /// aims <paramref name="angle"/> radians up at <paramref name="draw"/>, then lets go.
    /// </summary>
    public void ShootFrom(Vector2 press, float angle, float draw, int dragFrames = 10)
    {
        var pressAt = new Vector3(press, ArcheryRange.DrawPlaneZ);
        var pull = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (draw * bowAndArrow.FullDrawDistance);
        var from = ScreenOf(pressAt);
        var to = ScreenOf(pressAt - pull);
        Input.PointerDown(from);
        World.Step(Frame);
        for (int i = 1; i <= dragFrames; i++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, i / (float)dragFrames));
            World.Step(Frame);
        }
        Release();
    }

    /// <summary>The velocity of the arrow just loosed.</summary>
    public Vector3 LoosedVelocity => Bow.Arrow!.RequireComponent<Engine.Physics.Rigidbody>().Velocity;

    /// <summary>The same press and drag on any world holding a range (the home scene with archery open, say).</summary>
    public static void Draw(World world, ScriptedInput input, bowAndArrow bow, float angle, float draw, int dragFrames = 10)
    {
        var from = ArcheryBot.Screen(bow.mainCamera!, ArcheryBot.PullPoint(bow, 0f, 0f), world.Screen);
        var to = ArcheryBot.Screen(bow.mainCamera!, ArcheryBot.PullPoint(bow, angle, draw * bowAndArrow.FullDrawDistance * (draw >= 1f ? 1.03f : 1f)), world.Screen);
        input.PointerDown(from);
        world.Step(Frame);
        for (int i = 1; i <= dragFrames; i++)
        {
            input.PointerMove(Vector2.Lerp(from, to, i / (float)dragFrames));
            world.Step(Frame);
        }
    }

    public static void Release(World world, ScriptedInput input)
    {
        input.PointerUp();
        world.Step(Frame);
    }

    /// <summary>A full-draw shot that lands <paramref name="offset"/> above the target's centre.</summary>
    public void ShootAt(float offset)
    {
        var angle = ArcheryAim.Angle(Bow.Transform.Position, 1f, Bow.Wind, World.Physics.Gravity.Y, ArcheryBot.TargetAt(Bow), 14f * Frame, offset)
            ?? throw new InvalidOperationException("No full-draw shot reaches the target.");
        Draw(angle, 1f);
        // Settle on the exact pull, as the bot does, then let go.
        World.Step(Frame);
        Release();
    }

    /// <summary>Runs until the bow has a fresh arrow, or the level is over.</summary>
    public bool RunToNextArrow(float maxSeconds = 8f)
    {
        var current = Bow.Arrow;
        return World.RunUntil(() => Bow.gameState != bowAndArrow.GameStates.game || (Bow.Arrow != current && !Bow.ArrowShot), maxSeconds, Frame);
    }
}
