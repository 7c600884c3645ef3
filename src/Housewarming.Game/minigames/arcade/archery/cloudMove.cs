using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>A background cloud drifting along x by <see cref="speed"/> every frame, wrapping from 12 to −12.</summary>
public sealed class cloudMove : Component
{
    /// <summary>World units per frame (not per second).</summary>
    public float speed = 0.005f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X = p.X + speed > 12f ? -12f : p.X + speed;
        Transform.LocalPosition = p;
    }
}
