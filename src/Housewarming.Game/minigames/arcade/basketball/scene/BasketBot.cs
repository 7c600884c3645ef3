using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Shared;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// A player made of code: when a ball waits at the spawn point, it looks at the lit hoop, plans the swipe and makes
/// it on <see cref="Input"/> (press, slide frame by frame, lift), exactly as the mouse would. Given a
/// <see cref="hand"/> it plays like a person instead: it takes a moment to react to each new ball, and its flick
/// is a little quicker or slower than planned and ends a little off the planned point.
/// </summary>
public sealed class BasketBot : Component
{
    public Basketball_game_manager? manager;
    public Camera? camera;

    /// <summary>Seconds a new ball rests before the bot reaches for it, so a watcher sees each throw begin.</summary>
    public float wait = 0.5f;

    /// <summary>The pointer the bot moves; its world reads it as the player's.</summary>
    public ScriptedInput? pointer;

    public bool active = true;

    /// <summary>A person's hand on the mouse (optional): none throws every ball exactly as planned.</summary>
    public HumanHand? hand;

    bool ready;
    double readySince;
    float reaction;
    Swipe swipe;
    int frame = -1;

    public int Throws { get; private set; }

    /// <summary>The swipe in progress (frame −1: none).</summary>
    public bool Swiping => frame >= 0;

    protected override void Update()
    {
        if (!active || manager is null || camera is null || pointer is null) return;
        if (frame >= 0)
        {
            Advance();
            return;
        }
        var current = manager.CurrentBall;
        // A ball is ready while its thrower is armed (the same ball comes back armed for the next throw).
        if (current is null || current.IsDestroyed || manager.GameEnd || current.GetComponent<ThrowScript>() is not { Enabled: true } thrower)
        {
            ready = false;
            return;
        }
        if (!ready)
        {
            ready = true;
            readySince = Time.Now;
            reaction = hand?.ReactionDelay() ?? wait;
        }
        if (Time.Now - readySince < reaction) return;
        var hoops = manager.hoops_root;
        if (hoops is null || (uint)manager.ShownHoop >= (uint)hoops.ChildCount) return;

        var rim = hoops.GetChild(manager.ShownHoop).Transform.Position;
        float mass = current.GetComponent<Rigidbody>()?.Mass ?? 1f;
        float step = World.Clock.FixedDelta;
        swipe = BasketAim.Plan(current.Transform.Position, rim, thrower, mass, camera, World.Screen, step);
        if (hand is not null) swipe = Miss(swipe, hand, step);
        frame = 0;
        pointer.PointerDown(swipe.From);
        Throws++;
    }

    /// <summary>The planned swipe as a hand makes it: its length in time and its end each a little off.</summary>
    static Swipe Miss(Swipe planned, HumanHand hand, float step)
    {
        int frames = Math.Max(1, (int)MathF.Round(hand.SwipeDuration(planned.Frames * step) / step));
        return new Swipe(planned.From, hand.SwipeEnd(planned.To), frames);
    }

    void Advance()
    {
        frame++;
        if (frame >= swipe.Frames)
        {
            pointer!.PointerUp();
            frame = -1;
            ready = false;
            return;
        }
        // The finger reaches the end of the swipe a frame before it lifts there, as a real one does.
        pointer!.PointerMove(Vector2.Lerp(swipe.From, swipe.To, Math.Min(1f, frame / (float)Math.Max(1, swipe.Frames - 1))));
    }
}
