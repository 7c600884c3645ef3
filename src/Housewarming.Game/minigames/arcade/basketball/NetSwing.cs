using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Basketball;

/// <summary>The net under a rim: on a basket it stretches down and springs back, swaying a little.</summary>
public sealed class NetSwing : Component
{
    public const float Seconds = 0.6f;

    Vector3 restScale;
    float age = Seconds;

    public bool Swinging => age < Seconds;

    protected override void Wake() => restScale = Transform.LocalScale;

    public void Swing() => age = 0f;

    protected override void Update()
    {
        if (age >= Seconds) return;
        age = MathF.Min(Seconds, age + Time.Delta);
        float t = age / Seconds;
        // A damped spring: a long stretch first, then two smaller ones.
        float stretch = MathF.Exp(-4f * t) * MathF.Cos(t * MathF.PI * 4f);
        Transform.LocalScale = restScale * new Vector3(1f - 0.12f * stretch, 1f + 0.35f * stretch, 1f - 0.12f * stretch);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f * stretch * (1f - t));
        if (age >= Seconds)
        {
            Transform.LocalScale = restScale;
            Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
