using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>Over a paused game the home's coin and star counters stand inside the pause panel, off the game's own HUD.</summary>
public class PauseBarsTests
{
    [Theory]
    [MemberData(nameof(ShippedGame.Names), MemberType = typeof(ShippedGame))]
    public void ThePausedGamesHudIsNotUnderTheCounters(string name)
    {
        var row = ShippedGame.Named(name);
        var home = new HomeScene(coins: 100, stars: 2);
        home.PressGameButton(row.Button);
        home.Run(HubTestScene.OpeningSeconds + 1.5f);
        var hub = MiniGamesManager.Instance!;
        var game = hub.CurGame!;
        game.RequireComponent<MiniGameLevelLoader>().PauseGame();
        home.World.Step(HomeScene.Frame);
        Assert.True(HomeScene.Shown(home.Manager.pnBars));

        // The pause window covers the middle of the game in any case; the counters inside it cover nothing more,
        // while along the top they lay over the games' level labels, hint strips and counters.
        var window = hub.MiniGamePausePanel!.Find("Window")!.RequireComponent<RectTransform>().CanvasBounds;
        foreach (var counterName in new[] { "Coins Counter", "Stars Counter", "Coins Icon", "Stars Icon" })
        {
            var counter = home.Object(counterName).RequireComponent<RectTransform>().CanvasBounds;
            Assert.True(Inside(counter, window), $"{name}: the {counterName} at {counter} is not inside the pause window {window}");
        }

        home.Click("Mini Game Resume Button");
        Assert.False(HomeScene.Shown(home.Manager.pnBars));
        // The home's own view has the counters back along the top, as before.
        home.Manager.ShowBarsPanel();
        Assert.True(home.Object("Coins Counter").RequireComponent<RectTransform>().CanvasBounds.Y < 60f);
    }

    static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
}
