using System.Numerics;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// Works out a shot: the angle at which a full-draw arrow, stepped as the physics steps it (gravity from its
/// second step, the wind from its first), meets the target's face at the middle of the bull's band, leading a
/// bobbing target by the flight time. Pure arithmetic on the bow's and target's state.
/// </summary>
public static class ArcheryAim
{
    /// <summary>Where in the bull's band to aim: its middle, which sits a little below the target's centre.</summary>
    public static readonly float BullOffset = (ArcheryScoring.Bands[0].Below + ArcheryScoring.Bands[0].Above) * 0.5f;

    const float Step = 1f / 60f;

    /// <summary>
    /// The aim in radians above the horizontal for a shot loosed <paramref name="delay"/> seconds from now that
    /// lands <paramref name="offset"/> above the target's centre (the bull's middle unless told), or null when no
    /// angle reaches the target.
    /// </summary>
    public static float? Angle(Vector3 bow, float draw, float wind, float gravity, Func<float, Vector3> targetAt, float delay, float? offset = null)
    {
        float aim = offset ?? BullOffset;
        // Too steep down, an arrow drops into the field short of the target: that counts as landing too low.
        float lo = -0.6f, hi = 0.75f;
        if (!Miss(bow, draw, wind, gravity, targetAt, delay, aim, hi, out float above) || above < 0f) return null;
        if (Miss(bow, draw, wind, gravity, targetAt, delay, aim, lo, out float below) && below > 0f) return null;
        for (int i = 0; i < 40; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Miss(bow, draw, wind, gravity, targetAt, delay, aim, mid, out float m) && m >= 0f) hi = mid;
            else lo = mid;
        }
        return (lo + hi) * 0.5f;
    }

    /// <summary>How far above the aim point (on the target where it will be) the arrow crosses the target's face.</summary>
    static bool Miss(Vector3 bow, float draw, float wind, float gravity, Func<float, Vector3> targetAt, float delay, float aim, float angle, out float miss)
    {
        var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var p = bow + dir * (bowAndArrow.ArrowOffset.X - draw);
        var v = dir * (draw * bowAndArrow.FullDrawSpeed);
        float face = targetAt(delay).X - ArcheryRange.TargetSize.X * 0.5f - ArcheryTemplates.PointSize.X * 0.5f;
        float t = 0f;
        for (int i = 0; i < 600; i++)
        {
            var a = new Vector3(wind, i == 0 ? 0f : gravity, 0f);
            v += a * Step;
            var next = p + v * Step;
            t += Step;
            if (next.X >= face && p.X < face)
            {
                float k = (face - p.X) / (next.X - p.X);
                float y = p.Y + (next.Y - p.Y) * k;
                float at = t - Step + Step * k;
                miss = y - (targetAt(delay + at).Y + aim);
                return true;
            }
            p = next;
            if (p.Y < ArcheryRange.GroundTop - 1f) break;
        }
        miss = 0f;
        return false;
    }
}
