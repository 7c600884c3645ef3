using System.Numerics;
using Housewarming.Engine;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;

namespace Housewarming.Game.Tests.Minigames.Clock;

/// <summary>A clock game built as the hub spawns it, on a fresh world with the shipped levels, and a few moves on it.</summary>
sealed class ClockBoard : Stage
{
    public readonly SceneObject Root;
    public readonly GameManager Game;
    public readonly GameplayUI Hud;
    public readonly MiniGameLink Link;
    public int Wins;
    public int Losses;
    readonly List<ClockController> clocks = new();

    public ClockBoard(int seed = 1, string? levels = null) : base(seed)
    {
        if (levels is not null) World.Resources.Register(LevelManager.ResourceName, levels);
        Root = ClockGameBuilder.Build(World, null);
        Game = Root.GetComponentInChildren<GameManager>()!;
        Hud = Root.GetComponentInChildren<GameplayUI>()!;
        Link = Root.RequireComponent<MiniGameLink>();
        Link.Won = () => Wins++;
        Link.Lost = () => Losses++;
        World.Step(Frame);
    }

    /// <summary>Starts a quest level and runs until the board has grown in and may shoot.</summary>
    public ClockBoard Start(int level)
    {
        Game.StartClockGame(level);
        World.RunUntil(() => Game.allowShooting, 2f);
        return this;
    }

    public List<ClockController> Clocks()
    {
        Game.CollectClocks(clocks);
        return clocks;
    }

    public ClockController Shooter() => Clocks().Single(c => c.isShootingClock);

    public ClockController At(float x, float y) => Clocks().Single(c => Vector2.Distance(c.Position2D, new Vector2(x, y)) < 0.01f);

    /// <summary>Turns the shooter's firing hand to point along <paramref name="direction"/>.</summary>
    public void Aim(Vector2 direction)
    {
        var shooter = Shooter();
        float degrees = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI - 90f;
        shooter.arrowRotatingSpeed = 0f;
        shooter.arrow!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    /// <summary>Aims at <paramref name="target"/>, fires, and runs until the bullet is gone.</summary>
    public void ShootAt(ClockController target)
    {
        var shooter = Shooter();
        Aim(target.Position2D - shooter.Position2D);
        Fire();
    }

    public void Fire()
    {
        Game.HandleShootButton();
        World.RunUntil(() => World.FindObjectOfType<BulletController>() is null, 5f);
        World.Step(Frame);
    }

    /// <summary>A level record with the given clocks; the first is the shooter.</summary>
    public static string Level(int number, float starTime, params (ClockType Type, float X, float Y)[] clocks)
    {
        var level = new LevelData { levelNumber = number, getStarTime = starTime };
        for (int i = 0; i < clocks.Length; i++)
            level.listClockData.Add(new ClockData
            {
                isShootingClock = i == 0,
                clockType = clocks[i].Type,
                arrowRotatingSpeed = 100f,
                position = new Vector2(clocks[i].X, clocks[i].Y),
                scale = new Vector2(0.5f, 0.5f),
            });
        return Engine.Data.JsonRecords.ToJson(level) + ";";
    }
}
