using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Audio;
using Housewarming.Engine.Physics;
using Housewarming.Engine.Rendering;

namespace Housewarming.Platform.Vehicles;

/// <summary>
/// A car on four ray-cast wheels. Each physics step every wheel casts a ray down from its mount; where it
/// meets the ground a spring and damper hold the body up. The wheels on the ground then drive, brake and grip:
/// the engine pulls along the body's heading up to a top speed (a lower one backwards), the brakes and, with no
/// pedal down, rolling resistance slow it to a standstill, the tyres cancel sideways slip within their grip, and
/// the body turns at the rate the steered wheels give for its speed (a bicycle model), so it cannot spin out at
/// parking speeds. Steering is gentler the faster the car goes. The body is kept level (it only turns about the
/// vertical), which suits a flat car park. A kinematic body is frozen: nothing moves it.
/// <para><see cref="Move"/> is the per-frame drive operation: steering −1 (left) … 1 (right), accelerator 0 … 1,
/// foot brake (positive brakes; negative drives backwards while <c>reverse</c> is set), handbrake 0 … 1.</para>
/// </summary>
public sealed class WheelVehicleController : Component
{
    const float Gravity = 9.81f;

    public Rigidbody? body;
    public VehicleWheel[] wheels = [];

    public float wheelRadius = 0.34f;
    /// <summary>From the mount down to the wheel's centre with the spring fully out, metres.</summary>
    public float suspensionTravel = 0.3f;
    /// <summary>Newtons per metre of compression, per wheel.</summary>
    public float springRate = 32000f;
    /// <summary>Newton-seconds per metre, per wheel.</summary>
    public float damperRate = 3800f;

    /// <summary>Top speed forwards and backwards, metres per second.</summary>
    public float maxSpeed = 9f;
    public float maxReverseSpeed = 4f;
    /// <summary>Metres per second squared at full throttle, forwards and backwards.</summary>
    public float engineAcceleration = 4f;
    public float reverseAcceleration = 4f;
    public float brakeDeceleration = 9f;
    public float handbrakeDeceleration = 11f;
    /// <summary>Slowing with no pedal down (rolling resistance and the engine's braking), so a car let go of comes to rest instead of rolling on.</summary>
    public float rollingDeceleration = 2.5f;

    /// <summary>Steering lock at a standstill and at top speed, degrees.</summary>
    public float maxSteerAngle = 36f;
    public float highSpeedSteerAngle = 14f;
    /// <summary>Sideways grip of the tyres, in g.</summary>
    public float tyreGrip = 1.1f;
    /// <summary>How quickly the body's turning follows the wheels, per second.</summary>
    public float yawResponse = 14f;

    /// <summary>The reverse beeper (optional).</summary>
    public AudioSource? reverseAlarm;
    /// <summary>The brake lights (the car's scripts switch them).</summary>
    public VehicleLamp[] brakeLights = [];
    /// <summary>The brake lights' shared material (its "_Intensity" shows how bright they are).</summary>
    public Material? brakeLightMaterial;

    float steerInput, accelInput, footBrakeInput, handBrakeInput;
    bool reverseInput;
    float wheelBase = 2.6f;
    int groundedWheels;
    Vector3[] mountLocal = [];

    /// <summary>Speed along the body's heading, metres per second; negative backwards.</summary>
    public float Speed { get; private set; }

    /// <summary>The steered wheels' angle, degrees; positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>Engine revolutions from idle (about 0.1) to the limiter (1), for the engine sound's pitch.</summary>
    public float EngineRevs { get; private set; } = 0.1f;

    public bool IsGrounded => groundedWheels > 0;

    public int GroundedWheels => groundedWheels;

    /// <summary>Driving backwards under power: reverse selected and the (negative) foot brake held.</summary>
    public bool IsReversing => reverseInput && footBrakeInput < 0f;

    public float WheelBase => wheelBase;

    public float SteerInput => steerInput;
    public float AccelInput => accelInput;
    public float FootBrakeInput => footBrakeInput;
    public float HandBrakeInput => handBrakeInput;
    public bool ReverseInput => reverseInput;

    /// <summary>The drive operation, once per frame; the values hold until the next call.</summary>
    public void Move(float steering, float accelerator, float footBrake, float handBrake, bool reverse)
    {
        steerInput = Clean(steering, -1f, 1f);
        accelInput = Clean(accelerator, 0f, 1f);
        footBrakeInput = Clean(footBrake, -1f, 1f);
        handBrakeInput = Clean(handBrake, 0f, 1f);
        reverseInput = reverse;
    }

    static float Clean(float value, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : 0f;

    protected override void Start()
    {
        body ??= GetComponent<Rigidbody>();
        if (body is not null) body.Constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        mountLocal = new Vector3[wheels.Length];
        float front = 0f, rear = 0f;
        int fronts = 0, rears = 0;
        for (int i = 0; i < wheels.Length; i++)
        {
            var mount = wheels[i].mount;
            mountLocal[i] = mount is null ? Vector3.Zero : Transform.InverseTransformPoint(mount.Transform.Position);
            wheels[i].extension = suspensionTravel;
            if (wheels[i].steers) { front += mountLocal[i].Z; fronts++; }
            else { rear += mountLocal[i].Z; rears++; }
        }
        if (fronts > 0 && rears > 0) wheelBase = MathF.Max(0.5f, front / fronts - rear / rears);
    }

    protected override void FixedUpdate()
    {
        if (body is null || body.BodyType != RigidbodyType.Dynamic)
        {
            Speed = 0f;
            return;
        }
        float dt = Time.FixedDelta;
        var up = Vector3.UnitY;
        groundedWheels = 0;
        for (int i = 0; i < wheels.Length; i++) Suspend(wheels[i], up, dt);

        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        var velocity = body.Velocity;
        float along = Vector3.Dot(velocity, forward);
        float across = Vector3.Dot(velocity, right);
        if (groundedWheels == 0 || wheels.Length == 0)
        {
            Speed = along;
            return;
        }
        float share = groundedWheels / (float)wheels.Length;

        float newAlong = Drive(along, dt);
        float grip = tyreGrip * Gravity * dt;
        float newAcross = across - Math.Clamp(across, -grip, grip);
        var change = forward * (newAlong - along) + right * (newAcross - across);
        body.AddForce(change * share, ForceMode.VelocityChange);

        float speedShare = Math.Clamp(MathF.Abs(newAlong) / MathF.Max(maxSpeed, 0.1f), 0f, 1f);
        SteerAngle = steerInput * (maxSteerAngle + (highSpeedSteerAngle - maxSteerAngle) * speedShare);
        float wantedYaw = newAlong * MathF.Tan(SteerAngle * MathF.PI / 180f) / wheelBase;
        var spin = body.AngularVelocity;
        float yaw = spin.Y + (wantedYaw - spin.Y) * MathF.Min(1f, yawResponse * dt) * share;
        body.AngularVelocity = new Vector3(0f, yaw, 0f);
        Speed = newAlong;
        UpdateRevs(dt);
    }

    void Suspend(VehicleWheel wheel, Vector3 up, float dt)
    {
        wheel.grounded = false;
        if (wheel.mount is null) return;
        float reach = suspensionTravel + wheelRadius;
        var origin = wheel.mount.Transform.Position;
        if (World.Physics.Raycast(origin, -up, reach, out var hit, Owner))
        {
            wheel.compression = reach - hit.Distance;
            float force = springRate * wheel.compression + damperRate * (wheel.compression - wheel.lastCompression) / dt;
            if (force > 0f) body!.AddForceAtPosition(up * force, hit.Point);
            wheel.extension = hit.Distance - wheelRadius;
            wheel.grounded = true;
            groundedWheels++;
        }
        else
        {
            wheel.compression = 0f;
            wheel.extension = suspensionTravel;
        }
        wheel.lastCompression = wheel.compression;
    }

    /// <summary>The new speed along the heading after this step's engine, brakes and rolling resistance.</summary>
    float Drive(float along, float dt)
    {
        float drive = 0f;
        if (reverseInput)
        {
            if (footBrakeInput < 0f) drive = footBrakeInput;
            else if (accelInput > 0f) drive = -accelInput;
        }
        else if (accelInput > 0f) drive = accelInput;

        float slowing = handBrakeInput * handbrakeDeceleration + MathF.Max(footBrakeInput, 0f) * brakeDeceleration;
        float result = along;
        if (drive == 0f) slowing += rollingDeceleration;
        // Pulling against the way it rolls: engine and tyres stop it first, so a change of gear is quick.
        else if (drive * along < 0f) slowing += (brakeDeceleration + engineAcceleration) * MathF.Abs(drive);
        else if (drive > 0f && along < maxSpeed) result = MathF.Min(maxSpeed, along + drive * engineAcceleration * dt);
        else if (drive < 0f && along > -maxReverseSpeed) result = MathF.Max(-maxReverseSpeed, along + drive * reverseAcceleration * dt);

        float drop = slowing * dt;
        return MathF.Abs(result) <= drop ? 0f : result - MathF.Sign(result) * drop;
    }

    void UpdateRevs(float dt)
    {
        bool driving = accelInput > 0f || IsReversing;
        float top = Speed < 0f ? maxReverseSpeed : maxSpeed;
        float share = Math.Clamp(MathF.Abs(Speed) / MathF.Max(top, 0.1f), 0f, 1f);
        // Two gears: the revs climb, drop at the change, and climb again.
        float gear = share < 0.45f ? share / 0.45f : 0.35f + (share - 0.45f) / 0.55f * 0.65f;
        float wanted = driving ? 0.25f + 0.75f * gear : 0.1f + 0.3f * share;
        EngineRevs += (wanted - EngineRevs) * MathF.Min(1f, 5f * dt);
    }

    protected override void Update()
    {
        float dt = Time.Delta;
        for (int i = 0; i < wheels.Length && i < mountLocal.Length; i++)
        {
            var wheel = wheels[i];
            if (wheel.visual is null) continue;
            wheel.spin += Speed / MathF.Max(wheelRadius, 0.05f) * dt;
            if (wheel.spin > MathF.Tau || wheel.spin < -MathF.Tau) wheel.spin %= MathF.Tau;
            float yaw = wheel.steers ? SteerAngle * MathF.PI / 180f : 0f;
            var t = wheel.visual.Transform;
            t.LocalPosition = mountLocal[i] - new Vector3(0f, wheel.extension, 0f);
            t.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, wheel.spin, 0f);
        }
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length < 1e-5f ? Vector3.UnitZ : v / length;
    }
}
