using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;

namespace Housewarming.Game.Minigames.Parking;

/// <summary>
/// The guide arrow over the player's vehicle: it points at the parking spot until the vehicle first comes within
/// <see cref="DistanceToHide"/> of it, then its picture goes for good (the arrow toggle can still show or hide the whole arrow).
/// </summary>
public sealed class Helper : Component
{
    public SceneObject? Target;
    public float DistanceToHide = 6f;
    public bool Started;

    MeshRenderer? picture;

    protected override void Start()
    {
        if (World.Scenes.ActiveName == ParkingTags.GarageScene)
        {
            World.Destroy(Owner);
            return;
        }
        StartRoutine(FindSpot());
    }

    IEnumerator<Wait> FindSpot()
    {
        yield return Wait.Seconds(0.02f);
        Started = true;
        Target = World.FindWithTag(ParkingTags.ParkPlace);
        picture = Owner.GetComponentInChildren<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        if (!Started) return;
        var t = Transform;
        float heading = Heading(t.Forward);
        if (Target is null || Target.IsDestroyed)
        {
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
            return;
        }
        var to = Target.Transform.Position - t.Position;
        to.Y = 0f;
        if (to.Length() > DistanceToHide) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading(to));
        else
        {
            t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading);
            if (picture is not null) picture.Enabled = false;
        }
    }

    static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z);
}
