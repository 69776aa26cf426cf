using System;

namespace CVFramework.TrackerSystem;

/// <summary>Hands records to onResult, at once or later.</summary>
public delegate void GetTrackDataAsyncDelegate(Action<ITrackData[]> onResult);

/// <summary>A source of initial records.</summary>
public interface ITrackDataProvider
{
    GetTrackDataAsyncDelegate GetTrackDataAsyncDel { get; }
}

/// <summary>A provider around the delegate given to it.</summary>
public class BasicTrackDataProvider : ITrackDataProvider
{
    public BasicTrackDataProvider(GetTrackDataAsyncDelegate getTrackDataDelegate) => GetTrackDataAsyncDel = getTrackDataDelegate;

    public GetTrackDataAsyncDelegate GetTrackDataAsyncDel { get; set; }
}
