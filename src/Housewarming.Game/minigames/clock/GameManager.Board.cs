using System.Numerics;
using Housewarming.Engine;

namespace Housewarming.Game.Minigames.Clock;

public sealed partial class GameManager
{
    /// <summary>Clocks on the random board played when a quest level cannot be read.</summary>
    public int fallbackClockNumber = 6;

    void BuildQuestBoard()
    {
        if (FindPlayableLevel(levelLoaded[World]) is { } record)
        {
            getStarTime = record.getStarTime;
            foreach (var data in record.listClockData) CreateClockByClockData(data);
            return;
        }
        // No record to play: a whole random board of normal clocks rather than half of one, so the attempt still
        // ends in a pass or a loss for the hub. Its star time of 0 stars every pass.
        getStarTime = 0f;
        listClockPosition.Clear();
        FillRandomGridPoints(fallbackClockNumber);
        foreach (var point in listClockPosition) CreateClockByPosition(point, normalClockTemplate!);
        listClockPosition.Clear();
        RandomAShootingClock();
    }

    /// <summary>The level's record when it can be played whole; otherwise null after one log line saying why.</summary>
    LevelData? FindPlayableLevel(int number)
    {
        LevelScroller.FillCache(World);
        if (LevelScroller.data[World] is not { Length: > 1 } pieces)
        {
            Log($"No clock levels are loaded; level {number} is played on a random board.", LogSeverity.Warning);
            return null;
        }
        var record = LevelManager.LoadLevelData(World, number, pieces, (index, problem) =>
            Log($"Record {index + 1} of {LevelManager.ResourceName} could not be read ({problem}); it is skipped.", LogSeverity.Warning));
        if (record is null)
        {
            Log($"Clock level {number} is not in {LevelManager.ResourceName}; it is played on a random board.", LogSeverity.Warning);
            return null;
        }
        if (LevelLimits.Refusal(record) is { } refusal)
        {
            Log($"Clock level {number} cannot be played ({refusal}); it is played on a random board.", LogSeverity.Warning);
            return null;
        }
        if (!LevelManager.IsPlayable(record.listClockData))
        {
            Log($"Clock level {number} needs two clocks or more and exactly one shooting clock; it is played on a random board.", LogSeverity.Warning);
            return null;
        }
        if (LevelLimits.Clamp(record) is { Count: > 0 } clamped)
            Log($"Clock level {number} had values off the board, brought inside it: {string.Join("; ", clamped)}.", LogSeverity.Warning);
        return record;
    }

    void BuildEndlessBoard()
    {
        FillRandomGridPoints(maxClockNumber);
        for (int i = 0; i < maxClockNumber && i < listClockPosition.Count; i++)
            CreateClockByPosition(listClockPosition[i], GetRandomClockTemplate());
        RandomAShootingClock();
    }

    /// <summary>Adds random grid points to <see cref="listClockPosition"/> until it holds <paramref name="count"/> (or every point).</summary>
    void FillRandomGridPoints(int count)
    {
        int target = Math.Min(count, Owner.ChildCount);
        while (listClockPosition.Count < target)
        {
            var point = GridPoint(World.Random.Next(0, Owner.ChildCount));
            if (!listClockPosition.Contains(point)) listClockPosition.Add(point);
        }
    }

    Vector2 GridPoint(int index)
    {
        var p = Owner.GetChild(index).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A clock as a record describes it, beside the controller; no grow-in.</summary>
    public ClockController CreateClockByClockData(ClockData data)
    {
        var clock = Spawn(TemplateFor(data.clockType), data.position, new Vector3(data.scale.X, data.scale.Y, 0f));
        clock.arrowRotatingDirection = data.arrowRoratingDirection;
        clock.arrowRotatingSpeed = data.arrowRotatingSpeed;
        clock.isShootingClock = data.isShootingClock;
        if (gameEnvironment == GameEnvironment.PLAY) clock.UpdateClockState();
        return clock;
    }

    /// <summary>A clock of random size, sense and speed that grows in at <paramref name="position"/>.</summary>
    public ClockController CreateClockByPosition(Vector2 position, SceneObject template)
    {
        float s = minClockScale + World.Random.NextSingle() * (maxClockScale - minClockScale);
        var clock = Spawn(template, position, new Vector3(s, s, 0f));
        clock.arrowRotatingDirection = World.Random.NextSingle() <= 0.5f ? ArrowRotatingDirection.CLOCKWISE : ArrowRotatingDirection.COUNTER_CLOCKWISE;
        clock.arrowRotatingSpeed = minRotatingSpeed + World.Random.NextSingle() * (maxRotatingSpeed - minRotatingSpeed);
        clock.ScaleClockUp();
        clock.UpdateClockState();
        return clock;
    }

    // Clocks go beside the controller, so removing the game's root removes every clock with it.
    ClockController Spawn(SceneObject template, Vector2 position, Vector3 localScale)
    {
        var obj = Templates.Instantiate(template, Owner.Parent);
        obj.Transform.Rotation = Quaternion.Identity;
        obj.Transform.Position = new Vector3(position, 0f);
        obj.Transform.LocalScale = localScale;
        return obj.RequireComponent<ClockController>();
    }

    SceneObject TemplateFor(ClockType type) => type switch
    {
        ClockType.BIG_BULLET => bigBulletClockTemplate!,
        ClockType.FILL_GRID => fillGridClockTemplate!,
        ClockType.SPEED_UP => speedUpClockTemplate!,
        ClockType.SPEED_DOWN => speedDownClockTemplate!,
        ClockType.WALL => wallClockTemplate!,
        _ => normalClockTemplate!,
    };

    /// <summary>Mostly normal clocks; with the default frequencies each special kind comes one time in twenty.</summary>
    public SceneObject GetRandomClockTemplate()
    {
        if (World.Random.NextSingle() >= unNormalClockFrequency) return normalClockTemplate!;
        var (template, frequency) = World.Random.Next(1, 6) switch
        {
            1 => (bigBulletClockTemplate, bigBulletClockFrequency),
            2 => (fillGridClockTemplate, fillGridClockFrequency),
            3 => (speedDownClockTemplate, speedDownClockFrequency),
            4 => (speedUpClockTemplate, speedUpClockFrequency),
            _ => (wallClockTemplate, wallClockFrequency),
        };
        return World.Random.NextSingle() <= frequency ? template! : normalClockTemplate!;
    }

    /// <summary>A random grid point no clock holds, now listed as held. Throws when every point is held.</summary>
    public Vector2 GetRandomClockPosition() =>
        TryGetRandomClockPosition(out var point) ? point : throw new InvalidOperationException("Every grid point of the clock board is taken.");

    /// <summary>Random picks first; a full scan after that, so a full grid ends the search instead of hanging it.</summary>
    public bool TryGetRandomClockPosition(out Vector2 point)
    {
        int count = Owner.ChildCount;
        for (int attempt = 0; attempt < count * 4; attempt++)
        {
            point = GridPoint(World.Random.Next(0, count));
            if (listClockPosition.Contains(point)) continue;
            listClockPosition.Add(point);
            return true;
        }
        for (int i = 0; i < count; i++)
        {
            point = GridPoint(i);
            if (listClockPosition.Contains(point)) continue;
            listClockPosition.Add(point);
            return true;
        }
        point = default;
        return false;
    }

    /// <summary>Makes one clock of the board, chosen uniformly, the shooter.</summary>
    public void RandomAShootingClock()
    {
        CollectClocks(clocks);
        if (clocks.Count == 0) return;
        var chosen = clocks[World.Random.Next(0, clocks.Count)];
        chosen.isShootingClock = true;
        chosen.UpdateClockState();
    }
}
