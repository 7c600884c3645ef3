using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Room made ahead in the simulation's own pools, so contacts in play grow nothing. The simulation recycles
/// its contact records and its islands (the groups of touching bodies) through pools it fills only as they
/// retire, keeps the records in a table split in shards that stay empty until a pair lands in them, gathers
/// each step's new and broken records and its islands in small lists, and gives every body empty contact and
/// neighbour sets; each of these grows the first few times it is needed, which is in play: an arrow's first
/// hit, a toppled stack's boxes merging into one island and parting again. It has no setting to size them,
/// so the physics system makes the room when it makes the simulation and gives each body room when it makes it. The pools and sets are internal fields of the library: if an update renames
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
    static readonly FieldInfo? ContactTable = typeof(JitterWorld).GetField("arbiters", Instance);
    static readonly FieldInfo? ContactShards = ContactTable?.FieldType.GetField("dictionaries", Instance);
    // The solver's per-step lists of islands and sorted contacts and constraints.
    static readonly string[] StepLists = ["islandRanges", "sortedContacts", "sortedConstraints", "sortedSmallConstraints"];
    // The bags of contact records made and broken during a step: a small array each, grown when a step outnumbers it.
    static readonly string[] StepBags = ["deferredArbiters", "brokenArbiters"];
    static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Instance);

    /// <summary>Every pool and set this class sizes was found in the library (looked up once, not for every body).</summary>
    public static readonly bool Found =
        ArbiterPool?.FieldType == typeof(Stack<Arbiter>)
        && IslandPool?.FieldType == typeof(Stack<Island>)
        && IslandBodies?.FieldType == typeof(HashSet<RigidBody>)
        && BodyContacts?.FieldType == typeof(HashSet<Arbiter>)
        && BodyConnections?.FieldType == typeof(List<RigidBody>)
        && ContactShards?.FieldType.IsArray == true
        && Array.TrueForAll(StepLists, name => typeof(JitterWorld).GetField(name, Instance)?.FieldType.IsGenericType == true)
        && Array.TrueForAll(StepBags, name => typeof(JitterWorld).GetField(name, Instance)?.FieldType.GetField("array", Instance) is not null);

    /// <summary>Fills a new simulation's pools of contact records and islands and sizes its contact table and step lists.</summary>
    public static void Reserve(JitterWorld world)
    {
        if (!Found) return;
        var arbiters = (Stack<Arbiter>)ArbiterPool!.GetValue(world)!;
        arbiters.EnsureCapacity(ContactRecords * 2);
        for (int i = arbiters.Count; i < ContactRecords; i++) arbiters.Push(new Arbiter());

        // The table of contact records by pair of shapes is split in shards, each a dictionary that is empty until a pair lands in it.
        if (ContactShards?.GetValue(ContactTable!.GetValue(world)) is Array shards)
            foreach (var shard in shards)
                if (shard?.GetType().GetMethod(nameof(Dictionary<int, int>.EnsureCapacity), [typeof(int)]) is { } ensure)
                    ensure.Invoke(shard, [ContactRecords / 4]);
        foreach (var name in StepLists)
            if (typeof(JitterWorld).GetField(name, Instance)?.GetValue(world) is System.Collections.IList list
                && list.GetType().GetProperty(nameof(List<int>.Capacity)) is { } capacity
                && (int)capacity.GetValue(list)! < ContactRecords)
                capacity.SetValue(list, ContactRecords);

        foreach (var name in StepBags)
            if (typeof(JitterWorld).GetField(name, Instance)?.GetValue(world) is { } bag
                && bag.GetType().GetField("array", Instance) is { } field
                && field.GetValue(bag) is Array { Length: < ContactRecords } small
                && bag.GetType().GetField("counter", Instance)?.GetValue(bag) is 0)
                field.SetValue(bag, Array.CreateInstance(small.GetType().GetElementType()!, ContactRecords));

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
