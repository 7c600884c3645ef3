using System.Numerics;

namespace Housewarming.Engine.Navigation;

/// <summary>
/// The walkable ground of a scene on the XZ plane. Floor polygons that touch or overlap join into one
/// area (a doorway is just a small floor rectangle across the wall's gap); obstacle polygons are cut out,
/// and everything is kept <see cref="AgentRadius"/> clear of its edges. Points given as
/// <see cref="Vector2"/> are (x, z). The area is baked into a grid of <see cref="CellSize"/> on first use
/// and again after any change. A gap narrower than 2 × <see cref="AgentRadius"/> + <see cref="CellSize"/>
/// may close up.
/// </summary>
/// <example><code>
/// var area = new NavArea()
///     .AddRect(-6, -4, 0, 4)              // living room
///     .AddRect(0, -1, 0.4f, 1)            // doorway through the wall at x = 0
///     .AddRect(0.4f, -4, 6, 4)            // kitchen
///     .CutBox(new Vector3(-3, 0, 2), new Vector2(2, 0.9f), yawDegrees: 15);   // sofa
/// </code></example>
public sealed class NavArea
{
    readonly List<NavPolygon> floors = new();
    readonly List<NavPolygon> cuts = new();
    float cellSize = 0.2f;
    float agentRadius = 0.3f;
    NavGrid? grid;

    /// <summary>Grid resolution in metres: smaller follows outlines more closely and costs more to bake.</summary>
    public float CellSize
    {
        get => cellSize;
        set { cellSize = value > 0.01f ? value : 0.01f; grid = null; }
    }

    /// <summary>How far walkers keep from walls and obstacles.</summary>
    public float AgentRadius
    {
        get => agentRadius;
        set { agentRadius = MathF.Max(0f, value); grid = null; }
    }

    internal NavGrid Grid => grid ??= NavGrid.Bake(floors, cuts, cellSize, agentRadius);

    public NavArea AddRect(float minX, float minZ, float maxX, float maxZ, float height = 0f) =>
        AddPolygon(height, RectPoints(minX, minZ, maxX, maxZ));

    public NavArea AddPolygon(params Vector2[] points) => AddPolygon(0f, points);

    /// <summary>A floor outline at floor height <paramref name="height"/>.</summary>
    public NavArea AddPolygon(float height, params Vector2[] points)
    {
        floors.Add(new NavPolygon(points, height));
        grid = null;
        return this;
    }

    /// <summary>Removes an obstacle's outline from the walkable area.</summary>
    public NavArea Cut(params Vector2[] points)
    {
        cuts.Add(new NavPolygon(points, 0f));
        grid = null;
        return this;
    }

    /// <summary>
    /// Removes an obstacle's outline, kept <paramref name="clearance"/> clear instead of the agent radius: something
    /// walkers may brush past more closely than a wall.
    /// </summary>
    public NavArea Cut(float clearance, Vector2[] points)
    {
        cuts.Add(new NavPolygon(points, 0f, MathF.Max(0f, clearance)));
        grid = null;
        return this;
    }

    public NavArea CutRect(float minX, float minZ, float maxX, float maxZ) => Cut(RectPoints(minX, minZ, maxX, maxZ));

    /// <summary>Cuts out a box footprint (furniture, a car) turned <paramref name="yawDegrees"/> about Y.</summary>
    public NavArea CutBox(Vector3 center, Vector2 size, float yawDegrees = 0f)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        float hx = size.X / 2f, hz = size.Y / 2f;
        var points = new Vector2[4];
        int k = 0;
        foreach (var (x, z) in new[] { (-hx, -hz), (hx, -hz), (hx, hz), (-hx, hz) })
            points[k++] = new Vector2(center.X + x * cos + z * sin, center.Z - x * sin + z * cos);
        return Cut(points);
    }

    public bool IsWalkable(Vector3 point) => Grid.IsWalkable(point.X, point.Z);

    /// <summary>
    /// The walkable ground falls into regions, each reachable from within itself and from nowhere else;
    /// numbered from 0, largest first.
    /// </summary>
    public int RegionCount => Grid.RegionCount;

    /// <summary>The region a point stands in, or −1 off the walkable ground.</summary>
    public int RegionOf(Vector3 point) => Grid.RegionOf(point.X, point.Z);

    /// <summary>A region's walkable ground in square metres.</summary>
    public float RegionArea(int region) => Grid.RegionArea(region);

    /// <summary>How many regions hold at least <paramref name="minArea"/> square metres: more than one means the ground is split.</summary>
    public int CountRegions(float minArea)
    {
        int n = 0;
        for (int r = 0; r < RegionCount && RegionArea(r) >= minArea; r++) n++;
        return n;
    }

    /// <summary>True when a walker at <paramref name="a"/> can reach <paramref name="b"/> (both snapped onto the area first).</summary>
    public bool AreJoined(Vector3 a, Vector3 b) =>
        TryNearestPoint(a, out var sa) && TryNearestPoint(b, out var sb) && RegionOf(sa) == RegionOf(sb);

    /// <summary>The floor height under a walkable point (0 where there is no floor).</summary>
    public float HeightAt(Vector3 point) => Grid.HeightAt(point.X, point.Z);

    /// <summary>The closest walkable point, at floor height; false when nothing is walkable.</summary>
    public bool TryNearestPoint(Vector3 point, out Vector3 nearest) => Grid.TryNearest(point, -1, out nearest);

    /// <summary>The closest point of region <paramref name="region"/>, at floor height; false when the region has no ground.</summary>
    public bool TryNearestPoint(Vector3 point, int region, out Vector3 nearest) => Grid.TryNearest(point, region, out nearest);

    /// <summary>The closest walkable point at floor height, or <paramref name="point"/> itself when nothing is walkable.</summary>
    public Vector3 NearestPoint(Vector3 point) => TryNearestPoint(point, out var nearest) ? nearest : point;

    /// <summary>
    /// Fills <paramref name="corners"/> with a smoothed walk from <paramref name="from"/> (first corner) to the
    /// walkable point nearest <paramref name="to"/> (last corner). When that point cannot be reached the walk
    /// ends as close to it as the area allows and the answer is false.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => Grid.FindPath(from, to, corners);

    static Vector2[] RectPoints(float minX, float minZ, float maxX, float maxZ)
    {
        if (minX > maxX) (minX, maxX) = (maxX, minX);
        if (minZ > maxZ) (minZ, maxZ) = (maxZ, minZ);
        return [new(minX, minZ), new(maxX, minZ), new(maxX, maxZ), new(minX, maxZ)];
    }
}
