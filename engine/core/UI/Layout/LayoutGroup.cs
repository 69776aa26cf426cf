using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Base of the components that place their children: padding, the alignment of the children's block inside
/// the rectangle, and the group's own layout sizes (what a parent group or a size fitter reads).
/// </summary>
[RequireComponent(typeof(RectTransform))]
[DisallowMultipleComponent]
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    [SerializeField] RectOffset paddingValue = new();
    [SerializeField] TextAnchor childAlignmentValue = TextAnchor.UpperLeft;

    readonly List<RectTransform> children = new();
    Vector2 totalMin, totalPreferred, totalFlexible;

    public RectOffset padding { get => paddingValue; set { paddingValue = value ?? new RectOffset(); NoteLayoutChange(); } }
    public TextAnchor childAlignment { get => childAlignmentValue; set { childAlignmentValue = value; NoteLayoutChange(); } }

    /// <summary>The active children that take part in layout, in sibling order (as of the last horizontal input pass).</summary>
    protected List<RectTransform> rectChildren => children;

    /// <summary>Collects the children; subclasses then compute the horizontal sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        foreach (var t in transform.children)
        {
            if (t is not RectTransform rt || !rt.owner.activeInHierarchy) continue;
            if (IgnoresLayout(rt)) continue;
            children.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => totalMin.x;
    public virtual float preferredWidth => totalPreferred.x;
    public virtual float flexibleWidth => totalFlexible.x;
    public virtual float minHeight => totalMin.y;
    public virtual float preferredHeight => totalPreferred.y;
    public virtual float flexibleHeight => totalFlexible.y;
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => totalFlexible[axis];

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totalMin[axis] = min;
        totalPreferred[axis] = preferred;
        totalFlexible[axis] = flexible;
    }

    /// <summary>0 for left/top alignment, 0.5 for centre, 1 for right/bottom.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)childAlignmentValue;
        return axis == 0 ? a % 3 * 0.5f : a / 3 * 0.5f;
    }

    /// <summary>Where the children's block starts on an axis (from the left, or down from the top) for a block of the given size.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? paddingValue.horizontal : paddingValue.vertical);
        float surplus = rectTransform.rect.size[axis] - required;
        return (axis == 0 ? paddingValue.left : paddingValue.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the left (axis 0) or from the top (axis 1), keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos)
    {
        if (rect == null) return;
        float size = rect.sizeDelta[axis];
        Place(rect, axis, pos, size, false);
    }

    /// <summary>Places and sizes a child on an axis.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        if (rect == null) return;
        Place(rect, axis, pos, size, true);
    }

    static void Place(RectTransform rect, int axis, float pos, float size, bool setSize)
    {
        var pivot = rect.pivot;
        float anchored = axis == 0 ? pos + size * pivot.x : -pos - size * (1f - pivot.y);
        rect.SetAxisLayout(axis, axis == 0 ? 0f : 1f, anchored, setSize ? size : null);
    }

    static bool IgnoresLayout(RectTransform rt)
    {
        foreach (var c in rt.owner.components)
            if (c is ILayoutIgnorer ig && c is Behaviour b && b.isActiveAndEnabled && ig.ignoreLayout) return true;
        return false;
    }
}
