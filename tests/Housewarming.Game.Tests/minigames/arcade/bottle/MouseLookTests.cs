/*
 * Checks how MouseLook turns held keys into view angles, with no gallery around it. Viewer builds
 * a bare world with one object carrying the look and its TouchLookAxes, fed by scripted input. The
 * tests then hold a key, run the world and compare the stored angles with the direction the
 * transform faces.
 */
using Housewarming.Engine;
using Housewarming.Game.Minigames.Arcade.Bottle;
using Housewarming.Platform.Look;

namespace Housewarming.Game.Tests.Minigames.Arcade.Bottle;

public class MouseLookTests
{
    static (World World, ScriptedInput Input, MouseLook Look) Viewer(RotationAxes axes)
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        var obj = world.Create("Eye");
        var lookAxes = obj.AddComponent<TouchLookAxes>();
        var look = obj.AddComponent<MouseLook>(m => { m.axes = axes; m.lookAxes = lookAxes; });
        world.Step(1f / 60f);
        return (world, input, look);
    }

    [Theory]
    [InlineData(Key.Up, 60f)]
    [InlineData(Key.Down, -60f)]
    public void HoldingTheVerticalLookOneWayStopsAtSixtyDegrees(Key key, float limit)
    {
        var (world, input, look) = Viewer(RotationAxes.MouseXDevO);
        input.KeyDown(key);
        world.RunFor(10f);
        Assert.Equal(limit, look.rotationY);
        // Vertical keys must leave the sideways angle alone.
        Assert.Equal(0f, look.rotationX);
        // The view really points that far up or down.
        Assert.Equal(MathF.Sin(limit * MathF.PI / 180f), look.Transform.Forward.Y, 3);
    }

    [Fact]
    public void TheSidewaysLookTurnsRightForAPositiveAxisAndWrapsPastAFullTurn()
    {
        var (world, input, look) = Viewer(RotationAxes.MouseX);
        input.KeyDown(Key.Right);
        world.RunFor(0.5f);
        Assert.True(look.rotationX > 0f && look.Transform.Forward.X > 0f);
        Assert.Equal(0f, look.rotationY);

        // The angle is first brought back by a full turn and then clamped: 370 becomes 10 and -370
        // becomes -10, while 100 needs no wrapping and is cut to 60.
        Assert.Equal(10f, MouseLook.ClampAngle(370f, -360f, 360f));
        Assert.Equal(-10f, MouseLook.ClampAngle(-370f, -360f, 360f));
        Assert.Equal(60f, MouseLook.ClampAngle(100f, -60f, 60f));
    }
}
