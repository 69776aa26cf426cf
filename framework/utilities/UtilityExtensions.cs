using System;
using System.Collections.Generic;
using System.Text;

namespace CVFramework.Utilities;

/// <summary>Extension helpers of the framework's utilities.</summary>
public static class UtilityExtensions
{
    /// <summary>"2D:5H" from a day up, "1H:30M" from an hour up, else "0M:42S"; whole-unit parts, no leading zeros.</summary>
    public static string ToCascadedTimeString(this TimeSpan timeInterval)
    {
        if (timeInterval.TotalDays >= 1d) return $"{timeInterval.Days}D:{timeInterval.Hours}H";
        if (timeInterval.TotalHours >= 1d) return $"{timeInterval.Hours}H:{timeInterval.Minutes}M";
        return $"{timeInterval.Minutes}M:{timeInterval.Seconds}S";
    }

    /// <summary>The text as 7-bit ASCII, one byte per character; characters outside ASCII become '?'.</summary>
    public static byte[] ToByteArray(this string str) => Encoding.ASCII.GetBytes(str);

    /// <summary>A new list of each item's own clone, in order; a clone of another type throws an invalid-cast error.</summary>
    public static List<T> Clone<T>(this IList<T> listToClone) where T : ICloneable
    {
        var clones = new List<T>(listToClone.Count);
        foreach (T item in listToClone) clones.Add((T)item.Clone());
        return clones;
    }
}
