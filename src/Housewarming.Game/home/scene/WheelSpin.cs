using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>Rolls a car's wheels by the ground it covered this frame, so they turn at the car's own speed.</summary>
public sealed class WheelSpin : Component
{
    public Transform[] Wheels = [];
    public float Radius = 0.33f;

    Vector3 last;
    float angle;

    protected override void Start() => last = Transform.Position;

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        float moved = Vector3.Dot(now - last, Transform.Forward);
        last = now;
        if (moved == 0f || Radius <= 0f) return;
        angle = (angle + moved / Radius * 180f / MathF.PI) % 360f;
        var spin = EulerMath.FromEuler(angle, 0f, 0f);
        foreach (var wheel in Wheels) wheel.LocalRotation = spin;
    }
}
