using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The chase camera: it trails the vehicle at <see cref="distance"/> behind and <see cref="height"/> above,
/// swinging round with it smoothly. In reverse gear it follows the vehicle's reverse target, so it looks from the
/// other end. It starts 1 s into the level, once the vehicle is there.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public Transform? forwardTarget;
    public Transform? reverseTarget;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public Vector3 offset;
    public Rigidbody? CarRigidBody;

    protected override void Start() => StartRoutine(FindVehicle());

    IEnumerator<Wait> FindVehicle()
    {
        yield return Wait.Seconds(1f);
        yield return Wait.EndOfFrame;
        var vehicle = World.FindWithTag(ParkingTags.ParkingVehicle);
        if (vehicle is null) yield break;
        forwardTarget = vehicle.FindDeep(ParkingTags.CameraTarget)?.Transform;
        reverseTarget = vehicle.FindDeep(ParkingTags.ReverseCameraTarget)?.Transform;
        target = forwardTarget;
        CarRigidBody = forwardTarget?.Object.GetComponentInParent<Rigidbody>();
    }

    /// <summary>Whether the chase is on and looks from the vehicle's nose back along it (reverse gear), so the screen's left is the driver's right.</summary>
    public bool FacesBack => IsActiveAndEnabled && target is not null && target == reverseTarget;

    /// <summary>The gear toggle: follow the reverse target in reverse, the forward one in drive.</summary>
    public void RotateTargetOnReverse(bool reverse) => target = reverse ? reverseTarget : forwardTarget;

    protected override void LateUpdate()
    {
        if (target is null || target.Object.IsDestroyed || CarRigidBody is null || CarRigidBody.IsDestroyed) return;
        float dt = Time.Delta;
        var t = Transform;
        float wantedHeading = HeadingOf(target.Forward);
        var aim = target.Position + Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, wantedHeading));
        float wantedHeight = aim.Y + height;

        float heading = LerpAngle(HeadingOf(t.Forward), wantedHeading, rotationDamping * dt);
        float y = Lerp(t.Position.Y, wantedHeight, heightDamping * dt);
        var position = aim - new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * distance;
        position.Y = y;
        t.Position = position;
        t.LookAt(aim);
    }

    static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z);

    static float Lerp(float a, float b, float k) => a + (b - a) * Math.Clamp(k, 0f, 1f);

    /// <summary>Turns from <paramref name="from"/> towards <paramref name="to"/> (radians) the shorter way round.</summary>
    static float LerpAngle(float from, float to, float k)
    {
        float delta = MathF.IEEERemainder(to - from, MathF.Tau);
        return from + delta * Math.Clamp(k, 0f, 1f);
    }
}
