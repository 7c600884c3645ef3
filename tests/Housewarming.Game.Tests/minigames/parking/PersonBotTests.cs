using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Tests.Minigames.Parking;

public class PersonBotTests
{
    public const int Seeds = 20;

    /// <summary>Plays <paramref name="level"/> with a person's hand of the given seed; whether it was won inside a minute and a half.</summary>
    public static bool PersonWins(int level, int seed)
    {
        var board = new ParkingBoard();
        board.World.Create("Person").AddComponent<ParkingBot>(b => b.Hand = new HumanHand(seed));
        board.Loader.LoadLevel(level);
        board.World.RunUntil(() => board.Wins > 0 || board.Losses > 0, 90f, Stage.Frame);
        return board.Wins == 1;
    }

    /// <summary>
    /// The first two levels are fair to a new player: a player with a person's reaction time and key taps,
    /// driving through the same keys as the perfect bot, wins them in most of twenty tries.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APersonsHandWinsTheFirstTwoLevelsInMostTries(int level)
    {
        int wins = Enumerable.Range(1, Seeds).AsParallel().Count(seed => PersonWins(level, seed));
        Assert.True(wins * 2 > Seeds, $"level {level + 1}: {wins} wins in {Seeds} tries");
    }
}
