/*
 * Gives the inventory tests a small gear inventory built on the framework's tracker, storage and
 * equipper types. An ItemRecord holds the saved state, an ItemTrackable pairs it with an
 * Equippable that works on that same record, and an ItemTracker keeps the trackables and writes
 * them through a CountingItemIO. HeroInventory ties these to an Equipper_Local, which calls back
 * into EquippableStateUpdated, where the change is logged and, if the equipper asks for it, saved.
 */
using System.Collections.Generic;
using CVFramework.InventorySystem;
using CVFramework.TrackerSystem;
using Engine.Json;

namespace Modules.Tests.Inventory;

public enum EHeroInventory
{
    None = 0,
    Gear = 1,
}

/// <summary>An item of the hero's gear: its id, and whether and where it is worn.</summary>
public class ItemRecord : InventoryItemTrackDataBase<string>, IEquippableTrackData
{
    public const string IS_EQUIPPED_KEY = "IsEquipped";
    public const string SLOT_ID_KEY = "SlotID";

    public ItemRecord(string trackID) : base(trackID) { }

    public ItemRecord(JSONObject trackDataObj) : base(trackDataObj) { }

    public bool IsEquipped { get; set; }

    public int SlotID { get; set; }

    public string GetTrackIDString() => TrackID;

    protected override string DeserializeTrackableID(string trackIDStr) => trackIDStr;

    protected override void SerializeCustomActions(ref JSONObject trackDataObj)
    {
        trackDataObj[IS_EQUIPPED_KEY] = IsEquipped;
        trackDataObj[SLOT_ID_KEY] = SlotID;
    }

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        IsEquipped = trackDataObj.GetBool(IS_EQUIPPED_KEY);
        SlotID = trackDataObj.GetInt(SLOT_ID_KEY);
    }
}

public class ItemTrackable : ITrackable<ItemRecord, string>, IEquippable
{
    public ItemTrackable(ItemRecord trackData)
    {
        TrackData = trackData;
        Equippable = new Equippable(trackData);
    }

    public ItemRecord TrackData { get; private set; }

    public Equippable Equippable { get; private set; }

    /// <summary>
    /// Both properties must change together: an Equippable kept from before would go on working on
    /// the old record, and its changes would miss the one that is saved.
    /// </summary>
    public void UpdateData(ItemRecord data)
    {
        TrackData = data;
        Equippable = new Equippable(data);
    }
}

public class ItemTracker : TrackerBase<ItemTrackable, ItemRecord, string>
{
    public ItemTracker(TrackerIOBase<ItemRecord, string> trackerIO) : base(trackerIO) { }
}

/// <summary>The gear file, counting its writes.</summary>
public class CountingItemIO : JSONTrackerIO<ItemRecord, string>
{
    public CountingItemIO(string filePath) : base(filePath) { }

    public int Writes { get; private set; }

    protected override void WriteAction(List<ItemRecord>? trackDataList)
    {
        // Counted before the write itself, so a write that throws is counted too.
        Writes++;
        base.WriteAction(trackDataList);
    }
}

/// <summary>The hero's gear: an equipper inventory with numbered slots that saves after every equip and unequip.</summary>
public class HeroInventory : InventoryBase<ItemTracker, ItemTrackable, ItemRecord, string, EHeroInventory>, IEquipper
{
    /// <summary>
    /// The base constructor runs first, so Equipper is still null while it works; anything that
    /// reaches EquippableStateUpdated has to come after this assignment.
    /// </summary>
    public HeroInventory(ItemTracker tracker, ITrackDataProvider? initialDataProvider, int slotCount)
        : base(tracker, initialDataProvider) => Equipper = new Equipper_Local(this, slotCount);

    public EquipperBase Equipper { get; }

    /// <summary>Items the owner heard of, in order.</summary>
    public readonly List<string> Updates = new();

    protected override EHeroInventory GetInventoryType() => EHeroInventory.Gear;

    public void EquippableStateUpdated(IEquippable item)
    {
        // Expects an ItemTrackable; another IEquippable would fail the cast before anything is
        // logged or saved.
        Updates.Add(((ItemTrackable)item).TrackData.TrackID);
        if (Equipper.NeedsResaveOnUpdate()) Tracker.Write();
    }

    public ItemTrackable Item(string id) =>
        Tracker.TryGetSingle(id, out var item) ? item : throw new KeyNotFoundException("No item " + id);

    /// <summary>A provider that answers at once with new records of the given ids.</summary>
    public static ITrackDataProvider Provider(params string[] ids) => new BasicTrackDataProvider(onResult =>
    {
        var records = new ITrackData[ids.Length];
        // A new record starts unequipped with slot 0, so here slot 0 does not mean that the item
        // is worn.
        for (int i = 0; i < ids.Length; i++) records[i] = new ItemRecord(ids[i]);
        onResult(records);
    });
}
