/*
 * Holds the fixed colours that the court's template and HUD builders read while creating meshes,
 * materials, plates and labels, so one edit here recolours each part sharing that entry.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>The court's colours: a warm gym with a maple floor, white boards and an orange ball.</summary>
public static class BasketPalette
{
    public static readonly Color Sky = Color.FromHex("#2E3A59");
    public static readonly Color Floor = Color.FromHex("#C97B3D");
    public static readonly Color FloorLine = Color.FromHex("#FFF6E8");
    public static readonly Color Paint = Color.FromHex("#3E6FD1");
    public static readonly Color Wall = Color.FromHex("#D9A066");
    public static readonly Color WallStripe = Color.FromHex("#3F6FD8");
    public static readonly Color Seats = Color.FromHex("#C4503E");
    public static readonly Color Ceiling = Color.FromHex("#B98E63");
    public static readonly Color Lamp = Color.FromHex("#FFFBEA");
    public static readonly Color Board = Color.FromHex("#FFFFFF");
    public static readonly Color BoardFrame = Color.FromHex("#2E3A59");
    public static readonly Color BoardMark = Color.FromHex("#FF6B3D");
    public static readonly Color Pole = Color.FromHex("#3A4664");
    public static readonly Color Rim = Color.FromHex("#FF5A2B");
    /// <summary>
    /// Eight digits add alpha at the end: A8 is 168 of 255, about 0.66, so the cord stays
    /// see-through.
    /// </summary>
    public static readonly Color Net = Color.FromHex("#FFFFFFA8");
    public static readonly Color Ball = Color.FromHex("#F07A28");
    /// <summary>
    /// Must stand out against Ball, since the seams are what make the spin visible.
    /// </summary>
    public static readonly Color BallSeam = Color.FromHex("#2A1E1A");
    public static readonly Color Miss = Color.FromHex("#FFFFFF");
    public static readonly Color Shadow = Color.FromHex("#3A1E0A80");
    /// <summary>
    /// Hoop marks use this as both base colour and emission on unlit materials; the hoop tag and
    /// default score popup share it.
    /// </summary>
    public static readonly Color Glow = Color.FromHex("#FFE45C");
    public static readonly Color Burst = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Serves as plate background under HudText and as text on white plates, so it must contrast
    /// with both.
    /// </summary>
    public static readonly Color Hud = Color.FromHex("#2E3A59");
    public static readonly Color HudText = Color.White;
}
