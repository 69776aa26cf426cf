using System;

namespace Engine;

/// <summary>A span of a track, in seconds from the start of the timeline.</summary>
[Serializable]
public struct TimelineClip
{
    public float start;
    public float duration;

    public TimelineClip(float start, float duration)
    {
        this.start = start;
        this.duration = duration;
    }

    public float end => start + duration;

    /// <summary>Start included, end excluded.</summary>
    public bool Contains(float time) => time >= start && time < end;
}
