/*
 * Turns the UI hierarchy into one flat draw list. Sort undoes the marks of its previous run,
 * orders the roots by hierarchy path, and walks each tree to collect graphics into batches; it
 * then sorts the batches and numbers canvases and graphics from the result. OrderMayHaveChanged
 * compares the present roots and batch keys with those the last Sort left behind, so it depends on
 * that state staying untouched between the two calls. Batches and path lists are recycled through
 * spare lists.
 */
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Builds the draw order of the UI: each root canvas, and each nested canvas that overrides sorting, is a batch
/// of the graphics below it in hierarchy order; batches sort by render mode (camera and world-space canvases
/// first, overlay canvases on top), then sorting layer, then order in layer, ties in hierarchy order.
/// </summary>
internal sealed class CanvasSorter
{
    sealed class Batch
    {
        public Canvas canvas = null!;
        /// <summary>
        /// modeRank is 0 for roots seen through a camera or in world space and 1 for the overlay.
        /// sequence is the batch's creation index, which settles ties because List.Sort is not
        /// stable.
        /// </summary>
        public int modeRank, layer, order, sequence;
        public readonly List<Graphic> graphics = new();
        /// <summary>
        /// Canvases that draw inside this batch; they receive the batch's renderOrder.
        /// </summary>
        public readonly List<Canvas> nested = new();
    }

    readonly List<Batch> batches = new();
    readonly List<Batch> spare = new();
    readonly List<(List<int> path, Canvas canvas)> rootsByHierarchy = new();
    readonly List<List<int>> sparePaths = new();
    readonly List<Canvas> listed = new();
    /// <summary>
    /// The roots and ranks as Sort walked them. It is separate from rootsByHierarchy, which the
    /// check in OrderMayHaveChanged rebuilds.
    /// </summary>
    readonly List<(Canvas canvas, int rank)> lastRoots = new();
    bool volatileClip;

    /// <summary>
    /// Both output lists must still hold the previous result on entry: their elements are reset to
    /// -1 before the lists are cleared, so whatever is not drawn this time keeps -1.
    /// </summary>
    public void Sort(List<Canvas> roots, List<Graphic> drawOrder, List<Canvas> canvasOrder)
    {
        foreach (var g in drawOrder) g.depth = -1;
        foreach (var c in canvasOrder) c.renderOrder = -1;
        drawOrder.Clear();
        canvasOrder.Clear();
        spare.AddRange(batches);
        batches.Clear();
        // Must come before the walk, which appends to drawnGraphics and refills listed.
        foreach (var c in listed) c.drawnGraphics.Clear();
        listed.Clear();

        OrderRoots(roots);
        lastRoots.Clear();
        volatileClip = false;
        foreach (var (_, root) in rootsByHierarchy)
        {
            int rank = Rank(root);
            lastRoots.Add((root, rank));
            listed.Add(root);
            root.hasMasks = false;
            Walk(root.transform, NewBatch(root, rank), root, rank, null, root);
        }

        batches.Sort(static (a, b) =>
        {
            if (a.modeRank != b.modeRank) return a.modeRank.CompareTo(b.modeRank);
            if (a.layer != b.layer) return a.layer.CompareTo(b.layer);
            if (a.order != b.order) return a.order.CompareTo(b.order);
            return a.sequence.CompareTo(b.sequence);
        });

        foreach (var b in batches)
        {
            b.canvas.renderOrder = canvasOrder.Count;
            foreach (var n in b.nested) n.renderOrder = canvasOrder.Count;
            canvasOrder.Add(b.canvas);
            foreach (var g in b.graphics)
            {
                g.depth = drawOrder.Count;
                drawOrder.Add(g);
            }
        }
    }

    /// <summary>
    /// Whether the last draw order may be out of date for a reason no change note covers: the roots' hierarchy
    /// order or render modes, sorting layers, or clip boxes seen through a camera (which moves on its own).
    /// </summary>
    public bool OrderMayHaveChanged(List<Canvas> roots)
    {
        // The count test also keeps the lastRoots index below in range.
        if (volatileClip || roots.Count != lastRoots.Count) return true;
        OrderRoots(roots);
        for (int i = 0; i < rootsByHierarchy.Count; i++)
        {
            var (canvas, rank) = lastRoots[i];
            if (!ReferenceEquals(rootsByHierarchy[i].canvas, canvas) || Rank(canvas) != rank) return true;
        }
        // Layer ranks are looked up again by name, so a reordering of the sorting layers shows up
        // even when no canvas was edited.
        foreach (var b in batches)
            if (b.layer != SortingLayer.GetLayerValueFromName(b.canvas.sortingLayerName) || b.order != b.canvas.sortingOrder) return true;
        return false;
    }

    /// <summary>
    /// A camera-mode root without a camera ranks 1, like an overlay; a world-space root ranks 0
    /// even when no camera is found.
    /// </summary>
    static int Rank(Canvas root) => root.EventCamera == null && root.renderMode != RenderMode.WorldSpace ? 1 : 0;

    // The root canvases in hierarchy order; path lists are reused, so that the check each update allocates nothing.
    void OrderRoots(List<Canvas> roots)
    {
        foreach (var (path, _) in rootsByHierarchy) sparePaths.Add(path);
        rootsByHierarchy.Clear();
        foreach (var r in roots) rootsByHierarchy.Add((HierarchyPath(r.transform, TakePath()), r));
        rootsByHierarchy.Sort(static (a, b) => ComparePaths(a.path, b.path));
    }

    Batch NewBatch(Canvas canvas, int rank)
    {
        Batch b;
        if (spare.Count > 0) { b = spare[^1]; spare.RemoveAt(spare.Count - 1); b.graphics.Clear(); b.nested.Clear(); }
        else b = new Batch();
        b.canvas = canvas;
        b.modeRank = rank;
        b.layer = SortingLayer.GetLayerValueFromName(canvas.sortingLayerName);
        b.order = canvas.sortingOrder;
        b.sequence = batches.Count;
        batches.Add(b);
        return b;
    }

    /// <summary>
    /// batch, current and clip are passed by value, so a change made here reaches this object and
    /// its descendants but not its siblings. Masks are read first, then canvases, then graphics, so
    /// the order of components on one object does not matter.
    /// </summary>
    void Walk(Transform t, Batch batch, Canvas current, int rank, Rect? clip, Canvas root)
    {
        var go = t.owner;
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is RectMask2D mask && mask.isActiveAndEnabled)
            {
                clip = Intersect(clip, mask.screenRect);
                root.hasMasks = true;
                if (rank == 0) volatileClip = true;
            }
        for (int i = 0; i < comps.Count; i++)
        {
            // The root's own canvas arrives as current and is skipped, as its batch already
            // exists.
            if (comps[i] is Canvas c && !ReferenceEquals(c, current) && c.isActiveAndEnabled)
            {
                current = c;
                listed.Add(c);
                if (c.overrideSorting) batch = NewBatch(c, rank);
                else batch.nested.Add(c);
            }
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled)
            {
                g.clipRect = clip;
                batch.graphics.Add(g);
                current.drawnGraphics.Add(g);
            }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], batch, current, rank, clip, root);
    }

    /// <summary>
    /// Without an outer clip the mask's box is used as is. Boxes that do not overlap give zero
    /// size, not a negative one: x ranges 0..10 and 20..30 give xMin 20 and xMax max(20, 10) = 20.
    /// </summary>
    static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not Rect r) return b;
        float xMin = System.MathF.Max(r.xMin, b.xMin), yMin = System.MathF.Max(r.yMin, b.yMin);
        float xMax = System.MathF.Min(r.xMax, b.xMax), yMax = System.MathF.Min(r.yMax, b.yMax);
        return Rect.MinMaxRect(xMin, yMin, System.MathF.Max(xMin, xMax), System.MathF.Max(yMin, yMax));
    }

    List<int> TakePath()
    {
        if (sparePaths.Count == 0) return new List<int>();
        var path = sparePaths[^1];
        sparePaths.RemoveAt(sparePaths.Count - 1);
        path.Clear();
        return path;
    }

    /// <summary>
    /// Sibling indices are gathered from the object upwards, then the scene index, and reversed to
    /// read from the top. The third child of the second root object in scene 0 gives 2, 1, 0 and
    /// ends as 0, 1, 2.
    /// </summary>
    static List<int> HierarchyPath(Transform t, List<int> path)
    {
        for (var x = t; !ReferenceEquals(x, null); x = x.parentRef) path.Add(x.GetSiblingIndex());
        var scene = t.owner.sceneData;
        var scenes = EngineRuntime.Current.Scenes;
        int sceneIndex = 0;
        for (int i = 0; i < scenes.LoadedCount; i++)
            if (ReferenceEquals(scenes.LoadedAt(i), scene)) { sceneIndex = i; break; }
        path.Add(sceneIndex);
        path.Reverse();
        return path;
    }

    static int ComparePaths(List<int> a, List<int> b)
    {
        for (int i = 0; i < a.Count && i < b.Count; i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        // When one path begins with the other, the shorter comes first, so an ancestor precedes
        // its descendants.
        return a.Count.CompareTo(b.Count);
    }
}
