using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;
using Housewarming.Platform.Vehicles;

namespace Housewarming.Platform.Tests.Vehicles;

/// <summary>A 1200 kg car on a big flat floor, facing +Z, with its wheels at the corners of a 2.6 m wheelbase.</summary>
sealed class TestCar
{
    public const float Frame = 1f / 60f;

    public readonly World World = new();
    public readonly WheelVehicleController Car;
    public readonly Rigidbody Body;

    public TestCar(Vector3? start = null)
    {
        var floor = World.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(400f, 1f, 400f));

        var car = World.Create("Car");
        car.Transform.Position = start ?? new Vector3(0f, 0.7f, 0f);
        car.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.8f, 0.7f, 4.2f); b.Center = new Vector3(0f, 0.35f, 0f); });
        Body = car.AddComponent<Rigidbody>(r => r.Mass = 1200f);
        var wheels = new List<VehicleWheel>();
        foreach (var (x, z, front) in new[] { (-0.8f, 1.3f, true), (0.8f, 1.3f, true), (-0.8f, -1.3f, false), (0.8f, -1.3f, false) })
        {
            var mount = World.Create($"Mount {wheels.Count}", car);
            mount.Transform.LocalPosition = new Vector3(x, 0.2f, z);
            var visual = World.Create($"Wheel {wheels.Count}", car);
            wheels.Add(new VehicleWheel { mount = mount, visual = visual, steers = front, driven = !front });
        }
        Car = car.AddComponent<WheelVehicleController>(c => c.wheels = wheels.ToArray());
        World.RunFor(1.5f); // settle on the springs
    }

    public Vector3 Position => Car.Transform.Position;

    /// <summary>Heading in degrees, clockwise from +Z seen from above (+X is 90).</summary>
    public float Heading
    {
        get
        {
            var f = Car.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    /// <summary>Holds the inputs for <paramref name="seconds"/>, calling the drive operation every frame as a driver would.</summary>
    public void Drive(float seconds, float steer = 0f, float accel = 0f, float footBrake = 0f, float handBrake = 0f, bool reverse = false)
    {
        double end = World.Clock.Now + seconds;
        while (World.Clock.Now < end - 1e-6)
        {
            Car.Move(steer, accel, footBrake, handBrake, reverse);
            World.Step(Frame);
        }
    }
}
