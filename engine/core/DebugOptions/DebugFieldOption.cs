using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// An option the panel shows as a value with buttons: numbers step by whole amounts, booleans flip, enums
/// cycle through their values in declaration order.
/// </summary>
public sealed class DebugFieldOption : DebugOption
{
    readonly Func<object?> getter;
    readonly Action<object?> setter;

    internal DebugFieldOption(string category, string name, Type valueType, Func<object?> getter, Action<object?> setter)
        : base(category, name)
    {
        if (!IsSupported(valueType))
            throw new ArgumentException($"A debug field must be an int, long, float, double, bool, string or enum; {name} is {valueType.Name}.", nameof(valueType));
        ValueType = valueType;
        this.getter = getter;
        this.setter = setter;
    }

    public Type ValueType { get; }

    /// <summary>Numbers take steps; booleans and enums cycle; texts have no steps.</summary>
    public bool IsNumeric => ValueType == typeof(int) || ValueType == typeof(long) || ValueType == typeof(float) || ValueType == typeof(double);

    public object? Value
    {
        get => getter();
        set => setter(value);
    }

    /// <summary>The value as the panel shows it (invariant culture).</summary>
    public string ValueText => Convert.ToString(getter(), CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Changes the value by a step: numbers by <paramref name="amount"/>, booleans flip, enums move that many
    /// places in declaration order (wrapping). Texts do not change. Errors are logged.
    /// </summary>
    public void Step(int amount)
    {
        try
        {
            object? current = getter();
            object? next = ValueType switch
            {
                _ when ValueType == typeof(int) => checked((int)(current ?? 0) + amount),
                _ when ValueType == typeof(long) => checked((long)(current ?? 0L) + amount),
                _ when ValueType == typeof(float) => (float)(current ?? 0f) + amount,
                _ when ValueType == typeof(double) => (double)(current ?? 0d) + amount,
                _ when ValueType == typeof(bool) => amount % 2 != 0 ? !(bool)(current ?? false) : current,
                _ when ValueType.IsEnum => Cycle(current, amount),
                _ => current,
            };
            setter(next);
        }
        catch (Exception e) { Debug.LogException(e); }
    }

    object? Cycle(object? current, int amount)
    {
        var values = Enum.GetValues(ValueType);
        if (values.Length == 0) return current;
        int index = current is null ? 0 : Array.IndexOf(values, current);
        if (index < 0) index = 0;
        int next = ((index + amount) % values.Length + values.Length) % values.Length;
        return values.GetValue(next);
    }

    internal static bool IsSupported(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double)
        || t == typeof(bool) || t == typeof(string) || t.IsEnum;
}
