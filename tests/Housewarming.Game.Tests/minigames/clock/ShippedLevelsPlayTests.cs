using Housewarming.Game.Minigames.Clock;
using Housewarming.Game.Minigames.Clock.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Clock;

/// <summary>A player that fires whenever the hand points squarely at a clock clears every shipped level, each within its star time.</summary>
public class ShippedLevelsPlayTests(ITestOutputHelper output)
{
    public static TheoryData<int> ShippedLevels()
    {
        var board = new ClockBoard();
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelManager.LevelCount(LevelScroller.data[board.World]!); n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelCanBeWonWithinItsStarTime(int level)
    {
        var board = new ClockBoard().Start(level);
        var game = board.Game;
        double start = board.World.Clock.Now;
        int shots = 0;
        double lastShot = start;
        bool done = board.World.RunUntil(() =>
        {
            if (game.passLevel || game.gameOver) return true;
            if (board.World.FindObjectOfType<BulletController>() is not null) return false;
            var clocks = board.Clocks();
            var shooter = clocks.FirstOrDefault(c => c.isShootingClock);
            if (shooter is null || !game.allowShooting) return false;
            float bulletScale = game.isBigBulletClock && game.bigBulletTimeTemp > 0 ? game.bigBulletScaleUp : 1f;
            bool patienceOut = board.World.Clock.Now - lastShot > ClockAim.PatienceSeconds;
            if (ClockAim.Target(shooter, clocks, bulletScale, allowFillGrid: patienceOut) is not null)
            {
                game.HandleShootButton();
                shots++;
                lastShot = board.World.Clock.Now;
            }
            return false;
        }, maxSeconds: 300f);
        float seconds = (float)(board.World.Clock.Now - start);
        output.WriteLine($"level {level}: {seconds:0.0} s, {shots} shots, star time {game.getStarTime}");

        Assert.True(done, $"level {level} was still being played after 300 s");
        Assert.False(game.gameOver, $"a shot at level {level} was lost");
        board.World.RunFor(0.1f);
        Assert.Equal(1, board.Wins);
        Assert.Equal(0, board.Losses);
        Assert.True(seconds <= game.getStarTime, $"level {level} took {seconds:0.0} s, over its star time {game.getStarTime} s");
    }
}
