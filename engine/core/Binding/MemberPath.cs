using System;
using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>
/// A dotted path of fields or properties ("text", "sizeDelta.x", "color.a") on a target, read and written by
/// reflection. Structs along the path are written back, so "sizeDelta.x" changes the target's sizeDelta.
/// </summary>
internal sealed class MemberPath
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly MemberInfo[] members;

    MemberPath(string path, MemberInfo[] members)
    {
        Path = path;
        this.members = members;
    }

    public string Path { get; }

    /// <summary>The type of the last member, which values are converted to.</summary>
    public Type MemberType => TypeOf(members[^1]);

    /// <summary>Resolves the path on the target's run-time type, or throws <see cref="BindingException"/>.</summary>
    public static MemberPath Resolve(object target, string path)
    {
        if (string.IsNullOrEmpty(path)) throw BindingException.MemberNotFound(path ?? "", target);
        string[] names = path.Split('.');
        var members = new MemberInfo[names.Length];
        Type type = target.GetType();
        for (int i = 0; i < names.Length; i++)
        {
            MemberInfo? m = Find(type, names[i], writable: i == names.Length - 1 || IsStruct(type, names[i]));
            if (m is null) throw BindingException.MemberNotFound(path, target);
            members[i] = m;
            type = TypeOf(m);
        }
        return new MemberPath(path, members);
    }

    /// <summary>Whether the type has this path (used to pick a target among an object's components).</summary>
    public static bool Exists(object target, string path)
    {
        try
        {
            Resolve(target, path);
            return true;
        }
        catch (BindingException)
        {
            return false;
        }
    }

    public void Set(object target, object? value) => SetAt(target, 0, value);

    object SetAt(object holder, int index, object? value)
    {
        var m = members[index];
        if (index == members.Length - 1)
        {
            Write(m, holder, value);
            return holder;
        }
        object? child = Read(m, holder);
        if (ReferenceEquals(child, null) || (child is Object o && o == null)) return holder;
        child = SetAt(child, index + 1, value);
        // A struct was changed in its box: put it back into its holder.
        if (TypeOf(m).IsValueType) Write(m, holder, child);
        return holder;
    }

    /// <summary>Turns a value into the member's type: as it is when it fits, text by the invariant culture, numbers by conversion.</summary>
    public object? Convert(object? value)
    {
        Type type = MemberType;
        if (ReferenceEquals(value, null)) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        if (type == typeof(string)) return System.Convert.ToString(value, CultureInfo.InvariantCulture);
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain.IsEnum && value is IConvertible) return Enum.ToObject(plain, value);
        if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(plain))
        {
            try { return System.Convert.ChangeType(value, plain, CultureInfo.InvariantCulture); }
            catch (FormatException) { }
            catch (InvalidCastException) { }
            catch (OverflowException) { }
        }
        throw BindingException.CannotConvert(value.GetType(), Path, type);
    }

    static bool IsStruct(Type owner, string name)
    {
        MemberInfo? m = Find(owner, name, writable: false);
        return m is not null && TypeOf(m).IsValueType;
    }

    static MemberInfo? Find(Type type, string name, bool writable)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            var p = t.GetProperty(name, Flags | BindingFlags.DeclaredOnly);
            if (p is not null && p.GetIndexParameters().Length == 0 && p.CanRead && (!writable || p.CanWrite)) return p;
            var f = t.GetField(name, Flags | BindingFlags.DeclaredOnly);
            if (f is not null && (!writable || !f.IsInitOnly)) return f;
        }
        return null;
    }

    static Type TypeOf(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;

    static object? Read(MemberInfo m, object holder) => m is PropertyInfo p ? p.GetValue(holder) : ((FieldInfo)m).GetValue(holder);

    static void Write(MemberInfo m, object holder, object? value)
    {
        if (m is PropertyInfo p) p.SetValue(holder, value);
        else ((FieldInfo)m).SetValue(holder, value);
    }
}
