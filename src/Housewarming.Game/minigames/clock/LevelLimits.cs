using System.Globalization;
using System.Numerics;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// What a level record may hold to make a board a player can see and clear. Kinds the game does not know, numbers
/// that are not numbers and boards of absurd size refuse the record; clocks off the board, clocks too small to see
/// or too big to miss, hands stopped or spinning wildly, and odd star times are brought inside the limits.
/// </summary>
public static class LevelLimits
{
    // Inside the walls (x −10.3 … 10.3, y −4.4 … 5.75) with room for the clock itself.
    public const float MaxX = 9.4f;
    public const float MinY = -3.6f;
    public const float MaxY = 5.0f;
    public const float MinScale = 0.25f;
    public const float MaxScale = 1.2f;
    public const float MinSpeed = 10f;
    public const float MaxSpeed = 720f;
    public const float MaxStarTime = 600f;
    public const int MaxClocks = 40;

    /// <summary>Why the record cannot be played at all; null when it can (perhaps after <see cref="Clamp"/>).</summary>
    public static string? Refusal(LevelData level)
    {
        if (level.listClockData is null) return "it has no list of clocks";
        if (level.listClockData.Count > MaxClocks) return $"{level.listClockData.Count} clocks, more than the board holds ({MaxClocks})";
        if (!float.IsFinite(level.getStarTime)) return "its star time is not a number";
        for (int i = 0; i < level.listClockData.Count; i++)
        {
            var c = level.listClockData[i];
            if (c is null) return $"clock {i + 1} is empty";
            if (!Enum.IsDefined(c.clockType)) return $"clock {i + 1} is of an unknown kind {(int)c.clockType}";
            if (!Enum.IsDefined(c.arrowRoratingDirection)) return $"clock {i + 1} turns in an unknown sense {(int)c.arrowRoratingDirection}";
            if (!float.IsFinite(c.arrowRotatingSpeed) || !Finite(c.position) || !Finite(c.scale)) return $"clock {i + 1} holds a value that is not a number";
        }
        return null;
    }

    /// <summary>Brings every value of a playable record inside the limits; says what it changed.</summary>
    public static List<string> Clamp(LevelData level)
    {
        var changed = new List<string>();
        float star = Math.Clamp(level.getStarTime, 0f, MaxStarTime);
        if (star != level.getStarTime) changed.Add($"star time {Text(level.getStarTime)} s to {Text(star)} s");
        level.getStarTime = star;
        for (int i = 0; i < level.listClockData.Count; i++)
        {
            var c = level.listClockData[i];
            var position = new Vector2(Math.Clamp(c.position.X, -MaxX, MaxX), Math.Clamp(c.position.Y, MinY, MaxY));
            var scale = new Vector2(Math.Clamp(MathF.Abs(c.scale.X), MinScale, MaxScale), Math.Clamp(MathF.Abs(c.scale.Y), MinScale, MaxScale));
            float speed = Math.Clamp(c.arrowRotatingSpeed, MinSpeed, MaxSpeed);
            if (position != c.position) changed.Add($"clock {i + 1} from ({Text(c.position.X)}, {Text(c.position.Y)}) to ({Text(position.X)}, {Text(position.Y)})");
            if (scale != c.scale) changed.Add($"clock {i + 1} scale {Text(c.scale.X)} to {Text(scale.X)}");
            if (speed != c.arrowRotatingSpeed) changed.Add($"clock {i + 1} speed {Text(c.arrowRotatingSpeed)} to {Text(speed)} degrees a second");
            c.position = position;
            c.scale = scale;
            c.arrowRotatingSpeed = speed;
        }
        return changed;
    }

    static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
