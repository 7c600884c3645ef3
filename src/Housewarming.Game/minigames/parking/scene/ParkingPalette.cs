/*
 * Holds the colours and sky settings that the parking scene's builders share, so a piece is
 * recoloured here and not where it is built. The values are set once, when the class is first
 * used, and none depends on another. Some serve several pieces: a change to one shows wherever it
 * is used.
 */
using Housewarming.Engine;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>The car park's colours and its day and night skies.</summary>
public static class ParkingPalette
{
    public static readonly Color Asphalt = Color.FromHex("#5E6470");
    public static readonly Color Paint = Color.FromHex("#F4F1E6");
    public static readonly Color PaintYellow = Color.FromHex("#F2C94C");
    public static readonly Color Kerb = Color.FromHex("#C9C4B8");
    public static readonly Color Grass = Color.FromHex("#7CC46A");
    public static readonly Color Hedge = Color.FromHex("#4E9A4A");
    public static readonly Color Trunk = Color.FromHex("#8B5E3C");
    public static readonly Color Leaves = Color.FromHex("#5DB85B");
    public static readonly Color LeavesLight = Color.FromHex("#86D06E");
    public static readonly Color Pole = Color.FromHex("#50545C");
    /// <summary>
    /// Serves as both surface colour and emission of the lamp heads, so they look lit even under
    /// the weak night sun.
    /// </summary>
    public static readonly Color LampGlow = Color.FromHex("#FFE9A8");
    public static readonly Color LightPool = Color.FromHex("#FFD27A").WithAlpha(0.32f);
    public static readonly Color Cone = Color.FromHex("#FF7A2E");
    public static readonly Color ConeStripe = Color.White;
    public static readonly Color Barrier = Color.FromHex("#E84A4A");
    public static readonly Color BarrierStripe = Color.White;
    /// <summary>
    /// Partly transparent, so the asphalt shows through; the parked colour is more opaque and
    /// stands out more.
    /// </summary>
    public static readonly Color Spot = Color.White.WithAlpha(0.45f);
    public static readonly Color SpotParked = Color.FromHex("#5BE37A").WithAlpha(0.7f);
    /// <summary>
    /// Also colours the shop's sign.
    /// </summary>
    public static readonly Color PlayerCar = Color.FromHex("#2F80ED");
    public static readonly Color Glass = Color.FromHex("#BFE3F5");
    public static readonly Color Tyre = Color.FromHex("#2A2A30");
    public static readonly Color Hub = Color.FromHex("#C8CCD4");
    public static readonly Color Headlight = Color.FromHex("#FFF6D8");
    /// <summary>
    /// The guide arrow glows with 35% of this colour as well as being painted in it.
    /// </summary>
    public static readonly Color Arrow = Color.FromHex("#FFD23F");
    public static readonly Color Building = Color.FromHex("#F3E3C3");
    public static readonly Color Roof = Color.FromHex("#D9735B");

    /// <summary>Body colours of the parked cars, in turn.</summary>
    public static readonly Color[] ParkedCars =
    [
        Color.FromHex("#EB5757"), Color.FromHex("#F2994A"), Color.FromHex("#27AE60"), Color.FromHex("#9B51E0"),
        Color.FromHex("#F2F2F2"), Color.FromHex("#56CCF2"), Color.FromHex("#333844"), Color.FromHex("#F2C94C"),
    ];

    public static readonly SkyLook Day = new(
        Background: Color.FromHex("#BFE4FF"), Fog: Color.FromHex("#CFEAFF"), FogDensity: 0.008f,
        SkyAmbient: Color.FromHex("#DDEEFF"), SunColor: new Color(1f, 0.97f, 0.9f), SunIntensity: 0.95f, AmbientIntensity: 0.5f);

    /// <summary>
    /// The sun drops from 0.95 to 0.25, while the ambient intensity rises above the day's because
    /// its colour is so dark: red comes to about 0.23 * 1.2 = 0.27, against 0.87 * 0.5 = 0.43 by
    /// day.
    /// </summary>
    public static readonly SkyLook Night = new(
        Background: Color.FromHex("#0E1630"), Fog: Color.FromHex("#141C38"), FogDensity: 0.012f,
        SkyAmbient: Color.FromHex("#3A4470"), SunColor: Color.FromHex("#9FB4FF"), SunIntensity: 0.25f, AmbientIntensity: 1.2f);
}
