using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A path through points, straight or Catmull-Rom, walked at constant speed: progress is the travelled share of
/// its length. Catmull-Rom lengths are measured over <c>resolution</c> pieces per segment.
/// </summary>
internal sealed class TweenPath
{
    // The first count entries are the path's points; the arrays keep room for more, so that a rebuild through as many
    // points or fewer makes nothing.
    Vector3[] points = Array.Empty<Vector3>();
    int count;
    readonly PathType type;
    readonly int resolution;
    // Cumulative length at each sample; sample i sits at segment i / pieces, local u = (i % pieces) / pieces.
    float[] lengths = Array.Empty<float>();
    int samples;
    readonly int pieces;

    public TweenPath(IReadOnlyList<Vector3> points, PathType type, int resolution) : this(points.Count, type, resolution) => Rebuild(points);

    /// <summary>A path with room for <paramref name="capacity"/> points and none yet: <see cref="Rebuild"/> gives it its points.</summary>
    public TweenPath(int capacity, PathType type, int resolution)
    {
        this.type = type;
        this.resolution = Math.Max(1, resolution);
        pieces = type == PathType.Linear ? 1 : this.resolution;
        Reserve(capacity);
    }

    void Reserve(int capacity)
    {
        if (capacity <= points.Length) return;
        points = new Vector3[capacity];
        lengths = new float[Math.Max(0, capacity - 1) * pieces + 1];
    }

    /// <summary>Goes through new points (same type and resolution), reusing its arrays when they have room.</summary>
    public void Rebuild(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 1) throw new ArgumentException("A path needs at least one point.", nameof(points));
        Reserve(points.Count);
        count = points.Count;
        for (int i = 0; i < count; i++) this.points[i] = points[i];
        int segments = Math.Max(0, count - 1);
        samples = segments * pieces + 1;
        lengths[0] = 0f;
        Vector3 previous = this.points[0];
        for (int s = 0; s < segments; s++)
        {
            for (int j = 1; j <= pieces; j++)
            {
                Vector3 p = PointOnSegment(s, (float)j / pieces);
                int index = s * pieces + j;
                lengths[index] = lengths[index - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }
    }

    public float Length => lengths[samples - 1];

    public Vector3 End => points[count - 1];

    /// <summary>The point at the given share (0 to 1) of the path's length; the ends exactly.</summary>
    public Vector3 PointAt(float share)
    {
        if (count == 1 || share <= 0f) return points[0];
        if (share >= 1f) return points[count - 1];
        float total = Length;
        if (total <= 0f) return points[count - 1];
        float d = share * total;
        int hi = Array.BinarySearch(lengths, 0, samples, d);
        if (hi >= 0) return SamplePoint(hi);
        hi = ~hi;
        int lo = hi - 1;
        float span = lengths[hi] - lengths[lo];
        float f = span > 0f ? (d - lengths[lo]) / span : 0f;
        int segment = lo / pieces;
        float u = ((lo % pieces) + f) / pieces;
        return PointOnSegment(segment, u);
    }

    Vector3 SamplePoint(int sample)
    {
        int segments = count - 1;
        int segment = Math.Min(sample / pieces, segments - 1);
        float u = (float)(sample - segment * pieces) / pieces;
        return PointOnSegment(segment, u);
    }

    Vector3 PointOnSegment(int segment, float u)
    {
        Vector3 p1 = points[segment], p2 = points[segment + 1];
        if (u <= 0f) return p1;
        if (u >= 1f) return p2;
        if (type == PathType.Linear) return Vector3.LerpUnclamped(p1, p2, u);
        // Missing neighbours at the ends are mirrored so the curve leaves and arrives straight.
        Vector3 p0 = segment > 0 ? points[segment - 1] : p1 * 2f - p2;
        Vector3 p3 = segment + 2 < count ? points[segment + 2] : p2 * 2f - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
