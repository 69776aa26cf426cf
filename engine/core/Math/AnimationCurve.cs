using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A curve through keys sorted by time, cubic Hermite between neighbours and flat outside them
/// (the first key's value before it, the last key's after it). No keys evaluate to 0.
/// </summary>
public class AnimationCurve
{
    private readonly List<Keyframe> keyList = new();

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = keys;
    }

    /// <summary>A copy of the keys in time order; setting replaces them all (sorted by time, stable for equal times).</summary>
    public Keyframe[] keys
    {
        get => keyList.ToArray();
        set
        {
            keyList.Clear();
            if (value == null) return;
            keyList.AddRange(value);
            SortKeys();
        }
    }

    public int length => keyList.Count;

    public Keyframe this[int index] => keyList[index];

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd); one key when the times are equal.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped ease from (timeStart, valueStart) to (timeEnd, valueEnd) with flat ends; one key when the times are equal.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd) return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, 0f),
            new Keyframe(timeEnd, valueEnd, 0f, 0f));
    }

    /// <summary>A flat curve of value between the two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
    {
        return new AnimationCurve(
            new Keyframe(timeStart, value, 0f, 0f),
            new Keyframe(timeEnd, value, 0f, 0f));
    }

    /// <summary>The curve's value at time.</summary>
    public float Evaluate(float time)
    {
        int count = keyList.Count;
        if (count == 0) return 0f;
        Keyframe first = keyList[0];
        if (count == 1 || time <= first.time) return first.value;
        Keyframe last = keyList[count - 1];
        if (time >= last.time) return last.value;

        int i = SegmentIndex(time);
        return Hermite(keyList[i], keyList[i + 1], time);
    }

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds key in time order; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = 0;
        while (index < keyList.Count && keyList[index].time < key.time) index++;
        if (index < keyList.Count && keyList[index].time == key.time) return -1;
        keyList.Insert(index, key);
        return index;
    }

    /// <summary>Replaces the key at index and keeps the keys in time order; returns the key's new index.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        keyList.RemoveAt(index);
        int newIndex = 0;
        while (newIndex < keyList.Count && keyList[newIndex].time <= key.time) newIndex++;
        keyList.Insert(newIndex, key);
        return newIndex;
    }

    public void RemoveKey(int index) => keyList.RemoveAt(index);

    /// <summary>An independent copy with the same keys.</summary>
    public AnimationCurve Clone()
    {
        var copy = new AnimationCurve();
        copy.keyList.AddRange(keyList);
        return copy;
    }

    // Index of the key that starts the segment holding time (first.time < time < last.time).
    private int SegmentIndex(float time)
    {
        int lo = 0;
        int hi = keyList.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keyList[mid].time <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float Hermite(Keyframe k0, Keyframe k1, float time)
    {
        float dt = k1.time - k0.time;
        if (dt <= 0f) return k0.value;
        float m0 = k0.outTangent * dt;
        float m1 = k1.inTangent * dt;
        // An infinite tangent is a step: hold the segment's start value.
        if (!float.IsFinite(m0) || !float.IsFinite(m1)) return k0.value;

        float t = (time - k0.time) / dt;
        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f;
        float h10 = t3 - 2f * t2 + t;
        float h01 = -2f * t3 + 3f * t2;
        float h11 = t3 - t2;
        return h00 * k0.value + h10 * m0 + h01 * k1.value + h11 * m1;
    }

    private void SortKeys()
    {
        // List.Sort is not stable; order equal times by their original position.
        var indexed = new List<(Keyframe key, int order)>(keyList.Count);
        for (int i = 0; i < keyList.Count; i++) indexed.Add((keyList[i], i));
        indexed.Sort((a, b) =>
        {
            int byTime = a.key.time.CompareTo(b.key.time);
            return byTime != 0 ? byTime : a.order.CompareTo(b.order);
        });
        for (int i = 0; i < indexed.Count; i++) keyList[i] = indexed[i].key;
    }
}
