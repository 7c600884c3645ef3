/*
 * Builds the gallery's whole user interface in one pass and wires it to the components that run
 * it. Build makes the canvas, a GalleryPanel and its two audio sources, then calls one builder per
 * block. Buttons and the toggle call back into GalleryPanel or GalleryViews, while the caption,
 * easing lanes and fills are driven by components added here. The stage must already be built,
 * because its views and figure are read while the widgets are made.
 */
using System.Numerics;
using Housewarming.Game.Story;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Tweens;
using Housewarming.Engine.UI;

namespace Housewarming.Game.Scenes.Gallery;

/// <summary>The gallery's canvas: the view buttons, a column of widgets, the easing lanes, fills, the figure's caption and the pop-up panel.</summary>
public static class GalleryCanvas
{
    static readonly Color Ink = Color.FromHex("#3A3A4A");
    static readonly Color Card = Color.FromHex("#FFFFFFE6");
    static readonly Color Orange = Color.FromHex("#FFB43C");
    static readonly Color Teal = Color.FromHex("#5EC8E5");
    static readonly Color Pink = Color.FromHex("#F57EB6");

    /// <summary>
    /// The lanes and EasingShowcase share this array, so a dot and its curve match by index. Five
    /// lanes fill the card: the last starts at y 90 + 4 × 60 = 330 and its label ends at 380 of
    /// 400, so a sixth needs a taller card.
    /// </summary>
    static readonly Ease[] Eases = [Ease.Default, Ease.Linear, Ease.OutBounce, Ease.OutElastic, Ease.OutFlash];

    public static void Build(World world, GalleryStage stage)
    {
        var canvas = Ui.Canvas(world, "Canvas");
        // The panel comes before the builders because they pass its methods as callbacks. Its
        // pop-up fields stay null until BuildPopup fills them.
        var panel = canvas.Owner.AddComponent<GalleryPanel>();

        var sound = world.Create("Sound");
        panel.Sounds = sound.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        panel.Music = world.Create("Music").AddComponent<AudioSource>(a =>
        {
            a.Clip = GameSounds.Music;
            a.Loop = true;
            a.Volume = 0.35f;
        });

        Ui.Text(canvas, "Title", "Housewarming · engine gallery", Place.TopLeft(1100, 90, 40, 24), 60, Ink, TextAlignment.MiddleLeft, bold: true);

        BuildViewButtons(canvas, stage.Views);
        BuildStateCaption(canvas, stage);
        BuildWidgetColumn(canvas, panel);
        BuildEasingLanes(canvas);
        BuildFills(canvas);
        BuildPopup(canvas, panel);
    }

    /// <summary>One button per camera view ("View Physics" and so on), in a row beside the title.</summary>
    static void BuildViewButtons(Canvas canvas, GalleryViews views)
    {
        var buttons = new Image[views.Presets.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The click handler needs its own copy of the index. A captured loop variable is
            // shared, so after the loop the buttons would all ask for view 4, which Show ignores
            // as out of range.
            int view = i;
            var name = views.Presets[i].Name;
            // Buttons are 150 wide and start 165 apart, at x 790, 955, 1120 and 1285, which leaves
            // gaps of 15.
            var button = Ui.Button(canvas, $"View {name}", name, Place.TopLeft(150, 72, 790 + i * 165, 33), () => views.Show(view), color: Teal, labelSize: 32);
            buttons[i] = button.Owner.RequireComponent<Image>();
        }
        // GalleryViews colours the button whose index equals Current, so this array must keep the
        // order of Presets.
        views.Buttons = buttons;
    }

    /// <summary>The figure's state, in a card beside the figure while its view is on.</summary>
    static void BuildStateCaption(Canvas canvas, GalleryStage stage)
    {
        var caption = Ui.Panel(canvas, "State Caption", Place.TopRight(420, 150, -40, 300), Card, 32);
        Ui.Text(caption, "Heading", "Animator state", Place.TopLeft(380, 50, 24, 12), 36, Ink, TextAlignment.MiddleLeft, bold: true);
        var label = Ui.Text(caption, "State", "", Place.TopLeft(380, 70, 24, 66), 48, Orange, TextAlignment.MiddleLeft, bold: true, wrap: false);
        caption.Owner.SetActive(false);
        // The component sits on the canvas rather than on the card, so hiding the card does not
        // deactivate the object that carries it.
        canvas.Owner.AddComponent<StateCaption>(c =>
        {
            c.Animator = stage.Figure;
            c.Views = stage.Views;
            c.Panel = caption.Owner;
            c.Label = label;
        });
    }

    static void BuildWidgetColumn(Canvas canvas, GalleryPanel panel)
    {
        var column = Ui.Panel(canvas, "Widgets", Place.TopLeft(520, 900, 40, 140), Card, 32);
        Ui.Text(column, "Heading", "Widgets", Place.Top(460, 70, 0, 20), 44, Ink, bold: true);
        Ui.Button(column, "Grow Button", "Grow a panel", Place.Top(440, 100, 0, 100), panel.OpenPopup);
        Ui.Button(column, "Jingle Button", "Play a jingle", Place.Top(440, 100, 0, 215), panel.PlayJingle, color: Teal);
        // This button shows the disabled look, so it gets no click handler.
        var disabled = Ui.Button(column, "Disabled Button", "Not yet", Place.Top(440, 100, 0, 330), color: Pink);
        disabled.Interactable = false;
        Ui.Toggle(column, "Music Toggle", "Music", Place.Top(440, 70, 0, 450), isOn: true, onChanged: panel.SetMusic);

        var icons = new[] { Icons.Star, Icons.Coins, Icons.Home, Icons.Play, Icons.Pause, Icons.List, Icons.Cog, Icons.VolumeOn, Icons.Trophy, Icons.Gift, Icons.Heart, Icons.Clock, Icons.Lock, Icons.ShoppingCart, Icons.Film };
        var scroll = Ui.ScrollView(column, "Icon Scroll", Place.Top(440, 330, 0, 545), background: Color.FromHex("#F3E9DC"), cornerRadius: 20);
        var content = scroll.Content!;
        // Three cells of 120, two gaps of 20 and 20 of padding at both sides add up to 440, the
        // width of the scroll view.
        var grid = Ui.Grid(content, new Vector2(120, 120), new Vector2(20, 20), columns: 3, padding: new UiPadding(20, 20, 20, 20));
        for (int i = 0; i < icons.Length; i++)
        {
            var cell = Ui.Panel(content, $"Cell {i}", Place.TopLeft(120, 120), Color.White, 20);
            // The colour follows i % 3 and the grid has three columns, so a column keeps one
            // colour. Changing the column count breaks that pattern.
            Ui.Icon(cell, "Icon", icons[i], Place.Center(70, 70), i % 3 == 0 ? Orange : i % 3 == 1 ? Teal : Pink);
        }
        // The content's height is read from the grid only after the cells exist. Fifteen icons
        // make five rows: 5 × 120 + 4 × 20 + 2 × 20 = 720, which scrolls inside the 330 high view.
        content.SizeDelta = content.SizeDelta with { Y = grid.PreferredSize.Y };
    }

    static void BuildEasingLanes(Canvas canvas)
    {
        var card = Ui.Panel(canvas, "Easings", Place.BottomLeft(760, 400, 590, -40), Card, 32);
        Ui.Text(card, "Heading", "Easings", Place.TopLeft(300, 60, 30, 16), 40, Ink, TextAlignment.MiddleLeft, bold: true);
        // A rect without size acts as the common origin of lanes and dots, so x 0 is where a lane
        // begins. EasingShowcase overwrites the dots' local X and relies on this.
        var lanes = Ui.Rect(card, "Lanes", Place.TopLeft(0, 0, 230, 0));
        var dots = new SceneObject[Eases.Length];
        for (int i = 0; i < Eases.Length; i++)
        {
            float y = 90 + i * 60;
            Ui.Text(card, $"{Eases[i]} Label", Eases[i].ToString(), Place.TopLeft(200, 50, 30, y), 30, Ink, TextAlignment.MiddleLeft, wrap: false);
            // Label, lane and dot share a middle line at y + 25: the label is 50 high, the lane 8
            // from y + 21, and the dot 36 from y + 7.
            Ui.Image(lanes, $"{Eases[i]} Lane", Place.TopLeft(500, 8, 0, y + 21), Color.FromHex("#E6DCCF"), 4);
            dots[i] = Ui.Image(lanes, $"{Eases[i]} Dot", Place.TopLeft(36, 36, 0, y + 7), i % 2 == 0 ? Orange : Teal, 18).Owner;
        }
        // The travel is the lane's 500 less the dot's 36, so at an eased value of 1 the dot ends
        // flush with the lane.
        card.Owner.AddComponent<EasingShowcase>(e => { e.Dots = dots; e.Eases = Eases; e.LaneLength = 464f; });
    }

    static void BuildFills(Canvas canvas)
    {
        var card = Ui.Panel(canvas, "Fills", Place.TopRight(420, 230, -40, 40), Card, 32);
        Ui.Text(card, "Heading", "Fills", Place.TopLeft(200, 50, 24, 12), 36, Ink, TextAlignment.MiddleLeft, bold: true);
        // A corner radius of half the 140 side turns the image into a disc. The clock icon shares
        // its centre: 30 + 70 = 68 + 32 = 100.
        var dial = Ui.Image(card, "Radial", Place.Left(140, 140, 30, 20), Orange, 70);
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = FillOrigin.Top;
        Ui.Icon(card, "Radial Icon", Icons.Clock, Place.Left(64, 64, 68, 20), Color.White);
        var bar = Ui.Image(card, "Bar", Place.Right(180, 40, -30, 20), Teal, 20);
        bar.FillMethod = FillMethod.Horizontal;
        // Two cyclers on one card keep separate clocks: the dial repeats every 2 + 0.5 seconds,
        // the bar every 3 + 0.5.
        card.Owner.AddComponent<FillCycler>(f => f.Target = dial);
        card.Owner.AddComponent<FillCycler>(f => { f.Target = bar; f.Seconds = 3f; });
    }

    static void BuildPopup(Canvas canvas, GalleryPanel panel)
    {
        var popup = Ui.Blocker(canvas, "Popup", Color.FromHex("#00000066"));
        var window = Ui.Panel(popup, "Window", Place.Center(760, 440), Color.White, 40);
        Ui.Icon(window, "Star", Icons.Star, Place.Top(120, 120, 0, 30), Orange);
        Ui.Text(window, "Message", "Hello! I grew in from nothing in 0.3 seconds.", Place.Center(660, 120, 0, 10), 40, Ink);
        Ui.Button(window, "Close Button", "Close", Place.Bottom(300, 100, 0, -36), panel.ClosePopup, color: CloseButton.Color);
        // The window starts at scale zero under a hidden blocker. OpenPopup activates the blocker
        // and grows the window, and ClosePopup shrinks it before hiding the blocker.
        window.Owner.Transform.LocalScale = Vector3.Zero;
        popup.Owner.SetActive(false);
        panel.Popup = popup.Owner;
        panel.PopupWindow = window.Owner;
    }
}
