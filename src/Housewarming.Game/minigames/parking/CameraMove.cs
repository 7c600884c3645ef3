/*
 * Keeps the view as two angles and a distance, from which the camera's place is worked out afresh.
 * Start reads the angles from the current rotation, and FindTarget picks the vehicle shortly
 * after. While canDrag is set and a target lives, LateUpdate turns input into new angles and
 * distance, then places the camera. CameraManager enables this component only for its orbit
 * preset.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The free view: the camera orbits its target; dragging turns and tilts it, the wheel and a pinch zoom it.
/// Inside the parking game it orbits the player's vehicle. Presses that begin on the controls do not turn it.
/// </summary>
public sealed class CameraMove : Component
{
    /// <summary>A drag's pixels as the finger-movement units the speeds are tuned for.</summary>
    public const float PixelsToMovement = 0.05f;

    public Transform? target;
    public float distance = 1.5f;
    public int cameraSpeed = 5;
    public float xSpeed = 175f, ySpeed = 75f;
    public float pinchSpeed;
    public float lastDist, curDist;
    public int yMinLimit = 10, yMaxLimit = 80;
    public int xLimMin = -90, xLimMax = 140;
    public float minDistance = 0.5f, maxDistance = 1.5f;
    public float x, y;
    public bool canDrag;
    public bool isGarage;
    public float newXValue = -15f;
    public float yOffset;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        if (GetComponent<Rigidbody>() is { } body) body.Constraints |= RigidbodyConstraints.FreezeRotation;
        StartRoutine(FindTarget());
    }

    IEnumerator<Wait> FindTarget()
    {
        yield return Wait.Seconds(0.3f);
        // The parking vehicle wins over the player tag; in a garage the target assigned beforehand
        // stays. If neither is found, LateUpdate does nothing.
        if (!isGarage) target = World.FindWithTag(ParkingTags.ParkingVehicle)?.Transform ?? World.FindWithTag(ParkingTags.Player)?.Transform;
        // Replaces the yaw read in Start, in a garage too; the pitch is kept.
        x = newXValue;
    }

    protected override void LateUpdate()
    {
        if (!canDrag || target is null || target.Object.IsDestroyed) return;
        var input = Input;
        // The step scales with the distance: at 1.5, a wheel value of 1 zooms in to 1.35.
        distance = Math.Clamp(distance + input.Wheel * -0.1f * distance, minDistance, maxDistance);

        bool onControls = World.Ui.IsPressOnUi;
        int touches = input.TouchCount;
        if (touches == 1 && !onControls)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Moved)
            {
                // A 20-pixel drag turns the view by 20 * 0.05 * 175 * 0.02 = 3.5 degrees.
                x += touch.DeltaPosition.X * PixelsToMovement * xSpeed * 0.02f;
                y -= -touch.DeltaPosition.Y * PixelsToMovement * ySpeed * 0.02f;
            }
        }
        else if (touches >= 2)
        {
            var a = input.GetTouch(0);
            var b = input.GetTouch(1);
            if (a.Phase == TouchPhase.Moved || b.Phase == TouchPhase.Moved)
            {
                curDist = Vector2.Distance(a.Position, b.Position);
                float amount = Vector2.Distance(a.DeltaPosition, b.DeltaPosition) * pinchSpeed / 10f;
                distance += curDist > lastDist ? amount : -amount;
                lastDist = curDist;
            }
        }

        y = ClampAngle(y, yMinLimit, yMaxLimit);
        x = ClampAngle(x, xLimMin, xLimMax);
        var rotation = Quaternion.CreateFromYawPitchRoll(x * MathF.PI / 180f, y * MathF.PI / 180f, 0f);
        // Positive pitch lifts the camera: at y = 30 and distance 1.5 it sits 0.75 above the
        // target, before yOffset.
        var wanted = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target.Position + new Vector3(0f, yOffset, 0f);
        var t = Transform;
        // The factor is capped at 1, so a cameraSpeed of 1 or more puts the camera at the wanted
        // place at once.
        t.Position = Vector3.Lerp(t.Position, wanted, Math.Clamp(cameraSpeed, 0, 1));
        t.Rotation = rotation;
    }

    static float ClampAngle(float angle, float min, float max)
    {
        // Folds one full turn at most, and only beyond 360: 365 becomes 5, while 300 goes straight
        // to the clamp.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
