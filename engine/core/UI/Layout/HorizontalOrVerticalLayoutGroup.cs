/*
 * Supplies the shared arithmetic for groups that run as a row or a column; isVertical tells the
 * methods which. CalcAlongAxis adds up the children's sizes into the group's own minimum,
 * preferred and flexible totals, and SetChildrenAlongAxis later divides the actual size using the
 * totals for that axis. Both get each child's figures from Sizes with the same settings, and they
 * must agree or the children would not fill the space as planned. Each axis is handled either
 * along the run, where children share the space, or across it, where each child is fitted on its
 * own.
 */
using System;

namespace Engine;

/// <summary>
/// Lays children out in a row or a column with <see cref="spacing"/> between them. Children whose size the
/// group controls get sizes between their minimum and preferred sizes as space allows, plus a share of the
/// surplus by flexibility (force-expand gives every child a flexibility of at least 1).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [SerializeField] float spacingValue;
    [SerializeField] bool childForceExpandWidthValue = true;
    [SerializeField] bool childForceExpandHeightValue = true;
    [SerializeField] bool childControlWidthValue = true;
    [SerializeField] bool childControlHeightValue = true;
    [SerializeField] bool reverseArrangementValue;

    public float spacing { get => spacingValue; set { spacingValue = value; NoteLayoutChange(); } }
    public bool childForceExpandWidth { get => childForceExpandWidthValue; set { childForceExpandWidthValue = value; NoteLayoutChange(); } }
    public bool childForceExpandHeight { get => childForceExpandHeightValue; set { childForceExpandHeightValue = value; NoteLayoutChange(); } }
    /// <summary>Whether the group sets its children's widths (else it only places them).</summary>
    public bool childControlWidth { get => childControlWidthValue; set { childControlWidthValue = value; NoteLayoutChange(); } }
    public bool childControlHeight { get => childControlHeightValue; set { childControlHeightValue = value; NoteLayoutChange(); } }
    /// <summary>Lays the children out from the last to the first.</summary>
    public bool reverseArrangement { get => reverseArrangementValue; set { reverseArrangementValue = value; NoteLayoutChange(); } }

    /// <summary>Computes the group's sizes on an axis; <paramref name="isVertical"/> says which way the group runs.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? childControlWidthValue : childControlHeightValue;
        bool expand = axis == 0 ? childForceExpandWidthValue : childForceExpandHeightValue;
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0f;
        // True when the axis is at right angles to the run: a row is across on axis 1, a column on
        // axis 0.
        bool across = isVertical ^ (axis == 1);
        var kids = rectChildren;
        for (int i = 0; i < kids.Count; i++)
        {
            Sizes(kids[i], axis, control, expand, out float min, out float preferred, out float flexible);
            if (across)
            {
                // Across the run the children sit side by side, so the largest one decides; along
                // it they add up.
                totalMin = Math.Max(min + pad, totalMin);
                totalPreferred = Math.Max(preferred + pad, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacingValue;
                totalPreferred += preferred + spacingValue;
                totalFlexible += flexible;
            }
        }
        if (!across && kids.Count > 0)
        {
            // The loop adds a gap after each child, so the last is removed: two children of 50
            // with spacing 10 and padding 20 give 20 + 60 + 60 - 10 = 130.
            totalMin -= spacingValue;
            totalPreferred -= spacingValue;
        }
        // Keeps the preferred total from falling below the minimum, which the interpolation in
        // SetChildrenAlongAxis relies on.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Places (and, when controlled, sizes) the children on an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = rectTransform.rect.size[axis];
        bool control = axis == 0 ? childControlWidthValue : childControlHeightValue;
        bool expand = axis == 0 ? childForceExpandWidthValue : childForceExpandHeightValue;
        float alignment = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        var kids = rectChildren;
        // The end index is exclusive in both directions: three children reversed run 2, 1, 0 and
        // stop at -1.
        int start = reverseArrangementValue ? kids.Count - 1 : 0, end = reverseArrangementValue ? -1 : kids.Count, step = reverseArrangementValue ? -1 : 1;
        if (across)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = start; i != end; i += step)
            {
                var child = kids[i];
                Sizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // With 200 inside the padding, a child of minimum 50 and preferred 80 gets 80 if
                // it is not flexible, and the full 200 if it is.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float offset = GetStartOffset(axis, required);
                // A controlled child is given the slot's size. Otherwise it keeps its own, and the
                // alignment shares out the spare room: a child of 80 in a slot of 200 moves by 60
                // at alignment 0.5.
                if (control) SetChildAlongAxis(child, axis, offset, required);
                else SetChildAlongAxis(child, axis, offset + (required - child.sizeDelta[axis]) * alignment);
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float flexibleMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // Without any flexibility the surplus stays empty and the children are aligned as one
            // block; the padding is taken off because GetStartOffset is given the content size
            // alone. With flexibility, the surplus is split per unit: 90 over a total of 3 is 30,
            // so a child with flexibility 2 gains 60.
            if (GetTotalFlexibleSize(axis) == 0f) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis);
        // Tells how far the size lies between the two totals: 200 between 100 and 300 gives 0.5,
        // so a child of 40 to 120 gets 80. Below the minimum it stays 0, so children keep their
        // minimum and may run past the edge. Equal totals skip the division by zero.
        float minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (int i = start; i != end; i += step)
        {
            var child = kids[i];
            Sizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.sizeDelta[axis]) * alignment);
            // Moves on by the slot, not by the child's own size, so uncontrolled children with
            // force-expand are spread out evenly instead of packed together.
            pos += childSize + spacingValue;
        }
    }

    static void Sizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // An uncontrolled child has one fixed size, taken from sizeDelta, so interpolating
            // between minimum and preferred leaves it unchanged.
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        // Applies to uncontrolled children too, whose slot then grows although they do not. A
        // flexibility of 0 or 0.5 becomes 1, while 3 stays 3 and still takes the larger share.
        if (expand) flexible = Math.Max(flexible, 1f);
    }
}
