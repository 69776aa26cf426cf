using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine;

namespace CVUI;

/// <summary>Collects the sub widgets that a view model marks with <see cref="SubWidgetAttribute"/>.</summary>
public static class VMBaseResolver
{
    /// <summary>
    /// The marked single-widget properties first, then the elements of the marked collections; the properties
    /// of the run-time type come first, then those of each base, each in declaration order. Observable lists
    /// among the collections are returned with their attributes, same index.
    /// </summary>
    public static List<WidgetBase> ResolveWidgets(VMBase instance, out List<IObservableCollection> observableColl,
        out List<SubWidgetAttribute> observableSubWidgetAttributes)
    {
        var result = new List<WidgetBase>();
        observableColl = new List<IObservableCollection>();
        observableSubWidgetAttributes = new List<SubWidgetAttribute>();
        var properties = GetPublicProperties(instance.GetType()).ToList();

        foreach (var property in properties)
        {
            if (!typeof(WidgetBase).IsAssignableFrom(property.PropertyType)) continue;
            var attribute = OwnAttribute(property);
            if (attribute == null) continue;
            var widget = property.GetValue(instance) as WidgetBase;
            if (widget == null) continue;
            widget.ActivateTogetherWithParent = attribute.ActivateTogether;
            widget.DeactivateTogetherWithParent = attribute.DeactivateTogether;
            result.Add(widget);
        }

        foreach (var property in properties)
        {
            if (!IsNonStringEnumerable(property)) continue;
            var attribute = OwnAttribute(property);
            if (attribute == null) continue;
            var value = property.GetValue(instance);
            if (value == null) continue;
            if (value is IObservableCollection observable)
            {
                observableColl.Add(observable);
                observableSubWidgetAttributes.Add(attribute);
            }
            foreach (var element in (IEnumerable)value)
            {
                if (element == null || (element is Engine.Object engineObject && !engineObject)) continue;
                var widget = (WidgetBase)element;
                widget.ActivateTogetherWithParent = attribute.ActivateTogether;
                widget.DeactivateTogetherWithParent = attribute.DeactivateTogether;
                result.Add(widget);
            }
        }
        return result;
    }

    /// <summary>False for none; else whether the property's declared type is a non-string sequence.</summary>
    public static bool IsNonStringEnumerable(PropertyInfo? property) => property != null && IsNonStringEnumerable(property.PropertyType);

    /// <summary>False for none; else whether the object's run-time type is a non-string sequence.</summary>
    public static bool IsNonStringEnumerable(object? instance) => instance != null && IsNonStringEnumerable(instance.GetType());

    /// <summary>False for none and for text; else whether values of the type are non-generic sequences.</summary>
    public static bool IsNonStringEnumerable(Type? type) =>
        type != null && type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    // Attributes of overridden properties are not inherited: only the property's own declaration counts.
    static SubWidgetAttribute? OwnAttribute(PropertyInfo property) =>
        property.GetCustomAttributes(typeof(SubWidgetAttribute), false).FirstOrDefault() as SubWidgetAttribute;

    static IEnumerable<PropertyInfo> GetPublicProperties(Type type)
    {
        if (type.IsInterface)
        {
            var seenInterfaces = new List<Type> { type };
            seenInterfaces.AddRange(type.GetInterfaces());
            foreach (var t in seenInterfaces)
                foreach (var p in DeclaredInOrder(t))
                    yield return p;
            yield break;
        }

        var seenNames = new HashSet<string>();
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var p in DeclaredInOrder(t))
            {
                // An override is listed once, at the most derived level that declares it.
                if (!seenNames.Add(p.Name)) continue;
                yield return p;
            }
        }
    }

    static IEnumerable<PropertyInfo> DeclaredInOrder(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod != null && p.GetMethod.IsPublic)
            .OrderBy(p => p.MetadataToken);
}
