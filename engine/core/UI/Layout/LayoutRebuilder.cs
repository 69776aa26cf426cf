using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Runs layout over a tree of rect transforms: every element's horizontal sizes (children first), every
/// controller's horizontal placement (parents first, self-fitters before groups), then the same vertically.
/// Canvases run it over their whole tree at every update, so marking for rebuild needs no bookkeeping.
/// </summary>
public static class LayoutRebuilder
{
    static bool rebuilding;
    static readonly List<Component> scratch = new();

    /// <summary>Whether a layout pass is running right now.</summary>
    public static bool IsRebuildingLayout() => rebuilding;

    /// <summary>Lays out the tree under <paramref name="layoutRoot"/> at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot == null) return;
        Run(layoutRoot);
    }

    /// <summary>Layout runs at every canvas update; this only exists for callers that ask for it.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    internal static void Run(Transform root)
    {
        if (rebuilding) return;
        rebuilding = true;
        try
        {
            CalculateInputs(root, horizontal: true);
            Control(root, horizontal: true);
            CalculateInputs(root, horizontal: false);
            Control(root, horizontal: false);
        }
        finally { rebuilding = false; }
    }

    static void CalculateInputs(Transform t, bool horizontal)
    {
        if (!t.owner.activeInHierarchy) return;
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) CalculateInputs(kids[i], horizontal);
        var comps = t.owner.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                if (horizontal) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (System.Exception x) { Debug.LogException(x); }
        }
    }

    static void Control(Transform t, bool horizontal)
    {
        if (!t.owner.activeInHierarchy) return;
        if (t is RectTransform)
        {
            scratch.Clear();
            scratch.AddRange(t.owner.components);
            // Self-fitters size the object before its groups place the children inside it.
            for (int pass = 0; pass < 2; pass++)
                foreach (var c in scratch)
                {
                    if (c is not ILayoutController lc || c is not Behaviour b || !b.isActiveAndEnabled) continue;
                    if ((c is ILayoutSelfController) != (pass == 0)) continue;
                    try
                    {
                        if (horizontal) lc.SetLayoutHorizontal();
                        else lc.SetLayoutVertical();
                    }
                    catch (System.Exception x) { Debug.LogException(x); }
                }
        }
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Control(kids[i], horizontal);
    }
}
