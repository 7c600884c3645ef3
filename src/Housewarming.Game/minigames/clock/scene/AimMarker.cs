using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// Marks the clock to aim at next: the first clock the shooting hand will sweep onto (one a shot can reach,
/// not hidden behind another, and a fill-grid clock only when it is the last). A soft ring stands around it
/// while the hand travels, and lights up while a shot now would enter it, so the moment to shoot reads at a
/// glance. Hidden while no shot can be fired (the board growing in, a bullet in flight, the end).
/// </summary>
public sealed class AimMarker : Component
{
    public GameManager? game;

    /// <summary>The ring, a child of this object.</summary>
    public Sprite2D? ring;

    /// <summary>How far the ring stands outside the clock's face.</summary>
    public float margin = 0.3f;

    public Color waiting = Color.White.WithAlpha(0.45f);
    public Color aligned = Color.White;

    const float BulletRadius = 0.2f;
    // A clock the hand has only just passed still counts as ahead, so the mark does not jump away mid-aim.
    const float JustPassed = 0.12f;

    readonly List<ClockController> clocks = new();

    /// <summary>The clock marked now, if any.</summary>
    public ClockController? Marked { get; private set; }

    /// <summary>Whether a shot fired now would enter the marked clock.</summary>
    public bool Aligned { get; private set; }

    protected override void Update()
    {
        Marked = Find(out var shooter);
        Aligned = Marked is not null && shooter is not null && ClockAim.Target(shooter, clocks, BulletScale()) == Marked;
        if (ring is null) return;
        ring.Owner.SetActive(Marked is not null);
        if (Marked is not { } target) return;
        ring.Transform.Position = new Vector3(target.Position2D, 0f);
        ring.Radius = ClockTemplates.FaceRadius * target.Transform.LocalScale.X + margin;
        ring.Thickness = Aligned ? 0.16f : 0.1f;
        ring.Color = Aligned ? aligned : waiting;
    }

    float BulletScale() => game is { isBigBulletClock: true, bigBulletTimeTemp: > 0 } board ? board.bigBulletScaleUp : 1f;

    ClockController? Find(out ClockController? shooter)
    {
        shooter = null;
        if (game is not { allowShooting: true, passLevel: false, gameOver: false } board || board.BulletInFlight) return null;
        board.CollectClocks(clocks);
        foreach (var clock in clocks)
            if (clock.isShootingClock) { shooter = clock; break; }
        if (shooter is null) return null;

        var from = shooter.Position2D;
        var pointing = shooter.ShootingDirection();
        float now = MathF.Atan2(pointing.Y, pointing.X);
        float sign = shooter.arrowRotatingDirection == ArrowRotatingDirection.COUNTER_CLOCKWISE ? 1f : -1f;
        int others = clocks.Count - 1;
        ClockController? best = null;
        float bestAhead = float.MaxValue;
        foreach (var clock in clocks)
        {
            if (clock == shooter || (clock.clockType == ClockType.FILL_GRID && others > 1)) continue;
            var to = clock.Position2D - from;
            if (Hidden(clock, to, from)) continue;
            float turn = (MathF.Atan2(to.Y, to.X) - now) * sign;
            float ahead = Wrap(turn + JustPassed) - JustPassed;
            if (ahead < bestAhead)
            {
                best = clock;
                bestAhead = ahead;
            }
        }
        return best;
    }

    /// <summary>Whether another clock stands on the straight way from the shooter to <paramref name="target"/>.</summary>
    bool Hidden(ClockController target, Vector2 to, Vector2 from)
    {
        float distance = to.Length();
        if (distance < 1e-4f) return true;
        var along = to / distance;
        foreach (var clock in clocks)
        {
            if (clock == target || clock.isShootingClock) continue;
            var d = clock.Position2D - from;
            float t = Vector2.Dot(d, along);
            if (t <= 0f || t >= distance) continue;
            float offset = MathF.Sqrt(Math.Max(0f, d.LengthSquared() - t * t));
            if (offset < ClockTemplates.FaceRadius * clock.Transform.LocalScale.X + BulletRadius) return true;
        }
        return false;
    }

    static float Wrap(float radians)
    {
        float full = MathF.Tau;
        radians %= full;
        return radians < 0f ? radians + full : radians;
    }
}
