using System;
using Engine;

/// <summary>The price tables of one category: per stat, the gold price of each level.</summary>
[Serializable]
public class AttributeRequirement
{
    [SerializeField] public EAttributeCategory _attributeCategoryType;
    public SerializableDictionary<EUpgradable, RequirementInfo[]> Requirements = new();
}
