using Housewarming.Engine;
using Housewarming.Engine.Data;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// The clock levels' file and its lookup. The file is one JSON record per level, each followed by ";";
/// the text after the last ";" is never a record. Lookups are by level number and the first match wins.
/// The authoring operations that rewrite the file are in LevelManager.Authoring.cs.
/// </summary>
public sealed partial class LevelManager : Component
{
    /// <summary>The text resource the game reads its levels from.</summary>
    public const string ResourceName = "LevelsData";

    public const string ROOT_FOLDER = "Assets/_Tickspark";
    public const string DATA_PATH = "Assets/_Tickspark/Resources/LevelsData.json";
    public const string SCREEN_SHOT_PATH = "Assets/_Tickspark/Screenshots";

    /// <summary>The record a lookup of the game most recently parsed (<see cref="LoadLevelData(World, int, string[], Action{int, string}?)"/>).</summary>
    public static readonly WorldValue<LevelData> CurrentLoadedLevelData = new();

    /// <summary>
    /// Parses the pieces 0 … length − 2 in order until one carries <paramref name="levelNumber"/>; null when none does.
    /// A piece that is not a level record is skipped (and passed to <paramref name="onBadRecord"/> with its index
    /// and what is wrong), so one broken record costs only its own level.
    /// </summary>
    public static LevelData? LoadLevelData(int levelNumber, string[] levelData, Action<int, string>? onBadRecord = null) =>
        Lookup(levelNumber, levelData, onBadRecord, out _);

    /// <summary>The same lookup, leaving the last record it parsed in <paramref name="world"/>'s <see cref="CurrentLoadedLevelData"/>.</summary>
    public static LevelData? LoadLevelData(World world, int levelNumber, string[] levelData, Action<int, string>? onBadRecord = null)
    {
        var found = Lookup(levelNumber, levelData, onBadRecord, out var lastParsed);
        if (lastParsed is not null) CurrentLoadedLevelData[world] = lastParsed;
        return found;
    }

    static LevelData? Lookup(int levelNumber, string[] levelData, Action<int, string>? onBadRecord, out LevelData? lastParsed)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        lastParsed = null;
        for (int i = 0; i < levelData.Length - 1; i++)
        {
            LevelData record;
            try
            {
                record = JsonRecords.FromJson<LevelData>(levelData[i]);
            }
            catch (FormatException ex)
            {
                onBadRecord?.Invoke(i, ex.Message);
                continue;
            }
            lastParsed = record;
            if (record.levelNumber == levelNumber) return record;
        }
        return null;
    }

    /// <summary>How many records a split level file holds: its pieces minus the one after the last ";".</summary>
    public static int LevelCount(string[] pieces) => Math.Max(0, pieces.Length - 1);

    /// <summary>The star time of the first record carrying <paramref name="levelNumber"/>; 0 when none does.</summary>
    public static float StarTimeOf(int levelNumber, string[] pieces) => LoadLevelData(levelNumber, pieces)?.getStarTime ?? 0f;
}
