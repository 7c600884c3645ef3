using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Minigames.Arcade.Shared;

/// <summary>
/// The spin of a thrown object: started by the thrower with the throw's impulse, it turns the body about its own
/// X axis by five degrees a second per unit of sideways push, on top of whatever the contacts do to it.
/// </summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees per second about the object's own axes.</summary>
    public Vector3 rotation_vector;

    public bool rotate;

    Rigidbody? body;

    public void StartRotation(Vector3 rot_vect)
    {
        body = GetComponent<Rigidbody>();
        rotation_vector = new Vector3(MathF.Abs(rot_vect.X) * 5f, 0f, 0f);
        rotate = true;
    }

    public void StopRotation()
    {
        rotate = false;
        rotation_vector = Vector3.Zero;
    }

    protected override void Update()
    {
        if (!rotate || body is null) return;
        body.Rotation = body.Rotation * EulerMath.FromEuler(rotation_vector * Time.Delta);
    }
}
