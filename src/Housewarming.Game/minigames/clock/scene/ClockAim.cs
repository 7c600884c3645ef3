using System.Numerics;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// Where the shooting clock's hand points now: the first clock a bullet fired this instant would enter on its
/// straight path. Used by the developer board's self-play and by the tests' player.
/// </summary>
public static class ClockAim
{
    /// <summary>How long a self-player waits for a shot at anything but a fill-grid clock before it takes that one.</summary>
    public const float PatienceSeconds = 6f;

    const float BulletRadius = 0.2f;

    /// <summary>
    /// The clock the hand points squarely at (within <paramref name="aimShare"/> of its radius), when it is the first
    /// on the path; a fill-grid clock only when it is the last one left, or when <paramref name="allowFillGrid"/>
    /// (a player who finds it in the way of the last clocks refills the board rather than wait for ever).
    /// Null when the shot would miss or go astray.
    /// </summary>
    public static ClockController? Target(ClockController shooter, List<ClockController> clocks, float bulletScale = 1f, float aimShare = 0.6f,
        bool allowFillGrid = false) =>
        Target(shooter, shooter.BulletPosition(), shooter.ShootingDirection(), clocks, bulletScale, aimShare, allowFillGrid);

    /// <summary>
    /// As <see cref="Target(ClockController, List{ClockController}, float, float, bool)"/>, for a shot leaving
    /// <paramref name="from"/> along <paramref name="direction"/>: where the hand will be a moment from now.
    /// </summary>
    public static ClockController? Target(ClockController shooter, Vector2 from, Vector2 direction, List<ClockController> clocks,
        float bulletScale = 1f, float aimShare = 0.6f, bool allowFillGrid = false)
    {
        ClockController? first = null;
        float firstDistance = float.MaxValue, firstOffset = 0f, firstReach = 0f;
        int others = 0;
        foreach (var clock in clocks)
        {
            if (clock == shooter) continue;
            others++;
            var d = clock.Position2D - from;
            float along = Vector2.Dot(d, direction);
            if (along < 0f) continue;
            float offset = MathF.Sqrt(Math.Max(0f, d.LengthSquared() - along * along));
            float reach = ClockTemplates.FaceRadius * clock.Transform.LocalScale.X + BulletRadius * bulletScale;
            if (offset > reach || along >= firstDistance) continue;
            first = clock;
            firstDistance = along;
            firstOffset = offset;
            firstReach = reach;
        }
        if (first is null || firstOffset > firstReach * aimShare) return null;
        if (first.clockType == ClockType.FILL_GRID && others > 1 && !allowFillGrid) return null;
        return first;
    }
}
