using System;
using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    static Random? _r;
    static int _rSeededAt = -1;

    /// <summary>
    /// The shared generator behind every draw here. It is seeded from the engine's random seed and starts over
    /// whenever the engine's source does (each host starts it), so a headless run draws the same every time.
    /// </summary>
    public static Random R
    {
        get
        {
            if (_r == null || _rSeededAt != Rand.Restarts) Seed(Rand.Seed);
            return _r!;
        }
    }

    /// <summary>Starts the shared generator over from <paramref name="seed"/> (until the engine's source restarts).</summary>
    public static void Seed(int seed)
    {
        // A different stream from the engine's own source for the same seed.
        _r = new Random(unchecked(seed * -1640531535 + 0x3C6EF372));
        _rSeededAt = Rand.Restarts;
    }

    /// <summary>(maxValue − minValue) × d + minValue with d uniform in [0, 1), computed in double and narrowed.</summary>
    public static float NextFloat(float minValue = 0f, float maxValue = 1f) =>
        (float)(((double)maxValue - minValue) * R.NextDouble() + minValue);

    /// <summary>An integer in [minValue, maxValue); equal bounds give minValue, reversed bounds throw.</summary>
    public static int NextInt(int minValue, int maxValue) => R.Next(minValue, maxValue);

    /// <summary>A point between the two corners in x and y, with z = 0.</summary>
    public static Vector3 NextVector2(Vector2 min, Vector2 max)
    {
        float x = NextFloat(min.x, max.x);
        float y = NextFloat(min.y, max.y);
        return new Vector3(x, y, 0f);
    }

    /// <summary>A point between the two corners, drawn x, then y, then z.</summary>
    public static Vector3 NextVector3(Vector3 min, Vector3 max)
    {
        float x = NextFloat(min.x, max.x);
        float y = NextFloat(min.y, max.y);
        float z = NextFloat(min.z, max.z);
        return new Vector3(x, y, z);
    }

    /// <summary>A point inside the box, drawn x, then y, then z.</summary>
    public static Vector3 NextVector3(Bounds bounds) => NextVector3(bounds.min, bounds.max);

    /// <summary>The same draw as <see cref="NextVector3(Bounds)"/>.</summary>
    public static Vector3 RandomPointInBounds(Bounds bounds) => NextVector3(bounds);

    /// <summary>A vector of length radius in a random direction, from the engine's random source; zero in the degenerate case.</summary>
    public static Vector2 RandomOnCircle(float radius) => Rand.insideUnitCircle.normalized * radius;

    /// <summary>A point inside the ball of that radius, from the engine's random source (not on its surface).</summary>
    public static Vector3 RandomOnSphere(float radius) => Rand.insideUnitSphere * radius;
}
