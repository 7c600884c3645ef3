using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Tests.Home;

namespace Housewarming.Game.Tests.Minigames.Hub;

/// <summary>A game joins the hub with one row: the fixture game as a sixth, with a counter and a button of its own.</summary>
public class SixthGameTests
{
    const string CounterKey = "_fixturelevels";
    const int SixthIndex = 5;

    // A kind of its own, past the shipped games' numbering.
    static readonly MiniGameEntry Sixth = new((MiniGameLevelLoader.game)5, new LevelCounter(CounterKey),
        new MiniGameButton("Fixture Button", "Fixture", Icons.Star, Color.FromHex("#3CC8C8")), Cap: 2, Levels: 2, Board: FixtureGame.Board);

    static HomeScene Home() => new(hubTable: [.. MiniGameTable.Entries, Sixth]);

    [Fact]
    public void TheMiniGamePanelLaysOutAButtonForEachRowSideBySide()
    {
        var home = Home();
        var hub = MiniGamesManager.Instance!;
        Assert.Equal(6, hub.MiniGame.Length);
        var games = home.Manager.pnMinigame!.FindDeep("Games")!;
        Assert.Equal(MiniGameTable.Entries.Select(e => e.Button.Name).Append("Fixture Button"), games.Children.Select(c => c.Name));
        Assert.All(games.Children, b => Assert.True(b.ActiveSelf));

        home.Click("Play Button");
        home.Run(0.4f);
        var rects = games.Children.Select(c => c.RequireComponent<RectTransform>().CanvasBounds).ToList();
        var row = games.RequireComponent<RectTransform>().CanvasBounds;
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.True(rects[i].Min.X >= row.Min.X - 0.5f && rects[i].Max.X <= row.Max.X + 0.5f, $"button {i} leaves the row");
            if (i > 0) Assert.True(rects[i].Min.X > rects[i - 1].Max.X, $"buttons {i - 1} and {i} overlap");
        }
    }

    /// <summary>
    /// Its button opens it at its own hub index; each win pays as any game's does and raises its own saved
    /// counter, up to its cap, and leaves the shipped games' counters alone; the next opening plays the next level.
    /// </summary>
    [Fact]
    public void ItsButtonOpensItAndItsWinsRaiseItsOwnCounterToItsCap()
    {
        var home = Home();
        var hub = MiniGamesManager.Instance!;
        var opened = new List<int>();
        for (int win = 1; win <= 3; win++)
        {
            home.PressGameButton("Fixture Button");
            home.Run(HubTestScene.OpeningSeconds + HubTestScene.Margin);
            Assert.Equal(SixthIndex, hub.currentId);
            var game = hub.CurGame!.Find(FixtureGame.ManagerName)!.RequireComponent<FixtureGame>();
            opened.Add(Assert.Single(game.Started));
            game.Win();
            Assert.Equal(win, home.Progress.Stars);
            Assert.Equal(Math.Min(win, 2), home.World.Prefs.GetInt(CounterKey));
            home.Run(7f);
        }

        Assert.Equal([0, 1], opened.Take(2));
        Assert.InRange(opened[2], 0, 1);
        Assert.Equal(900, home.Progress.Coins);
        for (int i = 0; i < MiniGameTable.Entries.Count; i++) Assert.Equal(0, HubTestScene.Counter(home.Progress, i));
    }
}
