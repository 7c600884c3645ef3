using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Arcade.Archery;

/// <summary>
/// Bobs the target up and down about the place the bow last put it, on game time; still while
/// <see cref="amplitude"/> is 0. Later levels set it.
/// </summary>
public sealed class TargetSway : Component
{
    public float amplitude;
    public float period = 3f;

    Vector3 anchor;
    double since;

    /// <summary>Where the target rests; the bob starts from there, going up.</summary>
    public void Place(Vector3 localPosition)
    {
        anchor = localPosition;
        since = Time.Now;
        Transform.LocalPosition = localPosition;
    }

    /// <summary>The target's local position <paramref name="secondsAhead"/> from now.</summary>
    public Vector3 PositionAt(float secondsAhead)
    {
        if (amplitude == 0f || period <= 0f) return Transform.LocalPosition;
        double t = Time.Now + secondsAhead - since;
        return anchor + new Vector3(0f, amplitude * MathF.Sin((float)(t / period * 2.0 * Math.PI)), 0f);
    }

    protected override void Start() => anchor = Transform.LocalPosition;

    protected override void FixedUpdate()
    {
        if (amplitude == 0f) return;
        Transform.LocalPosition = PositionAt(0f);
    }
}
