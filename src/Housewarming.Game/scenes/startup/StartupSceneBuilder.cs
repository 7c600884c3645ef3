/*
 * Builds the title card from flat shapes and text, then a consent dialog that starts hidden on the
 * same canvas. The dialog goes to the ad service's builder, which is also told to hand over the
 * scene, so nothing here shows the dialog or loads what comes next. The three buttons are wired
 * last, because their handlers need the ad manager that builder returns.
 */
using Housewarming.Engine;
using Housewarming.Game.Story.Scene;
using Housewarming.Game.Minigames.Parking.Scene;
using Housewarming.Game.Ads.Scene;
using Housewarming.Engine.UI;
using Housewarming.Game.Ads;

namespace Housewarming.Game.Scenes.Startup;

/// <summary>
/// The first scene of the build order: a calm title card that carries the ad service and, on a first start,
/// the consent dialog. Once consent is known it hands over to the next scene (the splash).
/// </summary>
public static class StartupSceneBuilder
{
    public const string ConsentDialogName = "Consent Dialog";

    static readonly Color Ink = Color.FromHex("#3A3A4A");
    static readonly Color Cream = Color.FromHex("#FFF4E4");
    static readonly Color Orange = Color.FromHex("#FFB43C");
    static readonly Color Mint = Color.FromHex("#3FB68B");
    static readonly Color Slate = Color.FromHex("#8C97A8");

    public static void Build(World world)
    {
        var canvas = Ui.Canvas(world, "Canvas");
        Ui.Image(canvas, "Backdrop", Place.Fill(), Cream);
        // The last number is half the height here and on both hills (520 / 2 = 260, 420 / 2 =
        // 210), which rounds the sun to a circle and the hills to full curves.
        Ui.Image(canvas, "Sun", Place.TopRight(520, 520, 160, -160), Color.FromHex("#FFE3B8"), 260);
        Ui.Image(canvas, "Hill", Place.BottomLeft(1300, 420, -260, 220), Color.FromHex("#D6EFE2"), 210);
        Ui.Image(canvas, "Far Hill", Place.BottomRight(1100, 360, 240, 200), Color.FromHex("#C4E6D5"), 180);
        Ui.Icon(canvas, "House", Icons.Home, Place.Center(220, 220, 0, -190), Orange);
        Ui.Text(canvas, "Title", "Housewarming", Place.Center(1200, 160, 0, 10), 128, Ink, bold: true, wrap: false);
        Ui.Text(canvas, "Subtitle", "Getting your new home ready…", Place.Center(1200, 80, 0, 120), 44, Slate, wrap: false);

        var dialog = BuildConsentDialog(canvas);
        var ads = AdsManagerTemplate.Build(world, dialog, handsOverScene: true).RequireComponent<AdsManager>();
        // A second visit leaves this copy to destroy itself; the buttons then reach the one that lives on.
        AdsManager Live() => world.Singles.Get<AdsManager>() ?? ads;
        // These paths must match the object names given in BuildConsentDialog; the compiler can't
        // check them, so a renamed button fails only when the scene is built. The manager is
        // looked up at each click, not here.
        dialog.Find("Window/Agree Button")!.RequireComponent<Button>().OnClick.AddListener(() => Live().SetGDPRActivation(true));
        dialog.Find("Window/Decline Button")!.RequireComponent<Button>().OnClick.AddListener(() => Live().SetGDPRActivation(false));
        dialog.Find("Window/Privacy Button")!.RequireComponent<Button>().OnClick.AddListener(() => Live().PrivacyPolicy());
    }

    static SceneObject BuildConsentDialog(Canvas canvas)
    {
        // Ink's colour with alpha 77 hex, 119 of 255, so the title card shows through at about
        // half strength.
        var dialog = Ui.Blocker(canvas, ConsentDialogName, Color.FromHex("#3A3A4A77"));
        var window = Ui.Panel(dialog, "Window", Place.Center(1160, 700), Color.White, 44);
        Ui.Icon(window, "Icon", Icons.Heart, Place.Top(110, 110, 0, 40), Orange);
        Ui.Text(window, "Heading", "Before you move in", Place.Top(1000, 90, 0, 160), 64, Ink, bold: true, wrap: false);
        Ui.Text(window, "Message",
            "Ads keep Housewarming free. May our ad partners use data about how you play to choose the ads you see? " +
            "If you decline, you still get the whole game, with ads that are not personalised.",
            Place.Top(1000, 200, 0, 260), 38, Ink);
        // Decline and Agree mirror each other: 1160 − 2 × (150 + 400) leaves 60 between them.
        // Their bottoms sit at 100, clear of the privacy button's top at 24 + 60 = 84.
        Ui.Button(window, "Decline Button", "Decline", Place.BottomLeft(400, 110, 150, -100), color: Slate);
        Ui.Button(window, "Agree Button", "Agree", Place.BottomRight(400, 110, -150, -100), color: Mint);
        Ui.Button(window, "Privacy Button", "Privacy policy", Place.Bottom(320, 60, 0, -24), color: Color.Clear, labelColor: Slate, labelSize: 30);
        dialog.Owner.SetActive(false);
        return dialog.Owner;
    }
}
