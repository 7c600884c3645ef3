using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Archery;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Archery.Scene;

/// <summary>
/// The range's HUD: pause and level at the top left, the score against the goal at the top, the arrows left at
/// the top right, the wind under the score on windy levels, the first level's controls hint at the bottom, and
/// the layer the points labels float on.
/// </summary>
public static class ArcheryHudBuilder
{
    public const string Hint = "Press anywhere, pull back, let go to shoot.   Keys: hold Space, Left / Right to draw, Up / Down to aim";

    /// <summary>The opening line's top edge when high (clear of the corner panels) and when low (clear of the hint).</summary>
    public const float BannerHighY = CanvasLayers.MiniGameTopInset + 122f, BannerLowY = 840f;

    public static void Build(SceneObject root, bowAndArrow bow, MiniGameLink link)
    {
        var world = root.World;
        var canvasObject = new SceneObject(world, "Archery HUD", root);
        canvasObject.AddComponent<RectTransform>().Set(Place.Fill());
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortOrder = CanvasLayers.MiniGame);
        float top = CanvasLayers.MiniGameTopInset;

        var labels = Ui.Rect(canvas, "Labels", Place.Fill());

        Ui.IconButton(canvas, "Pause Button", Icons.Pause, Place.TopLeft(110, 110, 28, top), link, static l => l.RequestPause(),
            color: Color.White, iconColor: ArcheryPalette.Grip, cornerRadius: 55);
        // Light labels sit on dark panels, so they read over the sky and the grass alike.
        var levelPanel = Ui.Panel(canvas, "Level Panel", Place.TopLeft(250, 90, 158, top + 10), ArcheryPalette.HudBack, 45);
        levelPanel.RaycastTarget = false;
        var level = Ui.Text(levelPanel, "Level", "Level 1", Place.Fill(16f, 0f, 16f, 0f), 50, Color.White, bold: true, wrap: false);

        // A little right of the middle, clear of the home counters the hub shows over a paused game.
        var scorePanel = Ui.Panel(canvas, "Score Panel", Place.Top(360, 130, 70, 16), ArcheryPalette.HudBack, 36);
        scorePanel.RaycastTarget = false;
        Ui.Text(scorePanel, "Caption", "SCORE / GOAL", Place.Top(340, 36, 0, 8), 28, Color.White, bold: true, wrap: false);
        var score = Ui.Text(scorePanel, "Score", "0 / 0", Place.Bottom(340, 86, 0, -4), 66, Color.White, bold: true, wrap: false);

        var arrowsPanel = Ui.Panel(canvas, "Arrows Panel", Place.TopRight(200, 110, -28, top), ArcheryPalette.HudBack, 36);
        arrowsPanel.RaycastTarget = false;
        var icon = Ui.Icon(arrowsPanel, "Arrow Icon", Icons.ArrowRight, Place.Left(64, 64, 26), ArcheryPalette.Points);
        icon.Owner.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        var arrowsLeft = Ui.Text(arrowsPanel, "Arrows", "0", Place.Right(100, 100, -30), 64, Color.White, TextAlignment.MiddleRight, bold: true, wrap: false);

        var windPanel = Ui.Panel(canvas, "Wind Panel", Place.TopLeft(270, 76, 28, top + 130), ArcheryPalette.HudBack, 38);
        windPanel.RaycastTarget = false;
        var windArrow = Ui.Icon(windPanel, "Wind Arrow", Icons.ArrowRight, Place.Left(48, 48, 28), Color.White);
        var wind = Ui.Text(windPanel, "Wind", "", Place.Right(200, 70, -28), 44, Color.White, TextAlignment.MiddleRight, bold: true, wrap: false);
        windPanel.Owner.SetActive(false);

        var hintPanel = Ui.Panel(canvas, "Hint", Place.Bottom(1760, 76, 0, -24), ArcheryPalette.HudBack, 38);
        hintPanel.RaycastTarget = false;
        Ui.Text(hintPanel, "Hint Line", Hint, Place.Fill(20f, 0f, 20f, 0f), 38, Color.White, bold: true, wrap: false);
        // The opening line goes high, under the corner panels and between the level's and the arrows', or low over
        // the field when the target is up there; the bow chooses as the level starts.
        var bannerPanel = Ui.Panel(canvas, "Banner", Place.Top(1300, 110, 0, BannerHighY), ArcheryPalette.HudBack, 55);
        bannerPanel.RaycastTarget = false;
        var banner = Ui.Text(bannerPanel, "Banner Line", "", Place.Fill(20f), 48, Color.White, bold: true, wrap: false);
        bannerPanel.Owner.SetActive(false);
        GoalReachedBar.Build(canvas, Place.Top(900, 96, 0, top + 10), ArcheryPalette.HudBack, Color.White);

        var templates = Ui.Rect(canvas, "Label Templates", Place.Fill());
        templates.Owner.SetActive(false);
        var points = ArcheryTemplates.Label(templates, "Points Label", "+0", ArcheryPalette.Points, 78);
        var miss = ArcheryTemplates.Label(templates, "Miss Label", "Miss", ArcheryPalette.Miss, 56);
        // Both float in the clear part of the screen: under the top panels, inside the sides, over the hint.
        foreach (var label in new[] { points, miss })
        {
            var rising = label.RequireComponent<RisingText>();
            rising.clearTop = BannerHighY;
            rising.clearSide = 20f;
            rising.clearBottom = 110f;
        }

        bow.gameCanvas = canvasObject;
        bow.arrowText = arrowsLeft;
        bow.scoreText = score;
        bow.levelText = level;
        bow.windText = wind;
        bow.windArrow = windArrow;
        bow.hintLabel = hintPanel.Owner;
        bow.bannerText = banner;
        bow.bannerPanel = bannerPanel;
        bow.bannerHighY = BannerHighY;
        bow.bannerLowY = BannerLowY;
        bow.labelParent = labels.Owner;
        bow.missTemplate = miss;
        bow.pointsTemplate = points;
    }
}
