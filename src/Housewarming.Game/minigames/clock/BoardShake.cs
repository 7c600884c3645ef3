using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>A short, gentle shake of the board camera that dies away and leaves the camera where it was.</summary>
public sealed class BoardShake : Component
{
    public float amplitude = 0.12f;
    public float seconds = 0.35f;

    float left;
    float elapsed;
    Vector3 rest;

    public bool IsShaking => left > 0f;

    public void Shake()
    {
        if (left <= 0f) rest = Transform.LocalPosition;
        left = seconds;
        elapsed = 0f;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.Delta;
        elapsed += Time.Delta;
        if (left <= 0f)
        {
            Transform.LocalPosition = rest;
            return;
        }
        float strength = amplitude * left / seconds;
        Transform.LocalPosition = rest + new Vector3(MathF.Sin(elapsed * 71f), MathF.Sin(elapsed * 53f + 1.3f), 0f) * strength;
    }
}
