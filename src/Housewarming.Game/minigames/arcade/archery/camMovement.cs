using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// The range camera: it drifts after the flying arrow, each frame a frame-time share of the way, keeping its
/// distance; each new arrow puts it back at its home point.
/// </summary>
public sealed class camMovement : Component
{
    public static readonly Vector3 HomePosition = new(0f, 0f, -9.32f);

    /// <summary>The arrow to follow, or none.</summary>
    public SceneObject? arrow;

    protected override void Start() => arrow = null;

    public void PutBack() => Transform.LocalPosition = HomePosition;

    protected override void Update()
    {
        if (!SceneObject.IsAlive(arrow) || !arrow!.ActiveInHierarchy) return;
        var from = Transform.Position;
        var to = arrow.Transform.Position;
        float k = Time.Delta;
        Transform.Position = new Vector3(from.X + (to.X - from.X) * k, from.Y + (to.Y - from.Y) * k, from.Z);
    }
}
