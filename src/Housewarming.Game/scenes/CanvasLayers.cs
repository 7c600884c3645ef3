namespace Housewarming.Game.Scenes;

/// <summary>
/// The canvases' sort orders, bottom to top. A mini-game's HUD sits under the home canvas, whose counters,
/// dialogs and pause panel show over a game; the screen transitions cover both; the ads cover everything.
/// </summary>
public static class CanvasLayers
{
    /// <summary>A scene's own canvas: menu, loading, splash, developer boards.</summary>
    public const int Scene = 0;

    /// <summary>A mini-game's HUD.</summary>
    public const int MiniGame = 1;

    /// <summary>The home scene's HUD, panels and dialogs.</summary>
    public const int Home = 100;

    /// <summary>Fades, gates and the radial wipe.</summary>
    public const int Transition = 1000;

    /// <summary>Banner ads (the ad screen keeps its own copy of this number).</summary>
    public const int Banner = Platform.Ads.AdScreen.BannerSortOrder;

    /// <summary>Full-screen ads.</summary>
    public const int AdOverlay = Platform.Ads.AdScreen.OverlaySortOrder;

    /// <summary>
    /// How far below the top edge (in reference pixels) a mini-game's top-corner buttons sit, clear of the
    /// home counters that the hub shows over a paused game.
    /// </summary>
    public const float MiniGameTopInset = 150f;
}
