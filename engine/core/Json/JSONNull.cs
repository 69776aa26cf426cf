using System.Text;

namespace Engine.Json;

/// <summary>The JSON null value. Storing a C# null in an object or array stores this.</summary>
public sealed class JSONNull : JSONNode
{
    public static readonly JSONNull Instance = new();

    JSONNull() { }

    public override JSONNodeKind Kind => JSONNodeKind.Null;

    internal override void Write(StringBuilder builder, int depth) => builder.Append("null");
}
