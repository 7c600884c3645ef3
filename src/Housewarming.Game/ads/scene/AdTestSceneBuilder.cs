/*
 * Lays out the ad test scene on one canvas as three cards side by side: operation buttons, a row
 * per network, and the loaded flags. Build adds the AdsButtoncalling panel before the cards,
 * because their buttons and switches are bound to its methods. BuildNetworks hands the panel its
 * fill labels and BuildFlags its status text, and an AdFlagsView then keeps the dots current.
 * Inside the cards, parallel arrays are matched by index, so their orders must agree.
 */
using Housewarming.Engine;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Ads.Scene;

/// <summary>
/// The ad test scene (--scene AdTest): a button per ad operation, a switch and a fill choice per network,
/// a live view of what is loaded, and the previous and next scenes of the build order.
/// </summary>
public static class AdTestSceneBuilder
{

    static readonly Color Ink = Color.FromHex("#3A3A4A");
    static readonly Color Backdrop = Color.FromHex("#F3E9DC");
    static readonly Color Card = Color.FromHex("#FFFFFFEE");
    static readonly Color Orange = Color.FromHex("#FFB43C");
    static readonly Color Teal = Color.FromHex("#5EC8E5");
    static readonly Color Pink = Color.FromHex("#F57EB6");
    static readonly Color Slate = Color.FromHex("#8C97A8");

    /// <summary>
    /// Same order as the names in BuildNetworks, which pairs the two by index: reordering just one
    /// would put a network's name beside another network's switch, and a shorter list here would
    /// throw there.
    /// </summary>
    static readonly AdNetworkPriorities[] NetworkSwitches =
        [AdNetworkPriorities.Admob, AdNetworkPriorities.facebook, AdNetworkPriorities.applovin, AdNetworkPriorities.chartboost, AdNetworkPriorities.Vendor];

    public static void Build(World world)
    {
        var canvas = Ui.Canvas(world, "Canvas");
        // Created before the cards because later siblings are drawn on top; added last, it would
        // cover them.
        Ui.Image(canvas, "Backdrop", Place.Fill(), Backdrop);
        var panel = canvas.Owner.AddComponent<AdsButtoncalling>();
        Ui.Text(canvas, "Title", "Ad test", Place.TopLeft(420, 100, 40, 10), 64, Ink, TextAlignment.MiddleLeft, bold: true, wrap: false);

        BuildOperations(canvas, panel);
        BuildNetworks(canvas, panel);
        BuildFlags(canvas, panel);

        Ui.Button(canvas, "Previous Scene", "Previous scene", Place.BottomLeft(380, 96, 40, -24), panel.PreviousScene, color: Slate, labelSize: 38);
        Ui.Button(canvas, "Next Scene", "Next scene", Place.BottomRight(380, 96, -40, -24), panel.NextScene, color: Slate, labelSize: 38);
    }

    static void BuildOperations(Canvas canvas, AdsButtoncalling panel)
    {
        var card = Ui.Panel(canvas, "Operations", Place.TopLeft(680, 800, 40, 140), Card, 32);
        Ui.Text(card, "Heading", "Operations", Place.Top(620, 70, 0, 16), 44, Ink, bold: true);
        (string Label, Action Click, Color Color)[] buttons =
        [
            ("Show banner", panel.ShowBanner, Teal),
            ("Hide banner", panel.HideBanner, Teal),
            ("AdMob interstitial", panel.ShowInterstitial_Admob, Orange),
            ("AppLovin interstitial", panel.ShowAppLovin, Orange),
            ("Audience interstitial", panel.ShowInterstitial_FB, Orange),
            ("Chartboost interstitial", panel.ShowChartBoost, Orange),
            ("Vendor interstitial", panel.ShowVendorAd, Orange),
            ("Start networks", panel.InitAllAds, Slate),
            ("Rewarded ready?", panel.CheckRewardedVideoIsAvailable, Pink),
            ("Show rewarded", panel.ShowRewardedVideo, Pink),
            ("Agree to ads", panel.Agree, Slate),
            ("Decline ads", panel.Decline, Slate),
            ("Rate us", panel.RateUs, Teal),
            ("More apps", panel.MoreApps, Teal),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (label, click, color) = buttons[i];
            // Two columns, filled row by row: button 5 gives 5 % 2 = 1 and 5 / 2 = 2, so it sits
            // at x 350, y 292. The seventh row ends at 676 + 82 = 758, inside the card's 800; an
            // eighth would reach 854.
            float x = 30 + (i % 2) * 320;
            float y = 100 + (i / 2) * 96;
            // The label doubles as the object's name, so rewording a button also renames its
            // object.
            Ui.Button(card, label, label, Place.TopLeft(300, 82, x, y), click, color, labelSize: 30);
        }
    }

    static void BuildNetworks(Canvas canvas, AdsButtoncalling panel)
    {
        var card = Ui.Panel(canvas, "Networks", Place.TopLeft(560, 800, 740, 140), Card, 32);
        Ui.Text(card, "Heading", "Networks", Place.Top(500, 70, 0, 16), 44, Ink, bold: true);
        var names = new[] { "AdMob", "Audience Network", "AppLovin", "Chartboost", "Vendor Ads" };
        var fillLabels = new Text[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            float y = 100 + i * 136;
            var network = NetworkSwitches[i];
            Ui.Text(card, $"{names[i]} Name", names[i], Place.TopLeft(500, 50, 30, y), 36, Ink, TextAlignment.MiddleLeft, bold: true, wrap: false);
            Ui.Toggle(card, $"{names[i]} Switch", "On", Place.TopLeft(180, 60, 30, y + 58), isOn: true,
                on => panel.SetNetwork(network, on), boxColor: Backdrop, checkColor: Orange);
            // The closures share the loop's i, so without this copy each fill button would pass
            // its final value, 5, to CycleFill. The network variable is declared inside the body,
            // so each switch already has its own.
            int index = i;
            var fill = Ui.Button(card, $"{names[i]} Fill", "Fill: always", Place.TopLeft(290, 66, 240, y + 55), () => panel.CycleFill(index), Teal, labelSize: 30);
            fillLabels[i] = fill.Label!;
        }
        // Entry i is the label of the button that passes i to CycleFill.
        panel.FillLabels = fillLabels;
    }

    static void BuildFlags(Canvas canvas, AdsButtoncalling panel)
    {
        var card = Ui.Panel(canvas, "Loaded", Place.TopLeft(560, 800, 1320, 140), Card, 32);
        Ui.Text(card, "Heading", "Loaded now", Place.Top(500, 70, 0, 16), 44, Ink, bold: true);
        var dots = new Image[AdFlagsView.Flags.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            // Twelve rows end at 668 + 50 = 718, just above the rule at 726; a thirteenth flag
            // would start at 720 and run into the rule and the status text.
            float y = 96 + i * 52;
            // The 8 centres the 34-high dot beside its 50-high label: (50 - 34) / 2.
            dots[i] = Ui.Image(card, $"{AdFlagsView.Flags[i].Label} Dot", Place.TopLeft(34, 34, 34, y + 8), AdFlagsView.Off, 17);
            Ui.Text(card, $"{AdFlagsView.Flags[i].Label} Flag", AdFlagsView.Flags[i].Label, Place.TopLeft(460, 50, 86, y), 32, Ink, TextAlignment.MiddleLeft, wrap: false);
        }
        Ui.Image(card, "Rule", Place.TopLeft(500, 4, 30, 726), Backdrop, 2);
        panel.Status = Ui.Text(card, "Status", "Pick an operation.", Place.TopLeft(500, 60, 30, 734), 28, Ink, TextAlignment.MiddleLeft);
        card.Owner.AddComponent<AdFlagsView>(v =>
        {
            v.Dots = dots;
            v.Panel = panel;
        });
    }
}
