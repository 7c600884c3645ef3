using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Game.Minigames.Arcade.Shared;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>
/// A helping hand for a player's loose flick, strongest on the first levels: the moment a ball leaves the hand, a
/// throw that would come near the lit hoop is bent part of the way towards the rim's centre. Its forward speed is
/// kept, so a quicker flick still flies farther; only its sideways push and its rise are eased towards what the
/// rim needs. A throw far off is left alone, and levels without help are played on the throw alone.
/// </summary>
public sealed class BasketAimHelp : Component
{
    public Basketball_game_manager? manager;

    /// <summary>The help of each level, by 0-based level; a level past the end gets none.</summary>
    public LevelHelp[] levels = [];

    ThrowScript? waiting;

    public LevelHelp Current =>
        manager is not null && (uint)manager.CurrentLevel < (uint)levels.Length ? levels[manager.CurrentLevel] : LevelHelp.None;

    // After the thrower's own frame: the ball has its throw by now, and has not moved with it yet.
    protected override void LateUpdate()
    {
        var ball = manager?.CurrentBall;
        if (ball is null || ball.IsDestroyed || ball.GetComponent<ThrowScript>() is not { } thrower)
        {
            waiting = null;
            return;
        }
        // Held at the spawn point: help its coming throw, once.
        if (thrower.LastImpulse == Vector3.Zero)
        {
            waiting = thrower;
            return;
        }
        if (waiting != thrower) return;
        waiting = null;

        var help = Current;
        var hoops = manager!.hoops_root;
        if (help.Pull <= 0f || hoops is null || (uint)manager.ShownHoop >= (uint)hoops.ChildCount) return;
        if (ball.GetComponent<Rigidbody>() is not { IsKinematic: false } body) return;
        var rim = hoops.GetChild(manager.ShownHoop).Transform.Position;
        body.Velocity = Bend(body.Position, body.Velocity, rim, help, World.Clock.FixedDelta);
    }

    /// <summary>
    /// The velocity a ball thrown from <paramref name="from"/> at <paramref name="velocity"/> leaves with under
    /// <paramref name="help"/>, for the rim centred at <paramref name="rim"/> and physics steps of <paramref name="step"/> s.
    /// </summary>
    public static Vector3 Bend(Vector3 from, Vector3 velocity, Vector3 rim, LevelHelp help, float step)
    {
        var d = rim - from;
        // Thrown away from the rim, or barely forward: nothing to bend.
        if (velocity.Z <= 0.5f || d.Z <= 0f) return velocity;
        float t = d.Z / velocity.Z;
        var aimed = BasketFlight.Through(from, rim, velocity.Z, step);
        // Where the throw would be as it reaches the rim's depth, against the rim's centre.
        float miss = new Vector2(aimed.X - velocity.X, aimed.Y - velocity.Y).Length() * t;
        if (miss > help.Reach) return velocity;
        return new Vector3(velocity.X + (aimed.X - velocity.X) * help.Pull, velocity.Y + (aimed.Y - velocity.Y) * help.Pull, velocity.Z);
    }
}
