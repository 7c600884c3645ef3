using System.Numerics;

namespace Housewarming.Engine.Physics;

/// <summary>
/// One event between two sides. For contacts the objects are the bodies' objects and the colliders the
/// first pair that touched; for triggers A is the trigger and the objects are the colliders' bodies' objects.
/// The normal points from A to B; the relative velocity is A's minus B's.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Collider B,
    SceneObject ObjectA,
    SceneObject ObjectB,
    Vector3 Point = default,
    Vector3 Normal = default,
    Vector3 RelativeVelocity = default);
