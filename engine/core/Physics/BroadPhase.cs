using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A uniform hash grid over world bounds. A proxy sits in every cell its bounds touch; one that would
/// touch more than <see cref="MaxCellsPerProxy"/> cells goes to a short list that every query checks.
/// A query lists each proxy once (per-proxy stamps) and allocates nothing once its buffer has grown.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Horizontal cell edge in world units: a few ship lengths, so typical queries touch a few cells.</summary>
    public const float DefaultCellSize = 4f;

    /// <summary>
    /// Vertical cell edge. The world is a sea: nearly everything lies within a few units of sea level, so tall
    /// cells (centred on y = 0) keep a query from probing empty layers above and below.
    /// </summary>
    public const float DefaultCellHeight = 32f;

    /// <summary>Proxies that would touch more cells than this are kept in the oversized list instead.</summary>
    public const int MaxCellsPerProxy = 64;

    const int CoordinateLimit = 1 << 20;

    // What a query reads per candidate, kept apart from the bookkeeping so that it stays dense in memory.
    struct Hot
    {
        public Vector3 min;
        public int stamp;
        public Vector3 max;
    }

    struct Entry
    {
        public int x0, y0, z0, x1, y1, z1;
        public int oversizedIndex; // -1 when in the grid
        public bool used;
    }

    sealed class Cell
    {
        public int[] items = new int[4];
        public int count;
    }

    readonly float cellSize;
    readonly float inverseCell;
    readonly float inverseCellHeight;
    readonly float layerOffset;
    // Room for a busy scene's occupied cells from the start, so that objects moving into new cells make nothing.
    const int ReservedCells = 256, ReservedCellItems = 16;
    readonly Dictionary<long, Cell> cells = new(ReservedCells);
    readonly Stack<Cell> spareCells = new(ReservedCells);
    readonly List<int> oversized = new(16);
    Entry[] entries = new Entry[64];
    Hot[] hot = new Hot[64];
    int stamp;
    bool anyInGrid;
    Vector3 gridMin, gridMax;

    public BroadPhase(float cellSize = DefaultCellSize, float cellHeight = DefaultCellHeight)
    {
        this.cellSize = cellSize;
        inverseCell = 1f / cellSize;
        inverseCellHeight = 1f / cellHeight;
        layerOffset = cellHeight * 0.5f;
        for (int i = 0; i < ReservedCells; i++) spareCells.Push(new Cell { items = new int[ReservedCellItems] });
    }

    public float CellSize => cellSize;

    /// <summary>The bounds of every proxy ever put in the grid (never shrinks); false when there was none.</summary>
    public bool GridBounds(out Vector3 min, out Vector3 max)
    {
        min = gridMin;
        max = gridMax;
        return anyInGrid;
    }

    public int OversizedCount => oversized.Count;
    public int OversizedAt(int i) => oversized[i];

    public void Insert(int proxy, Vector3 min, Vector3 max)
    {
        if (proxy >= entries.Length)
        {
            Array.Resize(ref entries, Math.Max(entries.Length * 2, proxy + 1));
            Array.Resize(ref hot, entries.Length);
        }
        ref var e = ref entries[proxy];
        e = default;
        hot[proxy].stamp = 0;
        e.used = true;
        e.oversizedIndex = -1;
        Place(proxy, ref e, min, max);
    }

    /// <summary>Moves a proxy to new bounds; touches the cells only when its cell range changed.</summary>
    public void Update(int proxy, Vector3 min, Vector3 max)
    {
        ref var e = ref entries[proxy];
        CellRange(min, max, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        if (e.oversizedIndex < 0 && x0 == e.x0 && y0 == e.y0 && z0 == e.z0 && x1 == e.x1 && y1 == e.y1 && z1 == e.z1)
        {
            hot[proxy].min = min;
            hot[proxy].max = max;
            GrowGridBounds(min, max);
            return;
        }
        Unplace(proxy, ref e);
        Place(proxy, ref e, min, max);
    }

    public void Remove(int proxy)
    {
        ref var e = ref entries[proxy];
        if (!e.used) return;
        Unplace(proxy, ref e);
        e.used = false;
    }

    /// <summary>A fresh stamp for one query; gathers that share it list each proxy once.</summary>
    public int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            for (int i = 0; i < hot.Length; i++) hot[i].stamp = 0;
            stamp = 1;
        }
        return stamp;
    }

    /// <summary>Appends to buffer every proxy whose bounds meet [min, max] and that this stamp has not listed yet.</summary>
    public void Gather(Vector3 min, Vector3 max, int queryStamp, bool includeOversized, ref int[] buffer, ref int count)
    {
        if (includeOversized)
            for (int i = 0; i < oversized.Count; i++) Consider(oversized[i], min, max, queryStamp, ref buffer, ref count);
        if (cells.Count == 0) return;

        CellRange(min, max, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1);
        long span = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (span > cells.Count)
        {
            // A query wider than the occupied grid: walking the occupied cells is cheaper.
            foreach (var cell in cells.Values)
                for (int i = 0; i < cell.count; i++) Consider(cell.items[i], min, max, queryStamp, ref buffer, ref count);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    if (!cells.TryGetValue(Key(x, y, z), out var cell)) continue;
                    for (int i = 0; i < cell.count; i++) Consider(cell.items[i], min, max, queryStamp, ref buffer, ref count);
                }
    }

    void Consider(int proxy, Vector3 min, Vector3 max, int queryStamp, ref int[] buffer, ref int count)
    {
        ref var e = ref hot[proxy];
        if (e.stamp == queryStamp) return;
        if (e.max.x < min.x || e.min.x > max.x || e.max.y < min.y || e.min.y > max.y || e.max.z < min.z || e.min.z > max.z) return;
        // Stamped only once listed: a later gather of the same query over other bounds may still list it.
        e.stamp = queryStamp;
        if (count == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        buffer[count++] = proxy;
    }

    void Place(int proxy, ref Entry e, Vector3 min, Vector3 max)
    {
        hot[proxy].min = min;
        hot[proxy].max = max;
        CellRange(min, max, out e.x0, out e.y0, out e.z0, out e.x1, out e.y1, out e.z1);
        long span = (long)(e.x1 - e.x0 + 1) * (e.y1 - e.y0 + 1) * (e.z1 - e.z0 + 1);
        if (span > MaxCellsPerProxy)
        {
            e.oversizedIndex = oversized.Count;
            oversized.Add(proxy);
            return;
        }
        e.oversizedIndex = -1;
        GrowGridBounds(min, max);
        for (int x = e.x0; x <= e.x1; x++)
            for (int y = e.y0; y <= e.y1; y++)
                for (int z = e.z0; z <= e.z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var cell))
                    {
                        cell = spareCells.Count > 0 ? spareCells.Pop() : new Cell();
                        cells.Add(key, cell);
                    }
                    if (cell.count == cell.items.Length) Array.Resize(ref cell.items, cell.items.Length * 2);
                    cell.items[cell.count++] = proxy;
                }
    }

    void Unplace(int proxy, ref Entry e)
    {
        if (e.oversizedIndex >= 0)
        {
            int last = oversized.Count - 1;
            int moved = oversized[last];
            oversized[e.oversizedIndex] = moved;
            entries[moved].oversizedIndex = e.oversizedIndex;
            oversized.RemoveAt(last);
            e.oversizedIndex = -1;
            return;
        }
        for (int x = e.x0; x <= e.x1; x++)
            for (int y = e.y0; y <= e.y1; y++)
                for (int z = e.z0; z <= e.z1; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out var cell)) continue;
                    for (int i = 0; i < cell.count; i++)
                    {
                        if (cell.items[i] != proxy) continue;
                        cell.items[i] = cell.items[--cell.count];
                        break;
                    }
                    if (cell.count == 0)
                    {
                        cells.Remove(key);
                        spareCells.Push(cell);
                    }
                }
    }

    void GrowGridBounds(Vector3 min, Vector3 max)
    {
        if (!anyInGrid) { gridMin = min; gridMax = max; anyInGrid = true; return; }
        gridMin = Vector3.Min(gridMin, min);
        gridMax = Vector3.Max(gridMax, max);
    }

    void CellRange(Vector3 min, Vector3 max, out int x0, out int y0, out int z0, out int x1, out int y1, out int z1)
    {
        x0 = CellOf(min.x, inverseCell); y0 = CellOf(min.y + layerOffset, inverseCellHeight); z0 = CellOf(min.z, inverseCell);
        x1 = CellOf(max.x, inverseCell); y1 = CellOf(max.y + layerOffset, inverseCellHeight); z1 = CellOf(max.z, inverseCell);
    }

    static int CellOf(float v, float inverse)
    {
        float c = MathF.Floor(v * inverse);
        if (!(c > -CoordinateLimit)) return -CoordinateLimit; // also NaN
        if (c > CoordinateLimit - 1) return CoordinateLimit - 1;
        return (int)c;
    }

    static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
