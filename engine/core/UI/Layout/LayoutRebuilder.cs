using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Runs layout over a tree of rect transforms: every element's horizontal sizes (children first), every
/// controller's horizontal placement (parents first, self-fitters before groups), then the same vertically.
/// Canvases run it over their tree when something in it changed since their last layout.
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

    /// <summary>Lays out the canvas above <paramref name="rect"/> again at its next update.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (rect != null) UIChanges.Note(rect, sort: false);
    }

    // Whether the last run met inputs whose changes are not heard (see Canvas.layoutVolatile), and the groups whose padding it read.
    static bool volatileInputs;
    static readonly List<(LayoutGroup group, int left, int right, int top, int bottom)> paddings = new();

    /// <summary>Lays out a canvas's tree; notes whether it must be laid out at every update, and the padding its groups had.</summary>
    internal static void RunCanvas(Canvas canvas, List<(LayoutGroup group, int left, int right, int top, int bottom)> groups)
    {
        volatileInputs = false;
        paddings.Clear();
        Run(canvas.transform);
        canvas.layoutVolatile = volatileInputs;
        groups.Clear();
        groups.AddRange(paddings);
        paddings.Clear();
    }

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
            if (horizontal) NoteInputs(b);
            try
            {
                if (horizontal) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (System.Exception x) { Debug.LogException(x); }
        }
    }

    static readonly System.Reflection.Assembly EngineAssembly = typeof(LayoutRebuilder).Assembly;

    // Layout components of other assemblies may compute their sizes from anything; padding is a plain object.
    static void NoteInputs(Behaviour b)
    {
        if (b.GetType().Assembly != EngineAssembly) volatileInputs = true;
        if (b is LayoutGroup g)
        {
            var p = g.padding;
            paddings.Add((g, p.left, p.right, p.top, p.bottom));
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
                    if (b.GetType().Assembly != EngineAssembly) volatileInputs = true;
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
