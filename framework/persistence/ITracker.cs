using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace CVFramework.TrackerSystem;

/// <summary>A collection of trackables found by record id.</summary>
public interface ITracker<TTrackable, TTrackData, TID>
    where TTrackable : ITrackable<TTrackData, TID>
    where TTrackData : TrackData<TID>
{
    List<TTrackable> Trackables { get; }

    /// <summary>The first trackable whose record has the id; false and none when there is none.</summary>
    bool TryGetSingle(TID trackID, [MaybeNullWhen(false)] out TTrackable trackable);

    /// <summary>Removes the trackable; false when it is not listed.</summary>
    bool TryDeleteSingle(TTrackable trackable, bool saveChanges);
}
