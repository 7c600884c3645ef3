using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Scenes.Clock;

/// <summary>
/// Marks the clock the shooting hand points at right now with a soft ring around it, so the moment to shoot
/// reads at a glance. Hidden while no shot can be fired (the board growing in, a bullet in flight, the end).
/// </summary>
public sealed class AimMarker : Component
{
    public GameManager? game;

    /// <summary>The ring, a child of this object.</summary>
    public Sprite2D? ring;

    /// <summary>How far the ring stands outside the clock's face.</summary>
    public float margin = 0.3f;

    readonly List<ClockController> clocks = new();

    /// <summary>The clock marked now, if any.</summary>
    public ClockController? Marked { get; private set; }

    protected override void Update()
    {
        Marked = Find();
        if (ring is null) return;
        ring.Owner.SetActive(Marked is not null);
        if (Marked is not { } target) return;
        ring.Transform.Position = new Vector3(target.Position2D, 0f);
        ring.Radius = ClockTemplates.FaceRadius * target.Transform.LocalScale.X + margin;
    }

    ClockController? Find()
    {
        if (game is not { allowShooting: true, passLevel: false, gameOver: false } board) return null;
        if (board.BulletInFlight) return null;
        board.CollectClocks(clocks);
        ClockController? shooter = null;
        foreach (var clock in clocks)
            if (clock.isShootingClock) { shooter = clock; break; }
        if (shooter is null) return null;
        float bulletScale = board.isBigBulletClock && board.bigBulletTimeTemp > 0 ? board.bigBulletScaleUp : 1f;
        return ClockAim.Target(shooter, clocks, bulletScale);
    }
}
