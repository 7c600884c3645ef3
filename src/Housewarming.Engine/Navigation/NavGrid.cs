using System.Numerics;

namespace Housewarming.Engine.Navigation;

/// <summary>
/// A baked <see cref="NavArea"/>: square cells marked walkable or not, with A* over the eight
/// neighbours (no cutting past a blocked corner) and a line-of-sight pass that pulls the cell path taut.
/// The search buffers are kept and reused, so finding a path allocates nothing once warmed up.
/// </summary>
internal sealed class NavGrid
{
    const float Sqrt2 = 1.41421356f;

    readonly float originX, originZ, cell;
    readonly int width, depth;
    readonly bool[] walkable;
    readonly float[] heights;
    readonly int[] region;
    float[] regionCells = [];

    /// <summary>
    /// Per-cell search state. An entry of cost or cameFrom means something only while seenStamp for
    /// that cell equals the current stamp; otherwise it is left over from an earlier search.
    /// </summary>
    readonly float[] cost;
    readonly int[] cameFrom;
    readonly int[] seenStamp;
    readonly int[] closedStamp;
    /// <summary>
    /// Raised before each search, so the zeros in fresh stamp arrays never match it.
    /// </summary>
    int stamp;
    readonly PriorityQueue<int, float> open = new();
    readonly List<int> cellPath = new();
    readonly List<Vector3> rawPoints = new();

    NavGrid(float originX, float originZ, float cell, int width, int depth)
    {
        this.originX = originX;
        this.originZ = originZ;
        this.cell = cell;
        this.width = width;
        this.depth = depth;
        int n = width * depth;
        walkable = new bool[n];
        heights = new float[n];
        region = new int[n];
        cost = new float[n];
        cameFrom = new int[n];
        seenStamp = new int[n];
        closedStamp = new int[n];
    }

    public static NavGrid Bake(List<NavPolygon> floors, List<NavPolygon> cuts, float cell, float radius)
    {
        if (floors.Count == 0) return new NavGrid(0, 0, cell, 0, 0);
        var min = floors[0].Min;
        var max = floors[0].Max;
        foreach (var f in floors)
        {
            min = Vector2.Min(min, f.Min);
            max = Vector2.Max(max, f.Max);
        }
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        var grid = new NavGrid(min.X, min.Y, cell, width, depth);
        grid.RasteriseFloors(floors);
        grid.ErodeFloorEdges(radius);
        grid.CutObstacles(cuts, radius);
        grid.FindRegions();
        return grid;
    }

    /// <summary>Each floor marks the cells under its bounds whose centre it holds; a later floor wins where they overlap.</summary>
    void RasteriseFloors(List<NavPolygon> floors)
    {
        foreach (var floor in floors)
        {
            var (i0, j0, i1, j1) = CellsUnder(floor, 0f);
            for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                if (!floor.Contains(Centre(i, j))) continue;
                walkable[j * width + i] = true;
                heights[j * width + i] = floor.Height;
            }
        }
    }

    /// <summary>The cells a polygon's bounds, grown by <paramref name="margin"/>, reach into.</summary>
    (int I0, int J0, int I1, int J1) CellsUnder(NavPolygon polygon, float margin) => (
        Math.Max(0, (int)MathF.Floor((polygon.Min.X - margin - originX) / cell)),
        Math.Max(0, (int)MathF.Floor((polygon.Min.Y - margin - originZ) / cell)),
        Math.Min(width - 1, (int)MathF.Floor((polygon.Max.X + margin - originX) / cell)),
        Math.Min(depth - 1, (int)MathF.Floor((polygon.Max.Y + margin - originZ) / cell)));

    /// <summary>
    /// Closes cells inside an obstacle or whose centre is nearer than its clearance (else <paramref name="radius"/>)
    /// to its outline; each obstacle visits only the cells under its own bounds.
    /// </summary>
    void CutObstacles(List<NavPolygon> cuts, float radius)
    {
        foreach (var cut in cuts)
        {
            float clear = cut.Clearance ?? radius;
            var (i0, j0, i1, j1) = CellsUnder(cut, clear);
            for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                int index = j * width + i;
                if (!walkable[index]) continue;
                var centre = Centre(i, j);
                if (cut.Contains(centre) || cut.IsWithin(centre, clear)) walkable[index] = false;
            }
        }
    }

    public int RegionCount => regionCells.Length;

    public int RegionOf(float x, float z) => TryCell(x, z, out int index) && walkable[index] ? region[index] : -1;

    public float RegionArea(int r) => r >= 0 && r < regionCells.Length ? regionCells[r] * cell * cell : 0f;

    /// <summary>
    /// Labels the walkable cells by region, largest region 0. Four neighbours are enough: a diagonal step is
    /// only taken where both cells beside it are open, so it never joins what the straight steps do not.
    /// </summary>
    void FindRegions()
    {
        Array.Fill(region, -1);
        var sizes = new List<int>();
        var stack = new int[walkable.Length];
        for (int start = 0; start < walkable.Length; start++)
        {
            if (!walkable[start] || region[start] >= 0) continue;
            int label = sizes.Count, size = 0, top = 0;
            region[start] = label;
            stack[top++] = start;
            while (top > 0)
            {
                int c = stack[--top];
                size++;
                int ci = c % width;
                if (ci > 0 && walkable[c - 1] && region[c - 1] < 0) { region[c - 1] = label; stack[top++] = c - 1; }
                if (ci < width - 1 && walkable[c + 1] && region[c + 1] < 0) { region[c + 1] = label; stack[top++] = c + 1; }
                if (c >= width && walkable[c - width] && region[c - width] < 0) { region[c - width] = label; stack[top++] = c - width; }
                if (c + width < walkable.Length && walkable[c + width] && region[c + width] < 0) { region[c + width] = label; stack[top++] = c + width; }
            }
            sizes.Add(size);
        }

        // Renumber largest first (ties by first cell), so region 0 is the main ground.
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(r => sizes[r]).ThenBy(r => r).ToArray();
        var rank = new int[order.Length];
        for (int k = 0; k < order.Length; k++) rank[order[k]] = k;
        for (int c = 0; c < region.Length; c++)
            if (region[c] >= 0) region[c] = rank[region[c]];
        regionCells = order.Select(r => (float)sizes[r]).ToArray();
    }

    /// <summary>
    /// Closes every floor cell whose centre is nearer than <paramref name="radius"/> to a cell off the floor or the grid's
    /// edge. The reach is a disc that shrinks toward its middle, so a floor cell near an off-floor cell is also near
    /// one that borders the floor directly: stamping the disc round those border cells, and testing the band along
    /// the grid's edge cell by cell, closes the same cells as testing every cell's whole disc.
    /// </summary>
    void ErodeFloorEdges(float radius)
    {
        if (radius <= 0f) return;
        int reach = (int)MathF.Ceiling(radius / cell);
        var offsets = new List<(int Di, int Dj)>();
        for (int dj = -reach; dj <= reach; dj++)
        for (int di = -reach; di <= reach; di++)
        {
            if (di == 0 && dj == 0) continue;
            float dx = MathF.Max(0f, Math.Abs(di) * cell - cell / 2f);
            float dz = MathF.Max(0f, Math.Abs(dj) * cell - cell / 2f);
            if (dx * dx + dz * dz < radius * radius) offsets.Add((di, dj));
        }
        var before = (bool[])walkable.Clone();
        bool Floor(int i, int j) => i >= 0 && j >= 0 && i < width && j < depth && before[j * width + i];

        for (int j = 0; j < depth; j++)
        for (int i = 0; i < width; i++)
        {
            bool nearEdge = i < reach || j < reach || i >= width - reach || j >= depth - reach;
            if (nearEdge && before[j * width + i])
            {
                foreach (var (di, dj) in offsets)
                    if (!Floor(i + di, j + dj)) { walkable[j * width + i] = false; break; }
            }
            if (before[j * width + i] || !(Floor(i - 1, j) || Floor(i + 1, j) || Floor(i, j - 1) || Floor(i, j + 1))) continue;
            foreach (var (di, dj) in offsets)
            {
                int ni = i + di, nj = j + dj;
                if (ni >= 0 && nj >= 0 && ni < width && nj < depth) walkable[nj * width + ni] = false;
            }
        }
    }

    Vector2 Centre(int i, int j) => new(originX + (i + 0.5f) * cell, originZ + (j + 0.5f) * cell);

    Vector3 Centre3(int index) => new(originX + (index % width + 0.5f) * cell, heights[index], originZ + (index / width + 0.5f) * cell);

    bool Open(int i, int j) => i >= 0 && j >= 0 && i < width && j < depth && walkable[j * width + i];

    /// <summary>
    /// The index is usable only when the answer is true; off the grid it may be out of range or
    /// name a cell in another row. Floor is needed because a plain cast would round -0.3 to 0 and
    /// place a point left of the grid in column 0.
    /// </summary>
    bool TryCell(float x, float z, out int index)
    {
        int i = (int)MathF.Floor((x - originX) / cell);
        int j = (int)MathF.Floor((z - originZ) / cell);
        index = j * width + i;
        return i >= 0 && j >= 0 && i < width && j < depth;
    }

    public bool IsWalkable(float x, float z) => TryCell(x, z, out int index) && walkable[index];

    public float HeightAt(float x, float z) => TryCell(x, z, out int index) ? heights[index] : 0f;

    /// <summary>The closest walkable point, of region <paramref name="inRegion"/> unless that is −1.</summary>
    public bool TryNearest(Vector3 point, int inRegion, out Vector3 nearest)
    {
        if (TryCell(point.X, point.Z, out int index) && walkable[index] && (inRegion < 0 || region[index] == inRegion))
        {
            nearest = new Vector3(point.X, heights[index], point.Z);
            return true;
        }
        int best = NearestOpenCell(point, inRegion);
        if (best < 0)
        {
            nearest = point;
            return false;
        }
        nearest = ClampIntoCell(point, best);
        return true;
    }

    int NearestOpenCell(Vector3 point, int inRegion = -1)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int index = 0; index < walkable.Length; index++)
        {
            if (!walkable[index] || (inRegion >= 0 && region[index] != inRegion)) continue;
            float minX = originX + index % width * cell, minZ = originZ + index / width * cell;
            float dx = MathF.Max(0f, MathF.Max(minX - point.X, point.X - (minX + cell)));
            float dz = MathF.Max(0f, MathF.Max(minZ - point.Z, point.Z - (minZ + cell)));
            float d = dx * dx + dz * dz;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = index;
            }
        }
        return best;
    }

    Vector3 ClampIntoCell(Vector3 point, int index)
    {
        // Kept a hair inside the cell so the snapped point tests as walkable itself.
        float inset = cell * 1e-3f;
        float minX = originX + index % width * cell, minZ = originZ + index / width * cell;
        return new Vector3(
            Math.Clamp(point.X, minX + inset, minX + cell - inset),
            heights[index],
            Math.Clamp(point.Z, minZ + inset, minZ + cell - inset));
    }

    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!TryNearest(to, -1, out var goalPoint)) return false;
        int start = TryCell(from.X, from.Z, out int s) && walkable[s] ? s : NearestOpenCell(from);
        TryCell(goalPoint.X, goalPoint.Z, out int goal);

        int reached = Search(start, goal);
        bool complete = reached == goal;
        if (!complete) goalPoint = Centre3(reached);

        cellPath.Clear();
        for (int c = reached; c >= 0; c = cameFrom[c]) cellPath.Add(c);
        cellPath.Reverse();

        rawPoints.Clear();
        rawPoints.Add(from);
        for (int k = 1; k < cellPath.Count - 1; k++) rawPoints.Add(Centre3(cellPath[k]));
        rawPoints.Add(goalPoint);
        PullTaut(corners);
        return complete;
    }

    /// <summary>A* from <paramref name="start"/>; the goal, or the reached cell nearest it when the goal is cut off.</summary>
    int Search(int start, int goal)
    {
        // Moving to a new stamp invalidates all earlier marks without clearing the arrays; they
        // are cleared only when the counter reaches its limit.
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            Array.Clear(closedStamp);
            stamp = 1;
        }
        open.Clear();
        cost[start] = 0f;
        cameFrom[start] = -1;
        seenStamp[start] = stamp;
        open.Enqueue(start, Estimate(start, goal));
        int best = start;
        float bestEstimate = Estimate(start, goal);

        while (open.TryDequeue(out int current, out _))
        {
            // A cell is queued again whenever a cheaper way to it is found, so outdated copies
            // surface later and are dropped here.
            if (closedStamp[current] == stamp) continue;
            closedStamp[current] = stamp;
            if (current == goal) return goal;
            float estimate = Estimate(current, goal);
            // Remembers the closed cell with the lowest estimate to the goal, as the fallback end
            // if the queue runs dry.
            if (estimate < bestEstimate)
            {
                bestEstimate = estimate;
                best = current;
            }

            int ci = current % width, cj = current / width;
            for (int dj = -1; dj <= 1; dj++)
            for (int di = -1; di <= 1; di++)
            {
                if (di == 0 && dj == 0) continue;
                int ni = ci + di, nj = cj + dj;
                if (!Open(ni, nj)) continue;
                bool diagonal = di != 0 && dj != 0;
                // A diagonal step needs both cells beside it open, or the path would clip the
                // corner of a closed cell.
                if (diagonal && (!Open(ci + di, cj) || !Open(ci, cj + dj))) continue;
                int next = nj * width + ni;
                if (closedStamp[next] == stamp) continue;
                float tentative = cost[current] + (diagonal ? Sqrt2 : 1f);
                if (seenStamp[next] == stamp && tentative >= cost[next]) continue;
                seenStamp[next] = stamp;
                cost[next] = tentative;
                cameFrom[next] = current;
                open.Enqueue(next, tentative + Estimate(next, goal));
            }
        }
        return best;
    }

    /// <summary>Octile distance in cells: exact on an empty grid, never more than the real cost.</summary>
    float Estimate(int a, int b)
    {
        // For 5 columns and 2 rows this gives 5 + 0.414 × 2 = 5.83, the cost of two diagonal and
        // three straight steps.
        int dx = Math.Abs(a % width - b % width), dz = Math.Abs(a / width - b / width);
        return Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz);
    }

    /// <summary>From each corner, jumps to the farthest later point in plain sight.</summary>
    void PullTaut(List<Vector3> corners)
    {
        int last = rawPoints.Count - 1;
        int anchor = 0;
        corners.Add(rawPoints[0]);
        while (anchor < last)
        {
            // The next point is accepted without a sight test, so the loop advances even when the
            // walk starts on closed ground, where LineOfSight fails at once.
            int next = anchor + 1;
            for (int k = last; k > anchor + 1; k--)
                if (LineOfSight(rawPoints[anchor], rawPoints[k])) { next = k; break; }
            corners.Add(rawPoints[next]);
            anchor = next;
        }
    }

    /// <summary>True when every cell the segment crosses is walkable (grid traversal, corners count as both sides).</summary>
    public bool LineOfSight(Vector3 a, Vector3 b)
    {
        float ax = (a.X - originX) / cell, az = (a.Z - originZ) / cell;
        float bx = (b.X - originX) / cell, bz = (b.Z - originZ) / cell;
        int i = (int)MathF.Floor(ax), j = (int)MathF.Floor(az);
        int endI = (int)MathF.Floor(bx), endJ = (int)MathF.Floor(bz);
        if (!Open(i, j)) return false;

        float dx = bx - ax, dz = bz - az;
        int stepI = Math.Sign(dx), stepJ = Math.Sign(dz);
        // Positions along the segment run from 0 at a to 1 at b. deltaI is the share needed to
        // cross one column and nextI the share at the next column line: from 0.25 to 2.25 they are
        // 0.5 and 0.375. An axis without movement gets infinity, so it is never the nearer
        // crossing.
        float deltaI = dx != 0f ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float deltaJ = dz != 0f ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float nextI = dx > 0f ? (i + 1 - ax) * deltaI : dx < 0f ? (ax - i) * deltaI : float.PositiveInfinity;
        float nextJ = dz > 0f ? (j + 1 - az) * deltaJ : dz < 0f ? (az - j) * deltaJ : float.PositiveInfinity;

        // Reaching the end cell takes at most the column difference plus the row difference in
        // steps; the limit stops the loop if rounding makes it miss that cell.
        int guard = Math.Abs(endI - i) + Math.Abs(endJ - j) + 2;
        while ((i != endI || j != endJ) && guard-- > 0)
        {
            // The segment passes through a grid corner, so both side cells must be open, matching
            // the diagonal rule in Search.
            if (MathF.Abs(nextI - nextJ) < 1e-6f)
            {
                if (!Open(i + stepI, j) || !Open(i, j + stepJ)) return false;
                i += stepI;
                j += stepJ;
                nextI += deltaI;
                nextJ += deltaJ;
            }
            else if (nextI < nextJ)
            {
                i += stepI;
                nextI += deltaI;
            }
            else
            {
                j += stepJ;
                nextJ += deltaJ;
            }
            if (!Open(i, j)) return false;
        }
        return true;
    }
}
