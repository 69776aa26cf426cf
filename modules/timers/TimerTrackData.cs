using System;
using System.Globalization;
using CVFramework.TrackerSystem;
using Engine.Json;

namespace CVFramework.TimerSystem;

/// <summary>A saved timer: {"TrackID": "3", "Timer": {...}}.</summary>
public class TimerTrackData<T> : TrackData<int> where T : TimerBase, new()
{
    public const string TIMER = "Timer";

    public TimerTrackData(int trackID) : base(trackID) { }

    public TimerTrackData(JSONObject trackDataObj) : base(trackDataObj) { }

    public T Timer { get; set; }

    /// <summary>A new record of the record type holding the timer under the id.</summary>
    public static TData CreateTimerTrackData<TData>(T timer, int id) where TData : TimerTrackData<T>
    {
        var data = (TData)Activator.CreateInstance(typeof(TData), id)!;
        data.Timer = timer;
        return data;
    }

    protected override int DeserializeTrackableID(string trackIDStr) => int.Parse(trackIDStr, NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected override void SerializeCustomActions(ref JSONObject trackDataObj) => trackDataObj[TIMER] = Timer.Serialize();

    protected override void DeserializeCustomActions(JSONObject trackDataObj)
    {
        var timer = new T();
        timer.Deserialize(trackDataObj.GetObject(TIMER) ?? new JSONObject());
        Timer = timer;
    }
}
