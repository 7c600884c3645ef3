/*
 * Lays out the game's on-screen controls and read-outs on one canvas and hands each widget to the
 * object that drives it. Build runs after the manager and the gun exist, because it writes into
 * both: the bottle count goes to the manager, the ammunition texts, buttons and hit marker to the
 * gun, and the rest to the BottleHud it creates and returns. Buttons call straight into the HUD or
 * the gun, while GunInput receives the same two gun buttons. Offsets grow rightwards and
 * downwards, so widgets anchored to the bottom or right use negative ones to move inwards.
 */
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Game.Minigames.Hub;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Arcade.Bottle.Scene;

/// <summary>
/// The bottle shooter's HUD: pause, level and goal at the top left, the broken-bottle count at the top, the
/// crosshair and its hit marker in the middle, and the magazine, reload and fire buttons at the bottom right.
/// </summary>
public static class BottleHudBuilder
{
    public const string FireButtonName = "Fire Button";
    public const string ReloadButtonName = "Reload Button";
    public const string PauseButtonName = "Pause Button";

    public static BottleHud Build(SceneObject root, BottleShooterManager manager, GunController gun, MiniGameLink link)
    {
        var world = root.World;
        var canvasObject = new SceneObject(world, "Bottle HUD", root);
        canvasObject.AddComponent<RectTransform>().Set(Place.Fill());
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortOrder = CanvasLayers.MiniGame);
        // Created before the widgets because the pause button needs it as its target; its text and
        // panel fields are filled in further down as each widget is made.
        var hud = canvasObject.AddComponent<BottleHud>(h => { h.manager = manager; h.hubLink = link; });

        // Below the home counters, which the hub shows over a paused or finished game.
        Ui.IconButton(canvas, PauseButtonName, Icons.Pause, Place.TopLeft(110, 110, 28, CanvasLayers.MiniGameTopInset), hud, static h => h.HandlePauseButton(),
            color: BottlePalette.HudShade, cornerRadius: 55);
        // The level and goal texts are placed on the canvas, not inside this panel, so moving the
        // panel means moving them too. It starts at 148, 10 units past the pause button's right
        // edge (28 + 110).
        var levelPanel = Ui.Panel(canvas, "Level Panel", Place.TopLeft(470, 130, 148, CanvasLayers.MiniGameTopInset - 10), BottlePalette.HudShade, 30);
        levelPanel.RaycastTarget = false;
        hud.txtLevel = Ui.Text(canvas, "Level", "", Place.TopLeft(420, 70, 160, CanvasLayers.MiniGameTopInset - 4), 54, BottlePalette.Hud, TextAlignment.MiddleLeft, bold: true, wrap: false);
        hud.txtGoal = Ui.Text(canvas, "Goal", "", Place.TopLeft(520, 50, 162, CanvasLayers.MiniGameTopInset + 62), 36, BottlePalette.Label, TextAlignment.MiddleLeft, wrap: false);

        var count = Ui.Panel(canvas, "Bottle Count Panel", Place.Top(330, 110, 0, 24), BottlePalette.HudShade, 55);
        count.RaycastTarget = false;
        // The HUD gets the panel's whole object, so switching that off takes the icon and the
        // number with it.
        hud.countPanel = count.Owner;
        Ui.Icon(count, "Bottle Icon", Icons.Bullseye, Place.Left(64, 64, 30), BottlePalette.Glass[0]);
        // The left inset of 100 clears the icon, which spans 30 to 94.
        manager.BottleCountText = Ui.Text(count, "Bottle Count", "", Place.Fill(100, 0, 20, 0), 60, BottlePalette.Hud, TextAlignment.MiddleLeft, bold: true, wrap: false);

        // Each bar reaches 24 in from the edge of the 80 square, ending 16 from the centre; the
        // dot's half width is 4, which leaves a gap of 12 around the aiming point.
        var crosshair = Ui.Rect(canvas, "Crosshair", Place.Center(80, 80));
        Bar(crosshair, "Top", Place.Top(6, 24));
        Bar(crosshair, "Bottom", Place.Bottom(6, 24));
        Bar(crosshair, "Left", Place.Left(24, 6));
        Bar(crosshair, "Right", Place.Right(24, 6));
        Bar(crosshair, "Dot", Place.Center(8, 8), 4f);
        var marker = Ui.Icon(canvas, "Hit Marker", Icons.Close, Place.Center(72, 72), BottlePalette.HitMarker);
        // The component sits on the canvas object, so hiding the icon does not switch off the code
        // that drives it.
        gun.hitMarker = canvasObject.AddComponent<HitMarker>(h => h.marker = marker);

        // The gun is passed as an argument and the lambda is static, so the handler captures
        // nothing. A corner radius of half the width makes the button round.
        var fire = Ui.IconButton(canvas, FireButtonName, Icons.Bullseye, Place.BottomRight(230, 230, -50, -50), gun, static g => g.Fire(),
            color: BottlePalette.FireButton, cornerRadius: 115);
        // The positive offset drops the label below the button: its 40 high box starts 4 under the
        // button's edge and ends 6 above the bottom of the canvas (50 - 44).
        Ui.Text(fire, "Key Hint", "Space", Place.Bottom(200, 40, 0, 44), 30, BottlePalette.Label, wrap: false);
        var reload = Ui.IconButton(canvas, ReloadButtonName, Icons.Refresh, Place.BottomRight(150, 150, -310, -60), gun, static g => g.FillMagzine(),
            color: BottlePalette.ReloadButton, cornerRadius: 75);
        Ui.Text(reload, "Key Hint", "R", Place.Bottom(150, 40, 0, 44), 30, BottlePalette.Label, wrap: false);
        gun.FireBtn = fire;
        gun.ReloadBtn = reload;
        canvasObject.AddComponent<GunInput>(i => { i.FireBtn = fire; i.ReloadBtn = reload; i.gun = gun; });

        // Continues the row leftwards: fire ends 280 from the right edge, reload covers 310 to
        // 460, and this starts at 500. Widening one means shifting those to its left.
        var ammo = Ui.Panel(canvas, "Ammo Panel", Place.BottomRight(290, 120, -500, -80), BottlePalette.HudShade, 40);
        ammo.RaycastTarget = false;
        // Right-aligned here and left-aligned for the total, so both numbers stay close to the
        // slash however many digits they have.
        gun.InMagBullettext = Ui.Text(ammo, "In Magazine", "0", Place.Left(110, 110, 22), 76, BottlePalette.Hud, TextAlignment.MiddleRight, bold: true, wrap: false);
        Ui.Text(ammo, "Slash", "/", Place.Left(40, 110, 134), 54, BottlePalette.Label, wrap: false);
        gun.totalBullettext = Ui.Text(ammo, "Total", "0", Place.Left(100, 110, 176), 54, BottlePalette.Label, TextAlignment.MiddleLeft, wrap: false);

        var hintPanel = Ui.Panel(canvas, "Hint", Place.Bottom(1180, 72, -120, -250), BottlePalette.HudShade, 36);
        hintPanel.RaycastTarget = false;
        hud.txtHint = Ui.Text(hintPanel, "Hint Text", BottleHud.Hint, Place.Fill(), 38, BottlePalette.Hud, wrap: false);
        hud.hintPanel = hintPanel.Owner;
        hud.txtBanner = Ui.Text(canvas, "Banner", "", Place.Center(1200, 120, 0, -220), 84, BottlePalette.Hud, bold: true, wrap: false);
        // Centred 90 below the middle and 70 high, the prompt starts at 55, clear of the
        // crosshair's lower end at 40.
        hud.txtReload = Ui.Text(canvas, "Reload Prompt", BottleHud.ReloadText, Place.Center(500, 70, 0, 90), 48, BottlePalette.Flash, bold: true, wrap: false);
        return hud;
    }

    /// <summary>
    /// Bars are purely visual, so they are kept from taking pointer hits in the middle of the view.
    /// The dot passes a corner of 4, half its size, to become a circle.
    /// </summary>
    static void Bar(RectTransform parent, string name, Place place, float corner = 3f)
    {
        var bar = Ui.Image(parent, name, place, BottlePalette.Hud, corner);
        bar.RaycastTarget = false;
    }
}
