/*
 * Supplies the smallest concrete set of types needed to run and save timers: a countdown, its
 * saved record, the trackable that holds the record and the tracker that keeps them in a JSON
 * file. Add wraps a timer in a record under the tracker's next id, then creates and saves it, and
 * IDs lists what the tracker holds.
 */
using System;
using System.Collections.Generic;
using CVFramework.TimerSystem;
using CVFramework.TrackerSystem;
using Engine.Json;

namespace Modules.Tests.Timers;

/// <summary>A plain countdown, as a game would derive one.</summary>
public sealed class Countdown : Timer<Countdown>
{
    /// <summary>
    /// Starts empty, to be filled by Deserialize.
    /// </summary>
    public Countdown() { }

    public Countdown(double duration) : base(duration) { }

    public Countdown(DateTime registerTime, double duration) : base(registerTime, duration) { }

    public int Disposals { get; private set; }

    /// <summary>
    /// Counts calls so that tests can tell how often a timer was disposed.
    /// </summary>
    public override void Dispose() => Disposals++;
}

public sealed class CountdownTrackData : TimerTrackData<Countdown>
{
    public CountdownTrackData(int trackID) : base(trackID) { }

    public CountdownTrackData(JSONObject trackDataObj) : base(trackDataObj) { }
}

public sealed class CountdownTrackable : ITrackable<CountdownTrackData, int>
{
    public CountdownTrackable(CountdownTrackData trackData) => TrackData = trackData;

    public CountdownTrackData TrackData { get; private set; }

    public void UpdateData(CountdownTrackData data) => TrackData = data;
}

public sealed class CountdownTracker : TimerTracker<CountdownTrackable, CountdownTrackData, Countdown>
{
    /// <summary>The countdown file under the persistent data folder.</summary>
    public const string SaveFile = "SaveData/Timers/Countdowns";

    public CountdownTracker() : base(new JSONTrackerIO<CountdownTrackData, int>(SaveFile)) { }

    public List<int> IDs()
    {
        var ids = new List<int>();
        foreach (var trackable in Trackables) ids.Add(trackable.TrackData.TrackID);
        return ids;
    }

    /// <summary>Adds a countdown under the next id and saves.</summary>
    public CountdownTrackable Add(Countdown timer)
    {
        // The id is taken before TryCreate, while the new record is not yet among the trackables.
        var trackable = new CountdownTrackable(CountdownTrackData.CreateTimerTrackData<CountdownTrackData>(timer, NextTrackableID));
        TryCreate(trackable, true);
        return trackable;
    }
}
