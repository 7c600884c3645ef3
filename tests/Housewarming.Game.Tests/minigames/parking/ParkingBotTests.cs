using Housewarming.Game.Minigames.Parking.Scene;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class ParkingBotTests
{
    /// <summary>
    /// The bot drives every shipped level from its start to a win through the player's keys and the real
    /// vehicle, with no hit and well inside a minute.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(0, ParkingLevels.All.Length));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheBotParksEveryLevel(int level)
    {
        var board = new ParkingBoard();
        var bot = board.World.Create("Bot").AddComponent<ParkingBot>();
        board.Loader.LoadLevel(level);
        double start = board.World.Clock.Now;
        bool won = board.World.RunUntil(() => board.Wins > 0 || board.Losses > 0, 60f, Stage.Frame);
        var car = board.Car.Transform.Position;
        Assert.True(won && board.Wins == 1,
            $"level {level + 1}: wins {board.Wins}, losses {board.Losses}, leg {bot.Leg}, car at {car}, hits {board.Manager.CollisionCount}");
        Assert.True(board.World.Clock.Now - start < 45.0, $"took {board.World.Clock.Now - start:0.0} s");
        Assert.Equal(0, board.Manager.CollisionCount);
    }
}
