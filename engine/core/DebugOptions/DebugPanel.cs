using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Linq;
using System.Reflection;

namespace Engine;

/// <summary>
/// The in-game debug panel: options registered by category (actions shown as buttons, values shown with step
/// buttons), listed in registration order, run by name or by a click while the panel is open. The state belongs
/// to the running host; the desktop window draws it, tests use it without one.
/// </summary>
public static class DebugPanel
{
    /// <summary>The key that opens and closes the panel.</summary>
    public const KeyCode DefaultToggleKey = KeyCode.F1;

    /// <summary>The category of container members without a <see cref="CategoryAttribute"/>.</summary>
    public const string DefaultCategory = "Default";

    static DebugPanelSystem Sys => DebugPanelSystem.Current;

    public static bool IsOpen { get => Sys.IsOpen; set => Sys.IsOpen = value; }

    public static void Toggle() => Sys.IsOpen = !Sys.IsOpen;

    /// <summary>The key read at frame step 5 to open or close the panel (F1 unless changed).</summary>
    public static KeyCode ToggleKey { get => Sys.ToggleKey; set => Sys.ToggleKey = value; }

    /// <summary>Categories in the order their first option was registered.</summary>
    public static IReadOnlyList<string> Categories => Sys.Categories;

    /// <summary>A category's options in registration order; empty for an unknown category.</summary>
    public static IReadOnlyList<DebugOption> OptionsIn(string category) => Sys.OptionsIn(category);

    /// <summary>Every option, category by category.</summary>
    public static IReadOnlyList<DebugOption> Options => Sys.All();

    /// <summary>Adds a button; an option with the same category and name is replaced in its place.</summary>
    public static DebugActionOption Register(string category, string name, Action action)
    {
        Check(category, name);
        ArgumentNullException.ThrowIfNull(action);
        var option = new DebugActionOption(category, name, action);
        Sys.Add(option);
        return option;
    }

    /// <summary>Adds an editable value (int, long, float, double, bool, string or enum).</summary>
    public static DebugFieldOption RegisterField<T>(string category, string name, Func<T> getter, Action<T> setter)
    {
        Check(category, name);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var option = new DebugFieldOption(category, name, typeof(T), () => getter(), v => setter((T)v!));
        Sys.Add(option);
        return option;
    }

    /// <summary>
    /// Adds the public members of an options object: its read-write properties of a supported type as values and
    /// its public methods without parameters as buttons. <see cref="CategoryAttribute"/> sets a member's category
    /// and <see cref="DisplayNameAttribute"/> its name. In each category the values come first, then the buttons,
    /// each in declaration order.
    /// </summary>
    public static IReadOnlyList<DebugOption> AddContainer(object container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var type = container.GetType();
        var added = new List<DebugOption>();
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance;

        var properties = type.GetProperties(Flags)
            .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0
                && p.GetMethod!.IsPublic && p.SetMethod!.IsPublic && DebugFieldOption.IsSupported(p.PropertyType))
            .OrderBy(p => p.MetadataToken);
        var methods = type.GetMethods(Flags)
            .Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition && m.GetParameters().Length == 0
                && m.GetBaseDefinition().DeclaringType != typeof(object))
            .OrderBy(m => m.MetadataToken);

        var members = properties.Select(p => (member: (MemberInfo)p, isField: true))
            .Concat(methods.Select(m => (member: (MemberInfo)m, isField: false)))
            .GroupBy(x => CategoryOf(x.member));
        foreach (var group in members)
            foreach (var (member, isField) in group)
            {
                DebugOption option = isField
                    ? new DebugFieldOption(group.Key, NameOf(member), ((PropertyInfo)member).PropertyType,
                        () => ((PropertyInfo)member).GetValue(container), v => ((PropertyInfo)member).SetValue(container, v))
                    : new DebugActionOption(group.Key, NameOf(member), () => Invoke((MethodInfo)member, container));
                option.Container = container;
                Sys.Add(option);
                added.Add(option);
            }
        return added;
    }

    /// <summary>Removes every option that came from the container.</summary>
    public static int RemoveContainer(object container)
    {
        int removed = 0;
        foreach (var option in Sys.All())
            if (ReferenceEquals(option.Container, container) && Sys.Remove(option)) removed++;
        return removed;
    }

    public static bool Remove(DebugOption option) => option is not null && Sys.Remove(option);

    public static bool Remove(string category, string name)
    {
        var option = Sys.Find(category, name);
        return option is not null && Sys.Remove(option);
    }

    /// <summary>The first option with the name (in any category, or in the given one), or null.</summary>
    public static DebugOption? Find(string name, string? category = null) => Sys.Find(category, name);

    /// <summary>Runs the first action with the name; false when there is none. Errors inside it are logged.</summary>
    public static bool Run(string name, string? category = null)
    {
        if (Sys.Find(category, name) is not DebugActionOption action) return false;
        action.Run();
        return true;
    }

    /// <summary>The panel's outline on the current screen (origin bottom left).</summary>
    public static Rect PanelRect => Sys.PanelRect();

    /// <summary>What the panel shows now, on the current screen size.</summary>
    public static List<DebugPanelElement> Layout() => Sys.Layout();

    /// <summary>Clicks the open panel at a screen point (bottom-left origin); false when nothing clickable is there.</summary>
    public static bool Click(Vector2 screenPoint) => Sys.IsOpen && Sys.Click(screenPoint);

    static void Invoke(MethodInfo method, object target)
    {
        // Unwrap so the log shows the option's own error, not the reflection wrapper.
        try { method.Invoke(target, null); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    static string CategoryOf(MemberInfo m) => m.GetCustomAttribute<CategoryAttribute>()?.Category ?? DefaultCategory;

    static string NameOf(MemberInfo m) => m.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName ?? m.Name;

    static void Check(string category, string name)
    {
        if (string.IsNullOrEmpty(category)) throw new ArgumentException("A debug option needs a category.", nameof(category));
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A debug option needs a name.", nameof(name));
    }
}
