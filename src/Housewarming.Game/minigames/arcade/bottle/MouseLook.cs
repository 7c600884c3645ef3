using System.Numerics;
using Housewarming.Engine;
using Housewarming.Platform.Look;

namespace Housewarming.Game.Minigames.Arcade.Bottle;

/// <summary>
/// Turns its object from the two look axes: sideways about its up axis and up and down about its right axis,
/// from the rotation it had at start, each angle kept within its limits. On the gun's parent it aims the shot.
/// The view holds still while the game is paused.
/// </summary>
public sealed class MouseLook : Component
{
    public RotationAxes axes = RotationAxes.MouseXDevO;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;

    /// <summary>Degrees turned to the right of the start.</summary>
    public float rotationX;

    /// <summary>Degrees turned up from the start.</summary>
    public float rotationY;

    public Quaternion originalRotation = Quaternion.Identity;

    /// <summary>Where the axes come from; found in the world at start when not set.</summary>
    public TouchLookAxes? lookAxes;

    protected override void Start()
    {
        originalRotation = Transform.LocalRotation;
        lookAxes ??= GetComponent<TouchLookAxes>() ?? World.FindObjectOfType<TouchLookAxes>();
    }

    protected override void Update()
    {
        if (lookAxes is null || Time.TimeScale == 0f) return;
        var look = lookAxes.Value;
        switch (axes)
        {
            case RotationAxes.MouseXDevO:
                rotationX = ClampAngle(rotationX + look.X * sensitivityX, minimumX, maximumX);
                rotationY = ClampAngle(rotationY + look.Y * sensitivityY, minimumY, maximumY);
                Transform.LocalRotation = originalRotation * Turn(Vector3.UnitY, rotationX) * Turn(-Vector3.UnitX, rotationY);
                break;
            case RotationAxes.MouseX:
                rotationX = ClampAngle(rotationX + look.X * sensitivityX, minimumX, maximumX);
                Transform.LocalRotation = originalRotation * Turn(Vector3.UnitY, rotationX);
                break;
            default:
                rotationY = ClampAngle(rotationY + look.Y * sensitivityY, minimumY, maximumY);
                Transform.LocalRotation = originalRotation * Turn(Vector3.UnitX, -rotationY);
                break;
        }
    }

    /// <summary>Brings an angle that went once round back within a turn, then keeps it within [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}
