using System;
using System.Collections.Generic;

namespace CVFramework.TrackerSystem;

/// <summary>
/// The storage a tracker reads and writes through. Completions are one-shot: each runs once, at the first
/// completion of its kind after it was added. The pending list is taken off before it runs, so a read or
/// write started from inside a completion collects its own callbacks.
/// </summary>
public abstract class TrackerIOBase<TTrackData, TID> where TTrackData : TrackData<TID>
{
    Action<List<TTrackData>>? _onReadCallback;
    Action? _onWrittenCallback;
    int _writeCompletions;

    /// <summary>Reads every record; the callback (may be none) receives them when the storage has read.</summary>
    public void Read(Action<List<TTrackData>>? callback)
    {
        if (callback != null) _onReadCallback += callback;
        ReadAction();
    }

    /// <summary>
    /// Replaces the stored records; the callback (may be none) runs when the storage has written. When the
    /// write throws, this call's callback is dropped, never run later as if the write had succeeded.
    /// </summary>
    public void Write(List<TTrackData>? trackDataList, Action? callback)
    {
        if (callback != null) _onWrittenCallback += callback;
        int completionsBefore = _writeCompletions;
        try
        {
            WriteAction(trackDataList);
        }
        catch
        {
            if (callback != null && _writeCompletions == completionsBefore) _onWrittenCallback -= callback;
            throw;
        }
    }

    /// <summary>Removes the stored records.</summary>
    public abstract void Delete();

    protected abstract void ReadAction();

    protected abstract void WriteAction(List<TTrackData>? trackDataList);

    /// <summary>Runs every pending read completion with the records, oldest first, and forgets them.</summary>
    protected void FireOnRead(List<TTrackData> trackDataList)
    {
        Action<List<TTrackData>>? pending = _onReadCallback;
        ResetReadEvents();
        pending?.Invoke(trackDataList);
    }

    /// <summary>Runs every pending write completion, oldest first, and forgets them.</summary>
    protected void FireOnWritten()
    {
        _writeCompletions++;
        Action? pending = _onWrittenCallback;
        ResetWriteEvents();
        pending?.Invoke();
    }

    protected void ResetReadEvents() => _onReadCallback = null;

    protected void ResetWriteEvents() => _onWrittenCallback = null;
}
