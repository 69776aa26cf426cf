using CVFramework.TrackerSystem;
using Engine.Json;

namespace CVFramework.InventorySystem;

/// <summary>Marks the record of an inventory item.</summary>
public interface IInventoryItemTrackData
{
}

/// <summary>The base of inventory item records.</summary>
public abstract class InventoryItemTrackDataBase<TID> : TrackData<TID>, IInventoryItemTrackData
{
    protected InventoryItemTrackDataBase(TID trackID) : base(trackID) { }

    protected InventoryItemTrackDataBase(JSONObject trackDataObj) : base(trackDataObj) { }
}
