/*
 * Holds a pair of ints as a mutable value type, with arithmetic, comparison, conversion and
 * formatting around it. Set, Clamp and the index setter change the variable they are called on,
 * while the static methods and operators build a new value and leave their operands alone.
 * Distance runs through subtraction and then magnitude, and the shorter text overloads end in the
 * one that takes a format and a provider. Results stay in int until a length or a conversion to
 * Vector2 is asked for.
 */
using System;
using System.Globalization;

namespace Engine;

/// <summary>A 2D vector of ints (grid cells, pixel sizes). Equality is exact.</summary>
public struct Vector2Int : IEquatable<Vector2Int>, IFormattable
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// Index 0 is x and 1 is y. Other values throw on read and on write, and a rejected write
    /// leaves both components as they were.
    /// </summary>
    public int this[int index]
    {
        get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2Int index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2Int index " + index);
            }
        }
    }

    /// <summary>
    /// These constants build a new value on each read, so changing a returned copy does not affect
    /// later reads.
    /// </summary>
    public static Vector2Int zero => new Vector2Int(0, 0);
    public static Vector2Int one => new Vector2Int(1, 1);
    public static Vector2Int up => new Vector2Int(0, 1);
    public static Vector2Int down => new Vector2Int(0, -1);
    public static Vector2Int left => new Vector2Int(-1, 0);
    public static Vector2Int right => new Vector2Int(1, 0);

    /// <summary>
    /// The squares are summed as ints and only the total goes to the square root, so x * x + y * y
    /// has to fit in an int. (3, 4) gives 9 + 16 = 25, then 5.
    /// </summary>
    public float magnitude => MathF.Sqrt(x * x + y * y);
    public int sqrMagnitude => x * x + y * y;

    public void Set(int newX, int newY)
    {
        x = newX;
        y = newY;
    }

    /// <summary>Limits each component to the matching range of min and max.</summary>
    public void Clamp(Vector2Int min, Vector2Int max)
    {
        // The upper limit is applied last, so it wins if the limits cross: x = 5 with min 8 and
        // max 3 becomes 8, then 3.
        x = Math.Min(max.x, Math.Max(min.x, x));
        y = Math.Min(max.y, Math.Max(min.y, y));
    }

    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).magnitude;
    /// <summary>
    /// Works per component, so the result may equal neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new Vector2Int(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new Vector2Int(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    public static Vector2Int Scale(Vector2Int a, Vector2Int b) => new Vector2Int(a.x * b.x, a.y * b.y);
    public static Vector2Int FloorToInt(Vector2 v) => new Vector2Int(Mathf.FloorToInt(v.x), Mathf.FloorToInt(v.y));
    public static Vector2Int CeilToInt(Vector2 v) => new Vector2Int(Mathf.CeilToInt(v.x), Mathf.CeilToInt(v.y));
    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static Vector2Int RoundToInt(Vector2 v) => new Vector2Int(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new Vector2Int(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new Vector2Int(a.x - b.x, a.y - b.y);
    public static Vector2Int operator -(Vector2Int a) => new Vector2Int(-a.x, -a.y);
    /// <summary>
    /// Component-wise, the same result as Scale; it is not a dot product.
    /// </summary>
    public static Vector2Int operator *(Vector2Int a, Vector2Int b) => new Vector2Int(a.x * b.x, a.y * b.y);
    public static Vector2Int operator *(Vector2Int a, int d) => new Vector2Int(a.x * d, a.y * d);
    public static Vector2Int operator *(int d, Vector2Int a) => new Vector2Int(a.x * d, a.y * d);
    /// <summary>Integer division, truncating toward zero.</summary>
    public static Vector2Int operator /(Vector2Int a, int d) => new Vector2Int(a.x / d, a.y / d);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);

    public static implicit operator Vector2(Vector2Int v) => new Vector2(v.x, v.y);
    /// <summary>
    /// The z of 0 is the same one that the cast back to Vector2Int drops, so a round trip keeps the
    /// value.
    /// </summary>
    public static explicit operator Vector3Int(Vector2Int v) => new Vector3Int(v.x, v.y, 0);

    public bool Equals(Vector2Int other) => x == other.x && y == other.y;
    /// <summary>
    /// False for null and for a boxed value of another type, since the pattern applies no
    /// user-defined conversion.
    /// </summary>
    public override bool Equals(object? other) => other is Vector2Int v && Equals(v);
    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Without a provider the text does not depend on the machine's culture. The brackets and
        // comma are fixed even when a provider is given.
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ")";
    }
}
