/*
 * Holds the named colours for the menu scenes in one place, parsed from hex once when the class is
 * first used. The same entry often serves canvas and world alike: Sky is the loading backdrop as
 * well as the menu's fog and camera background, and Grass colours both the loading hill and the
 * lawn, so an edit shows in several places.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The warm, bright colours the splash, main menu and loading scenes share.</summary>
public static class MenuPalette
{
    public static readonly Color Ink = Color.FromHex("#3A3A4A");
    public static readonly Color Cream = Color.FromHex("#FFF6E6");
    public static readonly Color Card = Color.FromHex("#FFF8EEEB");
    public static readonly Color Apricot = Color.FromHex("#FFC98B");
    public static readonly Color Glow = Color.FromHex("#FFE2AE");
    public static readonly Color Orange = Color.FromHex("#FFB43C");
    public static readonly Color Coral = Color.FromHex("#F0705A");
    public static readonly Color Teal = Color.FromHex("#4DBCD9");
    public static readonly Color Pink = Color.FromHex("#F57EB6");
    public static readonly Color Violet = Color.FromHex("#9D8CF0");
    public static readonly Color Mint = Color.FromHex("#5CC98E");
    public static readonly Color Grey = Color.FromHex("#A9A9B8");
    public static readonly Color Grass = Color.FromHex("#8CCB6E");
    public static readonly Color DeepGrass = Color.FromHex("#6DB55A");
    public static readonly Color Sky = Color.FromHex("#A9D8F5");
    public static readonly Color Wall = Color.FromHex("#FFF1D6");
    public static readonly Color Roof = Color.FromHex("#E2674E");
    public static readonly Color Brick = Color.FromHex("#B8503F");
    public static readonly Color Door = Color.FromHex("#8B5A3C");
    public static readonly Color Window = Color.FromHex("#BDE6F7");
    /// <summary>
    /// The last two of the eight digits are alpha: 99 is 153 of 255, or 0.6, so the menu stays
    /// visible behind an open panel.
    /// </summary>
    public static readonly Color Dim = Color.FromHex("#1E1E2C99");
}
