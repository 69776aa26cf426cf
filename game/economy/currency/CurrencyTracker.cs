using CVFramework.TrackerSystem;

/// <summary>The currency records of the user, in "CurrencyInventoryData.json".</summary>
public class CurrencyTracker : TrackerBase<Currency, CurrencyTrackData, ECurrency>
{
    public CurrencyTracker(TrackerIOBase<CurrencyTrackData, ECurrency> trackerIO) : base(trackerIO) { }
}
