/*
 * Checks how a level is won: six flags, four for the corners and two for front and back, must stay
 * set for four seconds. Two tests put the car on the spot and let the volumes set the flags; the
 * others set the flags themselves before each frame, which allows leaving for exactly one frame.
 */
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Minigames.Parking.Scene;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class ParkTestTests
{
    [Fact]
    public void FourCornersCoveredWithTheNoseInTheBackVolumeStartsNoCountdownAndShowsTheTurnAroundHint()
    {
        var board = new ParkingBoard().Start(0);
        board.PlaceOnSpot(turn: 180f);
        board.Run(1f);

        var m = board.Manager;
        Assert.True(m.t0 && m.t1 && m.t2 && m.t3, "the car covers all four corners");
        Assert.False(m.tFront || m.tBack);
        Assert.False(board.Shown(m.TimerCountMen));
        Assert.Contains(TriggerFrontBack.WrongWayLine, board.Log);
        // The object that is looked up only holds the hint; its first child is what appears.
        Assert.True(board.Shown(board.World.Find(ParkingTags.TurnAroundObject)!.GetChild(0)));
        // Five seconds in all, longer than a win takes, so the corners alone do not win the level.
        board.Run(4f);
        Assert.Equal(0, board.Wins);
    }

    [Fact]
    public void ParkedTheRightWayTheCountdownRunsThreeToZeroAndTheLevelIsWonAfterFourSeconds()
    {
        var board = new ParkingBoard().Start(0);
        board.PlaceOnSpot();
        board.Run(0.1f);
        var m = board.Manager;
        Assert.True(m.AllSixSet, "the car in the spot sets all six flags");
        Assert.True(board.Shown(m.TimerCountMen));
        Assert.Equal("3", m.CountDownText!.Value);
        Assert.Equal(ParkingPalette.SpotParked, m.ParkRenderer!.Material.Color);
        // The display drops by one a second: 3 at the start, 1 after 2.1 s. At 3.9 s there is no
        // win yet, and at 4.1 s there is.
        board.Run(2f);
        Assert.Equal("1", m.CountDownText.Value);
        board.Run(1.8f);
        Assert.Equal(0, board.Wins);
        board.Run(0.2f);
        Assert.Equal(1, board.Wins);
        Assert.True(board.Car.RequireComponent<Rigidbody>().IsKinematic, "the winning car is frozen");
        Assert.False(board.Shown(m.Controller));
        // The level only reports; the hub counts the win.
        Assert.Equal(0, board.World.Prefs.GetInt(PreferenceKeys.ParkingLevels));
    }

    [Fact]
    public void LeavingTheSpotForOneFrameRestartsTheCountdownAndTheWinComesFourSecondsAfterReentering()
    {
        var board = new ParkingBoard().Start(0);
        board.StayParked(3.9f);
        Assert.Equal("0", board.Manager.CountDownText!.Value);
        board.Park(false);
        // A single frame with the flags cleared is enough to put the display back to 3.
        board.Step();
        Assert.Equal("3", board.Manager.CountDownText.Value);
        Assert.False(board.Manager.isFinish);

        // Nearly eight seconds parked in total, yet no win: time from before the break does not
        // count.
        board.StayParked(3.95f);
        Assert.Equal(0, board.Wins);
        board.StayParked(0.1f);
        Assert.Equal(1, board.Wins);
    }

    [Fact]
    public void ParkCorrectlyIsLoggedOnceForEachParkedStretchNotEveryFrame()
    {
        var board = new ParkingBoard().Start(0);
        // Counts afresh on each call, so it can be asked before and after the second stretch.
        int Lines() => board.Log.Count(l => l == ParkingManager.ParkCorrectlyLine);
        board.StayParked(2f);
        Assert.Equal(1, Lines());
        board.Park(false);
        board.Step();
        board.StayParked(1f);
        Assert.Equal(2, Lines());
    }

    [Fact]
    public void TheLevelIsWonOnlyOnce()
    {
        var board = new ParkingBoard().Start(0);
        // Long enough for two full countdowns, so a second win would show up in the count.
        board.StayParked(10f);
        Assert.Equal(1, board.Wins);
        Assert.True(board.Manager.FinisheD);
    }
}
