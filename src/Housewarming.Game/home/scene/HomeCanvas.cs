/*
 * Builds the home scene's UI on one canvas and leaves references to its pieces on the manager.
 * Build runs the steps in a fixed order, because later pieces draw over earlier ones and some
 * steps need what an earlier one made. Bars hands back the two counter icons that the fly-ins take
 * as targets, and GameplayPanel sets the panel that the Enter and Exit buttons go on. The manager
 * must already have its camera and, for Rodi's part of the HUD, his character.
 */
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The home canvas, back to front: the counters bar, the HUD buttons, the panels, the not-enough-coins
/// prompt, the end-of-game dialogs, the coin store and the fly-ins. The transition covers go on top of
/// it afterwards. It draws over the mini-games' own canvases, which keep a lower sort order.
/// </summary>
public static class HomeCanvas
{
    public const int SortOrder = CanvasLayers.Home;

    public static Canvas Build(World world, MainGameManager manager, MiniGamesManager hub)
    {
        var canvas = Ui.Canvas(world, "Home Canvas", SortOrder);
        var (coinIcon, starIcon) = Bars(canvas, manager);
        // Must run before HomeCharacterHud.Build, which reads manager.pnGamePlay and leaves out
        // the Enter and Exit buttons when it is null.
        GameplayPanel(canvas, manager);
        HomeTaskViews.Picker(canvas, manager);
        HomeCharacterHud.Build(canvas, manager);
        HomePanels.Build(canvas, manager, hub);
        Prompt(canvas, manager);
        HomeDialogs.Build(canvas, manager, hub);
        // A continue or restart short of coins opens the store over the lose dialog or the pause panel.
        HomePanels.CoinStore(canvas, manager);
        HomeDialogs.FlyIns(canvas, manager, coinIcon, starIcon);
        // Sits on the canvas object itself, so hiding a panel does not switch it off.
        canvas.Owner.AddComponent<HomeBackKey>(b => { b.manager = manager; b.hub = hub; });
        return canvas;
    }

    /// <summary>The coin and star counters, each with a plus button into its shop.</summary>
    static (RectTransform Coin, RectTransform Star) Bars(Canvas canvas, MainGameManager manager)
    {
        var bars = Ui.Rect(canvas, "Bars Panel", Place.Fill());
        manager.pnBars = bars.Owner;
        // The coin pill runs from x 80 to 410 and the star pill starts at 510, which leaves room
        // for the star badge hanging 54 out of its left end.
        var coin = Counter(bars, "Coins", Icons.Dollar, HomePalette.Coin, 40f, manager.OpenCoinsStorePanel, out manager.CoinsText);
        var star = Counter(bars, "Stars", Icons.Star, HomePalette.Gold, 470f, manager.OpenStarsShopPanel, out manager.StarsText);
        return (coin, star);
    }

    static RectTransform Counter(RectTransform bars, string name, int icon, Color color, float x, Action openShop, out Text? value)
    {
        var pill = Ui.Panel(bars, name + " Counter", Place.TopLeft(330f, 92f, x + 40f, 34f), HomePalette.Pill, 46f);
        var badge = HomeUi.Badge(pill, name + " Icon", icon, Place.Left(118f, 118f, -54f), color);
        // The padding clears both neighbours: the badge reaches 118 - 54 = 64 into the pill and
        // the plus button takes 70 + 11 = 81 at the right, against 70 and 84 here.
        value = Ui.Text(pill, name + " Text", "0", Place.Fill(70f, 0f, 84f, 0f), 54f, HomePalette.Ink, bold: true, wrap: false);
        Ui.IconButton(pill, name + " Plus Button", Icons.Plus, Place.Right(70f, 70f, -11f), openShop, HomePalette.Green, cornerRadius: 35f);
        return badge.Owner.RequireComponent<RectTransform>();
    }

    static void GameplayPanel(Canvas canvas, MainGameManager manager)
    {
        var panel = Ui.Rect(canvas, "Gameplay Panel", Place.Fill());
        manager.pnGamePlay = panel.Owner;
        Ui.IconButton(panel, "Pause Button", Icons.Pause, Place.TopRight(112f, 112f, -36f, 24f), manager.Pause, HomePalette.Purple, cornerRadius: 56f);
        manager.ListShowBtn = HomeUi.IconLabelButton(panel, "List Button", Icons.List, "Tasks", Place.BottomLeft(200f, 200f, 40f, -40f),
            HomePalette.Blue, manager.ShowList).Owner;
        // Worked out once, from the camera's field of view at build time, so a later change of
        // that field does not move the house view.
        var (houseEye, houseRotation) = HomeWorld.HouseView(manager.Cam!.RequireComponent<Camera>().FieldOfView);
        var inside = panel.Owner.AddComponent<InsideView>(v =>
        {
            v.View = manager.Cam!.RequireComponent<Cutaway>();
            v.Camera = manager.Cam.Transform;
            v.HouseEye = houseEye;
            v.HouseRotation = houseRotation;
        });
        // Beside Rodi's Enter and Exit buttons.
        var insideButton = HomeUi.IconLabelButton(panel, "Inside Button", Icons.Camera, "Look in", Place.BottomLeft(200f, 200f, 500f, -40f),
            HomePalette.Pink);
        // The view and its button need each other, so the component comes first, then the button
        // that toggles it, then the label taken from the button.
        insideButton.OnClick.AddListener(inside, v => v.Toggle());
        // Found by child name: if HomeUi.IconLabelButton named its text otherwise, building the
        // canvas would fail here.
        inside.Label = insideButton.Owner.Find("Label")!.RequireComponent<Text>();
        manager.PlayBtn = HomeUi.IconLabelButton(panel, "Play Button", Icons.Play, "Play", Place.BottomRight(250f, 220f, -40f, -40f),
            HomePalette.Green, manager.OpenMiniGamePanel, labelSize: 52f).Owner;
    }

    static void Prompt(Canvas canvas, MainGameManager manager)
    {
        var prompt = Ui.Panel(canvas, "Not Enough Coins Prompt", Place.Bottom(780f, 130f, 0f, -24f), HomePalette.Card, 65f);
        // Lets touches on the card reach what lies behind it.
        prompt.RaycastTarget = false;
        prompt.OutlineWidth = 6f;
        prompt.OutlineColor = HomePalette.Coin;
        HomeUi.Badge(prompt, "Coin Icon", Icons.Dollar, Place.Left(96f, 96f, 20f), HomePalette.Coin);
        Ui.Text(prompt, "Message", "Not enough coins!", Place.Fill(130f, 0f, 30f, 0f), 54f, HomePalette.Ink, bold: true, wrap: false);
        prompt.Owner.SetActive(false);
        manager.EnoughcoinsPrompt = prompt.Owner;
    }
}
