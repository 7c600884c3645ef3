using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Arcade.Shared;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>A swipe as a player makes it: press at <see cref="From"/>, slide to <see cref="To"/> (screen pixels), lift after <see cref="Frames"/> frames.</summary>
public readonly record struct Swipe(Vector2 From, Vector2 To, int Frames);

/// <summary>
/// The swipe that drops a ball through a rim: the flick's length in frames sets the forward speed, and the
/// swipe's rise and sideways slide are chosen so that the ball comes down through the rim's centre, steeply.
/// Used by the developer board's self-play and by the tests' player.
/// </summary>
public static class BasketAim
{
    const float Gravity = 9.81f;

    /// <summary>Shortest and longest flick tried, in frames: inside the thrower's 0.05 … 0.3 s.</summary>
    const int FewestFrames = 5;
    const int MostFrames = 17;

    /// <summary>The steepness a basket likes best, in degrees below the horizontal as the ball reaches the rim.</summary>
    const float EntryDegrees = 50f;

    /// <summary>
    /// The swipe from the ball's place on screen that sends a ball of <paramref name="mass"/> resting at
    /// <paramref name="ball"/> down through the rim centred at <paramref name="rim"/>, for frames of <paramref name="frame"/> seconds.
    /// </summary>
    public static Swipe Plan(Vector3 ball, Vector3 rim, ThrowScript thrower, float mass, Camera camera, Screen screen, float frame)
    {
        var d = rim - ball;
        int bestFrames = MostFrames;
        float bestScore = float.MaxValue;
        Vector2 bestVelocity = default;
        for (int frames = FewestFrames; frames <= MostFrames; frames++)
        {
            float seconds = frames * frame;
            if (seconds <= ThrowScript.MinSwipeSeconds || seconds > ThrowScript.MaxHoldSeconds) continue;
            float forward = thrower.force_z / seconds / mass;
            float t = d.Z / forward;
            int steps = Math.Max(1, (int)MathF.Round(t / frame));
            t = steps * frame;
            // Stepped fall: a body just set free feels no gravity on its first step, then each step adds g·h to its
            // speed before it moves, which leaves it g·h·t/2 above the smooth curve.
            float up = (d.Y + 0.5f * Gravity * t * t - 0.5f * Gravity * frame * t) / t;
            float entry = MathF.Atan2(Gravity * t - up, forward) * 180f / MathF.PI;
            float score = MathF.Abs(entry - EntryDegrees);
            if (score < bestScore)
            {
                bestScore = score;
                bestFrames = frames;
                bestVelocity = new Vector2(d.X / t, up);
            }
        }

        var from = camera.WorldToScreenPoint(ball, screen);
        var start = new Vector2(from.X, from.Y);
        // Swipe units are thousandths of the screen, with up positive; pixels grow downwards.
        var units = bestVelocity * mass / thrower.force_xy;
        var pixels = new Vector2(units.X / ThrowScript.ViewportUnits * screen.Width, -units.Y / ThrowScript.ViewportUnits * screen.Height);
        return new Swipe(start, start + pixels, bestFrames);
    }
}
