using System;

namespace Engine;

/// <summary>A binding that cannot be made: a missing property, member or method, or a value that does not fit.</summary>
public sealed class BindingException : Exception
{
    /// <summary>{0}: property name, {1}: the source's name.</summary>
    public const string PropertyNotFoundFormat = "Bindable property \"{0}\" is not found in \"{1}\"";

    /// <summary>{0}: property name, {1}: the binder's object name.</summary>
    public const string SourceNotFoundFormat = "No source with bindable property \"{0}\" is found on \"{1}\" or its parents";

    /// <summary>{0}: member path, {1}: the target's name.</summary>
    public const string MemberNotFoundFormat = "Member \"{0}\" is not found in \"{1}\"";

    /// <summary>{0}: method name, {1}: the source's name.</summary>
    public const string MethodNotFoundFormat = "Bindable method \"{0}\" is not found in \"{1}\"";

    /// <summary>{0}: the value's type, {1}: member path, {2}: the member's type.</summary>
    public const string CannotConvertFormat = "A value of type \"{0}\" cannot be written to \"{1}\" of type \"{2}\"";

    BindingException(string message) : base(message) { }

    internal static BindingException PropertyNotFound(string property, object source) =>
        new(string.Format(PropertyNotFoundFormat, property, NameOf(source)));

    internal static BindingException SourceNotFound(string property, Component binder) =>
        new(string.Format(SourceNotFoundFormat, property, binder.gameObject.name));

    internal static BindingException MemberNotFound(string path, object target) =>
        new(string.Format(MemberNotFoundFormat, path, NameOf(target)));

    internal static BindingException MethodNotFound(string method, object source) =>
        new(string.Format(MethodNotFoundFormat, method, NameOf(source)));

    internal static BindingException CannotConvert(Type? valueType, string path, Type memberType) =>
        new(string.Format(CannotConvertFormat, valueType is null ? "null" : valueType.FullName, path, memberType.FullName));

    /// <summary>A component by its object's name, anything else by its type.</summary>
    static string NameOf(object o) => o is Component c ? c.gameObject.name : o.GetType().FullName ?? o.GetType().Name;
}
