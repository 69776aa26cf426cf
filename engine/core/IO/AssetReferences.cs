using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>Finds the textures, sprites and materials the components of the loaded scenes refer to.</summary>
internal static class AssetReferences
{
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>Every asset a live component holds in a field (directly, or in an array or list), with what those assets hold.</summary>
    public static HashSet<Object> InLoadedScenes()
    {
        var used = new HashSet<Object>(ReferenceEqualityComparer.Instance);
        foreach (var component in Object.FindObjectsOfType<Component>(includeInactive: true))
            foreach (var field in Fields(component.GetType()))
                Visit(field.GetValue(component), used);
        return used;
    }

    static void Visit(object? value, HashSet<Object> used)
    {
        switch (value)
        {
            case null:
                return;
            case Sprite sprite when sprite != null:
                if (used.Add(sprite) && sprite.texture != null) used.Add(sprite.texture);
                return;
            case Texture2D texture when texture != null:
                used.Add(texture);
                return;
            case Material material when material != null:
                if (used.Add(material) && material.mainTexture != null) used.Add(material.mainTexture!);
                return;
            case string:
                return;
            case IList list when value is not Component:
                foreach (var item in list)
                    if (item is Object) Visit(item, used);
                return;
        }
    }

    static FieldInfo[] Fields(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Object); t = t.BaseType)
            foreach (var f in t.GetFields(InstanceFields))
                if (Holds(f.FieldType)) list.Add(f);
        fields = list.ToArray();
        FieldsByType[type] = fields;
        return fields;
    }

    // Fields that can hold an asset: the asset types themselves, object-typed fields, arrays and lists.
    static bool Holds(Type t) =>
        t == typeof(object) || typeof(Sprite).IsAssignableFrom(t) || typeof(Texture2D).IsAssignableFrom(t) ||
        typeof(Material).IsAssignableFrom(t) || (typeof(IList).IsAssignableFrom(t) && t != typeof(string));
}
