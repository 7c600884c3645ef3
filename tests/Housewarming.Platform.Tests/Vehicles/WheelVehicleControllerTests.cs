/*
 * Drives a simulated car over a flat floor and compares speed, distance, heading and revs with
 * what simple motion formulas give. Every test starts from a fresh TestCar, already settled on its
 * springs, and holds inputs through Drive, which passes them on before each frame. Most
 * expectations are bands, since the physics moves in steps and the springs give a little. The copy
 * test at the end checks object references instead of motion.
 */
using System.Numerics;
using Housewarming.Engine.Physics;

namespace Housewarming.Platform.Tests.Vehicles;

public class WheelVehicleControllerTests
{
    [Fact]
    public void ItRestsOnAllFourSpringsAndDoesNotCreepWithNoInput()
    {
        var car = new TestCar();
        Assert.Equal(4, car.Car.GroundedWheels);
        var before = car.Position;
        float heading = car.Heading;

        car.Drive(5f);

        Assert.True(Vector3.Distance(before, car.Position) < 0.02f, $"crept to {car.Position}");
        Assert.InRange(car.Heading - heading, -0.2f, 0.2f);
        // The chassis floats on its springs, clear of the floor.
        Assert.InRange(car.Position.Y, 0.1f, 0.5f);
    }

    [Fact]
    public void ThrottleDrivesAlongTheHeadingUpToTopSpeedAndLettingGoStopsIt()
    {
        var car = new TestCar();
        car.Drive(1f, accel: 1f);
        Assert.InRange(car.Car.Speed, 3.5f, 4.1f); // 4 m/s² for a second
        // At 4 m/s² the top speed of 9 is reached after 2.25 s, so five seconds in all leave time
        // to show that it holds there.
        car.Drive(4f, accel: 1f);
        Assert.InRange(car.Car.Speed, 8.9f, 9.01f);
        Assert.InRange(car.Position.X, -0.05f, 0.05f);

        float z = car.Position.Z;
        // Drive without arguments still passes zero inputs every frame. Rolling out from 9 m/s at
        // 2.5 m/s² takes 3.6 s, well inside the six.
        car.Drive(6f);
        Assert.Equal(0f, car.Car.Speed, 2);
        // 9 m/s rolling out at 2.5 m/s² takes about 16 m; no endless roll.
        Assert.InRange(car.Position.Z - z, 14f, 18f);
    }

    /// <summary>
    /// The first value is the handbrake and the second the foot brake, matching the parameter
    /// order.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 9f + 2.5f)]   // foot brake, with the rolling resistance
    [InlineData(1f, 0f, 11f + 2.5f)]  // handbrake
    public void TheBrakesStopItInTheDistanceTheirDecelerationGives(float handBrake, float footBrake, float deceleration)
    {
        var car = new TestCar();
        car.Drive(2f, accel: 1f);
        float speed = car.Car.Speed;
        float z = car.Position.Z;
        car.Drive(2f, footBrake: footBrake, handBrake: handBrake);
        Assert.Equal(0f, car.Car.Speed, 2);
        // Stopping distance is v² / 2a. Two seconds of throttle give about 8 m/s, so the foot
        // brake needs 64 / 23, about 2.8 m, and the handbrake 64 / 27, about 2.4 m.
        float expected = speed * speed / (2f * deceleration);
        Assert.InRange(car.Position.Z - z, expected * 0.8f, expected * 1.25f);
    }

    [Fact]
    public void ReverseWithTheNegativeFootBrakeBacksUpToItsOwnTopSpeed()
    {
        var car = new TestCar();
        // With the reverse flag, a negative foot brake acts as throttle backwards. Speed is
        // signed, so reverse top speed reads as about -4.
        car.Drive(3f, footBrake: -1f, reverse: true);
        Assert.InRange(car.Car.Speed, -4.01f, -3.9f);
        Assert.True(car.Position.Z < -5f);
        Assert.True(car.Car.IsReversing);

        // Without the reverse flag a negative foot brake does nothing: the car rolls to a stop.
        car.Drive(3f, footBrake: -1f, reverse: false);
        Assert.Equal(0f, car.Car.Speed, 2);
    }

    [Fact]
    public void FullLockAtParkingSpeedTurnsRightOnTheCircleTheWheelbaseGives()
    {
        var car = new TestCar();
        car.Drive(0.75f, accel: 1f); // about 3 m/s
        var start = car.Position;
        car.Drive(2f, steer: 1f, accel: 0.2f);
        Assert.True(car.Heading > 45f, $"heading {car.Heading}");
        Assert.True(car.Position.X > start.X + 1f, "it should have turned right, towards +X");

        // A full circle at full lock: radius about wheelbase / tan(lock), with no sideways slide.
        car.Car.highSpeedSteerAngle = car.Car.maxSteerAngle;
        var circle = new List<Vector3>();
        // 400 frames are about 6.7 s, which has to be enough for a whole circle; a shorter arc
        // would make the measured width too small.
        for (int i = 0; i < 400; i++)
        {
            car.Drive(1f / 60f, steer: 1f, accel: 0.05f);
            circle.Add(car.Position);
        }
        float width = circle.Max(p => p.X) - circle.Min(p => p.X);
        // The width along X is the diameter, twice wheelbase / tan(lock). With a lock of 45
        // degrees, for instance, it would be 2 × 2.6 / 1 = 5.2 m.
        float expected = 2f * 2.6f / MathF.Tan(car.Car.maxSteerAngle * MathF.PI / 180f);
        Assert.InRange(width, expected * 0.85f, expected * 1.35f);
        Assert.True(MathF.Abs(car.Body.AngularVelocity.X) < 1e-3f && MathF.Abs(car.Body.AngularVelocity.Z) < 1e-3f);
    }

    [Fact]
    public void SteeringIsGentlerAtSpeed()
    {
        var car = new TestCar();
        // After 0.2 s the car does at most about 0.8 m/s, so this angle stands for parking speed;
        // the four seconds of throttle that follow bring it to top speed.
        car.Drive(0.2f, steer: 1f, accel: 1f);
        float slow = car.Car.SteerAngle;
        car.Drive(4f, accel: 1f);
        car.Drive(0.1f, steer: 1f, accel: 1f);
        Assert.True(car.Car.SteerAngle < slow - 10f, $"{car.Car.SteerAngle} at speed against {slow} slow");
    }

    [Fact]
    public void AFrozenCarIgnoresTheDriveOperation()
    {
        var car = new TestCar();
        car.Body.IsKinematic = true;
        var before = car.Position;
        car.Drive(2f, accel: 1f);
        Assert.Equal(before, car.Position);
        Assert.Equal(0f, car.Car.Speed);

        car.Body.IsKinematic = false;
        // Once released it must answer again: 4 m/s² from rest covers about 2 m in a second, so 1
        // m is a loose lower bound.
        car.Drive(1f, accel: 1f);
        Assert.True(car.Position.Z > before.Z + 1f);
    }

    [Fact]
    public void TheRevsClimbWithThrottleAndFallBackToIdle()
    {
        var car = new TestCar();
        Assert.InRange(car.Car.EngineRevs, 0.05f, 0.15f);
        car.Drive(1f, accel: 1f);
        float driving = car.Car.EngineRevs;
        Assert.InRange(driving, 0.4f, 1f);
        car.Drive(6f);
        Assert.InRange(car.Car.EngineRevs, 0.05f, 0.15f);
    }

    [Fact]
    public void DrivingIntoAWallStopsAtIt()
    {
        var car = new TestCar();
        var wall = car.World.Create("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 8f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(6f, 2f, 0.4f));
        // Without the wall, four seconds of full throttle would carry it some 26 m, so ending
        // between 5 and 6 shows the wall holding it while the throttle is still on.
        car.Drive(4f, accel: 1f);
        Assert.InRange(car.Position.Z, 5f, 6f); // the nose (2.1 m ahead) at the wall's face (7.8)
    }
}

public class WheelVehicleCopyTests
{
    [Fact]
    public void ACopiedCarHangsOnItsOwnWheels()
    {
        var car = new TestCar();
        var copy = Housewarming.Engine.Templates.Instantiate(car.Car.Owner);
        var wheels = copy.RequireComponent<Housewarming.Platform.Vehicles.WheelVehicleController>().wheels;
        // The mount and visual references must point into the copy's own children; if they still
        // led to the source car, the copy would hang on and move the other car's wheels.
        Assert.All(wheels, w => Assert.True(w.mount!.IsChildOf(copy) && w.visual!.IsChildOf(copy)));
        Assert.Equal(car.Car.wheels.Select(w => w.steers), wheels.Select(w => w.steers));
    }
}
