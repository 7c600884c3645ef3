/*
 * Holds the fixed colours of the home scene as shared static values, each parsed from a hex string
 * once, when the class is initialised. The fields run in groups: ground and street, the player's
 * house, the neighbouring houses, trees, and last the tones for panels, text and buttons.
 * HomePanels draws its ink, soft cards, tabs and button colours from that last group. A colour
 * changed here therefore changes wherever its field is read, so a one-off shade needs a field of
 * its own.
 */
using Housewarming.Engine;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>The home scene's colours: a sunny street of pastel houses, and the HUD's candy tones.</summary>
public static class HomePalette
{
    public static readonly Color Sky = Color.FromHex("#BFE4F7");
    public static readonly Color Grass = Color.FromHex("#86C56A");
    public static readonly Color Lawn = Color.FromHex("#9DD77B");
    public static readonly Color Road = Color.FromHex("#646B7D");
    public static readonly Color LaneMark = Color.FromHex("#F6F1E4");
    public static readonly Color Kerb = Color.FromHex("#DCD6CC");
    public static readonly Color Lamp = Color.FromHex("#4A5068");
    public static readonly Color LampGlow = Color.FromHex("#FFE9A8");
    public static readonly Color Path = Color.FromHex("#E9D6B2");
    public static readonly Color Stone = Color.FromHex("#C9C2B8");
    public static readonly Color Fence = Color.FromHex("#FFF9F0");
    public static readonly Color Soil = Color.FromHex("#9A6F52");
    public static readonly Color FlowerPink = Color.FromHex("#F58BB4");
    public static readonly Color FlowerYellow = Color.FromHex("#FFD45C");

    public static readonly Color Walls = Color.FromHex("#FFE6C2");
    public static readonly Color InnerWalls = Color.FromHex("#FFF5E6");
    public static readonly Color Trim = Color.FromHex("#FFFFFF");
    public static readonly Color Glass = Color.FromHex("#9ED6F0");
    public static readonly Color Door = Color.FromHex("#5A8FE8");
    public static readonly Color Roof = Color.FromHex("#E36C5A");
    public static readonly Color RoofRidge = Color.FromHex("#C4523F");
    public static readonly Color Chimney = Color.FromHex("#B9705C");
    public static readonly Color Wood = Color.FromHex("#DDAA6E");
    public static readonly Color Tiles = Color.FromHex("#E6EDF2");
    public static readonly Color Carpet = Color.FromHex("#AFC8EE");
    public static readonly Color BathTiles = Color.FromHex("#BDE9DF");

    /// <summary>
    /// Four wall colours here and four roof colours below, so one index from 0 to 3 is valid in
    /// both; keep the lengths equal if code pairs them. The readonly keyword fixes only the array
    /// reference: writing to an element would recolour it for all later readers.
    /// </summary>
    public static readonly Color[] NeighbourWalls = [Color.FromHex("#CDE8F7"), Color.FromHex("#FFD9E4"), Color.FromHex("#DDF1C8"), Color.FromHex("#FFEAB0")];
    public static readonly Color[] NeighbourRoofs = [Color.FromHex("#5F86D1"), Color.FromHex("#9270B8"), Color.FromHex("#E08E4A"), Color.FromHex("#4A9FA3")];

    public static readonly Color Trunk = Color.FromHex("#9A6B4A");
    public static readonly Color Leaves = Color.FromHex("#58B068");
    public static readonly Color LeavesLight = Color.FromHex("#77C46A");
    public static readonly Color Pine = Color.FromHex("#3E8E6A");

    public static readonly Color Ink = Color.FromHex("#3A3550");
    /// <summary>
    /// Same value as Trim but a separate entry, so the panels can be retinted without repainting
    /// the house.
    /// </summary>
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardSoft = Color.FromHex("#FFF6EA");
    /// <summary>
    /// Eight hex digits instead of six: this colour and Dim below carry a fourth channel, which the
    /// other entries leave out.
    /// </summary>
    public static readonly Color Pill = Color.FromHex("#FFFFFFEE");
    public static readonly Color Dim = Color.FromHex("#1E1B2E99");
    public static readonly Color Gold = Color.FromHex("#FFC23C");
    public static readonly Color Coin = Color.FromHex("#F5A524");
    public static readonly Color Orange = Color.FromHex("#FF9F43");
    public static readonly Color Green = Color.FromHex("#5CC66E");
    public static readonly Color Blue = Color.FromHex("#4FA9F0");
    public static readonly Color Pink = Color.FromHex("#F57EB6");
    public static readonly Color Purple = Color.FromHex("#9B7BE8");
    public static readonly Color Grey = Color.FromHex("#B8B4C6");
    public static readonly Color Tab = Color.FromHex("#EFE6DA");
}
