using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>A soft round shadow on the floor under the ball, smaller the higher it flies, so its distance reads.</summary>
public sealed class BallShadow : Component
{
    /// <summary>The floor's height.</summary>
    public float floor_y;

    Vector3 size;

    protected override void Wake() => size = Transform.LocalScale;

    protected override void LateUpdate()
    {
        var ball = Owner.Parent;
        if (ball is null) return;
        var above = ball.Transform.Position;
        float height = MathF.Max(0f, above.Y - floor_y);
        Transform.Position = new Vector3(above.X, floor_y + 0.006f, above.Z);
        Transform.Rotation = Quaternion.Identity;
        float shrink = 1f / (1f + 0.15f * height);
        Transform.LocalScale = new Vector3(size.X * shrink, size.Y, size.Z * shrink);
    }
}
