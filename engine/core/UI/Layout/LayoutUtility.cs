/*
 * Resolves one layout size from the several elements an object may carry. The public getters hand
 * a property selector to Get, which collects the active elements and picks a value by priority,
 * then by size. Nothing here runs the calculation passes, so a group's sizes are those of its last
 * pass.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Reads the combined layout sizes of an object from its enabled layout elements.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Created on first use in Get, since a ThreadStatic initializer would run on one thread only.
    /// </summary>
    [ThreadStatic] static List<ILayoutElement>? scratch;

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.minWidth, 0f);
    /// <summary>
    /// The two sizes are resolved separately and may come from different elements: minimum 50 with
    /// preferred 30 gives 50.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) => Math.Max(Get(rect, static e => e.minWidth, 0f), Get(rect, static e => e.preferredWidth, 0f));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, static e => e.flexibleWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.minHeight, 0f);
    public static float GetPreferredHeight(RectTransform rect) => Math.Max(Get(rect, static e => e.minHeight, 0f), Get(rect, static e => e.preferredHeight, 0f));
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, static e => e.flexibleHeight, 0f);

    /// <summary>The value of the highest-priority element that has one (0 and above); the largest among equals.</summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
        => Get(rect, property, defaultValue);

    static float Get(RectTransform? rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        // A null rect yields 0, whatever defaultValue is.
        if (rect == null) return 0f;
        var list = scratch ??= new List<ILayoutElement>();
        list.Clear();
        foreach (var c in rect!.owner.components)
            if (c is ILayoutElement e && c is Behaviour b && b.isActiveAndEnabled && !c.isDestroyed) list.Add(e);
        float result = defaultValue;
        int best = int.MinValue;
        foreach (var e in list)
        {
            float v = property(e);
            // Skipped before its priority counts, so an element at priority 1 holding -1 lets a
            // group's 120 at priority 0 through.
            if (v < 0f) continue;
            int p = e.layoutPriority;
            if (p < best) continue;
            // A higher priority replaces even a larger value: 80 at priority 1 beats 120 at 0.
            if (p > best) { result = v; best = p; }
            else if (v > result) result = v;
        }
        // Keeps the static list from holding on to components between calls.
        list.Clear();
        return result;
    }
}
