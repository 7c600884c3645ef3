using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// Keeps the clock levels' text for as long as the game runs: the first one to start splits the "LevelsData"
/// resource at ";" into <see cref="data"/>, which no one refreshes afterwards. Also answers whether a level
/// was passed, or starred, from the saved lists.
/// </summary>
public sealed class LevelScroller : Component
{
    /// <summary>The pieces of the level file; null until the game's first level list starts.</summary>
    public static readonly WorldValue<string[]> data = new();

    /// <summary>The level list's last horizontal position.</summary>
    public static readonly WorldValue<float> anchoredPositionX = new();

    protected override void Start() => FillCache(World);

    /// <summary>Fills <see cref="data"/> from the world's resources unless it already holds something.</summary>
    public static void FillCache(World world)
    {
        if (data[world] is { Length: > 0 }) return;
        var text = world.Resources.LoadText(LevelManager.ResourceName);
        if (text is null)
        {
            world.Log.Write($"No \"{LevelManager.ResourceName}\" resource: the clock levels stay unloaded.", LogSeverity.Warning);
            return;
        }
        data[world] = text.Split(';');
    }

    public bool IsTheLevelSolved(int levelNumber) => SavedLevelList.Contains(World.Prefs.GetString(GameManager.LEVEL_SOLVED), levelNumber);

    public bool IsTheLevelHasStar(int levelNumber) => SavedLevelList.Contains(World.Prefs.GetString(GameManager.LEVEL_HAS_STAR), levelNumber);
}
