/*
 * Builds floors, boxes and balls in one World and advances it by fixed steps. The builders attach
 * a PhysicsRecorder, which Log later fetches, so Log works on objects made here but needs a
 * recorder added by hand to others.
 */
using System.Numerics;
using Housewarming.Engine.Physics;

namespace Housewarming.Engine.Tests.Physics;

/// <summary>Builders for small physics fixtures on a fresh world.</summary>
public sealed class PhysicsScene
{
    public readonly World World = new();

    public SceneObject Floor(float top = 0f, string name = "floor")
    {
        var floor = World.Create(name);
        // The slab is 1 m thick and centred on its position, so it sits half a metre below the
        // requested top surface.
        floor.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(20f, 1f, 20f));
        floor.AddComponent<PhysicsRecorder>();
        return floor;
    }

    public SceneObject Box(string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var obj = World.Create(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        obj.AddComponent<PhysicsRecorder>();
        return obj;
    }

    public SceneObject Ball(string name, Vector3 at, float radius = 0.25f, float bounciness = 0f, bool body = true)
    {
        var obj = World.Create(name);
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(s => { s.Radius = radius; s.Bounciness = bounciness; });
        // Without a Rigidbody the ball is only a collider and does not fall.
        if (body) obj.AddComponent<Rigidbody>();
        obj.AddComponent<PhysicsRecorder>();
        return obj;
    }

    public void Steps(int count)
    {
        // Advancing by exactly the fixed delta keeps frames and physics steps in line.
        for (int i = 0; i < count; i++) World.Step(World.Clock.FixedDelta);
    }

    /// <summary>
    /// Rounds to the nearest step, because a quotient such as 29.9999 would lose a step if cut off.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / World.Clock.FixedDelta));

    public static PhysicsRecorder Log(SceneObject obj) => obj.RequireComponent<PhysicsRecorder>();
}
