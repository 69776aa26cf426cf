using System;
using System.Text;

namespace Engine.Json;

/// <summary>An immutable JSON text value.</summary>
public sealed class JSONString : JSONNode
{
    internal const string NaNText = "NaN";
    internal const string PositiveInfinityText = "Infinity";
    internal const string NegativeInfinityText = "-Infinity";

    readonly string value;

    public JSONString(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        this.value = value;
    }

    public override JSONNodeKind Kind => JSONNodeKind.String;

    /// <summary>The text itself, unescaped.</summary>
    public override string Value => value;

    /// <summary>NaN or an infinity for the writer's texts of non-finite numbers; 0 for any other text.</summary>
    public override double AsDouble => value switch
    {
        NaNText => double.NaN,
        PositiveInfinityText => double.PositiveInfinity,
        NegativeInfinityText => double.NegativeInfinity,
        _ => 0d,
    };

    internal override void Write(StringBuilder builder, int depth) => JSONWriter.WriteString(builder, value);
}
