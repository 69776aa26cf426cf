using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Keeps the live canvases, graphic raycasters and selectables, and brings the UI up to date twice a frame:
/// before pointer events (frame step 5: canvas sizes, layout, draw order, then the event system) and before
/// drawing (step 11: tint fades, selectable states, canvas sizes, layout, draw order). A canvas is laid out
/// only when something in its tree changed, and the draw order is built again only when it may have changed.
/// The same work runs headless and in a window, so rectangles and hits are the same in both.
/// </summary>
public sealed class UISystem : EngineSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<BaseRaycaster> raycasters = new();
    readonly List<Selectable> selectables = new();
    readonly List<Graphic> fading = new();
    readonly List<Graphic> drawOrder = new();
    readonly List<Canvas> canvasOrder = new();
    readonly List<Canvas> roots = new();
    readonly List<Canvas> lastRoots = new();
    readonly CanvasSorter sorter = new();
    int preparedFrame = -1;
    bool updating;

    internal static UISystem Current => EngineRuntime.Current.GetSystem<UISystem>();

    /// <summary>Every graphic drawn this frame, in draw order (later ones on top).</summary>
    public IReadOnlyList<Graphic> DrawOrder => drawOrder;

    /// <summary>Every sorting canvas (roots and nested canvases that override sorting) in draw order.</summary>
    public IReadOnlyList<Canvas> CanvasOrder => canvasOrder;

    internal IReadOnlyList<BaseRaycaster> Raycasters => raycasters;
    internal IReadOnlyList<Selectable> Selectables => selectables;

    public UISystem() => UIChanges.sortDirty = true;

    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);
    internal void Register(BaseRaycaster r) { if (!raycasters.Contains(r)) raycasters.Add(r); }
    internal void Unregister(BaseRaycaster r) => raycasters.Remove(r);
    internal void Register(Selectable s) { if (!selectables.Contains(s)) selectables.Add(s); }
    internal void Unregister(Selectable s) => selectables.Remove(s);

    internal void AddFade(Graphic g) { if (!fading.Contains(g)) fading.Add(g); }

    /// <summary>Makes sure the system exists (and so runs every frame).</summary>
    internal void Touch() { }

    protected internal override void DispatchPointerEvents()
    {
        UpdateCanvases();
        var es = EventSystem.current;
        if (es != null && es!.isActiveAndEnabled) es.Process();
    }

    protected internal override void Render() => PrepareFrame();

    /// <summary>Brings the UI up to date for drawing, once per frame (the window's drawer calls it too).</summary>
    public void PrepareFrame()
    {
        if (preparedFrame == Time.frameCount) return;
        preparedFrame = Time.frameCount;
        AdvanceFades();
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            try { s.RefreshState(); } catch (Exception e) { Debug.LogException(e); }
        }
        UpdateCanvases();
    }

    /// <summary>Scale factors, root sizes, layout and draw order of every canvas, now.</summary>
    internal void UpdateCanvases()
    {
        if (updating) return;
        updating = true;
        try
        {
            roots.Clear();
            foreach (var c in canvases)
                if (c.isActiveAndEnabled && c.isRootCanvas) roots.Add(c);
            // A canvas that just became a root (or stopped being one) is laid out and sorted afresh.
            bool rootsChanged = roots.Count != lastRoots.Count;
            for (int i = 0; !rootsChanged && i < roots.Count; i++) rootsChanged = !ReferenceEquals(roots[i], lastRoots[i]);
            if (rootsChanged)
            {
                foreach (var r in roots) r.layoutDirty = true;
                UIChanges.sortDirty = true;
                lastRoots.Clear();
                lastRoots.AddRange(roots);
            }
            for (int i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                var scaler = root.GetComponent<CanvasScaler>();
                if (scaler != null && scaler!.isActiveAndEnabled) scaler.ApplyTo(root);
                root.DriveRoot();
                if (!root.NeedsLayout()) continue;
                // Cleared first: what the layout itself moves marks it again, and it runs once more at the next update until it settles.
                root.layoutDirty = false;
                LayoutRebuilder.RunCanvas(root, root.layoutPaddings);
            }
            if (UIChanges.sortDirty || sorter.OrderMayHaveChanged(roots))
            {
                UIChanges.sortDirty = false;
                sorter.Sort(roots, drawOrder, canvasOrder);
            }
        }
        finally { updating = false; }
    }

    void AdvanceFades()
    {
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var g = fading[i];
            if (g == null || !g.AdvanceFade(scaled, unscaled)) fading.RemoveAt(i);
        }
    }

    protected internal override void ComponentAdded(Component c)
    {
        if (c.owner is not null) UIChanges.Note(c.owner.transformRef);
    }

    protected internal override void ComponentRemoved(Component c)
    {
        if (c is Graphic g) fading.Remove(g);
        if (c.owner is not null) UIChanges.Note(c.owner.transformRef);
    }
}
