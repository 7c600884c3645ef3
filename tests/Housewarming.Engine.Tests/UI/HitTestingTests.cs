/*
 * Checks which widget a pointer press reaches and what follows from it: clicks, hover tints,
 * blocking, canvas order, groups, toggles and drags. Each test has its own UiFixture, which holds
 * the world and canvas and plays the pointer through Down, MoveTo, Up and Tap. Buttons from
 * MakeButton add to the shared clicks field, and tests that must tell two buttons apart keep a
 * second counter. The point (960, 540) used throughout is where centred widgets lie.
 */
using System.Numerics;
using Housewarming.Engine.UI;

namespace Housewarming.Engine.Tests.UI;

public class HitTestingTests
{
    readonly UiFixture ui = new();
    int clicks;

    /// <summary>
    /// Without a place, the button is 300 by 120 in the centre, so two made this way on canvases of
    /// the same size cover each other exactly.
    /// </summary>
    Button MakeButton(UiParent parent, string name = "Play", Place? place = null) =>
        Ui.Button(parent, name, name, place ?? Place.Center(300, 120), () => clicks++);

    [Fact]
    public void AClickIsAPressAndAReleaseOverTheSameButton()
    {
        var play = MakeButton(ui.Canvas);
        MakeButton(ui.Canvas, "Other", Place.TopLeft(200, 100));

        ui.Down(new Vector2(960, 540));
        Assert.Equal(0, clicks);
        Assert.True(play.IsPressed);
        ui.Up();
        Assert.Equal(1, clicks);
        Assert.False(play.IsPressed);

        // Pressed on one button and released over another: neither clicks.
        ui.Down(new Vector2(960, 540));
        // This point lies inside Other, which fills the 200 by 100 units at the top left.
        ui.MoveTo(new Vector2(50, 50));
        ui.Up();
        Assert.Equal(1, clicks);

        // Pressed and released over the same button after wandering off and back: a click.
        ui.Down(new Vector2(960, 540));
        // A drift of 3 units across and 1 down stays well inside the button, and such a small move
        // during a press must not cost the click.
        ui.MoveTo(new Vector2(963, 541));
        ui.Up();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonUnderTheRestingPointerShowsItsHoverTintAndAClickableSpot()
    {
        var play = MakeButton(ui.Canvas);
        ui.MoveTo(new Vector2(50, 50));
        Assert.False(play.IsHovered);
        Assert.False(ui.World.Ui.IsOverClickable);

        ui.MoveTo(new Vector2(960, 540));
        Assert.True(play.IsHovered);
        Assert.True(ui.World.Ui.IsOverClickable);
        Assert.Equal(play.HoverTint, play.CurrentTint);

        // Under a blocker the button is out of reach: no hover, no hand.
        Ui.Blocker(ui.Canvas);
        // The pointer does not move here: a single frame must be enough to drop the hover once
        // something new covers the button.
        ui.Frame();
        Assert.False(play.IsHovered);
        Assert.False(ui.World.Ui.IsOverClickable);
        Assert.Equal(Color.White, play.CurrentTint);
    }

    [Fact]
    public void ABlockerOverAButtonStopsThePressUntilItStopsTakingTouches()
    {
        var play = MakeButton(ui.Canvas);
        var blocker = Ui.Blocker(ui.Canvas);

        ui.Tap(play);
        Assert.Equal(0, clicks);
        // The blocker has no click of its own, yet it still counts as UI under the pointer.
        Assert.True(ui.World.Ui.IsPointerOverUi);

        blocker.RaycastTarget = false;
        ui.Tap(play);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APanelBelowAButtonDoesNotBlockItButAPanelDrawnAboveDoes()
    {
        var under = Ui.Panel(ui.Canvas, "Under", Place.Fill());
        var play = MakeButton(under);
        ui.Tap(play);
        Assert.Equal(1, clicks);

        // A later sibling draws above the button's parent, and so above the button.
        var window = Ui.Panel(ui.Canvas, "Window", Place.Center(600, 400));
        // The text is made to take touches too, so the topmost thing hit is one that does not
        // react to a press.
        Ui.Text(window, "Message", "Wait!", Place.Fill()).RaycastTarget = true;
        ui.Tap(play);
        Assert.Equal(1, clicks);
        // Nothing in the window handles a press, and the search must not fall through to the
        // button beneath, so there is no target at all.
        Assert.Null(ui.World.Ui.PressTargetAt(new Vector2(960, 540)));
    }

    [Fact]
    public void ACanvasWithAHigherSortOrderIsHitFirstWhateverItsAge()
    {
        var top = Ui.Canvas(ui.World, "Popups", sortOrder: 5);
        var covered = MakeButton(ui.Canvas, "Covered");
        ui.Frame();
        MakeButton(top, "OnTop");
        int onTopClicks = 0;
        top.Owner.FindDeep("OnTop")!.GetComponent<Button>()!.OnClick.AddListener(() => onTopClicks++);

        // Aimed at the covered button, whose place OnTop shares on the higher canvas. Had both
        // been clicked, clicks would be 2.
        ui.Tap(covered);
        Assert.Equal(1, onTopClicks);
        Assert.Equal(1, clicks);   // the listener MakeButton added to OnTop
        // The list is ordered from bottom to top, so the canvas with the highest sort order comes
        // last.
        Assert.Same(top, ui.World.Ui.Canvases[^1]);
    }

    [Fact]
    public void ANonInteractableButtonBlocksButDoesNotClickAndDrawsDimmed()
    {
        int belowClicks = 0;
        Ui.Button(ui.Canvas, "Below", "Below", Place.Center(600, 300), () => belowClicks++);
        // Smaller than Below and drawn over its middle, so a press that passed through the locked
        // button would show up in belowClicks.
        var locked = MakeButton(ui.Canvas, "Locked");
        locked.Interactable = false;

        ui.Tap(locked);
        Assert.Equal(0, clicks);
        Assert.Equal(0, belowClicks);
        Assert.False(locked.IsPressed);
        Assert.True(locked.CurrentTint.A < 1f);
    }

    [Fact]
    public void AGroupCanTurnInteractionOffOrLetTouchesThrough()
    {
        int belowClicks = 0;
        Ui.Button(ui.Canvas, "Below", "Below", Place.Center(600, 300), () => belowClicks++);
        var panel = Ui.Rect(ui.Canvas, "Panel", Place.Fill());
        var play = MakeButton(panel);
        var group = Ui.Group(panel);

        group.Interactable = false;
        ui.Tap(play);
        // Turning interaction off does not let touches through: the button ignores the tap and
        // still shields Below.
        Assert.Equal((0, 0), (clicks, belowClicks));

        // With Interactable still off, the tap now passes the whole group and reaches the button
        // underneath.
        group.BlocksRaycasts = false;
        ui.Tap(play);
        Assert.Equal((0, 1), (clicks, belowClicks));
    }

    [Fact]
    public void AHiddenOrDestroyedButtonTakesNoPress()
    {
        var play = MakeButton(ui.Canvas);
        play.Owner.SetActive(false);
        ui.Tap(new Vector2(960, 540));
        Assert.Equal(0, clicks);
        Assert.False(ui.World.Ui.IsPointerOverUi);

        play.Owner.SetActive(true);
        ui.Down(new Vector2(960, 540));
        // Destroyed between press and release. The frame carries out the removal, so the release
        // must cope with a pressed button that is gone.
        ui.World.Destroy(play.Owner);
        ui.Frame();
        ui.Up();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsCheckmarkWhileOn()
    {
        var changes = new List<bool>();
        var toggle = Ui.Toggle(ui.Canvas, "Sound", "Sound", Place.Center(400, 80), isOn: true, onChanged: changes.Add);
        Assert.True(toggle.Checkmark!.Enabled);

        ui.Tap(toggle);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Checkmark.Enabled);
        ui.Tap(toggle);
        // Two entries for two taps: being created with isOn set to true did not raise the
        // callback.
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void CustomWidgetsGetDownDragAndUp()
    {
        var wheel = Ui.Image(ui.Canvas, "Wheel", Place.Center(300, 300), Color.White);
        var probe = wheel.Owner.AddComponent<PointerProbe>();

        ui.Down(new Vector2(960, 540));
        ui.MoveTo(new Vector2(1000, 540));
        ui.MoveTo(new Vector2(1030, 540));
        ui.Up();

        // Each drag carries the move since the last event, 960 to 1000 and then 1000 to 1030, not
        // the distance from the press. The first move raises begin before its own drag. The
        // release is still over the 300 wide wheel, so a click follows even after dragging, and
        // the drag's end comes last.
        Assert.Equal(["down", "begin", "drag 40", "drag 30", "up", "click", "end"], probe.Events);
        Assert.False(ui.World.Ui.IsPressOnUi);
    }

    /// <summary>
    /// Writes every call into one list as text, so a single comparison checks both which handlers
    /// ran and in what order.
    /// </summary>
    sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEvent pointer) => Events.Add("down");
        public void OnPointerUp(PointerEvent pointer) => Events.Add("up");
        public void OnPointerClick(PointerEvent pointer) => Events.Add("click");
        public void OnBeginDrag(PointerEvent pointer) => Events.Add("begin");
        public void OnDrag(PointerEvent pointer) => Events.Add($"drag {pointer.Delta.X}");
        public void OnEndDrag(PointerEvent pointer) => Events.Add("end");
    }
}
