/*
 * Wraps Solids.Create so that a builder can place a coloured piece in one call, with helpers that
 * turn degrees into rotations about a single axis.
 */
using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Rendering;
using Housewarming.Game.Scenes;

namespace Housewarming.Game.Minigames.Parking.Scene;

/// <summary>One-line pieces for the car park's builders: a coloured primitive placed under a parent.</summary>
static class ParkingParts
{
    /// <summary>
    /// Returns the renderer, not the object; callers reach the object through Owner to add
    /// colliders or lamps.
    /// </summary>
    public static MeshRenderer Block(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale,
        bool isStatic = false, Quaternion? rotation = null, Color? emission = null)
    {
        // Each call makes its own material, with black emission meaning no glow.
        var obj = Solids.Create(parent, name, mesh, new Material(color) { Emission = emission ?? Color.Black }, position, scale, isStatic: isStatic);
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        return obj.RequireComponent<MeshRenderer>();
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// Roll(90) lays an upright cylinder along X, as the tyres need.
    /// </summary>
    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    public static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
}
