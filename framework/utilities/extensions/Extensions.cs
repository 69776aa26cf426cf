using System;
using System.Collections.Generic;

/// <summary>Sequence helpers.</summary>
public static class Extensions
{
    /// <summary>Calls the action on every element in enumeration order.</summary>
    public static void ForEach<T>(this IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var item in sequence) action(item);
    }
}
