/*
 * Holds the gallery's colours as static fields, parsed from hex strings once when the type is
 * initialised, then read by BottleRange for the booth, shelves and crates and by BottleTemplates
 * for the shot marks. The order of Glass is part of the level data: a BottleSpot stores only an
 * index, which BottleRange.Level wraps with a modulo, so reordering or removing entries recolours
 * bottles without any error.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>The shooting gallery's colours: warm wood and canvas, bright glass.</summary>
public static class BottlePalette
{
    public static readonly Color Floor = Color.FromHex("#8A6A4E");
    public static readonly Color Wall = Color.FromHex("#F3E2C4");
    public static readonly Color WallTrim = Color.FromHex("#C2553E");
    public static readonly Color Backdrop = Color.FromHex("#2F6F6A");
    public static readonly Color BackdropStripe = Color.FromHex("#3E8A82");
    public static readonly Color Wood = Color.FromHex("#B97A48");
    public static readonly Color WoodDark = Color.FromHex("#8C5533");
    public static readonly Color Crate = Color.FromHex("#D09A5E");
    public static readonly Color Counter = Color.FromHex("#A4432F");
    public static readonly Color CounterTop = Color.FromHex("#B5784A");
    public static readonly Color Ceiling = Color.FromHex("#E0B98A");
    /// <summary>
    /// Used on the even steps of the awning loop, with AwningLight on the odd ones, so boards 1, 3,
    /// 5 and 7 get this colour.
    /// </summary>
    public static readonly Color Awning = Color.FromHex("#E4574A");
    public static readonly Color AwningLight = Color.FromHex("#FFF4E0");
    public static readonly Color Lamp = Color.FromHex("#FFE8A8");
    public static readonly Color Rail = Color.FromHex("#5A5F6B");

    public static readonly Color GunMetal = Color.FromHex("#5C6478");
    public static readonly Color GunDark = Color.FromHex("#2E323C");
    public static readonly Color GunWood = Color.FromHex("#8E5A36");
    public static readonly Color Flash = Color.FromHex("#FFD35C");
    public static readonly Color FlashCore = Color.FromHex("#FFF6D8");
    /// <summary>
    /// Drawn unlit by BottleTemplates.Marks, so a dent looks equally dark wherever it lands.
    /// </summary>
    public static readonly Color Mark = Color.FromHex("#2A211C");

    /// <summary>Glass colours, bright enough to read against the backdrop.</summary>
    public static readonly Color[] Glass =
    [
        Color.FromHex("#3FBF6A"),
        Color.FromHex("#E39A2B"),
        Color.FromHex("#3E8FE0"),
        Color.FromHex("#E25A7A"),
        Color.FromHex("#9BE3E0"),
        Color.FromHex("#B06AE0"),
    ];

    public static readonly Color Label = Color.FromHex("#FFF7E8");
    public static readonly Color Hud = Color.White;
    /// <summary>
    /// Black with a fourth pair of digits for alpha: 66 hex is 102 of 255, so it is 40% opaque.
    /// </summary>
    public static readonly Color HudShade = Color.FromHex("#00000066");
    public static readonly Color FireButton = Color.FromHex("#E4574A");
    public static readonly Color ReloadButton = Color.FromHex("#3E8FE0");
    public static readonly Color HitMarker = Color.FromHex("#FF4D4D");
}
