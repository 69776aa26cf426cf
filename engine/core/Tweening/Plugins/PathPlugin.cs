using System.Collections.Generic;

namespace Engine;

/// <summary>A move along waypoints from the position at the start; relative waypoints are offsets from it.</summary>
internal sealed class PathPlugin : TweenPlugin<Vector3>
{
    const float SamePointSqr = 1e-10f;

    internal readonly Vector3[] waypoints;
    readonly PathType type;
    readonly int resolution;
    TweenPath? path;
    // Reused by each start of the tweener (a replayed one starts again); made with the tweener, with room for the
    // start and every waypoint, so that no start makes anything.
    readonly List<Vector3> points;
    readonly TweenPath made;

    public PathPlugin(Vector3[] waypoints, PathType type, int resolution)
    {
        this.waypoints = (Vector3[])waypoints.Clone();
        this.type = type;
        this.resolution = resolution;
        points = new List<Vector3>(waypoints.Length + 1);
        made = new TweenPath(waypoints.Length + 1, type, resolution);
    }

    public override ValueMath<Vector3> Math => Vector3Math.Instance;
    public override bool SupportsFrom => false;

    public override void Startup(Tweener<Vector3> t)
    {
        Vector3 start = t.Get();
        points.Clear();
        points.Add(start);
        for (int i = 0; i < waypoints.Length; i++)
        {
            Vector3 p = t.isRelative ? start + waypoints[i] : waypoints[i];
            // A first waypoint where the object already is adds nothing but a zero-length segment.
            if (i == 0 && (p - start).sqrMagnitude < SamePointSqr) continue;
            points.Add(p);
        }
        made.Rebuild(points);
        path = made;
        t.startValue = start;
        t.endValue = path.End;
        t.changeValue = t.endValue - start;
    }

    public override float Distance(Tweener<Vector3> t) => path is null ? 0f : path.Length;

    public override Vector3 Evaluate(Tweener<Vector3> t, float eased, float linear, float increments)
    {
        if (path is null) return t.startValue;
        Vector3 p = path.PointAt(eased);
        return increments == 0f ? p : p + t.changeValue * increments;
    }
}
