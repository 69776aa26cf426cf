/*
 * Replaces a file so that tests can check the order of storage calls; a list shared with a
 * NoteTracker puts its hook calls into the same sequence.
 */
using System.Collections.Generic;
using System.Linq;
using CVFramework.TrackerSystem;

namespace Framework.Tests.Persistence;

/// <summary>An in-memory storage that writes every storage call into a shared journal.</summary>
public sealed class JournalTrackerIO<TTrackData, TID> : TrackerIOBase<TTrackData, TID> where TTrackData : TrackData<TID>
{
    public JournalTrackerIO(List<string> journal) => Journal = journal;

    public List<string> Journal { get; }

    public List<TTrackData> Stored { get; set; } = new();

    public override void Delete()
    {
        Journal.Add("storage delete");
        Stored = new List<TTrackData>();
    }

    protected override void ReadAction()
    {
        Journal.Add("storage read");
        // Hands out a copy, so changes to the list received do not reach Stored.
        FireOnRead(new List<TTrackData>(Stored));
    }

    protected override void WriteAction(List<TTrackData>? trackDataList)
    {
        Journal.Add("storage write [" + string.Join(",", (trackDataList ?? new()).Select(r => r.TrackID)) + "]");
        // A null list is journaled as [] but leaves Stored alone and reports no write.
        if (trackDataList == null) return;
        Stored = new List<TTrackData>(trackDataList);
        FireOnWritten();
    }
}
