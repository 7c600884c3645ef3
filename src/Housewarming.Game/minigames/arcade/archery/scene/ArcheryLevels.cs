using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// The shipped levels, easiest first: the points needed per arrow rise from 20 to about 39, a bobbing target
/// comes in at level 4, a side wind at level 5, and both at level 6. A person's hand on the mouse wins the first
/// three almost always and the last about two times in three.
/// </summary>
public static class ArcheryLevels
{
    public static LevelCharacteristics[] Create() =>
    [
        new() { noOfArrows = 5, ScoreToWin = 100 },
        new() { noOfArrows = 5, ScoreToWin = 150 },
        new() { noOfArrows = 6, ScoreToWin = 190 },
        new() { noOfArrows = 6, ScoreToWin = 220, targetSway = 0.8f, swayPeriod = 3f },
        new() { noOfArrows = 6, ScoreToWin = 230, wind = 2f },
        new() { noOfArrows = 7, ScoreToWin = 270, wind = -2.5f, targetSway = 1f, swayPeriod = 2.5f },
    ];

    public static int Count => Create().Length;
}
