using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A path through waypoints (in this object's local space), straight or smoothed through every point, open or
/// looped. Positions along it are given as a share of its length (0..1) or as a distance in world units.
/// </summary>
public sealed class CameraPath : Component
{
    // Samples per segment for the length table; plenty for camera moves.
    const int SamplesPerSegment = 16;

    /// <summary>The points the path passes through, in local space.</summary>
    public List<Vector3> Waypoints = new();

    /// <summary>The last waypoint joins back to the first.</summary>
    public bool Looped;

    /// <summary>Curve through the waypoints (Catmull-Rom) instead of straight segments.</summary>
    public bool Smooth = true;

    readonly List<float> cumulative = new();
    readonly List<Vector3> cachedPoints = new();
    bool cachedLooped, cachedSmooth;
    Matrix4x4 cachedMatrix;
    Transform? cachedTransform;
    int cachedStamp;

    /// <summary>The path's length in world units.</summary>
    public float Length
    {
        get
        {
            Refresh();
            return cumulative.Count == 0 ? 0f : cumulative[^1];
        }
    }

    /// <summary>The world position at a share of the length (clamped for an open path, wrapped for a loop).</summary>
    public Vector3 EvaluatePosition(float normalized) => EvaluatePositionAtDistance(normalized * Length);

    /// <summary>The world position at a distance along the path from its first waypoint.</summary>
    public Vector3 EvaluatePositionAtDistance(float distance)
    {
        Refresh();
        int count = Waypoints.Count;
        if (count == 0) return transform.position;
        if (count == 1) return transform.TransformPoint(Waypoints[0]);
        return transform.TransformPoint(LocalPoint(ParameterAt(distance)));
    }

    /// <summary>The direction of travel (world space) at a share of the length; forward when the path is a point.</summary>
    public Vector3 EvaluateTangent(float normalized)
    {
        float length = Length;
        const float Step = 1e-3f;
        float d = ClampDistance(normalized * length);
        float a = ClampDistance(d - Step * length), b = ClampDistance(d + Step * length);
        var tangent = EvaluatePositionAtDistance(b) - EvaluatePositionAtDistance(a);
        return tangent.sqrMagnitude > 1e-12f ? tangent.normalized : transform.forward;
    }

    /// <summary>A distance clamped to the path (open) or wrapped into it (looped).</summary>
    public float ClampDistance(float distance)
    {
        float length = Length;
        if (length <= 0f) return 0f;
        return Looped ? Mathf.Repeat(distance, length) : Mathf.Clamp(distance, 0f, length);
    }

    // Segment index plus the fraction inside it, for a distance along the path.
    float ParameterAt(float distance)
    {
        distance = ClampDistance(distance);
        int samples = cumulative.Count - 1;
        int lo = 0, hi = samples;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (cumulative[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = cumulative[hi] - cumulative[lo];
        float f = span > 0f ? (distance - cumulative[lo]) / span : 0f;
        return (lo + f) / SamplesPerSegment;
    }

    int SegmentCount => Waypoints.Count < 2 ? 0 : Looped ? Waypoints.Count : Waypoints.Count - 1;

    Vector3 LocalPoint(float parameter)
    {
        int segments = SegmentCount;
        int i = Mathf.Clamp((int)Mathf.Floor(parameter), 0, segments - 1);
        float t = Mathf.Clamp01(parameter - i);
        var p1 = Point(i);
        var p2 = Point(i + 1);
        if (!Smooth) return Vector3.LerpUnclamped(p1, p2, t);
        var p0 = Point(i - 1);
        var p3 = Point(i + 2);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    // Waypoint by index: wrapped on a loop, the end points repeated on an open path.
    Vector3 Point(int index)
    {
        int n = Waypoints.Count;
        if (Looped) return Waypoints[((index % n) + n) % n];
        return Waypoints[Mathf.Clamp(index, 0, n - 1)];
    }

    // Rebuilds the length table when the points, flags or the object's placement changed. A placement asks
    // several times: the pose is checked by the transform's stamp (no matrix is built), the points by value.
    void Refresh()
    {
        var t = transform;
        bool sameTransform = ReferenceEquals(t, cachedTransform);
        if (sameTransform && t.PoseStamp == cachedStamp && SameShape() && SamePoints()) return;
        var matrix = t.localToWorldMatrix;
        cachedTransform = t;
        cachedStamp = t.PoseStamp;
        if (sameTransform && matrix.Equals(cachedMatrix) && SameShape() && SamePoints()) return;
        cachedPoints.Clear();
        cachedPoints.AddRange(Waypoints);
        cachedLooped = Looped;
        cachedSmooth = Smooth;
        cachedMatrix = matrix;

        cumulative.Clear();
        int segments = SegmentCount;
        if (segments == 0) return;
        cumulative.Add(0f);
        var last = t.TransformPoint(LocalPoint(0f));
        int total = segments * SamplesPerSegment;
        for (int s = 1; s <= total; s++)
        {
            var p = t.TransformPoint(LocalPoint((float)s / SamplesPerSegment));
            cumulative.Add(cumulative[^1] + Vector3.Distance(last, p));
            last = p;
        }
    }

    bool SameShape()
    {
        if (cachedLooped != Looped || cachedSmooth != Smooth || cachedPoints.Count != Waypoints.Count) return false;
        return cumulative.Count > 0 || SegmentCount == 0;
    }

    bool SamePoints()
    {
        for (int i = 0; i < Waypoints.Count; i++)
            if (!cachedPoints[i].Equals(Waypoints[i])) return false;
        return true;
    }
}
