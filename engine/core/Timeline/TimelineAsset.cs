using System.Collections.Generic;

namespace Engine;

/// <summary>Tracks played together. Its duration is the end of its last track unless <see cref="fixedDuration"/> is set above 0.</summary>
public sealed class TimelineAsset : PlayableAsset
{
    public List<TrackAsset> tracks = new();
    /// <summary>Seconds; 0 or less takes the end of the last track.</summary>
    public float fixedDuration;

    public T CreateTrack<T>(string trackName) where T : TrackAsset, new()
    {
        var track = new T { name = trackName };
        tracks.Add(track);
        return track;
    }

    public IEnumerable<TrackAsset> GetOutputTracks() => tracks;

    public override float duration
    {
        get
        {
            if (fixedDuration > 0f) return fixedDuration;
            float e = 0f;
            foreach (var t in tracks)
                if (t != null) e = Mathf.Max(e, t.end);
            return e;
        }
    }

    internal override void Evaluate(float time, PlayableDirector director)
    {
        foreach (var track in tracks.ToArray())
        {
            if (track == null) continue;
            var binding = director.GetGenericBinding(track);
            if (binding == null) continue;
            try { track.Evaluate(time, binding); }
            catch (System.Exception e) { Debug.LogException(e); }
        }
    }
}
