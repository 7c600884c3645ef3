using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.UI;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Home.Scene;

/// <summary>
/// The home view's "look inside" switch: lifts the roof and the street-side wall off the house and brings the
/// camera up close over it, so the player sees every room they have furnished; the second press puts the roof
/// back and the camera where it was (unless the player has moved it since).
/// </summary>
public sealed class InsideView : Component
{
    public Cutaway? View;
    public Text? Label;

    /// <summary>The home camera, and where it looks into the whole house from.</summary>
    public Transform? Camera;
    public Vector3 HouseEye;
    public Quaternion HouseRotation = Quaternion.Identity;

    Vector3 leftAt;
    Quaternion leftRotation;

    public bool IsInside => View is { Enabled: true };

    public void Toggle()
    {
        if (View is null) return;
        View.Enabled = !View.Enabled;
        if (Label is not null) Label.Value = View.Enabled ? "Roof on" : "Look in";
        if (Camera is null) return;
        if (View.Enabled)
        {
            leftAt = Camera.Position;
            leftRotation = Camera.Rotation;
            Camera.SetPositionAndRotation(HouseEye, HouseRotation);
        }
        else if (Vector3.DistanceSquared(Camera.Position, HouseEye) < 1e-4f) Camera.SetPositionAndRotation(leftAt, leftRotation);
    }
}
