using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Basketball;

/// <summary>The basketball game built as the hub spawns it, on the test stage's world, and a few moves on it.</summary>
sealed class BasketBoard : Stage
{
    public readonly SceneObject Root;
    public readonly Basketball_game_manager Manager;
    public readonly BasketballHubController Controller;
    public readonly BasketCourt Court;
    public readonly MiniGameLink Link;
    public readonly Camera Camera;
    public int Wins;
    public int Losses;

    public BasketBoard(int seed = 1) : base(seed)
    {
        Root = BasketGameBuilder.Build(World, null);
        Manager = Root.GetComponentInChildren<Basketball_game_manager>()!;
        Controller = Root.GetComponentInChildren<BasketballHubController>()!;
        Court = Root.GetComponentInChildren<BasketCourt>()!;
        Camera = Root.GetComponentInChildren<Camera>()!;
        Link = Root.RequireComponent<MiniGameLink>();
        Link.Won = () => Wins++;
        Link.Lost = () => Losses++;
        World.Step(Frame);
    }

    public BasketBoard Start(int level)
    {
        Controller.StartLevel(level);
        World.Step(Frame);
        return this;
    }

    /// <summary>The scripted pointer, which the player's swipes go through.</summary>
    public ScriptedInput Pointer => Input;

    public SceneObject ShownHoop => Manager.hoops_root!.GetChild(Manager.ShownHoop);

    public string BallsLabel => Manager.ui_noOfBalls!.Value;

    public string ScoreLabel => Manager.ui_score_counter!.Value;

    /// <summary>Lets the ball in play go from <paramref name="offset"/> above the lit hoop's rim, still.</summary>
    public Rigidbody Drop(Vector3 offset)
    {
        var ball = Manager.CurrentBall!;
        var body = ball.RequireComponent<Rigidbody>();
        ball.SetParent(null);
        body.IsKinematic = false;
        body.Position = ShownHoop.Transform.Position + offset;
        body.Velocity = Vector3.Zero;
        return body;
    }

    /// <summary>A basket: the ball dropped through the middle of the lit rim, run until the next ball is in.</summary>
    public void Basket()
    {
        int spawns = Manager.Spawns;
        Drop(new Vector3(0f, 0.6f, 0f));
        World.RunUntil(() => Manager.Spawns != spawns || Manager.GameEnd, 5f, Frame);
    }

    /// <summary>A miss: the ball dropped well beside the lit hoop onto the floor.</summary>
    public void Miss()
    {
        int spawns = Manager.Spawns;
        Drop(new Vector3(1.2f, 0f, -1f));
        World.RunUntil(() => Manager.Spawns != spawns || Manager.GameEnd, 5f, Frame);
    }

    /// <summary>Adds the bot that swipes at the lit hoop through the scripted pointer.</summary>
    public BasketBot AddBot(float wait = 0.2f) =>
        Root.AddComponent<BasketBot>(b => { b.manager = Manager; b.camera = Camera; b.pointer = Pointer; b.wait = wait; });

    /// <summary>Swipes from the ball's place on screen by <paramref name="pixels"/> over <paramref name="frames"/> frames, then lets go.</summary>
    public void Swipe(Vector2 pixels, int frames)
    {
        var ball = Camera.WorldToScreenPoint(Manager.CurrentBall!.Transform.Position, World.Screen);
        var from = new Vector2(ball.X, ball.Y);
        Pointer.PointerDown(from);
        World.Step(Frame);
        // At the end of the swipe in the frame before the finger lifts, as a finger is.
        for (int i = 1; i < frames; i++)
        {
            Pointer.PointerMove(from + pixels * (i / (float)Math.Max(1, frames - 1)));
            World.Step(Frame);
        }
        Pointer.PointerMove(from + pixels);
        Pointer.PointerUp();
        World.Step(Frame);
    }
}
