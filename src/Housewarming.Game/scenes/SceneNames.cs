namespace Housewarming.Game.Scenes;

/// <summary>Every scene's name, spelled once: the build order's scenes, then the developer scenes reached with --scene.</summary>
public static class SceneNames
{
    public const string Startup = "Startup";
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string LoadingScene = "LoadingScene";
    public const string Gameplay = "Gameplay";

    public const string Gallery = "Gallery";
    public const string AdTest = "AdTest";
    public const string ClockTest = "ClockTest";
    public const string HomeFurnished = "HomeFurnished";
    public const string ParkingTest = "ParkingTest";
    public const string ArcheryTest = "ArcheryTest";
    public const string BasketTest = "BasketTest";
    public const string BottleTest = "BottleTest";
}
