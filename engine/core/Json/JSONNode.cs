using System;
using System.Text;

namespace Engine.Json;

/// <summary>
/// A value of a JSON document: object, array, text, number (double), boolean or null.
/// Reads of another kind than the node holds give that kind's empty value (0, false, "", null).
/// </summary>
public abstract class JSONNode
{
    /// <summary>Deepest nesting of objects and arrays the parser accepts and the writer produces.</summary>
    public const int MaxDepth = 512;

    private protected JSONNode() { }

    public abstract JSONNodeKind Kind { get; }

    public bool IsObject => Kind == JSONNodeKind.Object;
    public bool IsArray => Kind == JSONNodeKind.Array;
    public bool IsString => Kind == JSONNodeKind.String;
    public bool IsNumber => Kind == JSONNodeKind.Number;
    public bool IsBool => Kind == JSONNodeKind.Bool;
    public bool IsNull => Kind == JSONNodeKind.Null;

    /// <summary>The content of a text node; the compact JSON text of any other node.</summary>
    public virtual string Value => ToString();

    /// <summary>
    /// The number held; for the texts "NaN", "Infinity" and "-Infinity" (the writer's form of
    /// non-finite numbers) the matching value; 0 for anything else.
    /// </summary>
    public virtual double AsDouble => 0d;

    /// <summary><see cref="AsDouble"/> narrowed to single precision.</summary>
    public float AsFloat => (float)AsDouble;

    /// <summary><see cref="AsDouble"/> truncated toward zero, saturated to the int range; NaN gives 0.</summary>
    public int AsInt => ToInt(AsDouble);

    /// <summary><see cref="AsDouble"/> truncated toward zero, saturated to the long range; NaN gives 0.</summary>
    public long AsLong => ToLong(AsDouble);

    /// <summary>The boolean held; false for any other kind.</summary>
    public virtual bool AsBool => false;

    /// <summary>This node as an object, or null when it is not one.</summary>
    public JSONObject? AsObject => this as JSONObject;

    /// <summary>This node as an array, or null when it is not one.</summary>
    public JSONArray? AsArray => this as JSONArray;

    /// <summary>Parses a whole JSON text (RFC 8259); null when it is null, empty, white space only or malformed.</summary>
    public static JSONNode? Parse(string? text) => JSONParser.Parse(text);

    /// <summary>The compact JSON text of the node: no white space, numbers in G15 invariant form.</summary>
    public override string ToString()
    {
        var builder = new StringBuilder();
        Write(builder, 0);
        return builder.ToString();
    }

    /// <summary>
    /// Appends the compact text of the node. Throws <see cref="InvalidOperationException"/> when the
    /// nesting is deeper than <see cref="MaxDepth"/> (a container that holds itself, for example);
    /// the builder is then left as it was.
    /// </summary>
    public void WriteCompact(StringBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        int start = builder.Length;
        try
        {
            Write(builder, 0);
        }
        catch
        {
            builder.Length = start;
            throw;
        }
    }

    /// <summary>Writes the node at the given container depth (0 at the top).</summary>
    internal abstract void Write(StringBuilder builder, int depth);

    internal static int ToInt(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    internal static long ToLong(double value)
    {
        // (double)long.MaxValue is 2^63, one past the range, so >= saturates exactly at the edge.
        if (double.IsNaN(value)) return 0;
        if (value >= long.MaxValue) return long.MaxValue;
        if (value <= long.MinValue) return long.MinValue;
        return (long)value;
    }

    public static implicit operator JSONNode(string? value) => value == null ? JSONNull.Instance : new JSONString(value);
    public static implicit operator JSONNode(double value) => new JSONNumber(value);
    public static implicit operator JSONNode(float value) => new JSONNumber(value);
    public static implicit operator JSONNode(int value) => new JSONNumber(value);
    public static implicit operator JSONNode(long value) => new JSONNumber(value);
    public static implicit operator JSONNode(bool value) => value ? JSONBool.True : JSONBool.False;
}
