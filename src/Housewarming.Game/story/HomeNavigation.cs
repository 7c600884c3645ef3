using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;
using Housewarming.Game.Home;

namespace Housewarming.Game.Story;

/// <summary>
/// The ground Rodi may walk on: the floor outlines of the garden, the path, the doorway and the rooms,
/// with every solid, unmoving collider of the home world cut out wherever it stands at body height (walls,
/// fences, trees, and each prop once it is placed). <see cref="Rebuild()"/> bakes it again from the
/// colliders as they are now; the prop flow calls it whenever a prop appears or goes. Furniture never
/// walls a room off: where the props as placed would split the ground, he is let past them more closely
/// (see <see cref="Squeezes"/>), and every point he walks to is kept on the ground that joins the rest.
/// </summary>
public sealed class HomeNavigation : Component
{
    /// <summary>A floor outline: a rectangle on the ground plane at its floor height.</summary>
    public readonly record struct Floor(float MinX, float MinZ, float MaxX, float MaxZ, float Height);

    /// <summary>Colliders reaching no higher than this above the ground (rugs, door steps, flower beds) are walked over.</summary>
    public const float StepOver = 0.45f;

    /// <summary>Colliders starting above this (a lintel, a shelf over his head) are walked under.</summary>
    public const float HeadRoom = 1.8f;

    /// <summary>Later floors win where they overlap earlier ones (the house floor over the lawn).</summary>
    public List<Floor> Floors = new();

    /// <summary>Whose colliders count; unset, this object's.</summary>
    public SceneObject? Root;

    public float AgentRadius = 0.32f;
    public float CellSize = 0.15f;

    /// <summary>
    /// How close he may pass furniture, tried in turn while the props as placed split the ground that the house
    /// and garden alone keep whole: a little under his body's width first, the bare outline last.
    /// </summary>
    public static readonly float[] Squeezes = [0.2f, 0.1f, 0f];

    /// <summary>Ground smaller than this (a corner behind a wardrobe) is no room of its own, in square metres.</summary>
    public const float MinRegion = 0.5f;

    /// <summary>How close he keeps to furniture in the last bake: the agent radius unless a squeeze was needed.</summary>
    public float FurnitureClearance { get; private set; }

    public NavArea? Area { get; private set; }

    /// <summary>How many times the area has been baked.</summary>
    public int Bakes { get; private set; }

    readonly List<Collider> colliders = new();
    readonly List<PlayerStateManager> points = new();
    readonly List<Vector2[]> fixedCuts = new();
    readonly List<Vector2[]> furnitureCuts = new();

    /// <summary>Bakes the home scene's walkable area again around whatever now stands in it.</summary>
    public static void Rebuild(World world) => world.FindObjectOfType<HomeNavigation>()?.Rebuild();

    /// <summary>Baked on the first frame, once every collider of the scene is in place.</summary>
    protected override void Start() => Rebuild();

    public void Rebuild()
    {
        fixedCuts.Clear();
        furnitureCuts.Clear();
        colliders.Clear();
        (Root ?? Owner).GetComponentsInChildren(colliders);
        foreach (var c in colliders)
            if (IsObstacle(c) && TryCut(c, out var outline))
                (IsFurniture(c) ? furnitureCuts : fixedCuts).Add(outline);

        var area = Bake(Floors, fixedCuts, furnitureCuts, AgentRadius, CellSize, out float clearance);
        if (clearance < AgentRadius)
            Log(area.CountRegions(MinRegion) > 1 ? "The furniture walls part of the home off" : "Rodi squeezes past the furniture");
        FurnitureClearance = clearance;
        Area = area;
        World.Navigation.Area = area;
        Bakes++;
        KeepPointsOnTheArea(area);
        World.Singles.Get<PlayerContoller>()?.NavigationChanged(area);
    }

    /// <summary>
    /// The walkable area of <paramref name="floors"/> with <paramref name="fixedCuts"/> (walls, fences) kept
    /// <paramref name="radius"/> clear, and <paramref name="furniture"/> as close as it must be so the ground splits
    /// into no more rooms than the fixed cuts alone make (<paramref name="rooms"/>, when the caller knows it); if even
    /// the bare outlines split it, the last try.
    /// </summary>
    public static NavArea Bake(IReadOnlyList<Floor> floors, IReadOnlyList<Vector2[]> fixedCuts, IReadOnlyList<Vector2[]> furniture,
        float radius, float cellSize, out float furnitureClearance, int? rooms = null)
    {
        furnitureClearance = radius;
        var area = Lay(floors, fixedCuts, furniture, radius, cellSize, radius);
        if (furniture.Count == 0 || area.CountRegions(MinRegion) <= 1) return area;
        rooms ??= Rooms(floors, fixedCuts, radius, cellSize);
        if (area.CountRegions(MinRegion) <= rooms) return area;
        foreach (float squeeze in Squeezes)
        {
            if (squeeze >= radius) continue;
            furnitureClearance = squeeze;
            area = Lay(floors, fixedCuts, furniture, radius, cellSize, squeeze);
            if (area.CountRegions(MinRegion) <= rooms) break;
        }
        return area;
    }

    /// <summary>How many rooms of their own the ground makes with no furniture at all: the most the furniture may leave.</summary>
    public static int Rooms(IReadOnlyList<Floor> floors, IReadOnlyList<Vector2[]> fixedCuts, float radius, float cellSize) =>
        Lay(floors, fixedCuts, [], radius, cellSize, radius).CountRegions(MinRegion);

    static NavArea Lay(IReadOnlyList<Floor> floors, IReadOnlyList<Vector2[]> fixedCuts, IReadOnlyList<Vector2[]> furniture,
        float radius, float cellSize, float clearance)
    {
        var area = new NavArea { AgentRadius = radius, CellSize = cellSize };
        foreach (var f in floors) area.AddRect(f.MinX, f.MinZ, f.MaxX, f.MaxZ, f.Height);
        foreach (var cut in fixedCuts) area.Cut(cut);
        foreach (var cut in furniture) area.Cut(clearance, cut);
        return area;
    }

    static bool IsObstacle(Collider c) => c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedRigidbody is null;

    /// <summary>The outline a collider cuts from the ground, shown or not; false when he walks over or under it.</summary>
    public static bool TryCut(Collider c, out Vector2[] outline) =>
        ColliderFootprint.TryGet(c, out outline, out float bottom, out float top) && top > StepOver && bottom < HeadRoom;

    /// <summary>A prop's look, as opposed to the house and garden themselves.</summary>
    public static bool IsFurniture(Collider c)
    {
        for (var o = c.Owner; o is not null; o = o.Parent)
            if (o.GetComponent<PropsHandler>() is not null) return true;
        return false;
    }

    /// <summary>
    /// A point a prop now covers, or one left in a corner cut off from the rest, moves to the nearest ground of
    /// the main region, so he can still reach it and step into its volume.
    /// </summary>
    void KeepPointsOnTheArea(NavArea area)
    {
        points.Clear();
        World.Walk(o =>
        {
            if (o.GetComponent<PlayerStateManager>() is { } point) points.Add(point);
        }, includeInactive: true);
        foreach (var point in points)
        {
            var at = point.Transform.Position;
            if (area.RegionOf(at) == 0 || !area.TryNearestPoint(at, 0, out var nearest)) continue;
            point.Transform.Position = new Vector3(nearest.X, at.Y, nearest.Z);
        }
    }
}
