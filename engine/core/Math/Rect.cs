using System;
using System.Globalization;

namespace Engine;

/// <summary>An axis-aligned 2D rectangle by its minimum corner (x, y) and size; in UI space y grows upwards.</summary>
public struct Rect : IEquatable<Rect>, IFormattable
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
    {
        x = position.x;
        y = position.y;
        width = size.x;
        height = size.y;
    }

    public Rect(Rect source)
    {
        x = source.x;
        y = source.y;
        width = source.width;
        height = source.height;
    }

    public static Rect zero => new Rect(0f, 0f, 0f, 0f);

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new Rect(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float newX, float newY, float newWidth, float newHeight)
    {
        x = newX;
        y = newY;
        width = newWidth;
        height = newHeight;
    }

    public Vector2 position
    {
        get => new Vector2(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 size
    {
        get => new Vector2(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    /// <summary>The middle point; setting it moves the rectangle and keeps its size.</summary>
    public Vector2 center
    {
        get => new Vector2(x + width / 2f, y + height / 2f);
        set
        {
            x = value.x - width / 2f;
            y = value.y - height / 2f;
        }
    }

    /// <summary>Setting an edge keeps the opposite edge where it is.</summary>
    public float xMin
    {
        get => x;
        set
        {
            float oldMax = xMax;
            x = value;
            width = oldMax - x;
        }
    }

    /// <summary>Setting an edge keeps the opposite edge where it is.</summary>
    public float yMin
    {
        get => y;
        set
        {
            float oldMax = yMax;
            y = value;
            height = oldMax - y;
        }
    }

    /// <summary>Setting an edge keeps the opposite edge where it is.</summary>
    public float xMax
    {
        get => x + width;
        set => width = value - x;
    }

    /// <summary>Setting an edge keeps the opposite edge where it is.</summary>
    public float yMax
    {
        get => y + height;
        set => height = value - y;
    }

    public Vector2 min
    {
        get => new Vector2(xMin, yMin);
        set
        {
            xMin = value.x;
            yMin = value.y;
        }
    }

    public Vector2 max
    {
        get => new Vector2(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    /// <summary>Whether point lies inside: minimum edges included, maximum edges excluded.</summary>
    public bool Contains(Vector2 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>Contains for the x and y of point.</summary>
    public bool Contains(Vector3 point) => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

    /// <summary>Contains; with allowInverse a negative width or height is read as the mirrored rectangle.</summary>
    public bool Contains(Vector3 point, bool allowInverse)
    {
        if (!allowInverse) return Contains(point);
        return Abs(this).Contains(point);
    }

    /// <summary>Whether the two rectangles share some area (touching edges do not count).</summary>
    public bool Overlaps(Rect other)
    {
        return other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;
    }

    /// <summary>Overlaps; with allowInverse negative sizes are read as the mirrored rectangles.</summary>
    public bool Overlaps(Rect other, bool allowInverse)
    {
        if (!allowInverse) return Overlaps(other);
        return Abs(this).Overlaps(Abs(other));
    }

    /// <summary>The point at normalised coordinates inside the rectangle (0,0 the minimum corner), clamped to it.</summary>
    public static Vector2 NormalizedToPoint(Rect rectangle, Vector2 normalizedRectCoordinates)
    {
        return new Vector2(
            Mathf.Lerp(rectangle.x, rectangle.xMax, normalizedRectCoordinates.x),
            Mathf.Lerp(rectangle.y, rectangle.yMax, normalizedRectCoordinates.y));
    }

    /// <summary>Where point lies in the rectangle, each coordinate clamped to [0, 1].</summary>
    public static Vector2 PointToNormalized(Rect rectangle, Vector2 point)
    {
        return new Vector2(
            Mathf.InverseLerp(rectangle.x, rectangle.xMax, point.x),
            Mathf.InverseLerp(rectangle.y, rectangle.yMax, point.y));
    }

    private static Rect Abs(Rect r)
    {
        return MinMaxRect(MathF.Min(r.xMin, r.xMax), MathF.Min(r.yMin, r.yMax), MathF.Max(r.xMin, r.xMax), MathF.Max(r.yMin, r.yMax));
    }

    public static bool operator ==(Rect lhs, Rect rhs) => lhs.Equals(rhs);
    public static bool operator !=(Rect lhs, Rect rhs) => !lhs.Equals(rhs);

    public bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    public override bool Equals(object? other) => other is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format)) format = "F2";
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(x:" + x.ToString(format, formatProvider) + ", y:" + y.ToString(format, formatProvider)
            + ", width:" + width.ToString(format, formatProvider) + ", height:" + height.ToString(format, formatProvider) + ")";
    }
}
