/*
 * Checks PointerEmulation, which turns mouse position and buttons into finger states so that a
 * mouse can play a touch game. Most tests call it through the Mouse helper, where each call stands
 * for one frame and the state kept between calls matters. The last one plugs it into a World
 * through FakeMouse and reads the touches that come out.
 */
using System.Numerics;
using Housewarming.Desktop.InputFeed;
using Housewarming.Engine;

namespace Housewarming.Desktop.Tests.InputFeed;

public class PointerEmulationTests
{
    /// <summary>
    /// Remembers where a right drag began, so the order of Mouse calls within a test counts.
    /// </summary>
    readonly PointerEmulation pointer = new();
    readonly FingerState[] fingers = new FingerState[InputState.MaxFingers];

    void Mouse(float x, float y, bool left = false, bool right = false) => pointer.Update(new Vector2(x, y), left, right, fingers);

    [Fact]
    public void TheLeftButtonIsTheFirstFinger()
    {
        Mouse(10, 20);
        Assert.False(fingers[0].Down);
        // The position follows the mouse even while no button is down.
        Assert.Equal(new Vector2(10, 20), fingers[0].Position);

        Mouse(30, 40, left: true);
        Assert.True(fingers[0].Down);
        Assert.Equal(new Vector2(30, 40), fingers[0].Position);
        Assert.False(fingers[1].Down);
    }

    [Fact]
    public void ARightDragHoldsTheFirstFingerWhereItBeganAndMovesTheSecond()
    {
        Mouse(100, 100, right: true);
        Mouse(150, 120, right: true);
        Mouse(220, 160, right: true);

        // The first finger stays at the press point (100, 100) through all three frames, while the
        // second has followed the mouse to (220, 160).
        Assert.Equal(new FingerState { Down = true, Position = new Vector2(100, 100) }, fingers[0]);
        Assert.Equal(new FingerState { Down = true, Position = new Vector2(220, 160) }, fingers[1]);

        Mouse(230, 170);
        Assert.False(fingers[0].Down);
        Assert.False(fingers[1].Down);
    }

    [Fact]
    public void EachRightPressStartsAFreshPinch()
    {
        Mouse(100, 100, right: true);
        Mouse(200, 200, right: true);
        Mouse(300, 300);
        Mouse(400, 50, right: true);

        // The release at (300, 300) ended the old pinch, so the first finger starts at the new
        // press point and not at (100, 100). Both fingers begin on the same spot.
        Assert.Equal(new Vector2(400, 50), fingers[0].Position);
        Assert.Equal(new Vector2(400, 50), fingers[1].Position);
    }

    [Fact]
    public void ThroughTheWorldARightDragReadsAsTwoTouchesPinchingOut()
    {
        var world = new World();
        var source = new FakeMouse(pointer);
        world.Input.Source = source;

        // The first step puts both fingers at (500, 300). The second moves only the second finger,
        // by 100, which gives one Stationary touch, one Moved touch and a distance of 100.
        source.Set(500, 300, right: true);
        world.Step(1f / 60f);
        source.Set(600, 300, right: true);
        world.Step(1f / 60f);

        Assert.Equal(2, world.Input.TouchCount);
        var a = world.Input.GetTouch(0);
        var b = world.Input.GetTouch(1);
        Assert.Equal(TouchPhase.Stationary, a.Phase);
        Assert.Equal(TouchPhase.Moved, b.Phase);
        Assert.Equal(100f, Vector2.Distance(a.Position, b.Position));
    }

    /// <summary>
    /// Holds the last mouse state until the world samples it, so Set must come before the Step that
    /// should see it. Sample writes straight into the fingers of the coming input state.
    /// </summary>
    sealed class FakeMouse(PointerEmulation pointer) : IInputSource
    {
        Vector2 position;
        bool right;

        public void Set(float x, float y, bool right)
        {
            position = new Vector2(x, y);
            this.right = right;
        }

        public void Sample(InputState next, World world) => pointer.Update(position, false, right, next.Fingers);
    }
}
