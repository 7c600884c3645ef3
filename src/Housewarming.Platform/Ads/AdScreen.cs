using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Platform.Ads;

/// <summary>
/// Where the simulated ads appear: a full-screen placeholder over everything (the game paused behind it)
/// and banner strips at the top or bottom. Both live on canvases kept across scene loads.
/// </summary>
public sealed class AdScreen
{
    /// <summary>Above every game canvas.</summary>
    public const int OverlaySortOrder = 10000;
    public const int BannerSortOrder = 9000;
    public const string CloseButtonName = "Close Ad";
    public const float RewardedCountdownSeconds = 5f;

    static readonly Color Ink = Color.FromHex("#3A3A4A");

    readonly SimulatedAdNetworks hub;
    readonly Dictionary<BannerAd, SceneObject> strips = new();
    Canvas? bannerCanvas;
    AdOverlay? overlay;

    internal AdScreen(SimulatedAdNetworks hub) => this.hub = hub;

    public bool IsShowingFullScreen => overlay is { IsDestroyed: false };

    /// <summary>The network and kind of the ad on screen, or null.</summary>
    public ShownAd? Current => IsShowingFullScreen ? overlay!.Ad : null;

    /// <summary>Banners on screen now.</summary>
    public IEnumerable<BannerAd> VisibleBanners => strips.Keys;

    /// <summary>Closes the full-screen ad as its close button would (once the button is there).</summary>
    public bool Close() => IsShowingFullScreen && overlay!.CloseAd();

    long backKeyFrame = -1;

    /// <summary>
    /// The device's back key reached the full-screen ad: it closes it if it can be closed (a rewarded one only
    /// once its countdown has run out), and the press is the ad's either way. The game asks
    /// <see cref="TookBackKey"/> so one press never both closes the ad and acts in the game behind it.
    /// </summary>
    public bool BackKey()
    {
        if (!IsShowingFullScreen && backKeyFrame != hub.World.Clock.FrameCount) return false;
        backKeyFrame = hub.World.Clock.FrameCount;
        Close();
        return true;
    }

    /// <summary>Whether this frame's back key press belongs to a full-screen ad (one on screen, or one it just closed).</summary>
    public bool TookBackKey => backKeyFrame == hub.World.Clock.FrameCount;

    internal void ShowFullScreen(SimulatedNetwork network, AdKind kind, string unit, Action<bool> closed)
    {
        var world = hub.World;
        var ad = new ShownAd(network.Name, kind, unit);
        hub.Shown.Add(ad);
        world.Log.Write($"[{network.Name} (simulated)] Showing a placeholder {KindName(kind).ToLowerInvariant()} ad");

        var canvas = Ui.Canvas(world, "Placeholder Ad", OverlaySortOrder);
        world.KeepAcrossLoads(canvas.Owner);
        Ui.Blocker(canvas, "Backdrop", Color.FromHex("#1E2233E6"));
        var card = Ui.Panel(canvas, "Card", Place.Center(1100, 640), Color.White, 40);
        Ui.Image(card, "Band", Place.StretchTop(180), network.Color, 40);
        Ui.Image(card, "Band Foot", Place.StretchTop(40, 140), network.Color);
        Ui.Icon(card, "Icon", kind == AdKind.Rewarded ? Icons.Gift : Icons.Film, Place.TopLeft(110, 110, 50, 35), Color.White);
        Ui.Text(card, "Title", $"{KindName(kind)} · {network.Name}", Place.TopLeft(860, 180, 190, 0), 64, Color.White, TextAlignment.MiddleLeft, bold: true, wrap: false);
        Ui.Text(card, "Message", "A placeholder from the offline ad simulator: nothing was downloaded and nothing is tracked. Close it to get back to the game.",
            Place.Top(960, 180, 0, 215), 40, Ink);
        var countdown = Ui.Text(card, "Countdown", "", Place.Bottom(800, 110, 0, -50), 48, Ink, bold: true);
        var close = Ui.Button(card, CloseButtonName, "Close", Place.Bottom(340, 110, 0, -50), color: network.Color);
        Ui.Icon(close, "Close Icon", Icons.Times, Place.Left(60, 60, 30), Color.White);

        overlay = canvas.Owner.AddComponent<AdOverlay>(o =>
        {
            o.Ad = ad;
            o.CloseButton = close.Owner;
            o.Countdown = countdown;
            o.SecondsLeft = kind == AdKind.Rewarded ? RewardedCountdownSeconds : 0f;
            o.Closed = watched =>
            {
                overlay = null;
                closed(watched);
            };
            o.ResumeTimeScale = world.Clock.TimeScale;
            o.Screen = this;
        });
        close.OnClick.AddListener(() => overlay?.CloseAd());
        // The game waits behind the ad; closing puts back whatever time scale it had.
        world.Clock.TimeScale = 0f;
    }

    internal void ShowBanner(BannerAd banner)
    {
        if (strips.TryGetValue(banner, out var existing) && SceneObject.IsAlive(existing)) return;
        var world = hub.World;
        if (bannerCanvas is null || bannerCanvas.IsDestroyed)
        {
            bannerCanvas = Ui.Canvas(world, "Banner Ads", BannerSortOrder);
            world.KeepAcrossLoads(bannerCanvas.Owner);
        }
        var place = banner.Position == BannerPosition.Top ? Place.Top(960, 110) : Place.Bottom(960, 110);
        var strip = Ui.Panel(bannerCanvas, $"Banner {banner.Network.Name}", place, banner.Network.Color, 0f);
        Ui.Icon(strip, "Icon", Icons.InfoCircle, Place.Left(56, 56, 30), Color.White);
        Ui.Text(strip, "Label", $"Banner · {banner.Network.Name}", Place.Fill(100, 0, 30, 0), 44, Color.White, TextAlignment.MiddleLeft, bold: true, wrap: false);
        strips[banner] = strip.Owner;
    }

    internal void HideBanner(BannerAd banner)
    {
        if (!strips.Remove(banner, out var strip)) return;
        hub.World.Destroy(strip);
    }

    static string KindName(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "Interstitial",
        AdKind.Rewarded => "Rewarded video",
        _ => "Banner",
    };
}
