/*
 * Fixed colours shared by the board builder, which hands the themes to the game manager, and the
 * HUD builder, which tints panels and icons.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>The clock board's colours: the theme candidates (the last is never drawn) and the fixed marks.</summary>
public static class ClockPalette
{
    /// <summary>
    /// The first entry is also the board camera's starting background; readonly guards the
    /// reference, not the elements.
    /// </summary>
    public static readonly Color[] Themes =
    [
        Color.FromHex("#FF7A59"),
        Color.FromHex("#3D9BF0"),
        Color.FromHex("#2EB67D"),
        Color.FromHex("#9164F0"),
        Color.FromHex("#F0A22E"),
        Color.FromHex("#E8558E"),
        Color.FromHex("#2E3A59"),
    ];

    public static readonly Color Wall = Color.FromHex("#FFFFFFB0");
    public static readonly Color Bullet = Color.White;
    /// <summary>
    /// Also backs the HUD's white hint line at 0.82 alpha, so it must stay dark.
    /// </summary>
    public static readonly Color BulletRim = Color.FromHex("#1E2433");
    public static readonly Color Hint = Color.FromHex("#636878");
    public static readonly Color Gold = Color.FromHex("#FFD95A");
}
