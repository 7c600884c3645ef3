/*
 * Plays parking levels to a win or a loss and checks what the result leaves behind: cash, stars,
 * best time, unlocked levels and whether the car is frozen. The winning cases go through WinWith,
 * which fills the saved preferences, starts level index 0, overwrites the clock and the hit count,
 * then holds the car parked until the win is counted. The losing and counting cases start level
 * index 3, where the clock really runs.
 */
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Parking;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class ResultTests
{
    /// <summary>Wins level 1 with the clock standing at <paramref name="minutes"/>:<paramref name="seconds"/> and <paramref name="hits"/> counted.</summary>
    static ParkingBoard WinWith(float minutes, float seconds, int hits, Action<ParkingBoard>? before = null)
    {
        var board = new ParkingBoard();
        // Saved values must be in place before the level starts; the clock and the hits are
        // written after Start so that starting cannot overwrite them.
        before?.Invoke(board);
        board.Start(0);
        board.Manager.minutes = minutes;
        board.Manager.seconds = seconds;
        board.Manager.CollisionCount = hits;
        // The parked countdown takes about 4 s, so the extra tenth carries it past its end.
        board.StayParked(4.1f);
        Assert.Equal(1, board.Wins);
        return board;
    }

    /// <summary>
    /// The time left is 90.7 s, so the base is 1090.7. No hit pays three times that, 3272.1, one
    /// hit twice, 2181.4, and two hits once, 1090.7; the fraction is dropped, not rounded, hence
    /// 1090. The third hit brings the multiplier to zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3272, "star3")]
    [InlineData(1, 2181, "star2")]
    [InlineData(2, 1090, "star1")]
    [InlineData(3, 0, null)]
    public void TheCashIsTheMultiplierForTheHitsTimesTheTimeLeftPlusAThousand(int hits, int cash, string? star)
    {
        // This level's clock does not run down while the car stands parked: 4.1 s less would make
        // the first case 3259.
        var board = WinWith(1f, 30.7f, hits);
        var m = board.Manager;
        Assert.Equal("Awarded Cash : " + cash, m.FinishScoreText!.Value);
        Assert.Equal(cash, board.World.Prefs.GetInt(ParkingKeys.Cash));
        string?[] names = ["star1", "star2", "star3"];
        var stars = new[] { m.star1, m.star2, m.star3 };
        // Exactly the named star is lit; with null no name matches, so all three must be dark.
        for (int i = 0; i < 3; i++) Assert.Equal(names[i] == star, stars[i]!.ActiveSelf);
        // Even with no cash the best time is kept and the car is frozen.
        Assert.Equal(1f, board.World.Prefs.GetFloat("CarMinutes0"));
        Assert.Equal("Best Time : 01:30", m.bestTime!.Value);
        Assert.Equal("CurrentTime : 01:30", m.currentTime!.Value);
        Assert.True(board.Car.RequireComponent<Rigidbody>().IsKinematic);
    }

    /// <summary>A rich parker's next award stops the balance at the top of the saved range instead of wrapping it into a debt.</summary>
    [Fact]
    public void TheCashStopsAtTheTopOfTheSavedRange()
    {
        // The balance starts 1000 short of the maximum, so an award of 3272 would overflow an int.
        // The text still shows the full award, not the part that fitted.
        var board = WinWith(1f, 30.7f, 0, b => b.World.Prefs.SetInt(ParkingKeys.Cash, int.MaxValue - 1000));
        Assert.Equal(int.MaxValue, board.World.Prefs.GetInt(ParkingKeys.Cash));
        Assert.Equal("Awarded Cash : 3272", board.Manager.FinishScoreText!.Value);
    }

    /// <summary>
    /// Three hits still save the time and freeze the car, so the fourth is where those steps stop
    /// as well as the pay.
    /// </summary>
    [Fact]
    public void FourHitsOrMoreWinWithoutPayTimeOrFreeze()
    {
        var board = WinWith(1f, 30.7f, 4, b => b.World.Prefs.SetInt(ParkingKeys.ChallengeMode, 1));
        Assert.Equal(0, board.World.Prefs.GetInt(ParkingKeys.Cash));
        Assert.False(board.World.Prefs.HasKey("CarMinutes0"));
        Assert.False(board.Car.RequireComponent<Rigidbody>().IsKinematic);
    }

    /// <summary>
    /// The stored best is 1:20. A finish with 1:25.5 left replaces it, and the display drops the
    /// half second.
    /// </summary>
    [Fact]
    public void TheBestTimeIsTheMostLeftOnTheClockForTheSelectedLevel()
    {
        void Stored(ParkingBoard b)
        {
            b.World.Prefs.SetInt("CarLevelID", 0);
            b.World.Prefs.SetFloat("CarMinutes0", 1f);
            b.World.Prefs.SetFloat("CarSeconds0", 20f);
        }
        var better = WinWith(1f, 25.5f, 0, Stored);
        Assert.Equal(25.5f, better.World.Prefs.GetFloat("CarSeconds0"), 3);
        Assert.Equal("Best Time : 01:25", better.Manager.bestTime!.Value);

        // 0:50 has more seconds than the stored 1:20 but less time in all, so minutes and seconds
        // must be compared together, not field by field.
        var worse = WinWith(0f, 50f, 0, Stored);
        Assert.Equal(1f, worse.World.Prefs.GetFloat("CarMinutes0"));
        Assert.Equal(20f, worse.World.Prefs.GetFloat("CarSeconds0"));
    }

    /// <summary>
    /// CarLevelID counts from 0, so 2 is the third level. With three unlocked it is the last one
    /// and the count goes to 4; with five unlocked it is a replay and the count stays.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void AWinAtTheLastUnlockedLevelUnlocksTheNext(int levelNum, int after)
    {
        var board = WinWith(0f, 59f, 0, b =>
        {
            b.World.Prefs.SetInt("CarLevelID", 2);
            b.World.Prefs.SetInt("CarLevelNum", levelNum);
        });
        Assert.Equal(after, board.World.Prefs.GetInt("CarLevelNum"));
    }

    [Fact]
    public void TheHomeCounterStopsAtTheNumberOfLevels()
    {
        int levels = Housewarming.Game.Minigames.Parking.Scene.ParkingLevels.All.Length;
        // The counter already stands at the number of levels, so one more win must leave it there.
        var board = WinWith(0f, 59f, 0, b => Preferences.Of(b.World).ParkingLevels = levels);
        Assert.Equal(levels, Preferences.Of(board.World).ParkingLevels);
    }

    [Fact]
    public void TheClockRunningOutLosesTheLevelFreezesTheCarAndHidesTheControls()
    {
        var board = new ParkingBoard().Start(3);
        var m = board.Manager;
        Assert.True(m.timeLimit && board.Shown(m.TimeDownMenu));
        // Only the minutes are compared, because the seconds depend on how long the start took.
        Assert.Equal("00:", m._text!.Value[..3]);
        m.minutes = 0f;
        m.seconds = 0.2f;
        board.Run(0.3f);
        Assert.Equal("00:00", m._text.Value);
        Assert.Equal(1, board.Losses);
        Assert.False(board.Shown(m.Controller));
        Assert.False(m.Enabled);
        Assert.True(board.Car.RequireComponent<Rigidbody>().IsKinematic);
        // More play after the loss must not report it a second time.
        board.Run(2f);
        Assert.Equal(1, board.Losses);
    }

    [Fact]
    public void TheClockCountsDownInMinutesAndSecondsAndStopsWhilePaused()
    {
        var board = new ParkingBoard().Start(3);
        var m = board.Manager;
        Assert.Equal("00:38", m._text!.Value); // 40 s, less the second and a half the start took
        // 38.5 s less 9 s is 29.5 s, shown as 29; the half second keeps frame rounding from
        // tipping the display over.
        board.Run(9f);
        Assert.Equal("00:29", m._text.Value);
        board.World.Clock.TimeScale = 0f;
        board.Run(5f);
        Assert.Equal("00:29", m._text.Value);
    }
}

public class LossDuringCountdownTests
{
    /// <summary>The countdown that was running when the clock ran out must not win the lost level 4 s later.</summary>
    [Fact]
    public void AParkedCountdownRunningWhenTheClockRunsOutWinsNothing()
    {
        var board = new ParkingBoard().Start(3);
        var m = board.Manager;
        m.minutes = 0f;
        // The clock ends at 2 s, halfway through the 4 s countdown, and the car stays parked for 5
        // s, long enough for a countdown left running to win.
        m.seconds = 2f;
        board.StayParked(5f);
        Assert.Equal(1, board.Losses);
        Assert.Equal(0, board.Wins);
        Assert.Equal(0, board.World.Prefs.GetInt(ParkingKeys.Cash));
    }
}
