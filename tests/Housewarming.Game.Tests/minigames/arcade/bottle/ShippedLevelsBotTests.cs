/*
 * Lets BottleBot play each level in BottleLevels on a fresh gallery and checks that it wins with
 * bullets left. The bot is built on the gallery's input and then put in its place as the world's
 * source.
 */
using Housewarming.Game.Minigames.Arcade.Bottle.Scene;
using Xunit.Abstractions;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

/// <summary>The bot, dragging the view and pressing Space and R like a player, clears every shipped level with bullets to spare.</summary>
public class ShippedLevelsBotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Built from the level list, so an added level gets its own case.
    /// </summary>
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < BottleLevels.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void TheBotClearsTheLevelWithBulletsToSpare(int level)
    {
        var g = new BottleGallery();
        var bot = new BottleBot(g.Input);
        g.World.Input.Source = bot;
        g.Start(level);

        double start = g.World.Clock.Now;
        bool won = g.World.RunUntil(() => g.Manager.isLevelComplete || g.Gun.isGameOver, maxSeconds: 90f, BottleGallery.Frame);
        float left = g.Gun.BulletsinMag + g.Gun.Totalbullets;
        var layout = BottleLevels.All[level];
        output.WriteLine($"level {level + 1}: {g.World.Clock.Now - start:0.0} s, {g.Gun.ShotsFired} shots, {g.Gun.Hits} hits, {left} of {layout.Bullets} bullets left");

        // The run also stops on game over, so its result alone does not prove a win.
        Assert.True(won && g.Manager.isLevelComplete, $"level {level + 1}: {g.Manager.BottleCount} of {layout.BottlesToShoot} broken with {g.Gun.ShotsFired} shots");
        // Gives a late loss or a second win time to show up.
        g.Run(3f);
        Assert.Equal(1, g.Wins);
        Assert.Equal(0, g.Losses);
        Assert.True(left >= 1f, $"level {level + 1} was won with its last bullet");
        // Checks the layout itself, whatever the bot's aim.
        Assert.True(layout.Bullets - layout.BottlesToShoot >= 1, "every level gives a bullet or more to spare");
    }
}
