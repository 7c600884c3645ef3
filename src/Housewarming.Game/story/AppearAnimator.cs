using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Story;

/// <summary>
/// Grows its object in each time it is shown: from <see cref="start_scale"/>, by start_scale × grow_speed
/// per second, until no axis is below <see cref="max_scale"/>; an overshoot lands exactly on the maximum.
/// </summary>
public sealed class AppearAnimator : Component
{
    public Vector3 start_scale = new(0.1f);
    public Vector3 max_scale = Vector3.One;
    public float grow_speed = 1f;

    bool growing;

    protected override void OnEnable()
    {
        Transform.LocalScale = start_scale;
        growing = true;
    }

    protected override void Update()
    {
        if (!growing) return;
        var scale = Transform.LocalScale;
        if (scale.X < max_scale.X || scale.Y < max_scale.Y || scale.Z < max_scale.Z)
        {
            Transform.LocalScale = scale + start_scale * (Time.Delta * grow_speed);
            return;
        }
        if (scale.X > max_scale.X || scale.Y > max_scale.Y || scale.Z > max_scale.Z) Transform.LocalScale = max_scale;
        growing = false;
    }
}
