/*
 * Represents JSON true and false; the parser and the bool conversion use the two shared instances,
 * but the constructor makes separate ones, so compare AsBool, not references.
 */
using System.Text;

namespace Engine.Json;

/// <summary>An immutable JSON boolean.</summary>
public sealed class JSONBool : JSONNode
{
    public static readonly JSONBool True = new(true);
    public static readonly JSONBool False = new(false);

    readonly bool value;

    public JSONBool(bool value) => this.value = value;

    public override JSONNodeKind Kind => JSONNodeKind.Bool;

    public override bool AsBool => value;

    internal override void Write(StringBuilder builder, int depth) => builder.Append(value ? "true" : "false");
}
