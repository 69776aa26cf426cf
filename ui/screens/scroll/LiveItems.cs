using System;
using System.Collections.Generic;

namespace CVUI;

/// <summary>Lookups over the live items of a recycling list.</summary>
internal static class LiveItems
{
    /// <summary>
    /// The item with the smallest (<paramref name="smallest"/>) or largest coordinate, the earliest among
    /// equals; none when the list is empty. The comparisons are strict, from the float range's ends.
    /// </summary>
    public static T? Extreme<T>(IEnumerable<T> items, Func<T, float> coordinate, bool smallest) where T : class
    {
        T? best = null;
        float bestValue = smallest ? float.MaxValue : float.MinValue;
        foreach (var item in items)
        {
            float value = coordinate(item);
            if (smallest ? value < bestValue : value > bestValue) { best = item; bestValue = value; }
        }
        return best;
    }
}
