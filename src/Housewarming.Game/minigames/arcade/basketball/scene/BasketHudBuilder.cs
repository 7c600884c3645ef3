using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Basketball;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Basketball.Scene;

/// <summary>
/// The court's HUD: pause and level at the top left (below the home counters), the score at the top, the balls
/// left at the top right, the points tag over the lit hoop, and on the first level a line on how to throw.
/// </summary>
public static class BasketHudBuilder
{
    /// <summary>The height of the top row's plates, in canvas units.</summary>
    const float PlateHeight = 110f;

    public const string Hint = "Swipe up from the ball to throw: a quicker flick flies farther";

    public static BasketHud Build(SceneObject root, Basketball_game_manager manager, MiniGameLink link, Camera camera)
    {
        var world = root.World;
        var canvasObject = world.Create("Basketball HUD", root);
        canvasObject.AddComponent<RectTransform>().Set(Place.Fill());
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortOrder = CanvasLayers.MiniGame);
        float top = CanvasLayers.MiniGameTopInset;
        var hud = canvasObject.AddComponent<BasketHud>(h => { h.manager = manager; h.hubLink = link; h.camera = camera; h.top_row_bottom = top + PlateHeight; });

        Ui.IconButton(canvas, "Pause Button", Icons.Pause, Place.TopLeft(110, PlateHeight, 28, top), hud, static h => h.Pause(),
            color: Color.White, iconColor: BasketPalette.Hud, cornerRadius: 55);
        var levelPlate = Ui.Panel(canvas, "Level Plate", Place.TopLeft(300, PlateHeight, 158, top), Color.White, 55);
        hud.level_label = Ui.Text(levelPlate, "Level", "LEVEL 1", Place.Fill(6), 54, BasketPalette.Hud, bold: true, wrap: false);

        // On the row below the top strip, which the home counters take over a paused or finished game.
        var scorePlate = Ui.Panel(canvas, "Score Plate", Place.Top(560, PlateHeight, 0, top), BasketPalette.Hud.WithAlpha(0.85f), 55);
        manager.ui_score_counter = Ui.Text(scorePlate, "Score", "SCORE: 0 / 0", Place.Fill(6), 58, BasketPalette.HudText, bold: true, wrap: false);
        manager.ui_time_counter = Ui.Text(canvas, "Time", "", Place.Top(560, 70, 0, top + 120), 44, BasketPalette.Hud, bold: true, wrap: false);

        var ballsPlate = Ui.Panel(canvas, "Balls Plate", Place.TopRight(230, PlateHeight, -28, top), Color.White, 55);
        Ui.Icon(ballsPlate, "Ball Icon", Icons.Circle, Place.Left(72, 72, 22), BasketPalette.Ball);
        manager.ui_noOfBalls = Ui.Text(ballsPlate, "Balls", "0", Place.Right(120, 100, -20), 60, BasketPalette.Hud, TextAlignment.MiddleRight, bold: true, wrap: false);

        var hintPlate = Ui.Panel(canvas, "Hint", Place.Bottom(1180, 90, 0, -36), BasketPalette.Hud.WithAlpha(0.8f), 45);
        Ui.Text(hintPlate, "Hint Text", Hint, Place.Fill(8), 44, BasketPalette.HudText, bold: true, wrap: false);
        hud.hint = hintPlate.Owner;

        // Only the pause button takes touches: a swipe may start anywhere else, over a plate or the hint too.
        foreach (var plate in new[] { levelPlate, scorePlate, ballsPlate, hintPlate }) plate.RaycastTarget = false;

        GoalReachedBar.Build(canvas, Place.Top(900, 96, 0, top + 130), BasketPalette.Hud, BasketPalette.HudText);

        hud.hoop_tag = Ui.Text(canvas, "Hoop Tag", "+1", Place.TopLeft(160, 80), 60, BasketPalette.Glow, bold: true, wrap: false);
        Centred(hud.hoop_tag.Owner);
        hud.hoop_tag.Owner.SetActive(false);
        return hud;
    }

    /// <summary>The floating "+points" label a basket spawns, or the "MISS" of a lost ball (inactive: templates on the HUD).</summary>
    public static SceneObject ScorePopup(BasketHud hud, Camera camera, string name = "Score Popup", Color? color = null, float size = 120f, float seconds = 1.1f)
    {
        var canvas = hud.RequireComponent<Canvas>();
        var text = Ui.Text(canvas, name, "+1", Place.TopLeft(360, 140), size, color ?? BasketPalette.Glow, bold: true, wrap: false);
        Centred(text.Owner);
        text.Owner.AddComponent<ScorePopup>(p => { p.camera = camera; p.top_clear = hud.top_row_bottom; p.Length = seconds; });
        text.Owner.SetActive(false);
        return text.Owner;
    }

    // Placed by canvas point: anchored at the top-left corner, turning about its middle.
    static void Centred(SceneObject obj) => obj.RequireComponent<RectTransform>().Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
}
