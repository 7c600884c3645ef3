/*
 * Supplies the fixed colours that the scenery, arrow and HUD builders read while making their
 * parts. Several entries serve more than one object, so check their uses before changing one. The
 * target builder indexes the rings from the outermost score band inwards, so that array needs an
 * entry for each band.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>The range's colours: a summer field under a clear sky, a straw target with the classic rings.</summary>
public static class ArcheryPalette
{
    public static readonly Color Sky = Color.FromHex("#9FD4F5");
    public static readonly Color Grass = Color.FromHex("#7CC25B");
    public static readonly Color FarGrass = Color.FromHex("#A6D77E");
    /// <summary>
    /// Shared by the nearer hill and the crowns of even-indexed trees; odd ones take the grass
    /// colour.
    /// </summary>
    public static readonly Color Hill = Color.FromHex("#8CCB6A");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color Straw = Color.FromHex("#E8C66A");
    public static readonly Color StrawShade = Color.FromHex("#CFA94E");
    public static readonly Color Earth = Color.FromHex("#8A6A45");
    public static readonly Color Wood = Color.FromHex("#9A6234");
    public static readonly Color DarkWood = Color.FromHex("#6B3F1E");
    public static readonly Color BowWood = Color.FromHex("#B5672B");
    /// <summary>
    /// Also tints the pause icon, which needs this dark tone to show on its white button.
    /// </summary>
    public static readonly Color Grip = Color.FromHex("#3B2A20");
    public static readonly Color String = Color.FromHex("#F4F1E8");
    public static readonly Color Shaft = Color.FromHex("#FFF1D6");
    public static readonly Color Head = Color.FromHex("#5F6670");
    public static readonly Color Fletch = Color.FromHex("#E2483D");
    public static readonly Color Hint = Color.FromHex("#FFFFFF").WithAlpha(0.7f);
    public static readonly Color Points = Color.FromHex("#FFB020");
    public static readonly Color Miss = Color.FromHex("#A3201A");
    /// <summary>
    /// White labels sit on this, so it must stay dark; at 0.8 alpha a fifth of the scene shows
    /// through.
    /// </summary>
    public static readonly Color HudBack = Color.FromHex("#1E3A52").WithAlpha(0.8f);

    /// <summary>The rings from the outside in: 10, 20, 30, 40 and 50 points.</summary>
    public static readonly Color[] Rings =
    [
        Color.FromHex("#FAFAF5"),
        Color.FromHex("#2E2E36"),
        Color.FromHex("#2F8FE0"),
        Color.FromHex("#E5403A"),
        Color.FromHex("#FFCE2E"),
    ];
}
