using System;
using System.ComponentModel;
using System.Reflection;

namespace Engine;

/// <summary>
/// Drives a member of a component (a field or property, or a dotted path such as "sizeDelta.x") from a
/// view-model property: it writes the property's value when it binds and again on every change notice
/// naming that property (or naming none). The view model is <see cref="Source"/>, or else the nearest
/// component on this object or its parents that notifies changes and has the property. The target is
/// <see cref="Target"/>, or else the first other component on this object that has the member.
/// It binds when it starts (so scene code can set it up after adding it) and again on every later enable;
/// <see cref="Bind"/> binds at once. A missing property or member throws <see cref="BindingException"/>.
/// </summary>
public sealed class PropertyBinder : BindingBehaviour
{
    const BindingFlags PropertyFlags = BindingFlags.Instance | BindingFlags.Public;

    [SerializeField] Component? source;
    [SerializeField] string sourceProperty = "";
    [SerializeField] Component? target;
    [SerializeField] string targetMember = "";

    INotifyPropertyChanged? plainSource;
    Func<object?, object?>? converter;
    INotifyPropertyChanged? boundSource;
    PropertyInfo? property;
    object? boundTarget;
    MemberPath? path;

    /// <summary>The view model; null means: look on this object and its parents.</summary>
    public Component? Source
    {
        get => source;
        set { source = value; plainSource = null; Rebind(); }
    }

    /// <summary>A view model that is not a component.</summary>
    public INotifyPropertyChanged? PlainSource
    {
        get => plainSource;
        set { plainSource = value; Rebind(); }
    }

    /// <summary>The view-model property to read.</summary>
    public string SourceProperty
    {
        get => sourceProperty;
        set { sourceProperty = value ?? ""; Rebind(); }
    }

    /// <summary>The component written to; null means: the first component on this object with the member.</summary>
    public Component? Target
    {
        get => target;
        set { target = value; Rebind(); }
    }

    /// <summary>The member written to: a field or property name, or a dotted path through structs.</summary>
    public string TargetMember
    {
        get => targetMember;
        set { targetMember = value ?? ""; Rebind(); }
    }

    /// <summary>Optional: turns the view-model value into the value written.</summary>
    public Func<object?, object?>? Converter
    {
        get => converter;
        set { converter = value; if (IsBound) Refresh(); }
    }

    /// <summary>Whether the binder listens to a view model now.</summary>
    public override bool IsBound => !ReferenceEquals(boundSource, null);

    /// <summary>Finds the view model and the member, listens to the view model and writes the current value.</summary>
    public override void Bind()
    {
        Unbind();
        INotifyPropertyChanged vm = FindSource(out PropertyInfo found);
        Component writeTo = FindTarget();
        var resolved = MemberPath.Resolve(writeTo, targetMember);
        property = found;
        boundTarget = writeTo;
        path = resolved;
        boundSource = vm;
        vm.PropertyChanged += OnSourceChanged;
        Refresh();
    }

    /// <summary>Stops listening; the member keeps its last value.</summary>
    public override void Unbind()
    {
        if (!ReferenceEquals(boundSource, null)) boundSource.PropertyChanged -= OnSourceChanged;
        boundSource = null;
        property = null;
        boundTarget = null;
        path = null;
    }

    /// <summary>Writes the view model's current value to the member now.</summary>
    public void Refresh()
    {
        if (ReferenceEquals(boundSource, null) || property is null || path is null || ReferenceEquals(boundTarget, null)) return;
        if (boundSource is Object s && s == null) { Unbind(); return; }
        if (boundTarget is Object t && t == null) { Unbind(); return; }
        object? value = property.GetValue(boundSource);
        if (converter is not null) value = converter(value);
        path.Set(boundTarget, path.Convert(value));
    }

    void OnSourceChanged(object? sender, PropertyChangedEventArgs e)
    {
        if (string.IsNullOrEmpty(e.PropertyName) || e.PropertyName == sourceProperty) Refresh();
    }

    INotifyPropertyChanged FindSource(out PropertyInfo found)
    {
        if (!ReferenceEquals(plainSource, null)) return Checked(plainSource, out found);
        if (source)
        {
            if (source is not INotifyPropertyChanged n) throw BindingException.PropertyNotFound(sourceProperty, source!);
            return Checked(n, out found);
        }
        foreach (var candidate in GetComponentsInParent<INotifyPropertyChanged>(includeInactive: true))
        {
            var p = FindProperty(candidate.GetType(), sourceProperty);
            if (p is null) continue;
            found = p;
            return candidate;
        }
        throw BindingException.SourceNotFound(sourceProperty, this);
    }

    INotifyPropertyChanged Checked(INotifyPropertyChanged vm, out PropertyInfo found)
    {
        found = FindProperty(vm.GetType(), sourceProperty) ?? throw BindingException.PropertyNotFound(sourceProperty, vm);
        return vm;
    }

    static PropertyInfo? FindProperty(Type type, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var p = type.GetProperty(name, PropertyFlags);
        return p is not null && p.CanRead && p.GetIndexParameters().Length == 0 ? p : null;
    }

    Component FindTarget()
    {
        if (target) return target!;
        foreach (var c in GetComponents<Component>())
        {
            if (ReferenceEquals(c, this)) continue;
            if (MemberPath.Exists(c, targetMember)) return c;
        }
        throw BindingException.MemberNotFound(targetMember, this);
    }
}
