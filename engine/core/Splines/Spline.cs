using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A smooth curve through its knots (uniform Catmull-Rom; the ends of an open spline continue their first
/// and last segments). Positions along it are measured by travelled distance, through a length table of
/// <see cref="SamplesPerSegment"/> chords per segment rebuilt after every change.
/// </summary>
[Serializable]
public sealed class Spline
{
    /// <summary>Chords per segment in the length table.</summary>
    public const int SamplesPerSegment = 16;

    [SerializeField] List<Vector3> knotList = new();
    [SerializeField] bool closedValue;

    [NonSerialized] float[]? lengths;   // cumulative length at each table sample
    [NonSerialized] int tableVersion = -1;
    [NonSerialized] int version;

    public Spline() { }

    public Spline(IEnumerable<Vector3> knots, bool closed = false)
    {
        knotList.AddRange(knots);
        closedValue = closed;
    }

    /// <summary>A closed spline joins its last knot back to its first.</summary>
    public bool closed
    {
        get => closedValue;
        set { closedValue = value; version++; }
    }

    public int Count => knotList.Count;

    public Vector3 this[int index]
    {
        get => knotList[index];
        set { knotList[index] = value; version++; }
    }

    public IReadOnlyList<Vector3> knots => knotList;

    public void Add(Vector3 knot) { knotList.Add(knot); version++; }
    public void Insert(int index, Vector3 knot) { knotList.Insert(index, knot); version++; }
    public void RemoveAt(int index) { knotList.RemoveAt(index); version++; }
    public void Clear() { knotList.Clear(); version++; }

    /// <summary>Changes whenever a knot or the closed flag changes.</summary>
    internal int Version => version;

    int SegmentCount => knotList.Count < 2 ? 0 : closedValue ? knotList.Count : knotList.Count - 1;

    public float GetLength()
    {
        var table = Table();
        return table.Length == 0 ? 0f : table[^1];
    }

    /// <summary>The point at a fraction t (clamped to [0, 1]) of the length.</summary>
    public Vector3 EvaluatePosition(float t) => GetPointAtDistance(Mathf.Clamp01(t) * GetLength(), SplineEnd.Clamp);

    /// <summary>The unit direction of travel at a fraction t (clamped to [0, 1]) of the length.</summary>
    public Vector3 EvaluateTangent(float t) => GetDirectionAtDistance(Mathf.Clamp01(t) * GetLength(), SplineEnd.Clamp);

    /// <summary>The point after travelling the distance from the first knot.</summary>
    public Vector3 GetPointAtDistance(float distance, SplineEnd end = SplineEnd.Default)
    {
        if (knotList.Count == 0) return Vector3.zero;
        if (SegmentCount == 0) return knotList[0];
        Locate(distance, end, out int segment, out float u);
        return Position(segment, u);
    }

    /// <summary>The unit direction of travel after the distance; forward (+Z) for a spline of fewer than two distinct knots.</summary>
    public Vector3 GetDirectionAtDistance(float distance, SplineEnd end = SplineEnd.Default)
    {
        if (SegmentCount == 0) return Vector3.forward;
        Locate(distance, end, out int segment, out float u);
        var d = Derivative(segment, u);
        return d.sqrMagnitude > 0f ? d.normalized : Vector3.forward;
    }

    /// <summary>Facing the direction of travel with <paramref name="up"/> (default world up) as up.</summary>
    public Quaternion GetRotationAtDistance(float distance, SplineEnd end = SplineEnd.Default) =>
        GetRotationAtDistance(distance, Vector3.up, end);

    public Quaternion GetRotationAtDistance(float distance, Vector3 up, SplineEnd end = SplineEnd.Default) =>
        Quaternion.LookRotation(GetDirectionAtDistance(distance, end), up);

    /// <summary>The distance reduced into [0, length] as the end mode says.</summary>
    public float WrapDistance(float distance, SplineEnd end = SplineEnd.Default)
    {
        float length = GetLength();
        if (length <= 0f || !float.IsFinite(distance)) return 0f;
        bool loop = end == SplineEnd.Loop || (end == SplineEnd.Default && closedValue);
        if (!loop) return Mathf.Clamp(distance, 0f, length);
        float d = distance % length;
        return d < 0f ? d + length : d;
    }

    void Locate(float distance, SplineEnd end, out int segment, out float u)
    {
        var table = Table();
        float d = WrapDistance(distance, end);
        // Last table entry not above d.
        int lo = 0, hi = table.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (table[mid] <= d) lo = mid; else hi = mid;
        }
        float span = table[hi] - table[lo];
        float f = span > 0f ? Mathf.Clamp01((d - table[lo]) / span) : 0f;
        float sample = lo + f;
        segment = Math.Min((int)(sample / SamplesPerSegment), SegmentCount - 1);
        u = Mathf.Clamp01(sample / SamplesPerSegment - segment);
    }

    float[] Table()
    {
        if (lengths is not null && tableVersion == version) return lengths;
        int segments = SegmentCount;
        var table = new float[segments == 0 ? 0 : segments * SamplesPerSegment + 1];
        if (segments > 0)
        {
            var previous = Position(0, 0f);
            for (int i = 1; i < table.Length; i++)
            {
                int s = Math.Min((i - 1) / SamplesPerSegment, segments - 1);
                float u = (float)(i - s * SamplesPerSegment) / SamplesPerSegment;
                var p = Position(s, u);
                table[i] = table[i - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }
        lengths = table;
        tableVersion = version;
        return table;
    }

    Vector3 Knot(int index)
    {
        int n = knotList.Count;
        if (closedValue) return knotList[((index % n) + n) % n];
        if (index < 0) return 2f * knotList[0] - knotList[1];
        if (index >= n) return 2f * knotList[n - 1] - knotList[n - 2];
        return knotList[index];
    }

    Vector3 Position(int segment, float u)
    {
        Vector3 p0 = Knot(segment - 1), p1 = Knot(segment), p2 = Knot(segment + 1), p3 = Knot(segment + 2);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    Vector3 Derivative(int segment, float u)
    {
        Vector3 p0 = Knot(segment - 1), p1 = Knot(segment), p2 = Knot(segment + 1), p3 = Knot(segment + 2);
        float u2 = u * u;
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * u + 3f * (3f * p1 - p0 - 3f * p2 + p3) * u2);
    }
}
