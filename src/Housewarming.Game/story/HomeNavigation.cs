using System.Numerics;
using Housewarming.Engine;
using Housewarming.Engine.Navigation;
using Housewarming.Engine.Physics;

namespace Housewarming.Game.Story;

/// <summary>
/// The ground Rodi may walk on: the floor outlines of the garden, the path, the doorway and the rooms,
/// with every solid, unmoving collider of the home world cut out wherever it stands at body height (walls,
/// fences, trees, and each prop once it is placed). <see cref="Rebuild()"/> bakes it again from the
/// colliders as they are now; the prop flow calls it whenever a prop appears or goes.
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

    public NavArea? Area { get; private set; }

    /// <summary>How many times the area has been baked.</summary>
    public int Bakes { get; private set; }

    readonly List<Collider> colliders = new();
    readonly List<PlayerStateManager> points = new();

    /// <summary>Bakes the home scene's walkable area again around whatever now stands in it.</summary>
    public static void Rebuild(World world) => world.FindObjectOfType<HomeNavigation>()?.Rebuild();

    /// <summary>Baked on the first frame, once every collider of the scene is in place.</summary>
    protected override void Start() => Rebuild();

    public void Rebuild()
    {
        var area = new NavArea { AgentRadius = AgentRadius, CellSize = CellSize };
        foreach (var f in Floors) area.AddRect(f.MinX, f.MinZ, f.MaxX, f.MaxZ, f.Height);

        colliders.Clear();
        (Root ?? Owner).GetComponentsInChildren(colliders);
        foreach (var c in colliders)
            if (IsObstacle(c) && ColliderFootprint.TryGet(c, out var outline, out float bottom, out float top) && top > StepOver && bottom < HeadRoom)
                area.Cut(outline);

        Area = area;
        World.Navigation.Area = area;
        Bakes++;
        KeepPointsOnTheArea(area);
        World.Singles.Get<PlayerContoller>()?.NavigationChanged(area);
    }

    static bool IsObstacle(Collider c) => c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedRigidbody is null;

    /// <summary>A point a prop now covers moves to the nearest free ground, so he can still reach it and step into its volume.</summary>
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
            if (area.IsWalkable(at) || !area.TryNearestPoint(at, out var nearest)) continue;
            point.Transform.Position = new Vector3(nearest.X, at.Y, nearest.Z);
        }
    }
}
