using System.Numerics;
using Housewarming.Desktop.InputFeed;
using Housewarming.Engine;
using Housewarming.Engine.UI;

namespace Housewarming.Desktop.Tests.InputFeed;

public class ButtonLatchTests
{
    /// <summary>Frames of (down now, presses since the last frame), and what the game sees each frame.</summary>
    [Theory]
    // A tap between two frames: one frame down, then up.
    [InlineData("up, tap, up, up", "0100")]
    // Two taps between consecutive frames: the second waits for the first's release to show.
    [InlineData("tap, tap, up, up", "1010")]
    // A held press and a drag read as they are.
    [InlineData("press, held, held, up", "1110")]
    // Let go and pressed again within one frame while held: the release shows, then the new press.
    [InlineData("press, held, repress, held, up", "11010")]
    // A press that is still down when the frame comes, after a tap in the same frame.
    [InlineData("up, press2, held, up", "0110")]
    public void EveryPressReachesTheGameAsAFrameDownAndEveryReleaseAsAFrameUp(string frames, string seen)
    {
        var latch = new ButtonLatch();
        var result = string.Concat(frames.Split(", ").Select(frame => frame switch
        {
            "up" => latch.Next(false, 0),
            "tap" => latch.Next(false, 1),
            "press" => latch.Next(true, 1),
            "press2" => latch.Next(true, 2),
            "held" => latch.Next(true, 0),
            "repress" => latch.Next(true, 1),
            _ => throw new ArgumentException(frame),
        } ? '1' : '0'));
        Assert.Equal(seen, result);
    }

    [Fact]
    public void ATapBetweenTwoFramesClicksAButton()
    {
        var world = new World();
        int clicks = 0;
        var canvas = Ui.Canvas(world);
        var button = Ui.Button(canvas, "Play Button", "Play", Place.Center(400, 150), () => clicks++);
        var mouse = new TappingMouse();
        world.Input.Source = mouse;
        world.Step(1f / 60f);

        mouse.Position = world.Screen.CanvasToScreen(button.Owner.RequireComponent<RectTransform>().CanvasCenter);
        mouse.Presses = 1; // pressed and released again before this frame: the button is up when it is read
        world.Step(1f / 60f);
        mouse.Presses = 0;
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        Assert.Equal(1, clicks);
    }

    /// <summary>The window's mouse as the X server reports it: the button is up, a press may have come and gone.</summary>
    sealed class TappingMouse : IInputSource
    {
        readonly PointerEmulation pointer = new();
        readonly ButtonLatch left = new();
        public Vector2 Position;
        public int Presses;

        public void Sample(InputState next, World world) => pointer.Update(Position, left.Next(false, Presses), false, next.Fingers);
    }
}
