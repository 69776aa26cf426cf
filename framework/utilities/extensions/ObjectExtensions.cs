using System.Diagnostics.CodeAnalysis;

/// <summary>Null tests that tell a plain null reference from a destroyed engine object.</summary>
public static class ObjectExtensions
{
    /// <summary>Whether the reference itself is null (a destroyed engine object is not).</summary>
    public static bool IsNull(this object? o) => ReferenceEquals(o, null);

    /// <summary>Same test as <see cref="IsNull"/>.</summary>
    public static bool IsDefault(this object? o) => ReferenceEquals(o, null);

    /// <summary>
    /// Whether the reference is null or a destroyed engine object. Values typed by an interface or a generic
    /// parameter compare by reference and miss the engine's equality; test those with this.
    /// </summary>
    public static bool IsNullOrDestroyed([NotNullWhen(false)] this object? o) => o is Engine.Object engineObject ? !engineObject : ReferenceEquals(o, null);

    /// <summary>The object when it is a live engine object; else null.</summary>
    public static T? RealNull<T>(this T? o) where T : class => o is Engine.Object engineObject && engineObject ? o : null;
}
