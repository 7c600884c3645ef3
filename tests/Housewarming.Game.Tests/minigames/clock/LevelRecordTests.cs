/*
 * Checks what passing a clock level leaves behind: the solved and starred lists in Prefs, the
 * highest level solved, the coin and the report to the hub. PassLevel plays a level out on a
 * ClockBoard, and the tests then read that board's saved values. Each list holds level numbers,
 * each followed by a semicolon, and is seeded before the level starts where earlier progress
 * matters. The last test also needs a HomeScene, because the board alone does not raise the clock
 * counter.
 */
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Home;
using Housewarming.Game.Tests.Minigames.Hub;

namespace Housewarming.Game.Tests.Minigames.Clock;

public class LevelRecordTests
{
    /// <summary>
    /// Runs the caller's setup before Start, so saved values are in place when the level begins. It
    /// then shoots clocks that are not the shooter until one clock is left, which relies on the
    /// shots taking clocks off the board.
    /// </summary>
    static ClockBoard PassLevel(int level, Action<ClockBoard>? before = null, ClockBoard? board = null)
    {
        board ??= new ClockBoard();
        before?.Invoke(board);
        board.Start(level);
        while (board.Clocks().Count > 1) board.ShootAt(board.Clocks().First(c => !c.isShootingClock));
        board.World.RunFor(0.1f);
        return board;
    }

    [Fact]
    public void AFirstPassIsStarredAndPaysOneCoinAndOneReportToTheHub()
    {
        var board = PassLevel(1);
        var prefs = board.World.Prefs;
        Assert.Equal("1;", prefs.GetString(GameManager.LEVEL_SOLVED));
        Assert.Equal("1;", prefs.GetString(GameManager.LEVEL_HAS_STAR));
        Assert.Equal(1, prefs.GetInt(GameManager.MAX_LEVEL_SOLVED));
        Assert.Equal(1, CoinManager.Instance!.Coins);
        Assert.True(board.Hud.isCompleteWithStar);
        Assert.Equal((1, 0), (board.Wins, board.Losses));
        Assert.Equal(GameState.LevelCompleted, board.Game.GameState);
        Assert.False(board.Hud.btnShoot!.Owner.ActiveSelf);
        Assert.True(board.Hud.btnNext!.Owner.ActiveSelf);
        Assert.NotNull(board.World.Find("Star Pass Burst"));
    }

    [Fact]
    public void ARepeatPassAddsNothing()
    {
        // Both lists already name level 2, so they must stay "2;" and not grow to "2;2;", and no
        // coin is paid.
        var board = PassLevel(2, b =>
        {
            b.World.Prefs.SetString(GameManager.LEVEL_SOLVED, "2;");
            b.World.Prefs.SetString(GameManager.LEVEL_HAS_STAR, "2;");
        });
        Assert.Equal("2;", board.World.Prefs.GetString(GameManager.LEVEL_SOLVED));
        Assert.Equal("2;", board.World.Prefs.GetString(GameManager.LEVEL_HAS_STAR));
        // The highest level was not seeded, so this 2 was written during the run, even though the
        // pass is a repeat.
        Assert.Equal(2, board.World.Prefs.GetInt(GameManager.MAX_LEVEL_SOLVED));
        Assert.Equal(0, CoinManager.Instance!.Coins);
    }

    [Fact]
    public void APassOfSevenAfterThreeAndTwelveKeepsTwelveAsTheHighest()
    {
        var board = new ClockBoard();
        board.World.Prefs.SetString(GameManager.LEVEL_SOLVED, "3;12;");
        // The save step is called directly and takes its level number from levelLoaded, so nothing
        // has to be played.
        GameManager.levelLoaded[board.World] = 7;
        board.Game.CheckAndSaveLevel(GameManager.LEVEL_SOLVED);
        // The new number goes at the end, in order of passing. The highest is therefore the
        // largest entry, 12, and not the last one, 7.
        Assert.Equal("3;12;7;", board.World.Prefs.GetString(GameManager.LEVEL_SOLVED));
        Assert.Equal(12, board.World.Prefs.GetInt(GameManager.MAX_LEVEL_SOLVED));
        var scroller = board.Root.GetComponentInChildren<LevelScroller>()!;
        Assert.True(scroller.IsTheLevelSolved(12));
        // Only the solved list was seeded with 12, so the level is solved but has no star.
        Assert.False(scroller.IsTheLevelHasStar(12));
    }

    /// <summary>The board only reports its pass; the hub, given it, raises the clock counter, which stops at 99.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(98, 99)]
    [InlineData(99, 99)]
    public void APassInTheHubAdvancesTheClockCounterUpToNinetyNine(int before, int after)
    {
        var board = PassLevel(1, b => Preferences.Of(b.World).ClockLevels = before);
        Assert.Equal(before, Preferences.Of(board.World).ClockLevels);

        // The same starting count is saved in a new home, where the win passes through the hub: 98
        // becomes 99, and 99 stays.
        var home = new HomeScene(saved: s => s.SetInt(PreferenceKeys.ClockLevels, before));
        home.PressGameButton(ShippedGame.Clock.Button);
        home.Run(HubTestScene.OpeningSeconds + 0.5f);
        ShippedGame.Clock.Win(MiniGamesManager.Instance!.CurGame!);
        home.Run(0.1f);
        Assert.Equal(after, home.Progress.ClockLevels);
    }
}
