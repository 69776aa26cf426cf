using Brinehold.InventorySystem;

/// <summary>
/// The user's currency inventory: after every read of its tracker it makes sure Gold and then Gem exist (each
/// step writes the file), and it answers whether a price is affordable.
/// </summary>
public class CurrencyInventory : InventoryBase<CurrencyTracker, Currency, CurrencyTrackData, ECurrency, EInventory>, ICounter
{
    Counter? _counter;

    public CurrencyInventory(CurrencyTracker tracker) : base(tracker) { }

    protected override TrackerLoadedTaskBase<CurrencyTracker, Currency, CurrencyTrackData, ECurrency, EInventory>[] CreateTrackerLoadedTasks() => new TrackerLoadedTaskBase<CurrencyTracker, Currency, CurrencyTrackData, ECurrency, EInventory>[]
    {
        new TrackerLoadedTask_AddDefaultItems<CurrencyTracker, Currency, CurrencyTrackData, ECurrency, EInventory>(new CurrencyTrackData(ECurrency.Gold, 0f)),
        new TrackerLoadedTask_AddDefaultItems<CurrencyTracker, Currency, CurrencyTrackData, ECurrency, EInventory>(new CurrencyTrackData(ECurrency.Gem, 0f)),
    };

    public override EInventory GetInventoryType() => EInventory.Currency;

    public Counter Counter => _counter ??= new Counter(this);

    /// <summary>True exactly when the first record of the currency holds at least the cost (compared as floats).</summary>
    public bool CanAfford(ECurrency resourceType, int cost)
    {
        foreach (var currency in Tracker.Trackables)
            if (currency.TrackData.TrackID == resourceType)
                return currency.TrackData.CurrentCount >= (float)cost;
        return false;
    }

    /// <summary>A changed currency is announced and the file rewritten; any other countable is passed on as none.</summary>
    public void CountUpdated(ICountable countable)
    {
        if (countable is Currency currency) Tracker.TrackerUpdated(currency, true);
    }
}
