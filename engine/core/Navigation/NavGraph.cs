using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A grid of square cells over a rectangle of the XZ plane at one height (the sea): each cell walkable or
/// not. Built walkable everywhere, then obstacles (circles, colliders' bounds) or code block cells; a cell is
/// blocked when its centre lies inside an obstacle grown by <see cref="clearance"/>. Paths move between the
/// 8 neighbours of a cell, never cutting the corner of a blocked cell, and are then straightened.
/// </summary>
public sealed partial class NavGraph
{
    /// <summary>Cell size used when none is given, in world units.</summary>
    public const float DefaultCellSize = 1f;

    readonly bool[] walkable;
    int[]? components;          // connected-region id per cell, -1 when blocked; rebuilt after changes

    /// <param name="area">The covered rectangle: its x runs along world X, its y along world Z.</param>
    public NavGraph(Rect area, float cellSize = DefaultCellSize, float height = 0f)
    {
        if (!(cellSize > 0f) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be a positive number.");
        if (!(area.width > 0f) || !(area.height > 0f)) throw new ArgumentException("The area must have a positive width and height.", nameof(area));
        this.area = area;
        this.cellSize = cellSize;
        this.height = height;
        columns = Math.Max(1, (int)MathF.Ceiling(area.width / cellSize - 1e-4f));
        rows = Math.Max(1, (int)MathF.Ceiling(area.height / cellSize - 1e-4f));
        walkable = new bool[columns * rows];
        Array.Fill(walkable, true);
    }

    /// <summary>A graph over the area with every cell whose centre lies in one of the boxes (seen from above, grown by clearance) blocked.</summary>
    public static NavGraph Build(Rect area, float cellSize, IEnumerable<Bounds> obstacles, float clearance = 0f, float height = 0f)
    {
        var graph = new NavGraph(area, cellSize, height) { clearance = clearance };
        foreach (var b in obstacles) graph.BlockBounds(b);
        return graph;
    }

    /// <summary>The graph that <see cref="NavMesh"/> queries and agents without their own graph use.</summary>
    public static NavGraph? active
    {
        get => NavigationSystem.Current.Active;
        set => NavigationSystem.Current.Active = value;
    }

    public Rect area { get; }
    public float cellSize { get; }
    /// <summary>The Y of every node and path point.</summary>
    public float height { get; }
    public int columns { get; }
    public int rows { get; }
    public int nodeCount => walkable.Length;

    /// <summary>Added to every obstacle blocked from now on (an agent's radius).</summary>
    public float clearance { get; set; }

    // ---- building -----------------------------------------------------------------------------------

    /// <summary>Blocks the cells whose centres are within radius (plus clearance) of the centre, seen from above.</summary>
    public void BlockCircle(Vector3 centre, float radius)
    {
        float r = MathF.Max(0f, radius) + MathF.Max(0f, clearance);
        ForCellsIn(centre.x - r, centre.z - r, centre.x + r, centre.z + r, (c, row, p) =>
        {
            float dx = p.x - centre.x, dz = p.z - centre.z;
            if (dx * dx + dz * dz <= r * r) walkable[row * columns + c] = false;
        });
        components = null;
    }

    /// <summary>Blocks the cells whose centres lie in the box seen from above, grown by clearance.</summary>
    public void BlockBounds(Bounds bounds)
    {
        float g = MathF.Max(0f, clearance);
        var min = bounds.min;
        var max = bounds.max;
        ForCellsIn(min.x - g, min.z - g, max.x + g, max.z + g, (c, row, _) => walkable[row * columns + c] = false);
        components = null;
    }

    public void SetWalkable(int column, int row, bool value)
    {
        if (!InGrid(column, row)) throw new ArgumentOutOfRangeException(nameof(column), $"Cell ({column}, {row}) is outside the {columns} x {rows} grid.");
        walkable[row * columns + column] = value;
        components = null;
    }

    /// <summary>Sets the cell that contains the point; a point outside the graph changes nothing.</summary>
    public void SetWalkable(Vector3 position, bool value)
    {
        if (CellOf(position, out int c, out int r)) SetWalkable(c, r, value);
    }

    void ForCellsIn(float minX, float minZ, float maxX, float maxZ, Action<int, int, Vector3> action)
    {
        int c0 = Math.Max(0, (int)MathF.Floor((minX - area.xMin) / cellSize));
        int c1 = Math.Min(columns - 1, (int)MathF.Floor((maxX - area.xMin) / cellSize));
        int r0 = Math.Max(0, (int)MathF.Floor((minZ - area.yMin) / cellSize));
        int r1 = Math.Min(rows - 1, (int)MathF.Floor((maxZ - area.yMin) / cellSize));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
            {
                var p = CentreOf(c, r);
                if (p.x >= minX && p.x <= maxX && p.z >= minZ && p.z <= maxZ) action(c, r, p);
            }
    }

    // ---- queries ------------------------------------------------------------------------------------

    /// <summary>Whether the point lies in a walkable cell (points outside the graph are not walkable).</summary>
    public bool IsWalkable(Vector3 position) => CellOf(position, out int c, out int r) && walkable[r * columns + c];

    public bool IsWalkable(int column, int row) => InGrid(column, row) && walkable[row * columns + column];

    /// <summary>The cell that contains the point, walkable or not; <see cref="NavNode.None"/> outside the graph.</summary>
    public NavNode GetNode(Vector3 position) => CellOf(position, out int c, out int r) ? Node(c, r) : NavNode.None;

    public NavNode GetNode(int column, int row) => InGrid(column, row) ? Node(column, row) : NavNode.None;

    /// <summary>The walkable node whose centre is nearest to the point; <see cref="NavNode.None"/> when no cell is walkable.</summary>
    public NavNode GetNearest(Vector3 position)
    {
        int best = NearestWalkable(position, toCentre: true, out _);
        return best < 0 ? NavNode.None : Node(best % columns, best / columns);
    }

    /// <summary>Whether a path joins the walkable nodes nearest to the two points.</summary>
    public bool PathExists(Vector3 from, Vector3 to) => PathExists(GetNearest(from), GetNearest(to));

    public bool PathExists(NavNode from, NavNode to)
    {
        if (!from.isValid || !to.isValid || !from.walkable || !to.walkable) return false;
        var regions = Components();
        return regions[from.index] == regions[to.index];
    }

    /// <summary>The walkable point nearest to the point, at the graph's height.</summary>
    internal bool TryGetNearestPoint(Vector3 position, out Vector3 point)
    {
        int best = NearestWalkable(position, toCentre: false, out point);
        return best >= 0;
    }

    /// <summary>
    /// Searches rings of cells outwards from the point's cell. With toCentre the distance is to cell centres;
    /// otherwise to the cell squares, and <paramref name="point"/> is the closest point of the best square.
    /// </summary>
    int NearestWalkable(Vector3 position, bool toCentre, out Vector3 point)
    {
        var bestPoint = Vector3.positiveInfinity;
        int cx = Math.Clamp((int)MathF.Floor((position.x - area.xMin) / cellSize), 0, columns - 1);
        int cz = Math.Clamp((int)MathF.Floor((position.z - area.yMin) / cellSize), 0, rows - 1);
        int best = -1;
        float bestSqr = float.PositiveInfinity;
        int maxRing = Math.Max(columns, rows);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells from the point.
            if (best >= 0)
            {
                float reach = (ring - 1) * cellSize;
                if (reach > 0f && reach * reach > bestSqr) break;
            }
            // Walk only the ring's border: its top and bottom rows, then the sides between them.
            for (int c = cx - ring; c <= cx + ring; c++)
            {
                Consider(c, cz - ring);
                if (ring > 0) Consider(c, cz + ring);
            }
            for (int r = cz - ring + 1; r <= cz + ring - 1; r++)
            {
                Consider(cx - ring, r);
                if (ring > 0) Consider(cx + ring, r);
            }
        }
        point = bestPoint;
        return best;

        void Consider(int c, int r)
        {
            if (!InGrid(c, r) || !walkable[r * columns + c]) return;
            var candidate = toCentre ? CentreOf(c, r) : ClosestInCell(c, r, position);
            float dx = candidate.x - position.x, dz = candidate.z - position.z;
            float sqr = dx * dx + dz * dz;
            if (sqr >= bestSqr) return;
            bestSqr = sqr;
            best = r * columns + c;
            bestPoint = candidate;
        }
    }

    Vector3 ClosestInCell(int c, int r, Vector3 p)
    {
        float x0 = area.xMin + c * cellSize, z0 = area.yMin + r * cellSize;
        return new Vector3(Mathf.Clamp(p.x, x0, x0 + cellSize), height, Mathf.Clamp(p.z, z0, z0 + cellSize));
    }

    int[] Components()
    {
        if (components is not null) return components;
        var ids = new int[walkable.Length];
        Array.Fill(ids, -1);
        var stack = new Stack<int>();
        int next = 0;
        for (int start = 0; start < ids.Length; start++)
        {
            if (!walkable[start] || ids[start] >= 0) continue;
            ids[start] = next;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                int c = i % columns, r = i / columns;
                for (int k = 0; k < NeighbourCount; k++)
                {
                    if (!CanStep(c, r, k, out int j) || ids[j] >= 0) continue;
                    ids[j] = next;
                    stack.Push(j);
                }
            }
            next++;
        }
        components = ids;
        return ids;
    }

    // ---- grid helpers -------------------------------------------------------------------------------

    bool InGrid(int c, int r) => c >= 0 && c < columns && r >= 0 && r < rows;

    bool CellOf(Vector3 p, out int c, out int r)
    {
        float fx = (p.x - area.xMin) / cellSize, fz = (p.z - area.yMin) / cellSize;
        c = (int)MathF.Floor(fx);
        r = (int)MathF.Floor(fz);
        return fx >= 0f && fz >= 0f && InGrid(c, r);
    }

    Vector3 CentreOf(int c, int r) => new(area.xMin + (c + 0.5f) * cellSize, height, area.yMin + (r + 0.5f) * cellSize);

    NavNode Node(int c, int r)
    {
        int i = r * columns + c;
        return new NavNode(i, c, r, CentreOf(c, r), walkable[i]);
    }
}
