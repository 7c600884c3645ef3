using System.Reflection;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Housewarming.Engine.Physics;

/// <summary>
/// Room made ahead in the simulation's own pools, so contacts in play grow nothing. The simulation recycles
/// its contact records and its islands (the groups of touching bodies) through pools it fills only as they
/// retire, keeps the records in a table split in shards that stay empty until a pair lands in them, gathers
/// each step's new, broken and reported records, its islands, its moved shapes and its fast bodies' sweeps in
/// small lists, tables and bags, and gives every body empty contact and neighbour sets; each of these grows the
/// first few times it is needed, which is in play: an arrow's first hit, a toppled stack's boxes merging into
/// one island and parting again. It has no setting to size them, so the physics system makes the room when it
/// makes the simulation and gives each body room when it makes it.
/// <para>
/// There is no public way to the same result. Stepping a throwaway heap of touching boxes when the simulation
/// is made, then parting and removing them, was measured against this (bytes made on a new simulation by an
/// arrow's first hit, and by a stack of six boxes toppling, heaping and parting): with no room made 1,208 and
/// 3,944; with the throwaway heap 656 and 1,720; with the heap and each body's sets sized here 432 and 408; with
/// the room made here none (a physics test checks it). A rehearsal cannot reach the sets of bodies made later,
/// and grows the rest only as far as it happens to use them.
/// </para>
/// The pools, tables, bags and sets are internal fields of the library: if an update renames or retypes any
/// field this class touches, <see cref="Found"/> turns false (a test checks it) and the simulation simply grows
/// them as before.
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

    /// <summary>Awake bodies the solver can sort into islands in one step before its table grows.</summary>
    public const int AwakeBodies = 128;

    /// <summary>Shapes of fast bodies swept at once, and the hits each sweep can find, before they grow.</summary>
    public const int SweptShapes = 16;
    public const int HitsPerSweep = 8;

    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly FieldInfo? ArbiterPool = WorldField("arbiterPool");
    static readonly FieldInfo? IslandPool = WorldField("islandPool");
    static readonly FieldInfo? ContactTable = WorldField("arbiters");
    static readonly FieldInfo? ContactShards = ContactTable?.FieldType.GetField("dictionaries", Instance);

    // The step's lists: islands and sorted contacts and constraints for the solver, the records whose begin
    // and end it reports, those it retires, and the fast bodies, their shapes and the records their sweeps find.
    static readonly FieldInfo?[] StepLists =
        [.. new[] { "islandRanges", "sortedContacts", "sortedConstraints", "sortedSmallConstraints", "dispatchArbiters", "retiredArbiters",
            "ccdBodies", "ccdShapes", "ccdContacts" }.Select(WorldField)];

    // The fast bodies as a set, and the sweeps: one query per fast shape, made the first time that many are
    // swept, each with a list of the hits it finds, empty until its first hit (an arrow's first).
    static readonly FieldInfo? SweptBodies = WorldField("ccdBodySet");
    static readonly FieldInfo? Sweeps = WorldField("ccdQueries");
    static readonly Type? Sweep = typeof(JitterWorld).GetNestedType("CcdQuery", BindingFlags.NonPublic);
    static readonly ConstructorInfo? NewSweep = Sweep?.GetConstructor(Instance, [typeof(JitterWorld)]);
    static readonly FieldInfo? SweepHits = Sweep?.GetField("Hits", Instance);

    // The pairs a fast body's sweep finds, and each awake body's island while the solver sorts its work.
    static readonly FieldInfo? SweptPairs = WorldField("ccdPairs");
    static readonly FieldInfo? IslandOfBody = WorldField("handleToIsland");

    // The bags of records made and broken during a step, and the tree's bag of shapes that moved or came in:
    // a small array each, grown when a step outnumbers it (a stack of new boxes falling at once).
    static readonly Bag[] StepBags = [new(typeof(JitterWorld), "deferredArbiters"), new(typeof(JitterWorld), "brokenArbiters")];
    static readonly Bag MovedShapes = new(typeof(DynamicTree), "movedProxies");

    static readonly FieldInfo? IslandBodies = typeof(Island).GetField("InternalBodies", Instance);
    static readonly FieldInfo? BodyContacts = typeof(RigidBody).GetField("InternalContacts", Instance);
    static readonly FieldInfo? BodyConnections = typeof(RigidBody).GetField("InternalConnections", Instance);

    /// <summary>Every field this class reads or writes was found in the library, of the type it expects (looked up once, not for every body).</summary>
    public static readonly bool Found =
        ArbiterPool?.FieldType == typeof(Stack<Arbiter>)
        && IslandPool?.FieldType == typeof(Stack<Island>)
        && ContactShards?.FieldType == typeof(Dictionary<ArbiterKey, Arbiter>[])
        && Array.TrueForAll(StepLists, f => f?.FieldType is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>))
        && SweptBodies?.FieldType == typeof(HashSet<RigidBody>)
        && Sweep is not null && Sweeps?.FieldType == typeof(List<>).MakeGenericType(Sweep) && NewSweep is not null
        && SweepHits?.FieldType is { IsGenericType: true } hits && hits.GetGenericTypeDefinition() == typeof(List<>)
        && SweptPairs?.FieldType == typeof(Dictionary<ArbiterKey, Arbiter>)
        && IslandOfBody?.FieldType == typeof(Dictionary<int, int>)
        && Array.TrueForAll(StepBags, b => b.Found) && MovedShapes.Found
        && IslandBodies?.FieldType == typeof(HashSet<RigidBody>)
        && BodyContacts?.FieldType == typeof(HashSet<Arbiter>)
        && BodyConnections?.FieldType == typeof(List<RigidBody>);

    /// <summary>Fills a new simulation's pools of contact records and islands and sizes its contact table and step lists.</summary>
    public static void Reserve(JitterWorld world)
    {
        if (!Found) return;
        var arbiters = (Stack<Arbiter>)ArbiterPool!.GetValue(world)!;
        arbiters.EnsureCapacity(ContactRecords * 2);
        for (int i = arbiters.Count; i < ContactRecords; i++) arbiters.Push(new Arbiter());

        // The table of contact records by pair of shapes is split in shards, each empty until a pair lands in it.
        foreach (var shard in (Dictionary<ArbiterKey, Arbiter>[])ContactShards!.GetValue(ContactTable!.GetValue(world))!)
            shard.EnsureCapacity(ContactRecords / 4);
        foreach (var field in StepLists) Grow((System.Collections.IList)field!.GetValue(world)!, ContactRecords);
        ((HashSet<RigidBody>)SweptBodies!.GetValue(world)!).EnsureCapacity(SweptShapes);
        var sweeps = (System.Collections.IList)Sweeps!.GetValue(world)!;
        while (sweeps.Count < SweptShapes)
        {
            var sweep = NewSweep!.Invoke([world]);
            Grow((System.Collections.IList)SweepHits!.GetValue(sweep)!, HitsPerSweep);
            sweeps.Add(sweep);
        }
        ((Dictionary<ArbiterKey, Arbiter>)SweptPairs!.GetValue(world)!).EnsureCapacity(ContactRecords);
        ((Dictionary<int, int>)IslandOfBody!.GetValue(world)!).EnsureCapacity(AwakeBodies);
        foreach (var bag in StepBags) bag.Reserve(world, ContactRecords);
        MovedShapes.Reserve(world.DynamicTree, ContactRecords);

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

    static FieldInfo? WorldField(string name) => typeof(JitterWorld).GetField(name, Instance);

    /// <summary>Gives a list of the library's own kinds room for <paramref name="size"/> items.</summary>
    static void Grow(System.Collections.IList list, int size)
    {
        var capacity = list.GetType().GetProperty(nameof(List<int>.Capacity))!;
        if ((int)capacity.GetValue(list)! < size) capacity.SetValue(list, size);
    }

    /// <summary>One of the simulation's bags: an array it fills up to a counter and replaces with a bigger one when full.</summary>
    sealed class Bag
    {
        readonly FieldInfo? bag;
        readonly FieldInfo? items;
        readonly FieldInfo? counter;

        public Bag(Type holder, string name)
        {
            bag = holder.GetField(name, Instance);
            items = bag?.FieldType.GetField("array", Instance);
            counter = bag?.FieldType.GetField("counter", Instance);
        }

        public bool Found => bag?.FieldType.IsClass == true && items?.FieldType.IsArray == true && counter?.FieldType == typeof(int);

        /// <summary>Swaps a new, empty bag's array for one of <paramref name="size"/>.</summary>
        public void Reserve(object holder, int size)
        {
            var held = bag!.GetValue(holder)!;
            if ((int)counter!.GetValue(held)! != 0 || items!.GetValue(held) is not Array { Length: var length } array || length >= size) return;
            items.SetValue(held, Array.CreateInstance(array.GetType().GetElementType()!, size));
        }
    }
}
