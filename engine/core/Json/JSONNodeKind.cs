namespace Engine.Json;

/// <summary>The kind of value a <see cref="JSONNode"/> holds.</summary>
public enum JSONNodeKind
{
    Object,
    Array,
    String,
    Number,
    Bool,
    Null,
}
