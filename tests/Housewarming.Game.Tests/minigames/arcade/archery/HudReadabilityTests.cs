using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Archery.Scene;

namespace Housewarming.Game.Tests.Minigames.Arcade.Archery;

public class HudReadabilityTests
{
    static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static Color Over(Color top, Color below) => new(
        top.R * top.A + below.R * (1f - top.A),
        top.G * top.A + below.G * (1f - top.A),
        top.B * top.A + below.B * (1f - top.A));

    /// <summary>Every HUD line sits on a panel that keeps it readable at 4.5 : 1 over the brightest things behind it: a cloud, the sky, the grass.</summary>
    [Fact]
    public void EveryHudLineReadsOverSkyCloudAndGrass()
    {
        var range = new ArcheryRangeFixture().Start();
        var hud = range.Root.Find("Archery HUD")!;
        var templates = hud.Find("Label Templates")!;
        foreach (var text in hud.GetComponentsInChildren<Text>(includeInactive: true))
        {
            // The floating points and miss labels are only there for a moment, over the target.
            if (text.Owner.IsChildOf(templates) || text.GetComponent<Housewarming.Game.Minigames.Arcade.Archery.RisingText>() is not null) continue;
            var panel = text.Owner.Parent?.GetComponent<Image>();
            Assert.True(panel is not null, $"'{text.Owner.Name}' has no panel behind it");
            foreach (var backdrop in new[] { ArcheryPalette.Cloud, ArcheryPalette.Sky, ArcheryPalette.Grass })
            {
                var behind = Over(panel!.Color, backdrop);
                Assert.True(Contrast(Over(text.Color, behind), behind) >= 4.5, $"'{text.Owner.Name}' does not read over {backdrop}");
            }
        }
    }

    /// <summary>"Miss" floats with no panel, wherever the arrow went in: large and bold, it reads at 3 : 1 over the sky, the grass and the straw banks.</summary>
    [Fact]
    public void TheMissLabelReadsWhereverAMissLands()
    {
        var range = new ArcheryRangeFixture().Start();
        var miss = range.Bow.missTemplate!.RequireComponent<Text>();
        Assert.True(miss.Bold && miss.FontSize >= 48f, "'Miss' is not large bold text");
        foreach (var backdrop in new[] { ArcheryPalette.Sky, ArcheryPalette.Grass, ArcheryPalette.Straw, ArcheryPalette.StrawShade, ArcheryPalette.Cloud })
            Assert.True(Contrast(miss.Color, backdrop) >= 3.0, $"'Miss' does not read over {backdrop}");
    }
}
