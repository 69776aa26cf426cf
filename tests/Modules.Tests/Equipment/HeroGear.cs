using System;
using System.Collections.Generic;
using CVFramework.EqipmentSystem;
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using Engine;
using Modules.Tests.Inventory;
using Modules.Tests.Stats;

namespace Modules.Tests.Equipment;

/// <summary>The hero's slot types.</summary>
public static class GearSlot
{
    public const int Hand = 1;
    public const int Head = 2;
}

/// <summary>A piece of the hero's gear.</summary>
public class HeroGear : EquipmentBase, IEquipmentCreationDataHolder
{
    [SerializeField] int _equipmentType;

    public int Type { get => _equipmentType; set => _equipmentType = value; }

    public EquipmentCreationData EquipmentCreationData { get; set; }

    public string ItemID => ((ItemRecord)EquipmentCreationData.TrackData).TrackID;

    public override int GetEquipmentType() => _equipmentType;
}

/// <summary>What each item is: its slot type and the stat modifier records it grants.</summary>
public static class GearCatalogue
{
    public const string Sword = "Sword";
    public const string Helmet = "Helmet";

    public static readonly Dictionary<string, (int Type, StatModifyData[] Modifiers)> Items = new()
    {
        [Sword] = (GearSlot.Hand, new[]
        {
            new StatModifyData((int)EHeroStat.Damage, EStatModifierType.Base, EModifyType.Add, 5f),
            // A record the factory gives no modifier for: an empty entry that applies nothing.
            new StatModifyData((int)EHeroStat.Health, EStatModifierType.Current_Continuous, EModifyType.Add, 1f),
        }),
        [Helmet] = (GearSlot.Head, new[]
        {
            new StatModifyData((int)EHeroStat.Health, EStatModifierType.Final, EModifyType.Perc, 20f),
        }),
    };
}

/// <summary>Builds gear from inventory item records through the catalogue; none for an unknown item.</summary>
public class HeroEquipmentCreator : Behaviour, IEquipmentCreator
{
    public int Created;

    public void CreateEquipment(EquipmentCreationData creationData, Action<EquipmentBase?> onResult)
    {
        if (creationData.TrackData is not ItemRecord record || !GearCatalogue.Items.TryGetValue(record.TrackID, out var entry))
        {
            onResult(null);
            return;
        }
        var gear = new GameObject(record.TrackID).AddComponent<HeroGear>();
        gear.Type = entry.Type;
        gear.EquipmentCreationData = creationData;
        gear.CreateStatModifiers(entry.Modifiers);
        Created++;
        onResult(gear);
    }
}
