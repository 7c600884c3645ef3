using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Platform.Look;

namespace Housewarming.Platform.Tests.Look;

public class TouchLookAxesTests
{
    const float Frame = 1f / 60f;

    /// <summary>A 1920 × 1080 screen with the axes and a button in its bottom-right corner.</summary>
    static (World World, ScriptedInput Input, TouchLookAxes Axes) Screen()
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        var canvas = Ui.Canvas(world);
        Ui.Button(canvas, "Fire", "FIRE", Place.BottomRight(300, 300));
        var axes = world.Create("Look").AddComponent<TouchLookAxes>(a => a.UnitsPerScreenHeight = 5f);
        world.Step(Frame);
        return (world, input, axes);
    }

    [Theory]
    // finger, from, to, expected "Mouse X" and "Mouse Y" in look units (5 per 1080 pixels)
    [InlineData(1, 900f, 500f, 1116f, 500f, 1f, 0f)]
    [InlineData(1, 900f, 500f, 900f, 284f, 0f, 1f)]
    [InlineData(0, 900f, 500f, 684f, 716f, -1f, -1f)]
    public void ADragAwayFromTheButtonsTurnsTheAxesByItsLengthOnScreen(int finger, float x0, float y0, float x1, float y1, float expectX, float expectY)
    {
        var (world, input, axes) = Screen();
        input.PointerDown(new Vector2(x0, y0), finger);
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, axes.Value);

        input.PointerMove(new Vector2(x1, y1), finger);
        world.Step(Frame);
        Assert.Equal(expectX, axes.GetAxis(TouchLookAxes.MouseX), 3);
        Assert.Equal(expectY, axes.GetAxis(TouchLookAxes.MouseY), 3);

        world.Step(Frame);
        Assert.Equal(Vector2.Zero, axes.Value);
    }

    [Fact]
    public void APressThatBeganOnAButtonNeverLooks()
    {
        var (world, input, axes) = Screen();
        input.PointerDown(new Vector2(1800f, 980f));
        world.Step(Frame);
        input.PointerMove(new Vector2(1000f, 500f));
        world.Step(Frame);
        Assert.Equal(Vector2.Zero, axes.Value);
    }

    [Fact]
    public void WithTheSecondFingerDownTheFirstIsOnlyItsAnchor()
    {
        var (world, input, axes) = Screen();
        input.PointerDown(new Vector2(600f, 500f));
        input.PointerDown(new Vector2(600f, 500f), finger: 1);
        world.Step(Frame);
        input.PointerMove(new Vector2(816f, 500f), finger: 1);
        world.Step(Frame);
        Assert.Equal(1f, axes.GetAxis(TouchLookAxes.MouseX), 3);
    }

    [Fact]
    public void HeldArrowKeysLookAtTheirRateOnGameTimeAndStopWhilePaused()
    {
        var (world, input, axes) = Screen();
        axes.KeyUnitsPerSecond = 6f;
        input.KeyDown(Key.Left);
        input.KeyDown(Key.Up);
        world.Step(0.05f);
        Assert.Equal(new Vector2(-0.3f, 0.3f), axes.Value);
        Assert.Equal(-0.3f, axes.GetAxis(TouchLookAxes.MouseX), 4);
        Assert.Equal(0f, axes.GetAxis("Mouse ScrollWheel"));

        world.Clock.TimeScale = 0f;
        world.Step(0.05f);
        Assert.Equal(Vector2.Zero, axes.Value);
    }
}
