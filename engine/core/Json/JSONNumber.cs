/*
 * Holds each JSON number as a double, so integers beyond 2^53 can lose precision; JSONWriter
 * produces the text, including that of non-finite values.
 */
using System.Text;

namespace Engine.Json;

/// <summary>An immutable JSON number, held as a double.</summary>
public sealed class JSONNumber : JSONNode
{
    readonly double value;

    public JSONNumber(double value) => this.value = value;

    public override JSONNodeKind Kind => JSONNodeKind.Number;

    public override double AsDouble => value;

    internal override void Write(StringBuilder builder, int depth) => JSONWriter.WriteNumber(builder, value);
}
