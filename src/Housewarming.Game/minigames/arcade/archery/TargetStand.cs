using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>The target's wooden post: it follows the target and always reaches down to the ground.</summary>
public sealed class TargetStand : Component
{
    public SceneObject? target;

    /// <summary>The ground's top, in the parent's space.</summary>
    public float groundY = -5f;

    /// <summary>How far below the target's centre the post starts.</summary>
    public float below = 1.2f;

    public float width = 0.18f;

    /// <summary>Behind the target, away from the camera.</summary>
    public float depthOffset = 0.35f;

    protected override void LateUpdate()
    {
        if (target is null) return;
        var at = target.Transform.LocalPosition;
        float top = at.Y - below;
        float height = MathF.Max(0.01f, top - groundY);
        Transform.LocalPosition = new Vector3(at.X, groundY + height * 0.5f, at.Z + depthOffset);
        Transform.LocalScale = new Vector3(width, height, width);
    }
}
