/*
 * Builds real menu, home and clock game screens and measures them through their scene objects:
 * contrast is computed from the colours of the components, layout is compared through canvas
 * bounds, and labels are read after a setting or list changes. Nothing is rendered, so a check
 * finds its objects by name and depends on those names and on the right backdrop being chosen.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Tests.Home;
using Housewarming.Platform.Ads;

namespace Housewarming.Game.Tests.Scenes;

/// <summary>Texts that read, colours that hold their contrast, and panels laid out without holes.</summary>
public class ReadabilityTests
{
    /// <summary>
    /// Relative luminance, from 0 for black to 1 for white. Each sRGB channel is made linear first
    /// and then weighted, green the most; alpha is not considered.
    /// </summary>
    static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    /// <summary>
    /// The lighter colour always goes on top, so the order of the arguments does not matter. Equal
    /// colours give 1, and black on white gives 1.05 / 0.05 = 21.
    /// </summary>
    static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static Color ColourOf(World world, string name) => world.Find(name)!.RequireComponent<Graphic>().Color;

    [Fact]
    public void TheLoadingTipAndTheSpaceHintReadAtFourAndAHalfToOne()
    {
        var loading = new MenuGame().Start("LoadingScene").World;
        Assert.True(Contrast(ColourOf(loading, "Tip"), ColourOf(loading, "Hill")) >= 4.5);

        var board = new Minigames.Clock.ClockBoard();
        var shoot = board.Root.FindDeep("Shoot Button")!;
        Assert.True(Contrast(shoot.FindDeep("Key Hint")!.RequireComponent<Text>().Color, shoot.RequireComponent<Image>().Color) >= 4.5);
    }

    /// <summary>
    /// Buttons are gathered from two worlds, inactive ones included, because a closed panel's
    /// button would otherwise be missed.
    /// </summary>
    [Fact]
    public void EveryCloseButtonIsTheSameColour()
    {
        var home = new HomeScene();
        var menu = new MenuGame().Start("MainMenu");
        var colours = home.World.FindObjectsOfType<Button>(includeInactive: true)
            .Concat(menu.World.FindObjectsOfType<Button>(includeInactive: true))
            .Where(b => b.Owner.Name.Contains("Close"))
            .Select(b => b.Owner.RequireComponent<Image>().Color)
            .ToList();
        // Without a minimum count, a renamed set of buttons could leave a single match, which
        // would pass as one colour.
        Assert.True(colours.Count >= 6);
        Assert.Single(colours.Distinct());
    }

    [Fact]
    public void TheHomePausePanelHasNoEmptyBandAboveResume()
    {
        var home = new HomeScene();
        home.Manager.Pause();
        // One frame runs after the pause so that the panel is up and laid out before its bounds
        // are read.
        home.World.Step(HomeScene.Frame);
        float ribbonBottom = home.Object("Pause Panel").FindDeep("Title Ribbon")!.RequireComponent<RectTransform>().CanvasBounds.Max.Y;
        var resume = home.Object("Resume Button").RequireComponent<RectTransform>().CanvasBounds;
        var window = home.Object("Pause Panel").GetChild(0).RequireComponent<RectTransform>().CanvasBounds;
        var last = home.Object("Main Menu Button").RequireComponent<RectTransform>().CanvasBounds;
        // Y grows downwards, so Max.Y is a bottom edge. With 40 units below the last button, up to
        // 60 are accepted between the ribbon and Resume.
        float above = resume.Y - ribbonBottom, below = window.Max.Y - last.Max.Y;
        Assert.True(above <= below + 20f, $"{above} units above Resume, {below} below the last button");
    }

    [Theory]
    [InlineData(0, "Quality: low", "Quality: high")]
    [InlineData(1, "Quality: high", "Quality: low")]
    public void TheQualitySwitchSaysWhatItIsSetTo(int saved, string before, string after)
    {
        var game = new MenuGame();
        // The saved value is written before the menu starts, because the first label has to come
        // from it.
        Preferences.Of(game.World).Quality = saved;
        game.Start("MainMenu");
        var label = game.World.FindObjectOfType<MainGameMenu>()!.QualityLabel!;
        Assert.Equal(before, label.Value);
        game.World.FindObjectOfType<MainGameMenu>()!.Quality();
        Assert.Equal(after, label.Value);
    }

    [Fact]
    public void AnEmptyTaskListSaysSoInAFriendlyLine()
    {
        // Every prop done: nothing is left to do.
        var home = new HomeScene(saved: store =>
        {
            // Prop keys are numbered from 1, so the loop includes Length itself.
            for (int n = 1; n <= Housewarming.Game.Home.Scene.PropTable.Entries.Length; n++) store.SetInt(PreferenceKeys.Prop(n), 1);
        });
        home.Manager.ShowList();
        home.Run(0.4f);
        var note = home.Object("To-do List").FindDeep("Empty Note")!;
        Assert.True(note.ActiveInHierarchy);
        // The wording is free to change; only a blank note fails.
        Assert.False(string.IsNullOrWhiteSpace(note.RequireComponent<Text>().Value));
    }

    [Fact]
    public void TheMenuBannerStaysClearOfTheTitleCard()
    {
        var game = new MenuGame().Start("MainMenu");
        // The banners need some time after the menu starts; the NotEmpty check below keeps the
        // loop from passing with no banner at all.
        game.World.RunFor(1.5f);
        var strips = SimulatedAdNetworks.For(game.World).Screen.VisibleBanners;
        Assert.NotEmpty(strips);
        var card = game.Object("Title Card").RequireComponent<RectTransform>().CanvasBounds;
        foreach (var strip in strips)
        {
            var banner = game.Object("Banner " + strip.Network.Name).RequireComponent<RectTransform>();
            var overlap = banner.CanvasBounds.Intersect(card);
            // The two rectangles are apart as soon as the intersection has no width or no height,
            // so touching edges are accepted.
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"{banner.Owner.Name} covers the card's corner");
        }
    }
}
