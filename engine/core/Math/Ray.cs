using System;
using System.Globalization;

namespace Engine;

/// <summary>A half-line from origin along a unit direction (normalised when set).</summary>
public struct Ray : IFormattable
{
    private Vector3 originValue;
    private Vector3 directionValue;

    public Ray(Vector3 origin, Vector3 direction)
    {
        originValue = origin;
        directionValue = direction.normalized;
    }

    public Vector3 origin
    {
        get => originValue;
        set => originValue = value;
    }

    /// <summary>Always unit length (zero when set to a vector of length 1e-5 or less).</summary>
    public Vector3 direction
    {
        get => directionValue;
        set => directionValue = value.normalized;
    }

    /// <summary>The point distance units along the ray.</summary>
    public Vector3 GetPoint(float distance) => originValue + directionValue * distance;

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "Origin: " + originValue.ToString(format, formatProvider) + ", Dir: " + directionValue.ToString(format, formatProvider);
    }
}
