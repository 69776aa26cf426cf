using System;
using System.Collections.Generic;

namespace Engine;

public sealed partial class NavGraph
{
    const int NeighbourCount = 8;
    const float Diagonal = 1.41421356f;

    // Neighbour offsets: the four sides first, then the diagonals.
    static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    /// <summary>
    /// Asks for a path; the callback gets the answer at the start of the next frame (frame step 2), computed
    /// on the graph as it is then. With <paramref name="partial"/>, an unreachable end gives a path to the
    /// reachable point nearest to it instead of an error.
    /// </summary>
    public void RequestPath(Vector3 start, Vector3 end, Action<NavPath> callback, bool partial = false)
    {
        if (callback is null) throw new ArgumentNullException(nameof(callback));
        NavigationSystem.Current.Enqueue(this, start, end, partial, callback);
    }

    /// <summary>
    /// The shortest path now (A* over the 8-neighbour grid, then straightened). It starts at the start point
    /// when that lies on a walkable cell, else at the nearest walkable node, and ends likewise; every point
    /// is at the graph's height.
    /// </summary>
    public NavPath FindPath(Vector3 start, Vector3 end, bool partial = false) => FindPath(start, end, partial, null);

    const string NoWalkableNode = "The graph has no walkable node.";
    const string NoJoiningPath = "No path joins the start and the end.";

    /// <summary>As <see cref="FindPath(Vector3, Vector3, bool)"/>, filling <paramref name="into"/> when given instead of a new answer.</summary>
    internal NavPath FindPath(Vector3 start, Vector3 end, bool partial, NavPath? into)
    {
        var from = GetNearest(start);
        var to = GetNearest(end);
        if (!from.isValid || !to.isValid) return Failed(into, NoWalkableNode);
        var regions = Components();
        bool isPartial = false;
        if (regions[from.index] != regions[to.index])
        {
            if (!partial) return Failed(into, NoJoiningPath);
            to = NearestInRegion(regions, regions[from.index], end);
            isPartial = true;
        }

        var cells = Search(from.index, to.index);
        if (cells is null) return Failed(into, NoJoiningPath);

        var points = scratchPoints;
        points.Clear();
        points.Add(IsWalkable(start) ? OnGraph(start) : from.position);
        for (int i = 1; i < cells.Count - 1; i++) points.Add(CentreOf(cells[i] % columns, cells[i] / columns));
        var last = !isPartial && IsWalkable(end) ? OnGraph(end) : to.position;
        if (cells.Count > 1 || !SamePoint(points[0], last)) points.Add(last);
        if (into is null) return new NavPath(Straighten(points, new List<Vector3>()), isPartial);
        Straighten(points, into.vectorPath);
        return into.Succeed(isPartial);
    }

    static NavPath Failed(NavPath? into, string log) => into is null ? new NavPath(log) : into.Fail(log);

    Vector3 OnGraph(Vector3 p) => new(p.x, height, p.z);

    static bool SamePoint(Vector3 a, Vector3 b) => a.x == b.x && a.z == b.z;

    NavNode NearestInRegion(int[] regions, int region, Vector3 target)
    {
        int best = -1;
        float bestSqr = float.PositiveInfinity;
        for (int i = 0; i < regions.Length; i++)
        {
            if (regions[i] != region) continue;
            var p = CentreOf(i % columns, i / columns);
            float dx = p.x - target.x, dz = p.z - target.z;
            float sqr = dx * dx + dz * dz;
            if (sqr < bestSqr) { bestSqr = sqr; best = i; }
        }
        return Node(best % columns, best / columns);
    }

    /// <summary>Whether a step from (c, r) in direction k stays on walkable cells without cutting a blocked corner.</summary>
    bool CanStep(int c, int r, int k, out int target)
    {
        int nc = c + StepX[k], nr = r + StepZ[k];
        target = nr * columns + nc;
        if (!InGrid(nc, nr) || !walkable[target]) return false;
        if (k < 4) return true;
        return walkable[r * columns + nc] && walkable[nr * columns + c];
    }

    /// <summary>A* from cell to cell; the cells of the path, both ends included, or null.</summary>
    List<int>? Search(int startCell, int goalCell)
    {
        int n = walkable.Length;
        // The search's working arrays are kept between searches: a path costs only its answer.
        if (scratchCost is null)
        {
            // Sized for the longest answer at the first search, so no later search grows them.
            scratchCost = new float[n];
            scratchCameFrom = new int[n];
            scratchClosed = new bool[n];
            scratchOpen.EnsureCapacity(n);
            scratchCells.Capacity = n;
            scratchPoints.Capacity = n + 1;
        }
        var cost = scratchCost;
        var cameFrom = scratchCameFrom!;
        var closed = scratchClosed!;
        var open = scratchOpen;
        Array.Fill(cost, float.PositiveInfinity);
        Array.Clear(closed);
        open.Clear();
        int gc = goalCell % columns, gr = goalCell / columns;

        cost[startCell] = 0f;
        cameFrom[startCell] = -1;
        open.Enqueue(startCell, Heuristic(startCell % columns, startCell / columns, gc, gr));
        while (open.TryDequeue(out int cell, out _))
        {
            if (closed[cell]) continue;
            if (cell == goalCell) return Trace(cameFrom, goalCell, scratchCells);
            closed[cell] = true;
            int c = cell % columns, r = cell / columns;
            for (int k = 0; k < NeighbourCount; k++)
            {
                if (!CanStep(c, r, k, out int next) || closed[next]) continue;
                float g = cost[cell] + (k < 4 ? cellSize : cellSize * Diagonal);
                if (g >= cost[next]) continue;
                cost[next] = g;
                cameFrom[next] = cell;
                open.Enqueue(next, g + Heuristic(next % columns, next / columns, gc, gr));
            }
        }
        return null;
    }

    /// <summary>Octile distance: exact on an 8-neighbour grid without obstacles, so A* stays optimal.</summary>
    float Heuristic(int c, int r, int gc, int gr)
    {
        int dx = Math.Abs(c - gc), dz = Math.Abs(r - gr);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return cellSize * (hi - lo + lo * Diagonal);
    }

    static List<int> Trace(int[] cameFrom, int goal, List<int> cells)
    {
        cells.Clear();
        for (int at = goal; at >= 0; at = cameFrom[at]) cells.Add(at);
        cells.Reverse();
        return cells;
    }

    float[]? scratchCost;
    int[]? scratchCameFrom;
    bool[]? scratchClosed;
    readonly PriorityQueue<int, float> scratchOpen = new();
    readonly List<int> scratchCells = new();
    readonly List<Vector3> scratchPoints = new();

    /// <summary>Fills <paramref name="result"/> with the points without every corner that can be skipped by a straight line over walkable cells.</summary>
    List<Vector3> Straighten(List<Vector3> points, List<Vector3> result)
    {
        result.Clear();
        if (points.Count <= 2)
        {
            result.AddRange(points);
            return result;
        }
        result.Add(points[0]);
        int anchor = 0;
        while (anchor < points.Count - 1)
        {
            int next = anchor + 1;
            for (int j = points.Count - 1; j > anchor + 1; j--)
                if (LineIsWalkable(points[anchor], points[j])) { next = j; break; }
            result.Add(points[next]);
            anchor = next;
        }
        return result;
    }

    /// <summary>
    /// Whether every cell the segment touches (seen from above) is walkable. Walks the cells in order along
    /// the segment; where it passes exactly through a cell corner, both side cells must be walkable.
    /// </summary>
    internal bool LineIsWalkable(Vector3 a, Vector3 b)
    {
        float ax = (a.x - area.xMin) / cellSize, az = (a.z - area.yMin) / cellSize;
        float bx = (b.x - area.xMin) / cellSize, bz = (b.z - area.yMin) / cellSize;
        int c = (int)MathF.Floor(ax), r = (int)MathF.Floor(az);
        int endC = (int)MathF.Floor(bx), endR = (int)MathF.Floor(bz);
        if (!IsWalkable(c, r) || !IsWalkable(endC, endR)) return false;

        float dx = bx - ax, dz = bz - az;
        int stepC = Math.Sign(dx), stepR = Math.Sign(dz);
        float tMaxX = stepC == 0 ? float.PositiveInfinity : ((stepC > 0 ? c + 1 : c) - ax) / dx;
        float tMaxZ = stepR == 0 ? float.PositiveInfinity : ((stepR > 0 ? r + 1 : r) - az) / dz;
        float tDeltaX = stepC == 0 ? float.PositiveInfinity : stepC / dx;
        float tDeltaZ = stepR == 0 ? float.PositiveInfinity : stepR / dz;

        int guard = Math.Abs(endC - c) + Math.Abs(endR - r) + 2;
        while ((c != endC || r != endR) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: the diagonal move must not squeeze between two blocked cells.
                if (!IsWalkable(c + stepC, r) || !IsWalkable(c, r + stepR)) return false;
                c += stepC;
                r += stepR;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                c += stepC;
                tMaxX += tDeltaX;
            }
            else
            {
                r += stepR;
                tMaxZ += tDeltaZ;
            }
            if (!IsWalkable(c, r)) return false;
        }
        // Rounding may walk past the end cell: then the line is not trusted.
        return c == endC && r == endR;
    }
}
