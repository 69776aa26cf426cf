using System;
using System.Globalization;

/// <summary>How the game writes numbers on screen: whole numbers in plain decimal, others with at most 7 significant digits.</summary>
public static class NumberText
{
    public static string Format(float value)
    {
        if (MathF.Floor(value) == value && MathF.Abs(value) < 1e15f) return ((long)value).ToString(CultureInfo.InvariantCulture);
        return value.ToString("G7", CultureInfo.InvariantCulture);
    }
}
