namespace Housewarming.Game.Tests.Minigames.Clock;

static class Mathf
{
    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, in −180 … 180 degrees.</summary>
    public static float DeltaDegrees(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
