using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Platform.Vehicles;

namespace Housewarming.Platform.Tests.Vehicles;

public class SteeringWheelTests
{
    const float Frame = 1f / 60f;
    static readonly Vector2 Centre = new(400f, 700f);

    static (World World, ScriptedInput Input, SteeringWheel Wheel) Wheel()
    {
        var world = new World();
        var input = new ScriptedInput();
        world.Input.Source = input;
        var canvas = Ui.Canvas(world);
        var image = Ui.Image(canvas, "Steering Wheel", new Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(300f), Centre), Color.White);
        var wheel = image.Owner.AddComponent<SteeringWheel>();
        world.Step(Frame);
        return (world, input, wheel);
    }

    /// <summary>Presses at the top of the wheel and drags the pointer round the rim by <paramref name="degrees"/> (clockwise positive).</summary>
    static void Turn(World world, ScriptedInput input, float degrees, bool release)
    {
        const float radius = 120f;
        float start = -90f; // the top, on a canvas whose Y grows downwards
        input.PointerDown(Point(start, radius));
        world.Step(Frame);
        int steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 10f);
        for (int i = 1; i <= steps; i++)
        {
            input.PointerMove(Point(start + degrees * i / steps, radius));
            world.Step(Frame);
        }
        if (release)
        {
            input.PointerUp();
            world.Step(Frame);
        }
    }

    static Vector2 Point(float degrees, float radius) =>
        Centre + radius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    [Theory]
    [InlineData(100f, 0.5f)]
    [InlineData(-100f, -0.5f)]
    [InlineData(300f, 1f)]   // past the lock it stays at full right
    [InlineData(-300f, -1f)]
    public void DraggingRoundTheRimTurnsItWithinItsLock(float degrees, float value)
    {
        var (world, input, wheel) = Wheel();
        Turn(world, input, degrees, release: false);
        Assert.Equal(value, wheel.GetClampedValue(), 2);
        // The picture turns the same way (the canvas counts its angles counter-clockwise).
        float shown = wheel.Owner.RequireComponent<RectTransform>().Rotation + wheel.Angle;
        Assert.Equal(0f, MathF.IEEERemainder(shown, 360f), 1);
    }

    [Fact]
    public void LetGoItSpringsBackToStraightAhead()
    {
        var (world, input, wheel) = Wheel();
        Turn(world, input, 200f, release: true);
        float released = wheel.GetClampedValue();
        Assert.True(released > 0.9f);
        world.RunFor(0.25f);
        Assert.InRange(wheel.GetClampedValue(), 0.3f, 0.6f); // 400 degrees per second back
        world.RunFor(0.35f);
        Assert.Equal(0f, wheel.GetClampedValue());
    }
}
