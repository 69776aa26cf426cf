using System;

namespace Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed against its parent's rectangle by anchors (fractions of
/// the parent's size), a pivot (a fraction of its own size), an anchored position (pivot from the anchor
/// reference point) and a size delta (own size minus the anchors' span). The anchored position is kept when the
/// parent's rectangle changes; writing the local or world position through the transform moves it instead.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left = 0, Right = 1, Top = 2, Bottom = 3 }

    [SerializeField] Vector2 anchorMinValue = new(0.5f, 0.5f);
    [SerializeField] Vector2 anchorMaxValue = new(0.5f, 0.5f);
    [SerializeField] Vector2 anchoredPositionValue;
    [SerializeField] Vector2 sizeDeltaValue = new(100f, 100f);
    [SerializeField] Vector2 pivotValue = new(0.5f, 0.5f);
    [SerializeField] bool initialised;

    // What this transform last wrote, to tell its own updates from writes through the plain transform.
    GameObject? lastParentOwner;
    Vector3 lastLocal;
    Rect lastRect;
    bool applying;

    public Vector2 anchorMin { get { Init(); return anchorMinValue; } set { Init(); if (Same(value, anchorMinValue)) return; anchorMinValue = value; Relayout(); } }
    public Vector2 anchorMax { get { Init(); return anchorMaxValue; } set { Init(); if (Same(value, anchorMaxValue)) return; anchorMaxValue = value; Relayout(); } }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition { get { Init(); return anchoredPositionValue; } set { Init(); anchoredPositionValue = value; ApplyLocal(); } }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 anchoredPosition3D
    {
        get { Init(); return new Vector3(anchoredPositionValue.x, anchoredPositionValue.y, localPositionValue.z); }
        set
        {
            Init();
            anchoredPositionValue = new Vector2(value.x, value.y);
            if (localPositionValue.z != value.z)
            {
                localPositionValue.z = value.z;
                InvalidateWorldMatrix();
            }
            ApplyLocal();
        }
    }

    /// <summary>The rectangle's size minus the span of its anchors.</summary>
    public Vector2 sizeDelta { get { Init(); return sizeDeltaValue; } set { Init(); if (Same(value, sizeDeltaValue)) return; sizeDeltaValue = value; Relayout(); } }

    /// <summary>The point of the rectangle that the anchored position places, as a fraction of its size.</summary>
    public Vector2 pivot { get { Init(); return pivotValue; } set { Init(); if (Same(value, pivotValue)) return; pivotValue = value; Relayout(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get { Init(); return anchoredPositionValue - Vector2.Scale(sizeDeltaValue, pivotValue); }
        set
        {
            Init();
            var move = value - offsetMin;
            sizeDeltaValue -= move;
            anchoredPositionValue += Vector2.Scale(move, Vector2.one - pivotValue);
            Relayout();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get { Init(); return anchoredPositionValue + Vector2.Scale(sizeDeltaValue, Vector2.one - pivotValue); }
        set
        {
            Init();
            var move = value - offsetMax;
            sizeDeltaValue += move;
            anchoredPositionValue += Vector2.Scale(move, pivotValue);
            Relayout();
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            Init();
            var size = Size(ParentRect());
            return new Rect(-pivotValue.x * size.x, -pivotValue.y * size.y, size.x, size.y);
        }
    }

    /// <summary>Writes the four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        GetLocalCorners(fourCornersArray);
        for (int i = 0; i < 4; i++) fourCornersArray[i] = TransformPoint(fourCornersArray[i]);
    }

    /// <summary>Writes the four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is null || fourCornersArray.Length < 4)
            throw new ArgumentException("Corners need an array of at least four points.", nameof(fourCornersArray));
        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long on an axis without moving its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Init();
        int i = (int)axis;
        var sd = sizeDeltaValue;
        sd[i] = size - ParentRect().size[i] * (anchorMaxValue[i] - anchorMinValue[i]);
        if (Same(sd, sizeDeltaValue)) return;
        sizeDeltaValue = sd;
        Relayout();
    }

    /// <summary>Anchors the rectangle to one parent edge, <paramref name="inset"/> away from it and <paramref name="size"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Init();
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool far = edge is Edge.Top or Edge.Right;
        float anchor = far ? 1f : 0f;
        var min = anchorMinValue; min[axis] = anchor; anchorMinValue = min;
        var max = anchorMaxValue; max[axis] = anchor; anchorMaxValue = max;
        var sd = sizeDeltaValue; sd[axis] = size; sizeDeltaValue = sd;
        var pos = anchoredPositionValue;
        pos[axis] = far ? -inset - size * (1f - pivotValue[axis]) : inset + size * pivotValue[axis];
        anchoredPositionValue = pos;
        Relayout();
    }

    /// <summary>Anchors one axis at <paramref name="anchor"/> and sets its anchored position and (when given) size in one step; for layout controllers.</summary>
    internal void SetAxisLayout(int axis, float anchor, float anchoredPos, float? size)
    {
        Init();
        var min = anchorMinValue; min[axis] = anchor;
        var max = anchorMaxValue; max[axis] = anchor;
        var pos = anchoredPositionValue; pos[axis] = anchoredPos;
        var sd = sizeDeltaValue; if (size.HasValue) sd[axis] = size.Value;
        if (Same(min, anchorMinValue) && Same(max, anchorMaxValue) && Same(pos, anchoredPositionValue) && Same(sd, sizeDeltaValue)) return;
        anchorMinValue = min;
        anchorMaxValue = max;
        anchoredPositionValue = pos;
        sizeDeltaValue = sd;
        Relayout();
    }

    /// <summary>Recomputes this rectangle and its children's placement from their anchors now.</summary>
    public void ForceUpdateRectTransforms()
    {
        Init();
        ApplyLocal();
        PropagateToChildren(force: true);
    }

    protected override void Changed()
    {
        base.Changed();
        if (applying) return;
        Init();
        var parentOwner = ParentOwner();
        bool moved = localPositionValue.x != lastLocal.x || localPositionValue.y != lastLocal.y;
        bool reparented = !ReferenceEquals(parentOwner, lastParentOwner);
        if (moved) DeriveAnchoredFromLocal();
        else if (reparented) ApplyLocal();
        lastParentOwner = parentOwner;
        lastLocal = localPositionValue;
        lastRect = rect;
        if (reparented) PropagateToChildren(force: false);
    }

    internal override void OnInstantiatedFrom(Component source)
    {
        base.OnInstantiatedFrom(source);
        ApplyLocal();
        PropagateToChildren(force: false);
    }

    /// <summary>Sets the placement of a canvas root directly (it is driven by its canvas, not by a parent).</summary>
    internal void DriveAsRoot(Vector2 size, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Init();
        var before = rect;
        anchorMinValue = anchorMaxValue = Vector2.zero;
        pivotValue = new Vector2(0.5f, 0.5f);
        sizeDeltaValue = size;
        applying = true;
        try
        {
            if (localRotationValue != rotation || localScaleValue != scale || localPositionValue != position)
            {
                localRotationValue = rotation;
                localScaleValue = scale;
                localPositionValue = position;
                hasChanged = true;
                InvalidateWorldMatrix();
                UIChanges.Note(this, sort: false);
            }
        }
        finally { applying = false; }
        anchoredPositionValue = new Vector2(localPositionValue.x, localPositionValue.y) - AnchorReference(ParentRect());
        lastLocal = localPositionValue;
        lastParentOwner = ParentOwner();
        lastRect = rect;
        if (lastRect != before)
        {
            UIChanges.Note(this, sort: false);
            PropagateToChildren(force: false);
        }
    }

    static bool Same(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;

    Vector2 Size(Rect parent) => Vector2.Scale(parent.size, anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    Rect ParentRect() => parentRef is RectTransform p ? p.rect : Rect.zero;

    GameObject? ParentOwner() => ReferenceEquals(parentRef, null) ? null : parentRef.owner;

    Vector2 AnchorReference(Rect parent)
    {
        var lo = parent.min + Vector2.Scale(parent.size, anchorMinValue);
        var hi = parent.min + Vector2.Scale(parent.size, anchorMaxValue);
        return new Vector2(lo.x + (hi.x - lo.x) * pivotValue.x, lo.y + (hi.y - lo.y) * pivotValue.y);
    }

    // A rectangle made by replacing a plain transform keeps the place the plain one had.
    void Init()
    {
        if (initialised) return;
        initialised = true;
        DeriveAnchoredFromLocal();
        lastParentOwner = ParentOwner();
        lastLocal = localPositionValue;
        lastRect = rect;
    }

    void DeriveAnchoredFromLocal() =>
        anchoredPositionValue = new Vector2(localPositionValue.x, localPositionValue.y) - AnchorReference(ParentRect());

    void ApplyLocal()
    {
        var p = AnchorReference(ParentRect()) + anchoredPositionValue;
        if (localPositionValue.x != p.x || localPositionValue.y != p.y)
        {
            localPositionValue = new Vector3(p.x, p.y, localPositionValue.z);
            applying = true;
            try { Changed(); }
            finally { applying = false; }
        }
        lastLocal = localPositionValue;
        lastParentOwner = ParentOwner();
        lastRect = rect;
    }

    void Relayout()
    {
        ApplyLocal();
        PropagateToChildren(force: false);
        hasChanged = true;
        UIChanges.Note(this, sort: false);
    }

    // Children keep their anchored positions against this rectangle; grandchildren only move when a child's own rectangle changed.
    void PropagateToChildren(bool force)
    {
        foreach (var c in children)
        {
            if (c is not RectTransform child) continue;
            child.Init();
            var before = child.lastRect;
            child.ApplyLocal();
            bool resized = child.lastRect != before;
            if (resized) UIChanges.Note(child, sort: false);
            if (force || resized) child.PropagateToChildren(force);
        }
    }
}
