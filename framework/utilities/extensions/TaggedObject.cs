using System;
using System.Collections.Generic;
using Engine;

/// <summary>Maps designer-listed tags to components found on the object or its active descendants.</summary>
public abstract class TaggedObject<TEnum> : Behaviour where TEnum : struct, Enum
{
    const string MissingComponentText = " doesnt have component of: ";

    [SerializeField] List<TEnum> _tags = new();
    Dictionary<TEnum, Component>? _tagMap;
    Dictionary<TEnum, Type>? _tagComponentTypes;

    public List<TEnum> Tags { get => _tags; set => _tags = value; }

    /// <summary>Tag to component; built on first use and after every tag change.</summary>
    public Dictionary<TEnum, Component> _TagMap
    {
        get
        {
            if (_tagMap == null) InitTagMap();
            return _tagMap!;
        }
    }

    /// <summary>Tag to component type, read once from <see cref="GetTagComponentTypes"/>.</summary>
    public Dictionary<TEnum, Type> _TagComponentTypes => _tagComponentTypes ??= GetTagComponentTypes();

    protected override void Awake() => InitTagMap();

    protected abstract Dictionary<TEnum, Type> GetTagComponentTypes();

    /// <summary>Rebuilds the map: for every listed tag with a known type, the first such component (object first, active only); a warning for a missing one.</summary>
    public void InitTagMap()
    {
        var map = new Dictionary<TEnum, Component>();
        foreach (var tag in _tags)
        {
            if (!_TagComponentTypes.TryGetValue(tag, out var type)) continue;
            var component = FindInActiveChildren(gameObject, type);
            if (component == null)
            {
                Debug.LogWarning(name + MissingComponentText + type.Name + "!");
                continue;
            }
            map.TryAdd(tag, component);
        }
        _tagMap = map;
    }

    /// <summary>The component mapped to the tag when it is a <typeparamref name="TComponent"/>.</summary>
    public bool TryGetComponent<TComponent>(TEnum tag, out TComponent? component) where TComponent : class
    {
        // The map is built once: a component destroyed since then must not be handed out as present.
        component = _TagMap.TryGetValue(tag, out var found) && found ? found as TComponent : null;
        return !component.IsNullOrDestroyed();
    }

    public bool HasTag(TEnum tag) => _tags.Contains(tag);

    public void AddTag(TEnum tag)
    {
        if (_tags.Contains(tag)) return;
        _tags.Add(tag);
        InitTagMap();
    }

    public void RemoveTag(TEnum tag)
    {
        if (!_tags.Remove(tag)) return;
        InitTagMap();
    }

    static Component? FindInActiveChildren(GameObject go, Type type)
    {
        if (!go.activeInHierarchy) return null;
        var own = go.GetComponent(type);
        if (own != null) return own;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            var found = FindInActiveChildren(child, type);
            if (found != null) return found;
        }
        return null;
    }
}
