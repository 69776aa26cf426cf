using System;
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned rectangle of whole units (pixels, cells) by its minimum corner and size.</summary>
public struct RectInt : IEquatable<RectInt>, IFormattable
{
    public int x;
    public int y;
    public int width;
    public int height;

    public RectInt(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public RectInt(Vector2Int position, Vector2Int size)
    {
        x = position.x;
        y = position.y;
        width = size.x;
        height = size.y;
    }

    public Vector2Int position
    {
        get => new Vector2Int(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2Int size
    {
        get => new Vector2Int(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    public Vector2 center => new Vector2(x + width / 2f, y + height / 2f);

    /// <summary>The smaller of the two x edges; setting it keeps the other edge.</summary>
    public int xMin
    {
        get => Math.Min(x, x + width);
        set
        {
            int oldMax = xMax;
            x = value;
            width = oldMax - x;
        }
    }

    /// <summary>The smaller of the two y edges; setting it keeps the other edge.</summary>
    public int yMin
    {
        get => Math.Min(y, y + height);
        set
        {
            int oldMax = yMax;
            y = value;
            height = oldMax - y;
        }
    }

    /// <summary>The larger of the two x edges; setting it keeps the other edge.</summary>
    public int xMax
    {
        get => Math.Max(x, x + width);
        set => width = value - x;
    }

    /// <summary>The larger of the two y edges; setting it keeps the other edge.</summary>
    public int yMax
    {
        get => Math.Max(y, y + height);
        set => height = value - y;
    }

    public Vector2Int min => new Vector2Int(xMin, yMin);
    public Vector2Int max => new Vector2Int(xMax, yMax);

    /// <summary>Whether the cell lies inside: minimum edges included, maximum edges excluded.</summary>
    public bool Contains(Vector2Int position)
    {
        return position.x >= xMin && position.y >= yMin && position.x < xMax && position.y < yMax;
    }

    /// <summary>Whether the two rectangles share some area (touching edges do not count).</summary>
    public bool Overlaps(RectInt other)
    {
        return other.xMin < xMax && other.xMax > xMin && other.yMin < yMax && other.yMax > yMin;
    }

    /// <summary>Limits this rectangle to lie within bounds.</summary>
    public void ClampToBounds(RectInt bounds)
    {
        int newXMin = Math.Max(Math.Min(bounds.xMax, xMin), bounds.xMin);
        int newYMin = Math.Max(Math.Min(bounds.yMax, yMin), bounds.yMin);
        int newXMax = Math.Min(Math.Max(bounds.xMin, xMax), bounds.xMax);
        int newYMax = Math.Min(Math.Max(bounds.yMin, yMax), bounds.yMax);
        x = newXMin;
        y = newYMin;
        width = newXMax - newXMin;
        height = newYMax - newYMin;
    }

    public static implicit operator Rect(RectInt r) => new Rect(r.x, r.y, r.width, r.height);

    public static bool operator ==(RectInt lhs, RectInt rhs) => lhs.Equals(rhs);
    public static bool operator !=(RectInt lhs, RectInt rhs) => !lhs.Equals(rhs);

    public bool Equals(RectInt other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override bool Equals(object? other) => other is RectInt r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(x:" + x.ToString(format, formatProvider) + ", y:" + y.ToString(format, formatProvider)
            + ", width:" + width.ToString(format, formatProvider) + ", height:" + height.ToString(format, formatProvider) + ")";
    }
}
