using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Room made ahead in the simulation's own pools, so contacts in play grow nothing. The simulation recycles
/// its contact records and its islands (the groups of touching bodies) through pools it fills only as they
/// retire, and gives every body empty contact and neighbour sets; each of these grows the first few times it
/// is needed, which is in play: an arrow's first hit, a toppled stack's boxes merging into one island. It has
/// no setting to size them, so the physics system fills the pools when it makes the simulation and gives each
/// body room when it makes it. The pools and sets are internal fields of the library: if an update renames
/// them, <see cref="Found"/> turns false (a test checks it) and the simulation simply grows them as before.
/// </summary>
internal static class SimulationRoom
{
    /// <summary>Contact records ready for pairs of shapes that begin to touch (the busiest level meets a few dozen).</summary>
    public const int ContactRecords = 64;

    /// <summary>Islands ready, and how many bodies each can hold before it grows.</summary>
    public const int Islands = 32;
    public const int BodiesPerIsland = 16;

    /// <summary>Contacts and touching neighbours a body can have before its sets grow.</summary>
    public const int ContactsPerBody = 8;

    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly FieldInfo? ArbiterPool = typeof(JitterWorld).GetField("arbiterPool", Instance);
    static readonly FieldInfo? IslandPool = typeof(JitterWorld).GetField("islandPool", Instance);
    static readonly FieldInfo? IslandBodies = typeof(Island).GetField("InternalBodies", Instance);
    static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Instance);
    static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Instance);

    /// <summary>Every pool and set this class sizes was found in the library.</summary>
    public static bool Found =>
        ArbiterPool?.FieldType == typeof(Stack<Arbiter>)
        && IslandPool?.FieldType == typeof(Stack<Island>)
        && IslandBodies?.FieldType == typeof(HashSet<RigidBody>)
        && BodyContacts?.FieldType == typeof(HashSet<Arbiter>)
        && BodyConnections?.FieldType == typeof(List<RigidBody>);

    /// <summary>Fills a new simulation's pools of contact records and islands.</summary>
    public static void Reserve(JitterWorld world)
    {
        if (!Found) return;
        var arbiters = (Stack<Arbiter>)ArbiterPool!.GetValue(world)!;
        arbiters.EnsureCapacity(ContactRecords * 2);
        for (int i = arbiters.Count; i < ContactRecords; i++) arbiters.Push(new Arbiter());

        var islands = (Stack<Island>)IslandPool!.GetValue(world)!;
        islands.EnsureCapacity(Islands * 2);
        for (int i = islands.Count; i < Islands; i++)
        {
            var island = new Island();
            ((HashSet<RigidBody>)IslandBodies!.GetValue(island)!).EnsureCapacity(BodiesPerIsland);
            islands.Push(island);
        }
    }

    /// <summary>Gives a new body room for its first contacts and neighbours.</summary>
    public static void Reserve(RigidBody body)
    {
        if (!Found) return;
        ((HashSet<Arbiter>)BodyContacts!.GetValue(body)!).EnsureCapacity(ContactsPerBody);
        var connections = (List<RigidBody>)BodyConnections!.GetValue(body)!;
        if (connections.Capacity < ContactsPerBody) connections.Capacity = ContactsPerBody;
    }
}
