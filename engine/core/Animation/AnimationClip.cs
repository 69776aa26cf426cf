using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>An animation: its length, whether it loops, its timed events and the procedural motion it shows.</summary>
public sealed class AnimationClip : ConfigAsset
{
    [SerializeField] float lengthValue = 1f;
    [SerializeField] List<AnimationEvent> eventList = new();
    [SerializeField] bool eventsSorted = true;

    public bool isLooping;
    public float frameRate = 60f;
    public ProceduralMotion motion = new();

    public AnimationClip() { }

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        isLooping = loop;
    }

    /// <summary>Seconds; never negative.</summary>
    public float length
    {
        get => lengthValue;
        set => lengthValue = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>A copy of the events, in time order.</summary>
    public AnimationEvent[] events
    {
        get => SortedEvents().ToArray();
        set
        {
            eventList = new List<AnimationEvent>(value ?? Array.Empty<AnimationEvent>());
            eventsSorted = false;
        }
    }

    public void AddEvent(AnimationEvent evt)
    {
        if (evt is null) throw new ArgumentNullException(nameof(evt));
        eventList.Add(evt);
        eventsSorted = false;
    }

    /// <summary>The events in time order (insertion order among equal times); the clip's own list, not a copy.</summary>
    internal List<AnimationEvent> SortedEvents()
    {
        if (eventsSorted) return eventList;
        var keyed = new List<(AnimationEvent evt, int index)>(eventList.Count);
        for (int i = 0; i < eventList.Count; i++) keyed.Add((eventList[i], i));
        keyed.Sort(static (a, b) => a.evt.time != b.evt.time ? a.evt.time.CompareTo(b.evt.time) : a.index.CompareTo(b.index));
        eventList = keyed.ConvertAll(static k => k.evt);
        eventsSorted = true;
        return eventList;
    }
}
