/*
 * Answers overlap and cast queries in two stages: the grid gathers candidates whose bounds lie
 * near the query, then exact shape tests and the layer and trigger filter decide. Each query first
 * flushes dirty transforms, because both stages read cached shapes rather than the scene.
 * Candidate ids land in the shared queryBuffer, so they must be used up before the next gather
 * overwrites them. Overlaps gather once, while a cast walks the grid along its path and keeps the
 * nearest hit so far.
 */
using System;
using System.Collections.Generic;

namespace Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Fills results with colliders overlapping the round shape (segment p0-p1 grown by radius); returns how many.</summary>
    internal int OverlapRound(Vector3 p0, Vector3 p1, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
    {
        if (results is null) throw new ArgumentNullException(nameof(results));
        // Written as a negated comparison so that a NaN radius is rejected along with negative
        // ones; zero passes and tests the bare segment.
        if (!(radius >= 0f) || results.Length == 0) return 0;
        SyncForQuery();
        bool withTriggers = HitsTriggers(triggers);
        var query = WorldShape.Round(p0, p1, radius);
        int candidates = 0;
        grid.Gather(query.min, query.max, grid.NextStamp(), true, ref queryBuffer, ref candidates);
        int found = 0;
        // Stops as soon as results is full, so with too small an array the colliders kept are the
        // first gathered, not the nearest.
        for (int i = 0; i < candidates && found < results.Length; i++)
        {
            int id = queryBuffer[i];
            var c = colliders[id]!;
            if (!ShapeMath.Overlap(query, shapes[id], 0f) || !Accepts(c, layerMask, withTriggers)) continue;
            results[found++] = c;
        }
        return found;
    }

    /// <summary>Every collider overlapping the round shape, in a new array.</summary>
    internal Collider[] OverlapRoundAll(Vector3 p0, Vector3 p1, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!(radius >= 0f)) return Array.Empty<Collider>();
        SyncForQuery();
        bool withTriggers = HitsTriggers(triggers);
        var query = WorldShape.Round(p0, p1, radius);
        int candidates = 0;
        grid.Gather(query.min, query.max, grid.NextStamp(), true, ref queryBuffer, ref candidates);
        var list = new List<Collider>();
        for (int i = 0; i < candidates; i++)
        {
            int id = queryBuffer[i];
            var c = colliders[id]!;
            if (ShapeMath.Overlap(query, shapes[id], 0f) && Accepts(c, layerMask, withTriggers)) list.Add(c);
        }
        return list.ToArray();
    }

    /// <summary>The nearest collider along the ray (radius 0) or swept sphere within maxDistance.</summary>
    internal bool Cast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        var d = direction.normalized;
        // A NaN distance or radius fails these tests too, and a maxDistance of zero never hits.
        if (d.sqrMagnitude == 0f || !(maxDistance > 0f) || !(radius >= 0f)) return false;
        SyncForQuery();
        bool withTriggers = HitsTriggers(triggers);
        int stamp = grid.NextStamp();
        var best = new CastBest { distance = maxDistance, proxy = -1 };

        // Oversized colliders are tested before the walk, so a hit here already shortens it.
        for (int i = 0; i < grid.OversizedCount; i++) TryCast(grid.OversizedAt(i), origin, radius, d, layerMask, withTriggers, ref best);

        if (grid.GridBounds(out var gmin, out var gmax))
        {
            // A sphere can touch a collider while its centre is still outside the grid's bounds,
            // so the box grows by the radius. Clipping also makes the walk finite when maxDistance
            // is infinite.
            var pad = new Vector3(radius, radius, radius);
            if (ClipToBox(origin, d, gmin - pad, gmax + pad, maxDistance, out float from, out float to))
            {
                // Walk the ray in pieces of one cell; stop once the best hit lies before the piece's end.
                float piece = grid.CellSize;
                for (float s = from; s <= to && s <= best.distance; s += piece)
                {
                    float e = MathF.Min(s + piece, to);
                    var a = origin + d * s;
                    var b = origin + d * e;
                    int count = 0;
                    grid.Gather(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad, stamp, false, ref queryBuffer, ref count);
                    for (int k = 0; k < count; k++) TryCast(queryBuffer[k], origin, radius, d, layerMask, withTriggers, ref best);
                    // A gathered collider may be hit beyond its piece, where a later piece can
                    // hold a nearer one. With cells of 4 and from = 2, the first piece ends at 6:
                    // a hit at 5 ends the walk, but a hit at 8 lets the piece from 6 to 10 be
                    // searched for something at 7.
                    if (best.proxy >= 0 && best.distance <= e) break;
                    // Without this, a piece ending exactly at the limit would be followed by one
                    // of zero length.
                    if (e >= to) break;
                }
            }
        }
        if (best.proxy < 0) return false;
        hit = new RaycastHit(colliders[best.proxy]!, best.point, best.normal, best.distance);
        return true;
    }

    /// <summary>
    /// Running result of a cast. The distance starts at maxDistance and only shrinks, serving as
    /// the search limit for each later test; proxy stays -1 until something is hit.
    /// </summary>
    struct CastBest
    {
        public float distance;
        public int proxy;
        public Vector3 point, normal;
    }

    void TryCast(int id, Vector3 origin, float radius, Vector3 d, int layerMask, bool withTriggers, ref CastBest best)
    {
        var c = colliders[id]!;
        if (!Accepts(c, layerMask, withTriggers)) return;
        float t;
        Vector3 n, p;
        if (radius > 0f)
        {
            if (!ShapeCasts.Sphere(shapes[id], origin, radius, d, best.distance, out t, out n, out p)) return;
        }
        else
        {
            if (!ShapeCasts.Ray(shapes[id], origin, d, best.distance, out t, out n)) return;
            p = origin + d * t;
        }
        // On a tie the earlier hit stays, so testing the same collider again changes nothing. The
        // proxy check lets a first hit at exactly maxDistance count.
        if (best.proxy >= 0 && t >= best.distance) return;
        best.distance = t;
        best.proxy = id;
        best.point = p;
        best.normal = n;
    }

    /// <summary>
    /// UseGlobal defers to the world's setting; a value other than these two leaves triggers out.
    /// </summary>
    bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && hitTriggers);

    static bool Accepts(Collider c, int layerMask, bool withTriggers) =>
        (c.LayerBit & layerMask) != 0 && (withTriggers || !c.isTrigger);

    // The part [from, to] of the ray's first maxDistance that lies in the box.
    static bool ClipToBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float maxDistance, out float from, out float to)
    {
        // Each axis narrows the interval in turn. From 0 along +x with a box spanning 3 to 7 and
        // maxDistance 5, the result is 3 to 5; a box wholly behind the origin gives a negative end
        // and fails.
        from = 0f;
        to = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i];
            // The ray runs practically parallel to this axis's faces, so dividing would be
            // meaningless: it is either between them all the way or never.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < min[i] || oi > max[i]) return false;
                continue;
            }
            float t0 = (min[i] - oi) / di, t1 = (max[i] - oi) / di;
            // A negative direction component meets the max face first.
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > from) from = t0;
            if (t1 < to) to = t1;
            if (from > to) return false;
        }
        return true;
    }
}
