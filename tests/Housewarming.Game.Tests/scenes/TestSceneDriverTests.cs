using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Arcade.Basketball.Scene;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests.Scenes;

/// <summary>Every game's developer scene under the one driver: the same keys, its own level, its own way on after a win.</summary>
public class TestSceneDriverTests
{
    /// <summary>The level the game itself is playing, read from the game rather than the driver.</summary>
    static int Playing(World world, string scene) => scene switch
    {
        SceneNames.ParkingTest => world.FindObjectOfType<LevelLoader>()!.CurrentLevel,
        SceneNames.ClockTest => world.FindObjectOfType<GameManager>()!.CurLevel,
        SceneNames.ArcheryTest => world.FindObjectOfType<bowAndArrow>()!.CurrentLevel,
        SceneNames.BasketTest => world.FindObjectOfType<Basketball_game_manager>()!.CurrentLevel,
        SceneNames.BottleTest => world.FindObjectOfType<BottleShooterManager>()!.CurrentLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(scene)),
    };

    /// <summary>
    /// A developer scene: its self-play key, the level it opens at and the next one, the pause after a win,
    /// whether it then plays the same level again in place, and whether N sets the next level up in place.
    /// </summary>
    public sealed record Case(string Scene, Key SelfPlay, int Opening, int Next, float WinPause, bool Replays, bool InPlace)
    {
        public override string ToString() => Scene;
    }

    public static TheoryData<Case> Scenes => new()
    {
        new Case(SceneNames.ParkingTest, Key.B, 5, (5 + 1) % ParkingLevels.All.Length, 2.5f, Replays: false, InPlace: false),
        new Case(SceneNames.ClockTest, Key.A, 31, 32, 2.5f, Replays: false, InPlace: false),
        new Case(SceneNames.ArcheryTest, Key.A, ArcheryLevels.Count - 1, 0, 2.5f, Replays: true, InPlace: false),
        new Case(SceneNames.BasketTest, Key.A, BasketLevels.Count - 1, 0, 2f, Replays: false, InPlace: false),
        new Case(SceneNames.BottleTest, Key.A, BottleLevels.Count - 1, 0, 2.5f, Replays: true, InPlace: true),
    };

    static Stage Open(string scene)
    {
        var stage = new Stage();
        stage.Load(scene, frames: 3);
        return stage;
    }

    static TestSceneDriver Driver(Stage stage) => stage.World.FindObjectOfType<TestSceneDriver>()!;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EscapePausesTheSelfPlayKeyHandsOverAndNMovesOnForThisGameOnly(Case c)
    {
        var (scene, selfPlay, opening, next, inPlace) = (c.Scene, c.SelfPlay, c.Opening, c.Next, c.InPlace);
        var stage = Open(scene);
        var driver = Driver(stage);
        Assert.Equal(opening, Playing(stage.World, scene));

        stage.Key(Key.Escape);
        Assert.Equal(0f, stage.World.Clock.TimeScale);
        stage.Key(Key.Escape);
        Assert.Equal(1f, stage.World.Clock.TimeScale);

        Assert.True(driver.play!.SelfPlay);
        stage.Key(selfPlay);
        Assert.False(driver.play.SelfPlay);
        stage.Key(selfPlay);
        Assert.True(driver.play.SelfPlay);

        stage.Key(Key.N);
        stage.Run(0.2f);
        Assert.Equal(scene, stage.World.Scenes.ActiveName);
        Assert.Equal(inPlace, ReferenceEquals(driver, Driver(stage)));
        Assert.Equal(next, Playing(stage.World, scene));

        // The level moved on in this game only: another one opens where every game does.
        var other = Open(scene);
        Assert.Equal(opening, Playing(other.World, scene));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AfterAWinTheSceneMovesOnOrPlaysTheLevelAgainOnceItsPauseIsOver(Case c)
    {
        var (scene, selfPlay, opening, next, winPause, replays) = (c.Scene, c.SelfPlay, c.Opening, c.Next, c.WinPause, c.Replays);
        var stage = Open(scene);
        // Once the bot is under way (past the car park's instruction, which waits for a press), its hands come
        // off, so nothing but the reported win moves the scene on.
        stage.Run(1.5f);
        stage.Key(selfPlay);
        Assert.Equal(1f, stage.World.Clock.TimeScale);
        var driver = Driver(stage);
        driver.RequireComponent<MiniGameLink>().ReportWin();

        stage.Run(winPause - 0.1f);
        Assert.Same(driver, Driver(stage));
        Assert.Equal(opening, Playing(stage.World, scene));

        stage.Run(0.2f);
        Assert.Equal(replays, ReferenceEquals(driver, Driver(stage)));
        Assert.Equal(replays ? opening : next, Playing(stage.World, scene));
    }
}
