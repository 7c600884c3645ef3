/*
 * Builds Rodi's UI and wires it to the PlayerContoller found on manager.RodiPlayer; without one,
 * nothing is added. The Enter and Exit buttons go on the gameplay panel, while the thought bubble
 * and the dialogue box go straight on the canvas and so do not vanish with that panel. The
 * components added here receive their references at build time, so the character with his door
 * volumes and the gameplay panel must exist first.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Home;
using Housewarming.Game.Story;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// Rodi's side of the home canvas: the Enter and Exit buttons, his thought bubble (kept over his head),
/// and the dialogue box with the two speakers' portraits that the intro story types into.
/// </summary>
public static class HomeCharacterHud
{
    static readonly Color Bubble = Color.FromHex("#FFFFFF");
    static readonly Color DealerSuit = Color.FromHex("#6A5ACD");

    public static void Build(Canvas canvas, MainGameManager manager)
    {
        var rodi = manager.RodiPlayer?.GetComponent<PlayerContoller>();
        if (rodi is null) return;
        EnterExitButtons(canvas, manager, rodi);
        rodi.ThinkerObj = ThoughtBubble(canvas, manager, rodi);
        DialogueBox(canvas);
    }

    /// <summary>Enter while he is outside, Exit while he is in; each press hides its own button until he crosses the door.</summary>
    static void EnterExitButtons(Canvas canvas, MainGameManager manager, PlayerContoller rodi)
    {
        var panel = manager.pnGamePlay;
        if (panel is null) return;
        // Both buttons share this one spot, so only one should show at a time. It starts at 270,
        // which is 30 past the List button (40 + 200).
        var place = Place.BottomLeft(200f, 200f, 270f, -40f);
        // Declared before the buttons are made because each press handler refers to its own
        // button; by the time of a press the variable holds it.
        SceneObject? enter = null, exit = null;
        enter = HomeUi.IconLabelButton(panel, "Enter Button", Icons.Home, "Enter", place, HomePalette.Orange, () =>
        {
            // Hidden before the walk starts, so a second press cannot call EnterHome again while
            // he is on his way.
            enter?.SetActive(false);
            rodi.EnterHome();
        }).Owner;
        exit = HomeUi.IconLabelButton(panel, "Exit Button", Icons.SignOut, "Exit", place, HomePalette.Purple, () =>
        {
            exit?.SetActive(false);
            rodi.ExitHome();
        }).Owner;
        exit.SetActive(false);
        // On the canvas, which stays up while the gameplay panel comes and goes, so the buttons are right when it returns.
        canvas.Owner.AddComponent<DoorButtons>(d =>
        {
            d.EnterButton = enter;
            d.ExitButton = exit;
            d.Rodi = rodi;
            // These vectors hold x and z on the ground, not x and y. The inside area starts at the
            // door wall, so standing in front of it counts as outside.
            d.InsideMin = new Vector2(HomeLayout.HouseLeft, HomeLayout.DoorWallZ);
            d.InsideMax = new Vector2(HomeLayout.HouseRight, HomeLayout.HouseBack);
            d.Door = new Vector2(HomeLayout.DoorX, HomeLayout.DoorWallZ);
        });
        // HomeCharacterBuilder makes the volumes before any button exists, so they get their
        // buttons here. A missing volume, or one without a trigger component, is passed over.
        foreach (var volume in new[] { rodi.EnterTrigger, rodi.ExitTrigger })
            if (volume?.GetComponent<EnterExitTrigger>() is { } trigger)
            {
                trigger.EnterButton = enter;
                trigger.ExitButton = exit;
            }
    }

    static SceneObject ThoughtBubble(Canvas canvas, MainGameManager manager, PlayerContoller rodi)
    {
        var root = Ui.Rect(canvas, "Rodi Thought Bubble", Place.TopLeft(10f, 10f));
        var group = Ui.Group(root);
        group.BlocksRaycasts = false;
        // The three shapes climb up and to the right from the small root, y being positive
        // downwards. Their vertical spans are -19 to 7, -64 to -20 and -215 to -65, so they follow
        // one another without overlapping.
        var cir1 = Ui.Image(root, "Cir1", Place.Center(26f, 26f, 22f, -6f), Bubble, 13f);
        var cir2 = Ui.Image(root, "Cir2", Place.Center(44f, 44f, 56f, -42f), Bubble, 22f);
        var cir3 = Ui.Panel(root, "Cir3", Place.Center(520f, 150f, 250f, -140f), Bubble, 75f);
        cir3.OutlineWidth = 5f;
        cir3.OutlineColor = HomePalette.Blue;
        var text = Ui.Text(cir3, "Thought", "", Place.Fill(36f, 14f, 36f, 14f), 44f, HomePalette.Ink, bold: true);
        foreach (var circle in new Image[] { cir1, cir2, cir3 })
        {
            circle.RaycastTarget = false;
            // Scaled to nothing rather than deactivated: the objects stay active but unseen until
            // they are grown.
            circle.Owner.Transform.LocalScale = Vector3.Zero;
        }
        root.Owner.AddComponent<Thinker>(t =>
        {
            t.Cir1 = cir1.Owner;
            t.Cir2 = cir2.Owner;
            t.Cir3 = cir3.Owner;
            t.messagetext = text;
            t.poptime = 0.15f;
        });
        root.Owner.AddComponent<BubbleAnchor>(a =>
        {
            // This is his root at floor level, as his capsule runs from 0 to 1.8 above it; no lift
            // to head height is applied here.
            a.Head = rodi.Transform;
            a.Cameras = [manager.Cam, manager.PropCam];
            a.Reveals = manager;
            a.Group = group;
            a.Bubble = cir3.Owner.RequireComponent<RectTransform>();
        });
        return root.Owner;
    }

    /// <summary>A box across the bottom of the screen, Rodi's portrait on its left and Mr.Devo's on its right; hidden until a line is typed.</summary>
    static void DialogueBox(Canvas canvas)
    {
        var root = Ui.Rect(canvas, "Dialogue Box", Place.Fill());
        var bg = Ui.Panel(root, "Instruction Bg", Place.Bottom(1240f, 230f, 0f, -50f), HomePalette.Card, 60f);
        bg.OutlineWidth = 6f;
        bg.OutlineColor = HomePalette.Orange;
        bg.RaycastTarget = false;
        var text = Ui.Text(bg, "Line", "", Place.Fill(70f, 24f, 70f, 24f), 50f, HomePalette.Ink, bold: true);
        var player = Portrait(root, "Player Avatar", "Rodi", Place.BottomLeft(250f, 300f, 60f, -30f), Color.FromHex("#2FB5A8"), Color.FromHex("#4A2E1C"));
        var dealer = Portrait(root, "Dealer Avatar", "Mr.Devo", Place.BottomRight(250f, 300f, -60f, -30f), DealerSuit, Color.FromHex("#B8B4C6"));
        // Only the drawing is switched off, so the root and its RuntimeInstruction stay active.
        // The text is a child with its own switch, so both need turning off.
        bg.Enabled = false;
        text.Enabled = false;
        root.Owner.AddComponent<RuntimeInstruction>(r =>
        {
            r.messagetext = text;
            r.InstructionBg = bg;
            r.PlayerAvatar = player;
            r.DealerAvatar = dealer;
        });
    }

    /// <summary>A round face over the speaker's shirt, with a name tag.</summary>
    static SceneObject Portrait(RectTransform parent, string name, string label, Place place, Color shirt, Color hair)
    {
        var frame = Ui.Panel(parent, name, place, HomePalette.CardSoft, 50f);
        frame.OutlineWidth = 6f;
        frame.OutlineColor = shirt;
        frame.RaycastTarget = false;
        // Parts overlap in creation order, later ones in front. In the 300 high frame the shirt
        // starts 154 from the top and the face ends at 170, so the chin covers the collar by 16;
        // the hair then covers the top 34 of the face.
        Ui.Image(frame, "Shirt", Place.Bottom(190f, 90f, 0f, -56f), shirt, 45f).RaycastTarget = false;
        Ui.Image(frame, "Face", Place.Top(130f, 130f, 0f, 40f), Color.FromHex("#F2C9A0"), 65f).RaycastTarget = false;
        Ui.Image(frame, "Hair", Place.Top(136f, 44f, 0f, 30f), hair, 22f).RaycastTarget = false;
        Ui.Image(frame, "Eye Left", Place.Top(14f, 18f, -24f, 100f), HomePalette.Ink, 7f).RaycastTarget = false;
        Ui.Image(frame, "Eye Right", Place.Top(14f, 18f, 24f, 100f), HomePalette.Ink, 7f).RaycastTarget = false;
        Ui.Image(frame, "Smile", Place.Top(40f, 8f, 0f, 140f), Color.FromHex("#D0706A"), 4f).RaycastTarget = false;
        var tag = Ui.Panel(frame, "Name Tag", Place.Bottom(200f, 56f, 0f, -6f), shirt, 28f);
        tag.RaycastTarget = false;
        Ui.Text(tag, "Name", label, Place.Fill(6f), 36f, Color.White, bold: true, wrap: false);
        frame.Owner.SetActive(false);
        return frame.Owner;
    }
}
