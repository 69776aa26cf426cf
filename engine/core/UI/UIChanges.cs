namespace Engine;

/// <summary>
/// Hears what can change a canvas's layout or the draw order (poses and sizes of rectangles, the hierarchy,
/// activation, components, layout settings) and marks the canvases above it, so that the UI system lays out
/// and sorts only when something changed.
/// </summary>
internal static class UIChanges
{
    /// <summary>Something under some canvas changed since the last draw order was built.</summary>
    internal static bool sortDirty = true;

    /// <summary>
    /// Marks every canvas at or above <paramref name="t"/> for layout, and the draw order for sorting when the
    /// change can reorder it (<paramref name="sort"/>) or moves rectangles of a canvas with masks (clip boxes).
    /// </summary>
    public static void Note(Transform? t, bool sort = true)
    {
        for (var x = t; x is not null; x = x.parentRef)
        {
            var owner = x.owner;
            if (owner is null) return;
            var comps = owner.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c)
                {
                    c.layoutDirty = true;
                    if (sort || c.hasMasks) sortDirty = true;
                }
        }
    }
}
