/*
 * Builds the win and lose dialogs and the two fly-in templates, and stores their parts on the
 * manager. A dialog is hidden twice over: its root is inactive and its animated parts have scale
 * 0, so showing it takes both activating the root and growing the parts. Build and FlyIns are
 * separate calls so that the coin store can be layered between them. FlyIns needs the counter
 * icons, so the counters must be built first.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The end-of-game dialogs over a dimmed screen, and the coin and star fly-in templates. Dialog bodies,
/// stars and buttons rest at scale 0 until the manager grows them.
/// </summary>
public static class HomeDialogs
{
    public static void Build(Canvas canvas, MainGameManager manager, MiniGamesManager hub)
    {
        // Made before the dialogs so that it lies behind them. It is their sibling, not their
        // parent, so it has to be shown and hidden separately.
        var dim = Ui.Blocker(canvas, "Dialogue Background", HomePalette.Dim);
        dim.Owner.SetActive(false);
        manager.DialogueBlackBg = dim.Owner;

        WinDialogue(canvas, manager);
        LoseDialogue(canvas, manager, hub);
    }

    static void WinDialogue(Canvas canvas, MainGameManager manager)
    {
        var dialog = Ui.Rect(canvas, "Win Dialogue", Place.Fill());
        var body = Ui.Panel(dialog, "Win Body", Place.Center(900f, 400f, 0f, 110f), HomePalette.Card, 48f);
        var ribbon = Ui.Panel(body, "Title Ribbon", Place.Top(560f, 110f, 0f, -46f), HomePalette.Green, 40f);
        Ui.Text(ribbon, "Title", "Well done!", Place.Fill(12f), 60f, HomeUi.White, bold: true, wrap: false);
        HomeUi.Badge(body, "Star Icon", Icons.Star, Place.Center(90f, 90f, -250f, 30f), HomePalette.Gold);
        Ui.Text(body, "Star Reward", "+1", Place.Center(140f, 80f, -140f, 30f), 60f, HomePalette.Ink, bold: true, wrap: false);
        HomeUi.Badge(body, "Coin Icon", Icons.Dollar, Place.Center(90f, 90f, 60f, 30f), HomePalette.Coin);
        // Fixed text, not read from the manager, so a change to the reward itself does not show
        // here.
        Ui.Text(body, "Coin Reward", "+300", Place.Center(200f, 80f, 200f, 30f), 60f, HomePalette.Ink, bold: true, wrap: false);

        manager.winanim = Rest(body.Owner);
        // The stars hang on the dialog, not on the body, so they can grow on their own; under the
        // body they would share its scale. Being made later, they also draw over the ribbon, whose
        // top at -136 reaches above their lower edges at -125 and -105.
        manager.winstar1 = Rest(Star(dialog, "Win Star 1", -230f, -190f, 170f));
        manager.winstar2 = Rest(Star(dialog, "Win Star 2", 0f, -235f, 220f));
        manager.winstar3 = Rest(Star(dialog, "Win Star 3", 230f, -190f, 170f));
        dialog.Owner.SetActive(false);
        manager.winDialogue = dialog.Owner;
    }

    static SceneObject Star(RectTransform dialog, string name, float x, float y, float size)
    {
        var star = Ui.Icon(dialog, name, Icons.Star, Place.Center(size, size, x, y), HomePalette.Gold);
        // Sized and shifted in proportion to the star: at 220 the shine is 99 wide and moves 17.6
        // left and 13.2 up. As a child it grows with the star.
        Ui.Icon(star, "Shine", Icons.Star, Place.Center(size * 0.45f, size * 0.45f, -size * 0.08f, -size * 0.06f), Color.FromHex("#FFE9A3"));
        return star.Owner;
    }

    static void LoseDialogue(Canvas canvas, MainGameManager manager, MiniGamesManager hub)
    {
        var dialog = Ui.Rect(canvas, "Lose Dialogue", Place.Fill());
        var body = Ui.Panel(dialog, "Lose Body", Place.Center(900f, 560f, 0f, -10f), HomePalette.Card, 48f);
        var ribbon = Ui.Panel(body, "Title Ribbon", Place.Top(560f, 110f, 0f, -46f), HomePalette.Pink, 40f);
        Ui.Text(ribbon, "Title", "Oh no!", Place.Fill(12f), 60f, HomeUi.White, bold: true, wrap: false);
        HomeUi.Badge(body, "Coin Icon", Icons.Dollar, Place.Top(110f, 110f, 0f, 100f), HomePalette.Coin);
        // The hub keeps this text, so the message can be changed after the build.
        hub.PlaywithCoinText = Ui.Text(body, "Message", "Spend 300 coins to replay", Place.Top(780f, 80f, 0f, 230f), 52f, HomePalette.Ink, bold: true, wrap: false);

        manager.Loseanim = Rest(body.Owner);
        // A sibling of the body, like the Home button, so each grows separately. The pair spans
        // -360 to -20 and 20 to 360, and ends at y 220, 50 above the body's lower edge.
        manager.LoseBtn1 = Rest(Ui.Button(dialog, "Replay Button", "Replay", Place.Center(340f, 120f, -190f, 160f),
            () => { manager.PlaySound(); hub.Replaywithcoins(); }, HomePalette.Green).Owner);
        manager.LoseBtn2 = Rest(Ui.Button(dialog, "Home Button", "Home", Place.Center(340f, 120f, 190f, 160f),
            () => { manager.PlaySound(); hub.GoToMainGame(); }, HomePalette.Blue).Owner);
        dialog.Owner.SetActive(false);
        manager.LoseDialogue = dialog.Owner;
    }

    static SceneObject Rest(SceneObject part)
    {
        // Children shrink along with the part, so one call hides a whole badge, button or panel.
        // The same object is returned so that a part can be built, shrunk and stored in one
        // expression.
        part.Transform.LocalScale = Vector3.Zero;
        return part;
    }

    /// <summary>Each reward pops up mid-screen and flies to its counter.</summary>
    public static void FlyIns(Canvas canvas, MainGameManager manager, RectTransform coinIcon, RectTransform starIcon)
    {
        manager.AnimCoinParent = Ui.Rect(canvas, "Coin Fly-ins", Place.Fill()).Owner;
        // Reads the parent set on the line above, so the two must stay in this order.
        manager.AnimCoin = FlyInTemplate(manager.AnimCoinParent, "AnimCoin", Icons.Dollar, HomePalette.Coin, coinIcon, 70f);
        manager.AnimStarParent = Ui.Rect(canvas, "Star Fly-ins", Place.Fill()).Owner;
        manager.AnimStar = FlyInTemplate(manager.AnimStarParent, "AnimStar", Icons.Star, HomePalette.Gold, starIcon, -70f);
    }

    static SceneObject FlyInTemplate(SceneObject parent, string name, int icon, Color color, RectTransform target, float x)
    {
        // Coins start 70 right of the centre and stars 70 left, so the two 110 wide badges leave a
        // gap of 30 when both appear.
        var badge = HomeUi.Badge(parent.RequireComponent<RectTransform>(), name, icon, Place.Center(110f, 110f, x, 0f), color);
        badge.Owner.AddComponent<FlyIn>(f => f.Target = target);
        // The template stays inactive, with its target already set, so it does not show on the
        // canvas itself.
        badge.Owner.SetActive(false);
        return badge.Owner;
    }
}
