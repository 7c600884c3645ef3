/*
 * Lays out the parking game's on-screen controls and readouts once, and hands back the pieces that
 * the levels share. Build puts the canvas under the root and adds the HUD, menu, car input and
 * keyboard components to it first, because the buttons made afterwards call straight into them.
 * Controls then makes the steering, pedals, gear and camera buttons and fills in the fields of
 * CarInput and PauseMen, while Hold makes the buttons that act on both press and release. The help
 * dialogue is built last so that it lies over the rest. The returned record is what the level
 * builder copies into every level's manager and triggers, so a change to one piece reaches all
 * levels.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Platform.Vehicles;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>The HUD pieces each level's controller is wired to.</summary>
public sealed record ParkingHudParts(
    Canvas Canvas,
    SceneObject Controls,
    SceneObject CountdownPanel,
    Text CountdownText,
    SceneObject ResultPanel,
    SceneObject TimePanel,
    Text TimeText,
    Text HitsText,
    Text FinishScoreText,
    Text BestTimeText,
    Text CurrentTimeText,
    SceneObject[] Stars,
    SceneObject InformationDialogue,
    SceneObject TurnAround,
    CarInput CarInput,
    PauseMen Menu,
    ParkingHud Hud);

/// <summary>
/// The parking HUD at 1920 × 1080: pause, help and level at the top left; the clock and the hits at the top;
/// the 3-2-1 while parked in the middle; the steering (arrows, wheel or tilt) at the bottom left and the pedals,
/// gear, camera and guide buttons at the bottom right; the instruction dialogue over it all at the start.
/// </summary>
public static class ParkingHudBuilder
{
    static readonly Color Dark = Color.FromHex("#2B3040").WithAlpha(0.78f);
    static readonly Color Go = Color.FromHex("#3CB371");
    static readonly Color Stop = Color.FromHex("#E4574A");
    /// <summary>
    /// Also a marker: Hold compares its colour with this one to choose dark lettering over white,
    /// so a pale button in any other shade would get white on pale.
    /// </summary>
    static readonly Color Soft = Color.White.WithAlpha(0.9f);
    static readonly Color Ink = Color.FromHex("#2B3040");

    /// <summary>
    /// The root must belong to the world the HUD is built in; the loader goes to the HUD component,
    /// and the cameras to the keyboard and the camera button.
    /// </summary>
    public static ParkingHudParts Build(SceneObject root, LevelLoader loader, CameraManager cameras)
    {
        var world = root.World;
        var canvasObject = new SceneObject(world, "Parking HUD", root);
        canvasObject.AddComponent<RectTransform>().Set(Place.Fill());
        var canvas = canvasObject.AddComponent<Canvas>(c => c.SortOrder = CanvasLayers.MiniGame);
        // Offset for the pieces along the top edge; the cash panel adds 128 to it to clear the 110
        // high buttons by 18.
        float top = CanvasLayers.MiniGameTopInset;

        var hud = canvasObject.AddComponent<ParkingHud>(h => h.loader = loader);
        var menu = canvasObject.AddComponent<PauseMen>();
        var carInput = canvasObject.AddComponent<CarInput>();
        // The keyboard gets the same input, cameras and menu objects as the on-screen buttons, so
        // keys and presses change one shared state.
        canvasObject.AddComponent<ParkingKeyboard>(k => { k.carInput = carInput; k.cameras = cameras; k.menu = menu; });

        Ui.IconButton(canvas, "Pause Button", Icons.Pause, Place.TopLeft(110, 110, 28, top), hud, static h => h.PausePressed(), Soft, Ink, 55);
        // Placed by hand after the pause button: 28 + 110 wide + 18 gap = 156, and the level label
        // follows at 156 + 110 + 24 = 290. Resizing one means moving the next.
        var info = Ui.IconButton(canvas, "Info Button", Icons.Info, Place.TopLeft(110, 110, 156, top), menu, static m => m.OpenInfoDialgue(), Soft, Ink, 55);
        hud.levelLabel = Ui.Text(canvas, "Level", "", Place.TopLeft(300, 110, 290, top), 54, Color.White, TextAlignment.MiddleLeft, bold: true, wrap: false);
        // On a dark pill like the hits, so it reads over the bright car park at 1280 × 720.
        var cashPanel = Ui.Panel(canvas, "Cash Panel", Place.TopLeft(460, 72, 28, top + 128), Dark, 36);
        var cash = Ui.Text(cashPanel, "Cash", "", Place.Fill(24, 0, 16, 0), 38, Color.White, TextAlignment.MiddleLeft, bold: true, wrap: false);
        // The reader component sits on the text's own object and is given that text to write to;
        // the label stays empty until then.
        cash.Owner.AddComponent<ReadTotalCoins>(r => r.CashTXT = cash);

        var timePanel = Ui.Panel(canvas, "Time Limit", Place.Top(300, 104, 0, 24), Dark, 52);
        Ui.Icon(timePanel, "Clock Icon", Icons.Clock, Place.Left(60, 60, 26), Color.White);
        var timeText = Ui.Text(timePanel, "Time", "00:59", Place.Fill(70, 0, 10, 0), 60, Color.White, bold: true, wrap: false);
        // Hidden at first because only levels with a time limit need a clock; the level manager
        // receives this panel along with its timeLimit flag.
        timePanel.Owner.SetActive(false);

        var hits = Ui.Panel(canvas, "Hits", Place.TopRight(230, 100, -28, top), Dark, 50);
        Ui.Text(hits, "Hits Label", "Hits", Place.Left(120, 100, 24), 40, Color.White, TextAlignment.MiddleLeft, wrap: false);
        var hitsText = Ui.Text(hits, "Hits Count", "0", Place.Right(80, 100, -24), 56, Color.White, TextAlignment.MiddleRight, bold: true, wrap: false);
        // The HUD component holds the whole panel, while the levels get only the count text,
        // through the returned record.
        hud.hitsPanel = hits;

        // The level's own finish panel: inside the home game the hub's win dialog reports the result, so it never shows.
        var result = Ui.Rect(canvas, "Result", Place.Top(900, 200, 0, 150));
        result.Owner.SetActive(false);
        var stars = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star is centred and its neighbours lie 100 to either side: i = 0, 1, 2
            // gives −100, 0, 100, leaving 10 between icons 90 wide.
            stars[i] = Ui.Icon(result, $"Star {i + 1}", Icons.Star, Place.Top(90, 90, (i - 1) * 100f, 0), Color.FromHex("#FFD23F")).Owner;
            stars[i].SetActive(false);
        }
        var finishScore = Ui.Text(result, "Awarded Cash", "", Place.Top(900, 50, 0, 96), 36, Color.White, wrap: false);
        // The two times share a row: 440 wide at ∓225 spans −445 to −5 and 5 to 445, which just
        // fits the 900 wide panel.
        var best = Ui.Text(result, "Best Time", "", Place.Top(440, 44, -225, 146), 30, Color.White, wrap: false);
        var current = Ui.Text(result, "Current Time", "", Place.Top(440, 44, 225, 146), 30, Color.White, wrap: false);

        // Above the car, which the chase camera keeps in the middle of the picture.
        var countdown = Ui.Panel(canvas, "Parking Countdown", Place.Top(240, 280, 0, 150), Go.WithAlpha(0.88f), 40);
        var countdownText = Ui.Text(countdown, "Countdown", "3", Place.Top(260, 210, 0, 10), 180, Color.White, bold: true, wrap: false);
        Ui.Text(countdown, "Hold Still", "Hold still", Place.Bottom(260, 70, 0, -16), 38, Color.White, wrap: false);
        // Starts hidden; the level manager gets both the panel and its number text, so the "3"
        // above is only a starting value.
        countdown.Owner.SetActive(false);

        // This outer rectangle is the piece handed to the front and back triggers, and it stays
        // active; only the hint inside it starts hidden. Code that shows the warning has to reach
        // the child.
        var turn = Ui.Rect(canvas, ParkingTags.TurnAroundObject, Place.Fill());
        var turnHint = Ui.Panel(turn, "Turn Around Hint", Place.Center(980, 110, 0, 150), Color.FromHex("#F2994A"), 55);
        Ui.Text(turnHint, "Text", "Wrong way round! Drive out and park the other way.", Place.Fill(20), 40, Color.White, bold: true, wrap: false);
        turnHint.Owner.SetActive(false);

        // Between the steering and the gear at the bottom, over the road behind the car: the top of the picture is
        // where the bay comes into view.
        var hint = Ui.Panel(canvas, "First Level Hint", Place.Bottom(740, 112, -80, -44), Dark, 30);
        Ui.Text(hint, "Text", "Arrow keys or WASD drive · Space brakes\nR reverse · C camera · I help", Place.Fill(16, 4, 16, 4), 32, Color.White);
        hint.Owner.SetActive(false);
        hud.firstLevelHint = hint.Owner;

        // Needs the PauseMen already on the canvas, since Controls looks it up there to store the
        // steer and gear buttons.
        var controls = Controls(canvas, carInput, cameras);
        // Over the brake, beside the pedal it names, clear of the camera and guide buttons above the pedal.
        var throttleHint = Ui.Panel(canvas, "Throttle Hint", Place.BottomRight(330, 90, -290, -268), Color.FromHex("#FFD23F"), 45);
        Ui.Text(throttleHint, "Text", "Hold GO to drive", Place.Fill(10), 36, Ink, bold: true, wrap: false);
        throttleHint.Owner.SetActive(false);
        // Belongs to the menu rather than the HUD component, unlike the first level hint above.
        menu.ThrottleInstImg = throttleHint.Owner;

        var dialogue = InformationDialogue(canvas, menu);
        // The information button closes the dialogue too, so it sits above it.
        info.Owner.SetAsLastSibling();
        // The arguments go by position and many neighbours share a type, so two swapped texts or
        // objects would still compile and show up only as wrong readouts.
        return new ParkingHudParts(canvas, controls, countdown.Owner, countdownText, result.Owner, timePanel.Owner, timeText, hitsText, finishScore, best, current,
            stars, dialogue, turn.Owner, carInput, menu, hud);
    }

    /// <summary>
    /// Builds all three ways of steering at once, with arrows showing first, and returns their
    /// common parent so a level can switch the whole set with one object.
    /// </summary>
    static SceneObject Controls(Canvas canvas, CarInput input, CameraManager cameras)
    {
        var controls = Ui.Rect(canvas, "Driving Controls", Place.Fill());

        var arrows = Ui.Rect(controls, "Arrow Buttons", Place.Fill());
        // Release sends the arrow's own constant, ReleaseLeft here and ReleaseRight below, so keep
        // each press paired with the release of its side.
        var left = Hold(arrows, "Steer Left", Icons.ChevronLeft, "A", Place.BottomLeft(210, 210, 40, -40), Soft, input, static c => c.SteerBtn(-1f), static c => c.SteerBtn(CarInput.ReleaseLeft));
        var right = Hold(arrows, "Steer Right", Icons.ChevronRight, "D", Place.BottomLeft(210, 210, 280, -40), Soft, input, static c => c.SteerBtn(1f), static c => c.SteerBtn(CarInput.ReleaseRight));

        var wheelPanel = Ui.Rect(controls, "Steering Wheel Panel", Place.Fill());
        // A 360 square with corner radius 180 makes a circle, centred 230 from the left and 220 up
        // from the bottom. The fill is almost clear, so the thick outline reads as the rim.
        var wheel = Ui.Image(wheelPanel, "Steering Wheel", new Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(360f), new Vector2(230f, -220f)), Color.White.WithAlpha(0.01f), 180f);
        wheel.OutlineWidth = 34f;
        wheel.OutlineColor = Soft;
        // The spokes and the mark are children of the wheel, so they turn with it, and they ignore
        // presses so that a drag begun on them still reaches the wheel.
        Ui.Image(wheel, "Spoke", Place.Center(310, 30), Soft, 15f).RaycastTarget = false;
        Ui.Image(wheel, "Spoke Down", Place.Center(30, 160, 0, 75), Soft, 15f).RaycastTarget = false;
        Ui.Image(wheel, "Top Mark", Place.Top(40, 34, 0, 0), Stop, 8f).RaycastTarget = false;
        var steeringWheel = wheel.Owner.AddComponent<SteeringWheel>();
        wheelPanel.Owner.SetActive(false);

        // Sits 420 up, just over the wheel, whose top is at 220 + 180 = 400. The same call opens
        // the bar and closes it.
        var modeButton = Ui.Button(controls, "Steer Mode Button", "Steer", Place.BottomLeft(170, 70, 40, -420), input, static c => c.SteerControlerBtn(), Soft, Ink, 30, 35);
        var bar = Ui.Panel(controls, "Steer Modes", Place.BottomLeft(560, 84, 224, -414), Dark, 42);
        // A choice slides the bar away again.
        Ui.Button(bar, "Arrows Mode", "Arrows", Place.Left(170, 64, 12), input, static c => { c.SetButtonControls(); c.SteerControlerBtn(); }, Soft, Ink, 30, 32);
        Ui.Button(bar, "Wheel Mode", "Wheel", Place.Center(170, 64), input, static c => { c.SetSteerControls(); c.SteerControlerBtn(); }, Soft, Ink, 30, 32);
        Ui.Button(bar, "Tilt Mode", "Tilt", Place.Right(170, 64, -12), input, static c => { c.SetTiltControls(); c.SteerControlerBtn(); }, Soft, Ink, 30, 32);
        bar.Owner.SetActive(false);

        Hold(controls, "Throttle Pedal", Icons.ArrowUp, "GO  W", Place.BottomRight(210, 270, -40, -40), Go, input, static c => c.Throttle(), static c => c.ThrottleRalease());
        var normalBrake = Hold(controls, "Brake Pedal", Icons.Minus, "BRAKE  Space", Place.BottomRight(210, 210, -270, -40), Stop, input, static c => c.Brake(true), static c => c.Brake(false));
        // Takes the same corner as the left arrow, 40 in and 40 up, so it can only be shown while
        // the arrows are hidden. It makes the same brake calls as the normal pedal.
        var tiltBrake = Hold(controls, "Tilt Brake", Icons.Minus, "BRAKE  Space", Place.BottomLeft(260, 210, 40, -40), Stop, input, static c => c.Brake(true), static c => c.Brake(false));
        tiltBrake.SetActive(false);

        var gear = Ui.Button(controls, "Gear Button", null, Place.BottomRight(150, 150, -500, -40), input, static c => c.ToggleReverse(), Soft, Ink, 75);
        var drive = Ui.Text(gear, "D", "D", Place.Fill(), 80, Go, bold: true, wrap: false);
        var reverse = Ui.Text(gear, "R", "R", Place.Fill(), 80, Stop, bold: true, wrap: false);
        // D and R lie on top of each other, so exactly one may be active; D showing matches a car
        // that starts in forward gear.
        reverse.Owner.SetActive(false);
        Ui.Text(gear, "Key Hint", "R", Place.Bottom(150, 40, 0, 40), 26, Color.White, wrap: false);

        // Stands 340 up because the throttle pedal below reaches 40 + 270 = 310.
        Ui.IconButton(controls, "Camera Button", Icons.Camera, Place.BottomRight(110, 110, -40, -340), cameras, static c => c.NextCam(), Soft, Ink, 55);
        Ui.IconButton(controls, "Guide Button", Icons.ArrowUp, Place.BottomRight(110, 110, -170, -340), input, static c => c.ToggleHelper(), Soft, Ink, 55);

        // The input component was added empty in Build, before these objects existed, so its
        // references are filled in here; a new steering piece has to be added to this list as
        // well.
        input.SW = steeringWheel;
        input.arrowControlls = arrows.Owner;
        input.steeringWheelControll = wheelPanel.Owner;
        input.NormalBreak = normalBrake;
        input.TiltBreak = tiltBrake;
        input.SteerControllerBtn = modeButton.Owner;
        input.SteerControllerBar = bar.Owner;
        input.ReverseTarget = gear.Owner;
        input.ReverseSprite_D = drive.Owner;
        input.ReverseSprite_R = reverse.Owner;
        var menu = canvas.Owner.RequireComponent<PauseMen>();
        menu.LeftBtn = left;
        menu.RightBtn = right;
        menu.GearBtn = gear.Owner;
        return controls.Owner;
    }

    /// <summary>A button held down (a pedal or a steer arrow), with its key written under the icon.</summary>
    static SceneObject Hold(UiParent parent, string name, int icon, string label, Place place, Color color, CarInput input,
        Action<CarInput> press, Action<CarInput> release)
    {
        var button = Ui.IconButton(parent, name, icon, place, color: color, iconColor: color == Soft ? Ink : Color.White, cornerRadius: 36f);
        // Relies on IconButton naming its icon child "Icon"; the null-forgiving mark only quiets
        // the compiler, so a renamed child would fail here.
        var iconRect = button.Owner.Find("Icon")!.RequireComponent<RectTransform>();
        // The shorter side sets the icon's size, so it stays square on an oblong pedal: the 210 ×
        // 270 throttle gives 210 × 0.45 = 94.5. It is then lifted 18 to leave room for the key
        // label.
        float side = MathF.Min(place.SizeDelta.X, place.SizeDelta.Y) * 0.45f;
        iconRect.Set(Place.Center(side, side, 0f, -18f));
        Ui.Text(button, "Key Hint", label, Place.Bottom(place.SizeDelta.X, 50, 0, -10), 28, color == Soft ? Ink : Color.White, bold: true, wrap: false);
        var hold = button.Owner.AddComponent<PressHold>();
        // Both listeners are bound to the same input, so what a press starts, the release can end.
        hold.Pressed.AddListener(input, press);
        hold.Released.AddListener(input, release);
        return button.Owner;
    }

    static SceneObject InformationDialogue(Canvas canvas, PauseMen menu)
    {
        var dialogue = Ui.Image(canvas, "Information Dialogue", Place.Fill(), Color.Black.WithAlpha(0.45f));
        var page = Ui.Panel(dialogue, "Page", Place.Center(1180, 720), Color.White, 40);
        Ui.Icon(page, "Car Icon", Icons.Car, Place.Top(110, 110, 0, 36), Color.FromHex("#2F80ED"));
        Ui.Text(page, "Title", "Park the car", Place.Top(1000, 80, 0, 150), 60, Ink, bold: true);
        Ui.Text(page, ParkingTags.ParkingForwardChild, "Drive forwards into the bright bay, nose to the yellow bar.",
            Place.Top(1060, 80, 0, 240), 40, Ink);
        // Shares its place with the forward text above, so only one of the two may be active. Both
        // are named from ParkingTags, and renaming them here alone would break a lookup by those
        // names.
        Ui.Text(page, ParkingTags.ParkingReverseChild, "Drive past the bright bay, then back into it: the car ends facing out.",
            Place.Top(1060, 80, 0, 240), 40, Ink).Owner.SetActive(false);
        // The seconds and bumps are only words here; nothing in this builder enforces them, so
        // they must be kept in step with the level rules.
        Ui.Text(page, "Rules", "Hold still inside the lines for 4 seconds. Every bump counts; four and you try again.",
            Place.Top(1060, 80, 0, 320), 34, Color.FromHex("#5A6072"));
        Ui.Text(page, "Keys", "Arrow keys / WASD: steer, Up forwards, Down backwards    Space: brake\nR: reverse gear    C: camera    H: guide arrow    I: this help",
            Place.Top(1060, 110, 0, 410), 32, Color.FromHex("#5A6072"));
        // Calls the same method as the information button, which closes the dialogue when it is
        // open.
        Ui.Button(page, "Drive Button", "Let's drive!", Place.Bottom(420, 110, 0, -40), menu, static m => m.OpenInfoDialgue(), Go, Color.White, 48, 55);
        dialogue.Owner.SetActive(false);
        return dialogue.Owner;
    }
}
