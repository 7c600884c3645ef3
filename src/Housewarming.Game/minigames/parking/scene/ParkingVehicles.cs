using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Minigames.Parking;
using Housewarming.Platform.Vehicles;
using static Housewarming.Game.Minigames.Parking.Scene.ParkingParts;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>
/// The player's car (a template the levels copy) and the parked cars. Both are 1.8 m wide and 4.2 m long with
/// the origin on the ground under the middle; the nose points along +Z.
/// </summary>
public static class ParkingVehicles
{
    public const float Width = 1.8f;
    public const float Length = 4.2f;
    public static readonly Vector3 ChassisSize = new(Width, 0.7f, Length);
    public static readonly Vector3 ChassisCentre = new(0f, 0.6f, 0f);

    /// <summary>The player's car template: body, sprung wheels, nose and tail colliders, camera targets, brake lights, sounds, guide arrow.</summary>
    public static SceneObject PlayerCar(SceneObject templates)
    {
        var world = templates.World;
        var car = new SceneObject(world, "Player Car", templates) { Tag = ParkingTags.ParkingVehicle };
        car.AddComponent<BoxCollider>(b => { b.Size = ChassisSize; b.Center = ChassisCentre; b.Friction = 0.3f; });
        var body = car.AddComponent<Rigidbody>(r => { r.Mass = 1200f; r.AngularDrag = 0.5f; });

        Body(car, ParkingPalette.PlayerCar, isStatic: false);
        Block(car, "Headlight L", Mesh.Box, ParkingPalette.Headlight, new Vector3(-0.6f, 0.72f, 2.1f), new Vector3(0.36f, 0.14f, 0.04f), emission: ParkingPalette.Headlight);
        Block(car, "Headlight R", Mesh.Box, ParkingPalette.Headlight, new Vector3(0.6f, 0.72f, 2.1f), new Vector3(0.36f, 0.14f, 0.04f), emission: ParkingPalette.Headlight);
        var brakeLights = new[] { Lamp(car, "Brake Light L", -0.62f), Lamp(car, "Brake Light R", 0.62f) };
        var brakeMaterial = brakeLights[0].Owner.RequireComponent<MeshRenderer>().Material;
        brakeMaterial.SetFloat("_Intensity", 0.1f);

        var wheels = new List<VehicleWheel>();
        foreach (var (x, z, front) in new[] { (-0.78f, 1.3f, true), (0.78f, 1.3f, true), (-0.78f, -1.3f, false), (0.78f, -1.3f, false) })
        {
            int i = wheels.Count;
            var mount = new SceneObject(world, $"Wheel Mount {i}", car);
            mount.Transform.LocalPosition = new Vector3(x, 0.55f, z);
            var holder = new SceneObject(world, $"Wheel {i}", car);
            holder.Transform.LocalPosition = new Vector3(x, 0.34f, z);
            Block(holder, "Tyre", Mesh.Cylinder, ParkingPalette.Tyre, Vector3.Zero, new Vector3(0.68f, 0.26f, 0.68f), rotation: Roll(90f));
            Block(holder, "Hub", Mesh.Box, ParkingPalette.Hub, new Vector3(x < 0 ? -0.12f : 0.12f, 0f, 0f), new Vector3(0.04f, 0.3f, 0.3f));
            wheels.Add(new VehicleWheel { mount = mount, visual = holder, steers = front, driven = !front });
        }

        Trigger(car, ParkingTags.Front, new Vector3(0f, 0.6f, 1.95f));
        Trigger(car, ParkingTags.Back, new Vector3(0f, 0.6f, -1.95f));
        new SceneObject(world, ParkingTags.CameraTarget, car).Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var reverseTarget = new SceneObject(world, ParkingTags.ReverseCameraTarget, car);
        reverseTarget.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        reverseTarget.Transform.LocalRotation = Yaw(180f);

        var beeper = new SceneObject(world, "Reverse Beeper", car).AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Clip = ParkingSounds.ReverseBeep;
            a.Loop = true;
            a.Volume = 0.4f;
        });
        var crash = new SceneObject(world, "Crash Sound", car).AddComponent<AudioSource>(a =>
        {
            a.PlayOnAwake = false;
            a.Clip = ParkingSounds.Crash;
        });
        car.AddComponent<WheelVehicleController>(c =>
        {
            c.body = body;
            c.wheels = wheels.ToArray();
            // A car park's pace: gentle to pick up, no faster than a brisk jog backwards, and quick to pick up
            // backwards too. Let go of, the engine brakes it to a stop within about its speed in seconds ÷ 6, so a
            // short tap moves it a little and it stays there.
            c.maxSpeed = 7f;
            c.maxReverseSpeed = 3.5f;
            c.engineAcceleration = 3.5f;
            c.reverseAcceleration = 5.5f;
            c.rollingDeceleration = 6f;
            c.reverseAlarm = beeper;
            c.brakeLights = brakeLights;
            c.brakeLightMaterial = brakeMaterial;
        });
        car.AddComponent<CarAudio>(a =>
        {
            a.EngineSound = ParkingSounds.EngineLoop;
            a.reverseAlarm = beeper;
            a.crashSound = crash;
            a.PitchMin = 0.8f;
            a.PitchMax = 2.4f;
            a.crashVelocity = 2.5f;
            a.engineVolume = 0.35f;
        });

        var arrow = new SceneObject(world, "Guide Arrow", car) { Tag = ParkingTags.Helper };
        arrow.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        // It points the way until the car stands in the bay (its middle within a metre and a half of the bay's).
        arrow.AddComponent<Helper>(h => h.DistanceToHide = 1.5f);
        Block(arrow, "Arrow Picture", Mesh.Cone(), ParkingPalette.Arrow, new Vector3(0f, 0f, 0.4f), new Vector3(0.9f, 1.5f, 0.3f),
            rotation: Pitch(90f), emission: ParkingPalette.Arrow.WithAlpha(1f) * new Color(0.35f, 0.35f, 0.35f));
        return car;
    }

    /// <summary>A parked car in a bay, with its alarm: flashing indicators and a siren.</summary>
    public static SceneObject ParkedCar(SceneObject parent, string name, Pose pose, Color color)
    {
        var world = parent.World;
        var car = new SceneObject(world, name, parent);
        car.Transform.LocalPosition = pose.Position;
        car.Transform.LocalRotation = pose.Rotation;
        car.AddComponent<BoxCollider>(b => { b.Size = new Vector3(Width, 1.3f, Length); b.Center = new Vector3(0f, 0.8f, 0f); });
        // The body above the wheels is its own moving part, so a bump can rock it and flash its paint.
        var shell = new SceneObject(world, "Shell", car);
        var paint = Body(shell, color, isStatic: false);
        foreach (var (x, z) in new[] { (-0.78f, 1.3f), (0.78f, 1.3f), (-0.78f, -1.3f), (0.78f, -1.3f) })
            Block(car, "Tyre", Mesh.Cylinder, ParkingPalette.Tyre, new Vector3(x, 0.34f, z), new Vector3(0.68f, 0.26f, 0.68f), isStatic: true, rotation: Roll(90f));
        var flashers = new[]
        {
            Flasher(car, "Indicator FL", new Vector3(-0.78f, 0.75f, 2.08f)), Flasher(car, "Indicator FR", new Vector3(0.78f, 0.75f, 2.08f)),
            Flasher(car, "Indicator BL", new Vector3(-0.78f, 0.75f, -2.08f)), Flasher(car, "Indicator BR", new Vector3(0.78f, 0.75f, -2.08f)),
        };
        var siren = car.AddComponent<AudioSource>(a => { a.PlayOnAwake = false; a.Clip = ParkingSounds.CarAlarm; a.Volume = 0.45f; });
        car.AddComponent<BumpShow>(bump => { bump.shell = shell; bump.paint = paint; });
        car.AddComponent<CollisionItemCar>(c => { c.AlarmLights = flashers; c.AlarmDelay = 0.35f; c.audioSource = siren; });
        return car;
    }

    /// <summary>The body, cabin and roof; returns the painted body and roof.</summary>
    static MeshRenderer[] Body(SceneObject car, Color color, bool isStatic)
    {
        var body = Block(car, "Body", Mesh.RoundedBox(0.12f), color, new Vector3(0f, 0.64f, 0f), new Vector3(Width, 0.62f, Length), isStatic);
        Block(car, "Cabin", Mesh.RoundedBox(0.15f), ParkingPalette.Glass, new Vector3(0f, 1.17f, -0.25f), new Vector3(1.56f, 0.5f, 2.2f), isStatic);
        var roof = Block(car, "Roof", Mesh.RoundedBox(0.1f), color, new Vector3(0f, 1.43f, -0.3f), new Vector3(1.5f, 0.08f, 1.9f), isStatic);
        return [body, roof];
    }

    static VehicleLamp Lamp(SceneObject car, string name, float x)
    {
        var light = Block(car, name, Mesh.Box, new Color(0.45f, 0.08f, 0.06f), new Vector3(x, 0.78f, -2.1f), new Vector3(0.4f, 0.14f, 0.04f));
        return light.Owner.AddComponent<VehicleLamp>();
    }

    static VehicleLamp Flasher(SceneObject car, string name, Vector3 position)
    {
        var light = Block(car, name, Mesh.Box, new Color(0.5f, 0.3f, 0.05f), position, new Vector3(0.22f, 0.12f, 0.06f));
        return light.Owner.AddComponent<VehicleLamp>(l => { l.onColor = new Color(1f, 0.65f, 0.1f); l.offColor = new Color(0.5f, 0.3f, 0.05f); });
    }

    static void Trigger(SceneObject car, string tag, Vector3 position)
    {
        var end = new SceneObject(car.World, tag, car) { Tag = tag };
        end.Transform.LocalPosition = position;
        end.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1f, 0.3f, 0.3f); b.IsTrigger = true; });
    }
}
