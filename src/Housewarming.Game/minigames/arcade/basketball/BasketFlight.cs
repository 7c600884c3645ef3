using System.Numerics;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>The flight of a thrown ball under the court's gravity, stepped as the physics steps it.</summary>
public static class BasketFlight
{
    public const float Gravity = 9.81f;

    /// <summary>
    /// The velocity, going forward (along +Z) at <paramref name="forward"/> m/s, that takes a ball set free at
    /// <paramref name="from"/> through <paramref name="through"/>, for physics steps of <paramref name="step"/> s.
    /// </summary>
    public static Vector3 Through(Vector3 from, Vector3 through, float forward, float step)
    {
        var d = through - from;
        float t = d.Z / forward;
        // A body just set free feels no gravity on its first step, then each step adds g·h to its speed before it
        // moves, which leaves it g·h·t/2 above the smooth curve.
        float up = (d.Y + 0.5f * Gravity * t * t - 0.5f * Gravity * step * t) / t;
        return new Vector3(d.X / t, up, forward);
    }
}
