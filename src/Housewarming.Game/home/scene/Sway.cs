using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>Swings its object to and fro about Y around where it started: a flag in the breeze.</summary>
public sealed class Sway : Component
{
    public float Degrees = 15f;
    public float Period = 2f;

    Quaternion rest;

    protected override void Start() => rest = Transform.LocalRotation;

    protected override void Update()
    {
        float angle = Degrees * MathF.Sin((float)(Time.Now / Period) * MathF.Tau);
        Transform.LocalRotation = rest * EulerMath.FromEuler(0f, angle, 0f);
    }
}
