/*
 * Keeps collision kinds before trigger kinds, because PhysicsEventQueue.Deliver splits them at
 * CollisionExit.
 */
namespace Housewarming.Engine.Physics;

internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
