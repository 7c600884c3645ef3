using Housewarming.Game.Minigames.Arcade.Archery;

namespace Housewarming.Game.Scenes.Archery;

/// <summary>
/// The shipped levels, easiest first: the goal rises towards needing a bull nearly every arrow, a bobbing
/// target comes in at level 4, a side wind at level 5, and both at level 6.
/// </summary>
public static class ArcheryLevels
{
    public static LevelCharacteristics[] Create() =>
    [
        new() { noOfArrows = 5, ScoreToWin = 100 },
        new() { noOfArrows = 5, ScoreToWin = 150 },
        new() { noOfArrows = 6, ScoreToWin = 210 },
        new() { noOfArrows = 6, ScoreToWin = 200, targetSway = 0.8f, swayPeriod = 3f },
        new() { noOfArrows = 6, ScoreToWin = 220, wind = 2f },
        new() { noOfArrows = 7, ScoreToWin = 280, wind = -2.5f, targetSway = 1f, swayPeriod = 2.5f },
    ];

    public static int Count => Create().Length;
}
