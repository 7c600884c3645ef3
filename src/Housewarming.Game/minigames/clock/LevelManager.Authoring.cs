using System.Globalization;
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Data;

namespace Housewarming.Game.Minigames.Clock;

/// <summary>
/// Level authoring: the board in the scene is written to, or read from, the level file of the authoring
/// project. Every path is relative to <see cref="authoringRoot"/> and may not lead outside it.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The authoring project's folder (a developer setting); the file paths above resolve under it.</summary>
    public string? authoringRoot;

    public int screenshotWidth = 213;
    public int screenshotHeight = 378;
    /// <summary>Depth-buffer bits of the thumbnail's render target.</summary>
    public int bitType = 16;

    /// <summary>
    /// Renders the board camera into a width × height target with that many depth bits and returns it as PNG
    /// bytes; given by the program that draws. Unset, thumbnails are skipped with a log line.
    /// </summary>
    public Func<int, int, int, byte[]?>? thumbnailRenderer;

    readonly List<ClockController> sceneClocks = new();

    /// <summary>A board can be played (and saved) with two clocks or more and exactly one shooting clock.</summary>
    public static bool IsPlayable(IReadOnlyList<ClockData> clocks)
    {
        int shooters = 0;
        foreach (var clock in clocks)
            if (clock.isShootingClock) shooters++;
        return Playable(clocks.Count, shooters);
    }

    static bool Playable(int clocks, int shooters) => clocks >= 2 && shooters == 1;

    /// <summary>
    /// The full path of <paramref name="relativePath"/> under <see cref="authoringRoot"/>; a rooted path, or one
    /// that climbs out of the root, is refused.
    /// </summary>
    public string ResolveUnderRoot(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(authoringRoot))
            throw new InvalidOperationException("The level manager's authoringRoot is not set: level files are written only inside an authoring project.");
        if (Path.IsPathRooted(relativePath))
            throw new InvalidOperationException($"'{relativePath}' is not relative to the authoring project.");
        var root = Path.GetFullPath(authoringRoot);
        var full = Path.GetFullPath(Path.Combine(root, relativePath));
        var inside = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(inside, StringComparison.Ordinal))
            throw new InvalidOperationException($"'{relativePath}' leads outside the authoring project.");
        return full;
    }

    public string[] LoadJsonData() => File.ReadAllText(ResolveUnderRoot(DATA_PATH)).Split(';');

    public string LevelDataPath() => DATA_PATH;

    public string ScreenshotPath(int levelNumber) => SCREEN_SHOT_PATH + "/" + levelNumber.ToString(CultureInfo.InvariantCulture) + ".png";

    public int GetTotalLevelNumber() => LevelCount(LoadJsonData());

    public float GetStarTimeOfLevel(int levelNumber) => LoadLevelData(World, levelNumber, LoadJsonData())?.getStarTime ?? 0f;

    /// <summary>The record text of the board now in the scene, numbered <paramref name="levelNumber"/>.</summary>
    public string GetLevelData(int levelNumber)
    {
        var level = new LevelData
        {
            levelNumber = levelNumber,
            getStarTime = World.FindObjectOfType<GameManager>()?.getStarTime ?? 0f,
        };
        foreach (var clock in SceneClocks())
        {
            var p = clock.Transform.Position;
            var s = clock.Transform.LocalScale;
            level.listClockData.Add(new ClockData
            {
                isShootingClock = clock.isShootingClock,
                clockType = clock.clockType,
                arrowRoratingDirection = clock.arrowRotatingDirection,
                arrowRotatingSpeed = clock.arrowRotatingSpeed,
                position = new Vector2(p.X, p.Y),
                scale = new Vector2(s.X, s.Y),
            });
        }
        return JsonRecords.ToJson(level).Trim();
    }

    public void WriteData(string data) => File.AppendAllText(ResolveUnderRoot(DATA_PATH), data + ";");

    /// <summary>Appends the board as a new record at the end of the file.</summary>
    public void SaveLevel(int levelNumber) => WriteData(GetLevelData(levelNumber));

    /// <summary>Replaces the first record carrying <paramref name="levelNumber"/> by the board, rewrites the file trimmed, and takes a thumbnail.</summary>
    public void OverwriteLevel(int levelNumber)
    {
        var pieces = LoadJsonData();
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            if (JsonRecords.FromJson<LevelData>(pieces[i]).levelNumber != levelNumber) continue;
            pieces[i] = GetLevelData(levelNumber);
            break;
        }
        using (var writer = new StreamWriter(ResolveUnderRoot(DATA_PATH), append: false))
            for (int i = 0; i < pieces.Length - 1; i++)
            {
                writer.Write(pieces[i].Trim());
                writer.Write(';');
            }
        TakeScreenshot(levelNumber);
    }

    public bool AllowSaveLevel()
    {
        var clocks = SceneClocks();
        int shooters = 0;
        foreach (var clock in clocks)
            if (clock.isShootingClock) shooters++;
        return Playable(clocks.Count, shooters);
    }

    /// <summary>Removes every clock of the scene at once, not at the end of the frame.</summary>
    public void ClearScene()
    {
        foreach (var clock in SceneClocks()) World.DestroyImmediate(clock.Owner);
    }

    /// <summary>Puts level <paramref name="levelNumber"/> of the file on the board for editing.</summary>
    public void LoadLevel(int levelNumber)
    {
        var game = World.FindObjectOfType<GameManager>();
        ClearScene();
        var record = LoadLevelData(World, levelNumber, LoadJsonData());
        if (record is null || game is null) return;
        game.getStarTime = record.getStarTime;
        foreach (var data in record.listClockData) game.CreateClockByClockData(data);
    }

    public void TakeScreenshot(int levelNumber) => StartRoutine(SnapShot(levelNumber));

    IEnumerator<Wait> SnapShot(int levelNumber)
    {
        yield return Wait.EndOfFrame;
        var png = thumbnailRenderer?.Invoke(screenshotWidth, screenshotHeight, bitType);
        if (png is null)
        {
            Log($"No thumbnail renderer: level {levelNumber} keeps its old thumbnail.");
            yield break;
        }
        var path = ResolveUnderRoot(ScreenshotPath(levelNumber));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
    }

    List<ClockController> SceneClocks()
    {
        sceneClocks.Clear();
        World.Walk(o => o.GetComponents(sceneClocks), includeInactive: false);
        return sceneClocks;
    }
}
