using System;
using System.Collections.Generic;
using CVFramework.InventorySystem;
using Engine;

namespace CVFramework.EqipmentSystem;

/// <summary>What an equipment is created from: an inventory item record.</summary>
public class EquipmentCreationData
{
    public IInventoryItemTrackData TrackData { get; set; }

    /// <summary>Stores the record and answers this object as T, or none when it is not a T.</summary>
    public T? WithTrackData<T>(IInventoryItemTrackData trackData) where T : EquipmentCreationData
    {
        TrackData = trackData;
        return this as T;
    }
}

/// <summary>Lists the equipment a controller equips when it is created.</summary>
public abstract class EquipmentProviderBase : Behaviour
{
    public abstract List<EquipmentCreationData> GetCreationData();
}

/// <summary>Builds equipment from creation data, at once or later; onResult gets none when it cannot.</summary>
public interface IEquipmentCreator
{
    void CreateEquipment(EquipmentCreationData creationData, Action<EquipmentBase?> onResult);
}

/// <summary>Something that holds the data its equipment was created from.</summary>
public interface IEquipmentCreationDataHolder
{
    EquipmentCreationData EquipmentCreationData { get; set; }
}
