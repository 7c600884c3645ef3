/*
 * Plays the purchase of furniture in the home scene through its buttons: the to-do list, the
 * payment in stars, the covered cut to a close-up, the choice of a look, the reveal and the way
 * home. The longest test is a timeline measured from the buy press, the select press and the end
 * of the watching time, with checks just before and just after the moments that matter. Its steps
 * depend on the clock, so an extra run or click between them shifts what the later checks see. The
 * other tests cover the roof toggle, list scrolling and a repeated buy press.
 */
using Housewarming.Game.Home;
using Housewarming.Game.Home.Scene;
using Housewarming.Game.Story;

namespace Housewarming.Game.Tests.Home;

public class FurnishingTests
{
    /// <summary>
    /// Slack in seconds on either side of a timed moment: a change due at 0.5 s is checked at 0.45
    /// s and again at 0.55 s.
    /// </summary>
    const float Margin = 0.05f;

    /// <summary>
    /// Runs to a moment counted from start, not for a length of time. After a stop at 0.45 s,
    /// asking for 0.55 s runs only the remaining 0.1 s, so frame rounding does not pile up over a
    /// long timeline. The moment asked for must still lie ahead.
    /// </summary>
    static void RunTo(HomeScene home, double start, float seconds) =>
        home.World.RunFor((float)(start + seconds - home.World.Clock.Now), HomeScene.Frame);

    /// <summary>
    /// Together with Uncovered this leaves a gap: while the cover is sweeping, with a fill of 0.5
    /// for instance, both are false.
    /// </summary>
    static bool Covered(Fader fader) => fader.RadialImg!.Owner.ActiveSelf && fader.RadialImg.FillAmount > 0.99f;

    /// <summary>
    /// Either an inactive cover or an almost empty one counts, since the object may be switched off
    /// whatever its last fill was.
    /// </summary>
    static bool Uncovered(Fader fader) => !fader.RadialImg!.Owner.ActiveSelf || fader.RadialImg.FillAmount < 0.01f;

    [Fact]
    public void BuyingTheFirstTaskCoversTheScreenShowsTheCloseUpRevealsThePickedLookAndComesHome()
    {
        var home = new HomeScene(stars: 5);
        var manager = home.Manager;
        var fader = Fader.Instance!;
        home.Click("List Button");
        home.Run(0.4f);

        home.Click("Buy Button");
        double bought = home.World.Clock.Now;
        Assert.Equal(4, home.Progress.Stars);
        // At 0.45 s the HUD is already gone but the home camera still draws; the cameras may swap
        // only once the cover is full, or the player would see the cut.
        RunTo(home, bought, 0.5f - Margin);
        Assert.True(HomeScene.Shown(manager.Cam));
        Assert.False(HomeScene.Shown(manager.pnGamePlay));
        RunTo(home, bought, 0.5f + Margin);
        Assert.True(Covered(fader));
        Assert.False(HomeScene.Shown(manager.Cam));
        Assert.True(HomeScene.Shown(manager.PropCam));
        Assert.Equal(Prop(home).CameraPos!.Transform.Position, manager.PropCam!.Transform.Position);
        Assert.False(Drawn(home.World.Find("House")!.Find("Roof")!), "the close-up sees into the rooms");
        RunTo(home, bought, 3.5f - Margin);
        Assert.True(Covered(fader));
        // The cover lifts between 3.45 s and 4.55 s, and the look buttons must be up by then with
        // the list put away.
        RunTo(home, bought, 4.5f + Margin);
        Assert.True(Uncovered(fader));
        Assert.True(HomeScene.Shown(manager.PropButtonParent));
        Assert.False(HomeScene.Shown(manager.ListParent));

        home.Click("Variant Button 2");
        home.Click("Select Button");
        double selected = home.World.Clock.Now;
        Assert.False(HomeScene.Shown(manager.PropButtonParent));
        // Seconds from the select press until the prop counts as done; the done list is still
        // empty at 0.75 s and has its row at 0.85 s.
        float reveal = 0.8f;
        RunTo(home, selected, reveal - Margin);
        Assert.Empty(Done(home).gridLayout!.Owner.Children);
        RunTo(home, selected, reveal + Margin);
        Assert.Equal("1", Assert.Single(Done(home).gridLayout!.Owner.Children).Name);
        // Row 1 moves from the to-do list to the done list, and row 7 comes in to take the free
        // place.
        Assert.Null(Todo(home).RowOf(1));
        Assert.NotNull(Todo(home).RowOf(7));
        // Obj1 marks the prop as bought and Obj1ch2 records the look, matching the press on
        // Variant Button 2.
        Assert.Equal(1, home.World.Prefs.GetInt("Obj1"));
        Assert.Equal(1, home.World.Prefs.GetInt("Obj1ch2"));
        Assert.Equal(PropTable.Entries[0].Stars, home.Progress.CurrentProgress);
        Assert.Contains("Complete Current Task", home.Log);

        // The close-up stays on the landed prop while it sparkles and Rodi cheers; only then the gates.
        double done = selected + reveal;
        var gate = fader.LeftGate!.RequireComponent<Engine.UI.RectTransform>();
        // Taken while the gates stand open, so that the same position just before the watching
        // time ends proves they have not begun to close.
        var gateOpen = gate.AnchoredPosition;
        RunTo(home, done, 0.5f);
        Assert.True(manager.Sparkles!.IsPlaying, "sparkles burst over the prop as it lands");
        Assert.Equal(PlayerContoller.MoveFSM.Victory, PlayerContoller.Instance!.moveFSM);
        RunTo(home, done, MainGameManager.WatchSeconds - Margin);
        Assert.True(HomeScene.Shown(manager.PropCam));
        Assert.Equal(gateOpen, gate.AnchoredPosition);
        Assert.True(Uncovered(fader), "nothing covers the prop while it is watched");

        // The way home is timed from here: the cameras swap back at about 2 s, and the HUD returns
        // at about 3 s. DoingTask must hold until the HUD is back.
        double back = done + MainGameManager.WatchSeconds;
        RunTo(home, back, 2f - Margin);
        Assert.True(HomeScene.Shown(manager.PropCam));
        RunTo(home, back, 2f + Margin);
        Assert.True(HomeScene.Shown(manager.Cam));
        Assert.False(HomeScene.Shown(manager.PropCam));
        var showcase = manager.Cam!.RequireComponent<RoomShowcase>();
        Assert.Equal("Living Room", showcase.Showing);
        Assert.False(Drawn(home.World.Find("House")!.Find("Roof")!), "the home view looks into the room the prop went to");
        RunTo(home, back, 3f - Margin);
        Assert.False(HomeScene.Shown(manager.pnGamePlay));
        Assert.True(manager.DoingTask);
        RunTo(home, back, 3f + Margin);
        Assert.True(HomeScene.Shown(manager.pnGamePlay));
        Assert.True(HomeScene.Shown(manager.pnBars));
        Assert.False(manager.DoingTask);

        // The next touch puts the view back as it was, roof and all.
        var camera = manager.Cam.Transform;
        // The pointer is held for one frame and released in the next, so the game sees both halves
        // of the touch.
        home.Input.PointerDown(home.World.Screen.CanvasToScreen(new System.Numerics.Vector2(900f, 500f)));
        home.World.Step(HomeScene.Frame);
        home.Input.PointerUp();
        home.World.Step(HomeScene.Frame);
        Assert.False(showcase.IsShowing);
        Assert.True(Drawn(home.World.Find("House")!.Find("Roof")!));
        Assert.Equal(new System.Numerics.Vector3(0f, 15f, -19f), camera.Position);
    }

    [Fact]
    public void TheInsideButtonLiftsTheRoofOffUntilPressedAgainAndACloseUpDoesNotPutItBack()
    {
        var home = new HomeScene(stars: 5);
        var house = home.World.Find("House")!;
        var roof = house.Find("Roof")!;
        var front = house.Find("Outer Walls/Front Wall")!;
        home.Click("Inside Button");
        Assert.False(Drawn(roof));
        Assert.False(Drawn(front));
        Assert.True(front.ActiveSelf, "the walls stay solid, only unseen");

        home.Click("List Button");
        home.Run(0.4f);
        home.Click("Buy Button");
        home.Run(4.6f);
        home.Click("Variant Button 1");
        home.Click("Select Button");
        // Covers the 0.8 s reveal, the watching time and the 3 s way home, with 0.2 s to spare.
        home.Run(1f + MainGameManager.WatchSeconds + 3f);
        Assert.True(HomeScene.Shown(home.Manager.Cam));
        // The close-up hides the roof for itself too; coming home must keep the player's choice,
        // not restore the roof by default.
        Assert.False(Drawn(roof));

        home.Click("Inside Button");
        Assert.True(Drawn(roof));
        Assert.True(Drawn(front));
    }

    [Fact]
    public void TheToDoListScrollsWithTheWheelAndByDraggingEvenFromABuyButton()
    {
        var home = new HomeScene();
        home.Click("List Button");
        home.Run(0.4f);
        var content = Todo(home).scrollContent!;
        Assert.Equal(0f, content.AnchoredPosition.Y);

        var screen = home.World.Screen;
        var row = home.Object("2").Find("Buy Button")!.RequireComponent<Engine.UI.RectTransform>().CanvasCenter;
        home.Input.PointerMove(screen.CanvasToScreen(row));
        // A negative scroll moves down the list, which shows as a falling Y of the content.
        home.Input.Scroll(-2f);
        home.Run(0.1f);
        float afterWheel = content.AnchoredPosition.Y;
        Assert.True(afterWheel < -50f, $"the wheel scrolls the list down: {afterWheel}");

        home.Input.PointerDown(screen.CanvasToScreen(row));
        home.World.Step(HomeScene.Frame);
        // Ten moves of 12 canvas units, 120 in all, with a frame after each, so the list sees a
        // steady drag. The check asks for only 30 of them back.
        for (int i = 1; i <= 10; i++)
        {
            home.Input.PointerMove(screen.CanvasToScreen(row + new System.Numerics.Vector2(0f, 12f * i)));
            home.World.Step(HomeScene.Frame);
        }
        home.Input.PointerUp();
        home.Run(0.5f);
        Assert.True(content.AnchoredPosition.Y > afterWheel + 30f, $"dragging down pulls the list back up: {content.AnchoredPosition.Y}");
        Assert.False(HomeScene.Shown(home.Manager.PropCam), "a drag that starts on a buy button buys nothing");
    }

    [Fact]
    public void ASecondBuyPressWhileTheFirstTaskStartsIsNotPaidFor()
    {
        var home = new HomeScene(stars: 5);
        home.Click("List Button");
        home.Run(0.4f);
        home.Click("Buy Button");
        home.Click("Buy Button");
        // Goes past the camera cut at 0.5 s, so a second purchase would have had time to show. The
        // first prop costs one star: 4 must be left, where a double payment would leave 3.
        home.Run(0.6f);
        Assert.Equal(5 - PropTable.Entries[0].Stars, home.Progress.Stars);
        Assert.Equal(0, home.Manager.currentObjId);
    }

    /// <summary>Whether any piece of <paramref name="obj"/> is drawn.</summary>
    public static bool Drawn(Engine.SceneObject obj) =>
        obj.ActiveInHierarchy && obj.GetComponentsInChildren<Engine.Rendering.MeshRenderer>().Any(r => r.Enabled);

    /// <summary>
    /// The array counts from 0 while rows and saved keys count from 1, so this is the prop of row 1
    /// and key Obj1.
    /// </summary>
    static PropsHandler Prop(HomeScene home) => home.Manager.AllProps[0].RequireComponent<PropsHandler>();

    static DynamicScrollView Todo(HomeScene home) => home.Manager.TodoList!.RequireComponent<DynamicScrollView>();

    static DynamicScrollView Done(HomeScene home) => home.Manager.DoneList!.RequireComponent<DynamicScrollView>();
}
