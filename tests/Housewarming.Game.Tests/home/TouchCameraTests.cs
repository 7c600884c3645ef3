/*
 * Plays scripted pointer input into the home scene and checks how its camera pans, zooms and stops
 * at its limits. Drag and Pinch convert canvas points to screen points and step the world between
 * press, moves and release, so the camera control meets the gesture spread over frames as from a
 * real player. Each test builds its own HomeScene and compares the camera's position, or the
 * control's Pan and Zoom, with what the gesture should give.
 */
using System.Numerics;

namespace Housewarming.Game.Tests.Home;

public class TouchCameraTests
{
    static void Drag(HomeScene home, Vector2 fromCanvas, Vector2 toCanvas)
    {
        var screen = home.World.Screen;
        home.Input.PointerDown(screen.CanvasToScreen(fromCanvas));
        home.World.Step(Stage.Frame);
        for (int i = 1; i <= 10; i++)
        {
            // Since i ends at 10, the last move lands exactly on the target: from 900 to 1100 the
            // pointer passes 920, 940 and so on in steps of 20.
            home.Input.PointerMove(screen.CanvasToScreen(Vector2.Lerp(fromCanvas, toCanvas, i / 10f)));
            home.World.Step(Stage.Frame);
        }
        home.Input.PointerUp();
        home.World.Step(Stage.Frame);
    }

    /// <summary>The desktop's right drag: the first finger stays where it began, the second follows the mouse.</summary>
    static void Pinch(HomeScene home, Vector2 anchorCanvas, Vector2 fromCanvas, Vector2 toCanvas)
    {
        var screen = home.World.Screen;
        // Both fingers go down before the first step and come up before the last, so no frame sees
        // a single finger, which would be a drag and could pan the camera.
        home.Input.PointerDown(screen.CanvasToScreen(anchorCanvas), finger: 0);
        home.Input.PointerDown(screen.CanvasToScreen(fromCanvas), finger: 1);
        home.World.Step(Stage.Frame);
        for (int i = 1; i <= 10; i++)
        {
            home.Input.PointerMove(screen.CanvasToScreen(Vector2.Lerp(fromCanvas, toCanvas, i / 10f)), finger: 1);
            home.World.Step(Stage.Frame);
        }
        home.Input.PointerUp(1);
        home.Input.PointerUp(0);
        home.World.Step(Stage.Frame);
    }

    [Fact]
    public void SpreadingTwoFingersZoomsInAndClosingThemZoomsOutWithoutPanning()
    {
        var home = new HomeScene();
        var control = home.CameraControl;
        // The gap between the fingers grows from 50 to 400 canvas units; the second pinch closes
        // it from 400 back to 50.
        Pinch(home, new Vector2(900f, 500f), new Vector2(950f, 500f), new Vector2(1300f, 500f));
        Assert.True(control.Zoom > 1f, $"zoom {control.Zoom}");
        Assert.Equal(Vector2.Zero, control.Pan);

        float spread = control.Zoom;
        Pinch(home, new Vector2(900f, 500f), new Vector2(1300f, 500f), new Vector2(950f, 500f));
        Assert.True(control.Zoom < spread - 1f, $"zoom {control.Zoom}");
        Assert.Equal(Vector2.Zero, control.Pan);
    }

    [Fact]
    public void DraggingTheWorldSlidesTheCameraTheOtherWay()
    {
        var home = new HomeScene();
        var start = home.Manager.Cam!.Transform.Position;
        Drag(home, new Vector2(900f, 500f), new Vector2(1100f, 500f));
        var moved = home.Manager.Cam.Transform.Position - start;
        Assert.True(moved.X < -0.5f, $"moved {moved}");
        Assert.Equal(0f, moved.Y, 3);
    }

    [Fact]
    public void ADragThatStartsOnTheHudLeavesTheCameraAlone()
    {
        var home = new HomeScene();
        var start = home.Manager.Cam!.Transform.Position;
        var pause = HomeScene.Centre(home.Object("Pause Button"));
        // Subtracting (600, -300) takes the pointer 600 left and adds 300 to Y, well away from the
        // button, so it is the place of the press that decides, not where the pointer goes later.
        Drag(home, pause, pause - new Vector2(600f, -300f));
        Assert.Equal(start, home.Manager.Cam.Transform.Position);
    }

    [Fact]
    public void TheCameraStaysWithinItsBoundsAndStillWhileSwitchedOff()
    {
        var home = new HomeScene();
        var control = home.CameraControl;
        // Each drag is 1300 units to the right and pushes the camera left; six of them run past
        // the pan range, so Pan.X must rest on the negative limit.
        for (int i = 0; i < 6; i++) Drag(home, new Vector2(300f, 540f), new Vector2(1600f, 540f));
        Assert.Equal(-control.PanLimit.X, control.Pan.X, 3);

        for (int i = 0; i < 40; i++)
        {
            home.Input.Scroll(1f);
            home.World.Step(Stage.Frame);
        }
        Assert.Equal(control.ZoomIn, control.Zoom, 3);

        home.Manager.ShowList();
        // Taken after ShowList, which switches the camera control off, so that only the scroll
        // below could still move the camera.
        var held = home.Manager.Cam!.Transform.Position;
        home.Input.Scroll(-3f);
        home.World.Step(Stage.Frame);
        Assert.Equal(held, home.Manager.Cam.Transform.Position);
    }
}
