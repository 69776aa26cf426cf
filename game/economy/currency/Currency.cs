using CVFramework.TrackerSystem;

/// <summary>The tracker's wrapper of one currency record; updates keep the same record object.</summary>
public class Currency : ITrackable<CurrencyTrackData, ECurrency>
{
    public Currency(CurrencyTrackData data) => TrackData = data;

    public CurrencyTrackData TrackData { get; }

    /// <summary>Copies the id and the balance into the held record.</summary>
    public void UpdateData(CurrencyTrackData newData)
    {
        TrackData.TrackID = newData.TrackID;
        TrackData.CurrentCount = newData.CurrentCount;
    }
}
