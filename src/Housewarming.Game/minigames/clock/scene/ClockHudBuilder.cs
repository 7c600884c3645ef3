using Housewarming.Engine;
using Housewarming.Game.Scenes;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Clock;

namespace Housewarming.Game.Minigames.Clock.Scene;

/// <summary>
/// The board's HUD: pause and level at the top left, the Endless score and best score at the top, and the shoot
/// button (also the Space key) in the bottom strip, where the next button takes its place after a pass.
/// </summary>
public static class ClockHudBuilder
{
    public const int SortOrder = CanvasLayers.MiniGame;

    public static GameplayUI Build(SceneObject root, GameManager game, MiniGameLink link, Camera camera)
    {
        var world = root.World;
        var canvasObject = new SceneObject(world, "Clock HUD", root);
        canvasObject.AddComponent<RectTransform>().Set(Place.Fill());
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var hud = canvasObject.AddComponent<GameplayUI>(h => { h.gameManager = game; h.hubLink = link; });

        // Below the home counters, which the hub shows over a paused or finished game.
        var pause = Ui.IconButton(canvas, "Pause Button", Icons.Pause, Place.TopLeft(110, 110, 28, CanvasLayers.MiniGameTopInset), color: Color.White, cornerRadius: 55);
        Themed(pause.Owner.Find("Icon")!, camera);
        pause.OnClick.AddListener(hud, static h => h.HandlePauseButton());
        hud.btnPause = pause;

        hud.txtLevel = Ui.Text(canvas, "Level", "", Place.TopLeft(420, 110, 160, CanvasLayers.MiniGameTopInset), 54, Color.White, TextAlignment.MiddleLeft, bold: true, wrap: false);

        hud.txtScore = Ui.Text(canvas, "Score", "0", Place.Top(300, 120, 0, 16), 96, Color.White, bold: true, wrap: false);
        hud.imgCrown = Ui.Icon(canvas, "Crown", Icons.Trophy, Place.TopRight(64, 64, -230, 46), ClockPalette.Gold);
        hud.txtBestScore = Ui.Text(canvas, "Best Score", "0", Place.TopRight(170, 110, -40, 24), 54, Color.White, TextAlignment.MiddleLeft, bold: true, wrap: false);

        var buttons = Ui.Rect(canvas, "Game Buttons", Place.Fill());
        hud.gameButtons = buttons.Owner;

        var shoot = Ui.Button(buttons, "Shoot Button", "SHOOT", Place.Bottom(560, 96, 0, -8), color: Color.White, labelSize: 54, cornerRadius: 48);
        Themed(shoot.Owner.Find("Label")!, camera);
        Ui.Text(shoot, "Key Hint", "Space", Place.Right(130, 60, -26), 30, ClockPalette.Hint, TextAlignment.MiddleRight, wrap: false);
        shoot.OnClick.AddListener(hud, static h => h.HandleShootButton());
        // A timing game: the click fires as the button goes down, as Space does.
        shoot.ClickOnPress = true;
        shoot.Owner.AddComponent<KeyButton>(k => k.key = Key.Space);
        hud.btnShoot = shoot;

        // The first level says in one line what to press and when; it goes with the first shot.
        var hint = Ui.Panel(buttons, "Hint", Place.Bottom(1160, 84, 0, -130), ClockPalette.BulletRim.WithAlpha(0.82f), 42);
        hint.RaycastTarget = false;
        Ui.Text(hint, "Line", "Press SHOOT or Space when the hand points at the other clock", Place.Fill(24, 0, 24, 0), 38, Color.White, wrap: false);
        hint.Owner.SetActive(false);
        hud.hint = hint.Owner;

        var next = Ui.Button(buttons, "Next Button", "NEXT", Place.Bottom(560, 96, 0, -8), color: Color.White, labelSize: 54, cornerRadius: 48);
        Themed(next.Owner.Find("Label")!, camera);
        next.OnClick.AddListener(hud, static h => h.HandleNextButton());
        hud.btnNext = next;

        var share = Ui.Panel(canvas, "Share Panel", Place.Center(700, 500));
        hud.sharedImage = Ui.Image(share, "Shared Image", Place.Center(600, 400), Color.White);
        share.Owner.SetActive(false);
        hud.shareUI = share.Owner;
        return hud;
    }

    static void Themed(SceneObject target, Camera camera) => target.AddComponent<ColorHandler>(c => c.targetCamera = camera);
}
