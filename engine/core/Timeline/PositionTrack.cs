using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>Moves its bound object through keyed positions, straight between keys, held before the first and after the last.</summary>
public sealed class PositionTrack : TrackAsset
{
    [Serializable]
    public struct Key
    {
        public float time;
        public Vector3 position;

        public Key(float time, Vector3 position)
        {
            this.time = time;
            this.position = position;
        }
    }

    /// <summary>Keys in time order.</summary>
    public List<Key> keys = new();
    /// <summary>World position instead of local position.</summary>
    public bool worldSpace;

    public PositionTrack AddKey(float time, Vector3 position)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        keys.Insert(i, new Key(time, position));
        return this;
    }

    public override float end => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>The position at a time of the timeline.</summary>
    public Vector3 PositionAt(float time)
    {
        if (keys.Count == 0) return Vector3.zero;
        if (time <= keys[0].time) return keys[0].position;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.time) continue;
            var a = keys[i - 1];
            float span = b.time - a.time;
            return span <= 0f ? b.position : Vector3.Lerp(a.position, b.position, (time - a.time) / span);
        }
        return keys[^1].position;
    }

    internal override void Evaluate(float time, Object binding)
    {
        if (keys.Count == 0) return;
        var t = binding switch { Transform tr => tr, GameObject go => go.transform, Component c => c.transform, _ => null };
        if (t == null) return;
        var p = PositionAt(time);
        if (worldSpace) t.position = p;
        else t.localPosition = p;
    }
}
