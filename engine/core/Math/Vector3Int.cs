/*
 * Holds three ints as a mutable value type for grid positions, with the arithmetic, comparison and
 * formatting needed to use them as cells. Float positions come in through the floor, ceiling and
 * rounding methods, which hand each component to Mathf, and cells go back out through the implicit
 * conversion to Vector3. Set, Clamp and the index setter modify the variable itself; operators and
 * static methods return new values. Equality, inequality and the hash code read the same three
 * components, so they agree with one another.
 */
using System;
using System.Globalization;

namespace Engine;

/// <summary>A 3D vector of ints (grid cells). Equality is exact.</summary>
public struct Vector3Int : IEquatable<Vector3Int>, IFormattable
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>
    /// Places a 2D position on the z = 0 layer, matching the explicit conversion from Vector2Int.
    /// </summary>
    public Vector3Int(int x, int y)
    {
        this.x = x;
        this.y = y;
        z = 0;
    }

    /// <summary>
    /// Maps 0, 1 and 2 to x, y and z. An index outside that range throws before a component is
    /// touched.
    /// </summary>
    public int this[int index]
    {
        get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3Int index " + index),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3Int index " + index);
            }
        }
    }

    public static Vector3Int zero => new Vector3Int(0, 0, 0);
    public static Vector3Int one => new Vector3Int(1, 1, 1);
    public static Vector3Int up => new Vector3Int(0, 1, 0);
    public static Vector3Int down => new Vector3Int(0, -1, 0);
    public static Vector3Int left => new Vector3Int(-1, 0, 0);
    public static Vector3Int right => new Vector3Int(1, 0, 0);
    /// <summary>
    /// Depth runs along z with forward positive, the same axis directions as Vector3, so converting
    /// one of these gives the Vector3 constant of the same name.
    /// </summary>
    public static Vector3Int forward => new Vector3Int(0, 0, 1);
    public static Vector3Int back => new Vector3Int(0, 0, -1);

    /// <summary>
    /// The sum is formed in int and converted to float only for the root, so the three squares
    /// together must stay within int range. (2, 3, 6) gives 4 + 9 + 36 = 49, then 7.
    /// </summary>
    public float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public int sqrMagnitude => x * x + y * y + z * z;

    public void Set(int newX, int newY, int newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>Limits each component to the matching range of min and max.</summary>
    public void Clamp(Vector3Int min, Vector3Int max)
    {
        // Raises to min first and cuts to max second, so each min component should not exceed its
        // max; if it does, max is the result.
        x = Math.Min(max.x, Math.Max(min.x, x));
        y = Math.Min(max.y, Math.Max(min.y, y));
        z = Math.Min(max.z, Math.Max(min.z, z));
    }

    /// <summary>
    /// The difference is taken in int, so it must fit there as well as its squared length.
    /// </summary>
    public static float Distance(Vector3Int a, Vector3Int b) => (a - b).magnitude;
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new Vector3Int(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
    /// <summary>
    /// Picks each component separately: (1, 5, 0) and (3, 2, 4) give (3, 5, 4). Together with Min
    /// this yields the two corners of the box around both cells.
    /// </summary>
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new Vector3Int(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));
    public static Vector3Int Scale(Vector3Int a, Vector3Int b) => new Vector3Int(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3Int FloorToInt(Vector3 v) => new Vector3Int(Mathf.FloorToInt(v.x), Mathf.FloorToInt(v.y), Mathf.FloorToInt(v.z));
    public static Vector3Int CeilToInt(Vector3 v) => new Vector3Int(Mathf.CeilToInt(v.x), Mathf.CeilToInt(v.y), Mathf.CeilToInt(v.z));
    /// <summary>Each component rounded to the nearest integer, halves to even.</summary>
    public static Vector3Int RoundToInt(Vector3 v) => new Vector3Int(Mathf.RoundToInt(v.x), Mathf.RoundToInt(v.y), Mathf.RoundToInt(v.z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new Vector3Int(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new Vector3Int(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3Int operator -(Vector3Int a) => new Vector3Int(-a.x, -a.y, -a.z);
    public static Vector3Int operator *(Vector3Int a, Vector3Int b) => new Vector3Int(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3Int operator *(Vector3Int a, int d) => new Vector3Int(a.x * d, a.y * d, a.z * d);
    public static Vector3Int operator *(int d, Vector3Int a) => new Vector3Int(a.x * d, a.y * d, a.z * d);
    /// <summary>Integer division, truncating toward zero.</summary>
    public static Vector3Int operator /(Vector3Int a, int d) => new Vector3Int(a.x / d, a.y / d, a.z / d);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);

    /// <summary>
    /// A float holds every int exactly only up to 16777216 in size; 16777217 arrives as 16777216.
    /// Comparing a Vector3Int with a Vector3 by == also goes through here and so uses Vector3's
    /// approximate test.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new Vector3(v.x, v.y, v.z);
    /// <summary>Drops z.</summary>
    public static explicit operator Vector2Int(Vector3Int v) => new Vector2Int(v.x, v.y);

    public bool Equals(Vector3Int other) => x == other.x && y == other.y && z == other.z;
    public override bool Equals(object? other) => other is Vector3Int v && Equals(v);
    /// <summary>
    /// Built from the same components that Equals compares, so equal cells share a hash code and
    /// can be found as dictionary keys. A component added to one must be added to the other.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y, z);

    public override string ToString() => ToString(null, null);
    public string ToString(string? format) => ToString(format, null);

    public string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null format is passed on to int.ToString, which prints plain digits, as in (1, -2, 3).
        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", " + z.ToString(format, formatProvider) + ")";
    }
}
