using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

/// <summary>A person's hand (a moment to react, a crosshair that rests a little off, a tap's length on Space) wins the first two levels in most tries.</summary>
public class PersonBotTests(ITestOutputHelper output)
{
    const int Seeds = 20;

    /// <summary>One try of <paramref name="level"/> by the person-like bot whose hand comes from <paramref name="seed"/>: whether it was won.</summary>
    internal static bool Try(int level, int seed)
    {
        var g = new BottleGallery();
        g.World.Input.Source = BottleBot.LikeAPerson(seed);
        g.Start(level);
        g.World.RunUntil(() => g.Manager.isLevelComplete || g.Gun.isGameOver, maxSeconds: 120f, BottleGallery.Frame);
        return g.Manager.isLevelComplete;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APersonWinsTheFirstLevelsInMostTries(int level)
    {
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++) if (Try(level, seed)) wins++;
        output.WriteLine($"level {level + 1}: {wins} of {Seeds}");
        Assert.True(wins * 2 > Seeds, $"level {level + 1} was won in {wins} of {Seeds} tries");
    }
}
