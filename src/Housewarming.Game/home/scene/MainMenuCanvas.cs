/*
 * Builds the menu canvas in drawing order and wires it to one MainGameMenu component, which
 * supplies the click handlers and receives the objects it must later show, hide or relabel. Build
 * creates that component first, because the card, settings and exit builders read its methods and
 * fill its fields. Panels, dim background, link note and cover all start inactive, so only the
 * card and exit button show at first, plus a warning when saving is off. MainMenuSceneBuilder
 * calls Build after the lawn and sound are set up.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The main menu's canvas: the title card with play and the four small buttons, the exit button, and
/// the settings and exit panels over a dimming background, each grown by <see cref="MainGameMenu"/>.
/// </summary>
public static class MainMenuCanvas
{
    public static MainGameMenu Build(World world)
    {
        var canvas = Ui.Canvas(world, "Menu Canvas");
        // Needed before any builder runs: they bind buttons to its methods, and BuildSettings
        // reads its LowSprite while laying out the quality icon.
        var menu = canvas.Owner.AddComponent<MainGameMenu>();

        BuildCard(canvas, menu);
        Ui.IconButton(canvas, "Exit Button", Icons.PowerOff, Place.TopRight(110, 110, -40, 40), menu.ExitPanel, MenuPalette.Coral);

        // Created after the card and exit button but before the two panels, so it covers the
        // former and stays behind the latter. Moving this call would change what is dimmed.
        var dim = Ui.Blocker(canvas, "Dialogue Bg", MenuPalette.Dim);
        dim.Owner.SetActive(false);
        menu.DialogueBg = dim.Owner;
        BuildSettings(canvas, menu);
        BuildExit(canvas, menu);

        if (world.Prefs.SavingOff) BuildNotSavedNote(canvas);
        // Last of the canvas children, so the cover lies over the card, the panels and the
        // not-saved note.
        BuildLoadingCover(canvas);
        return menu;
    }

    /// <summary>A run whose progress cannot be kept (its data folder cannot be written) says so where the player starts.</summary>
    static void BuildNotSavedNote(Canvas canvas)
    {
        var note = Ui.Panel(canvas, "Not Saved Note", Place.TopLeft(700, 70, 70, 40), MenuPalette.Ink.WithAlpha(0.85f), 35);
        Ui.Text(note, "Line", "Progress won't be saved this time", Place.Fill(24, 0, 24, 0), 32, Color.White, wrap: false);
        // Lets clicks pass through the note, which is only there to be read.
        note.RaycastTarget = false;
    }

    /// <summary>
    /// Fills the left-hand card, then adds the link note to the canvas rather than to the card, so
    /// the note can sit at the bottom of the screen. The menu gets both the note's object and its
    /// text line, since it needs one to show it and the other to word it.
    /// </summary>
    static void BuildCard(Canvas canvas, MainGameMenu menu)
    {
        var card = Ui.Panel(canvas, "Title Card", Place.Left(700, 840, 70, 40), MenuPalette.Card, 48);
        Ui.Icon(card, "Title House", Icons.Home, Place.Top(120, 120, 0, 50), MenuPalette.Coral);
        Ui.Text(card, "Title", "Housewarming", Place.Top(660, 120, 0, 170), 100, MenuPalette.Ink, bold: true, wrap: false);
        Ui.Text(card, "Tagline", "Furnish your new home, one prop at a time", Place.Top(600, 60, 0, 290), 34, MenuPalette.Ink, wrap: false);

        Ui.Button(card, "Play Button", "Play", Place.Top(480, 150, 0, 400), menu.Play, MenuPalette.Orange, labelSize: 76, cornerRadius: 75);

        (string Name, string Label, int Icon, Color Color, Action Click)[] buttons =
        [
            ("Settings Button", "Settings", Icons.Cog, MenuPalette.Teal, menu.Settings),
            ("Rate Us Button", "Rate us", Icons.ThumbsUp, MenuPalette.Pink, menu.RateUs),
            ("More Fun Button", "More games", Icons.Gift, MenuPalette.Violet, menu.MoreFun),
            ("Privacy Button", "Privacy", Icons.Lock, MenuPalette.Mint, menu.PNPrivacyPolicy),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, icon, color, click) = buttons[i];
            // Four centres 150 apart and balanced about the card's middle: -225, -75, 75, 225.
            // Buttons 120 wide leave gaps of 30, and the 150-wide labels just meet. A fifth entry
            // would need a new starting x, or the row goes off centre.
            float x = -225f + i * 150f;
            Ui.IconButton(card, name, icon, Place.Top(120, 120, x, 620), click, color, cornerRadius: 60);
            Ui.Text(card, name + " Label", label, Place.Top(150, 44, x, 750), 30, MenuPalette.Ink, wrap: false);
        }

        var note = Ui.Panel(canvas, "Link Note", Place.Bottom(1100, 100, 0, -40), MenuPalette.Ink.WithAlpha(0.92f), 50);
        menu.LinkNoteText = Ui.Text(note, "Line", "", Place.Fill(30, 0, 30, 0), 38, Color.White, wrap: false);
        note.RaycastTarget = false;
        note.Owner.SetActive(false);
        menu.LinkNote = note.Owner;
    }

    /// <summary>
    /// Builds the settings panel with a sound switch made of two overlapping buttons and a quality
    /// button whose text and icon the menu can change. The close button uses menu.Settings, the
    /// same handler that the card's Settings button calls.
    /// </summary>
    static void BuildSettings(Canvas canvas, MainGameMenu menu)
    {
        var panel = Ui.Panel(canvas, "Settings Panel", Place.Center(860, 580), MenuPalette.Cream, 44);
        Ui.Text(panel, "Heading", "Settings", Place.Top(600, 100, 0, 40), 72, MenuPalette.Ink, bold: true);
        Ui.IconButton(panel, "Settings Close Button", Icons.Close, Place.TopRight(100, 100, -30, 30), menu.Settings, CloseButton.Color, cornerRadius: 50);

        Ui.Text(panel, "Sound Label", "Sound", Place.TopLeft(400, 140, 90, 190), 54, MenuPalette.Ink, TextAlignment.MiddleLeft, bold: true);
        var on = Ui.IconButton(panel, "Sound On Button", Icons.VolumeOn, Place.TopRight(200, 140, -90, 190), color: MenuPalette.Teal, cornerRadius: 40);
        // Shares the exact spot and size of the On button, so only one of the two may be active at
        // a time; otherwise one would cover the other.
        var off = Ui.IconButton(panel, "Sound Off Button", Icons.VolumeOff, Place.TopRight(200, 140, -90, 190), color: MenuPalette.Grey, cornerRadius: 40);
        // Each face switches the sound, then hands over to the other face.
        on.OnClick.AddListener(menu.Sound);
        on.OnClick.AddListener(() => { on.Owner.SetActive(false); off.Owner.SetActive(true); });
        off.OnClick.AddListener(menu.Sound);
        off.OnClick.AddListener(() => { off.Owner.SetActive(false); on.Owner.SetActive(true); });
        // Starts the pair with the On face showing. The menu receives both owners below, so it can
        // reach the faces too.
        off.Owner.SetActive(false);
        menu.SoundOnBtn = on.Owner;
        menu.SoundOffBtn = off.Owner;

        menu.QualityLabel = Ui.Text(panel, "Quality Label", "Quality: low", Place.TopLeft(440, 140, 90, 370), 54, MenuPalette.Ink, TextAlignment.MiddleLeft, bold: true);
        // Has no text of its own; the icon added next is its face, kept in QualityImg so it can be
        // swapped. It begins with LowSprite to agree with the "Quality: low" label.
        var quality = Ui.Button(panel, "Quality Button", null, Place.TopRight(200, 140, -90, 370), menu.Quality, MenuPalette.Orange, cornerRadius: 40);
        menu.QualityImg = Ui.Icon(quality, "Icon", menu.LowSprite, Place.Center(84, 84), Color.White);

        // Zero scale is the starting size for the growth when the panel opens; being inactive as
        // well keeps it out of the scene until then.
        panel.Owner.Transform.LocalScale = Vector3.Zero;
        panel.Owner.SetActive(false);
        menu.SettingsPanel = panel.Owner;
    }

    /// <summary>
    /// Builds the leave-the-game question. Stay calls menu.ExitPanel, as does the corner exit
    /// button, while Quit calls menu.Exit. The two 300-wide buttons are centred at -170 and 170,
    /// which leaves 40 between them.
    /// </summary>
    static void BuildExit(Canvas canvas, MainGameMenu menu)
    {
        var panel = Ui.Panel(canvas, "Exit Panel", Place.Center(820, 480), MenuPalette.Cream, 44);
        Ui.Icon(panel, "Exit Icon", Icons.Home, Place.Top(100, 100, 0, 40), MenuPalette.Coral);
        Ui.Text(panel, "Exit Question", "Leaving already?", Place.Top(700, 90, 0, 150), 64, MenuPalette.Ink, bold: true);
        Ui.Text(panel, "Exit Note", "Your house will wait for you.", Place.Top(700, 60, 0, 240), 38, MenuPalette.Ink);
        Ui.Button(panel, "Stay Button", "Stay", Place.Bottom(300, 110, -170, -40), menu.ExitPanel, MenuPalette.Teal, cornerRadius: 55);
        Ui.Button(panel, "Quit Button", "Quit", Place.Bottom(300, 110, 170, -40), menu.Exit, MenuPalette.Coral, cornerRadius: 55);

        panel.Owner.Transform.LocalScale = Vector3.Zero;
        panel.Owner.SetActive(false);
        menu.PnExit = panel.Owner;
    }

    /// <summary>The generic menu's cover, shown while a scene it was asked for loads.</summary>
    static void BuildLoadingCover(Canvas canvas)
    {
        var cover = Ui.Blocker(canvas, "Loading Cover", MenuPalette.Apricot);
        Ui.Text(cover, "Loading Label", "Loading…", Place.Center(800, 120), 72, Color.White, bold: true);
        cover.Owner.SetActive(false);
        // A second component, separate from MainGameMenu, on the same canvas owner; it gets the
        // inactive cover through its Loading field.
        canvas.Owner.AddComponent<MainMenu>(m => m.Loading = cover.Owner);
    }
}
