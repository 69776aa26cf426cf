using System;
using Engine;

/// <summary>The value tables of one category: per stat, its value at each level.</summary>
[Serializable]
public class AttributeUpgrade
{
    [SerializeField] public EAttributeCategory _attributeCategoryType;
    public SerializableDictionary<EUpgradable, AttributeInfo[]> Attributes = new();
}
