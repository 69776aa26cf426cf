using System;

namespace Engine;

/// <summary>
/// The engine's seedable random source (xoshiro128**, seeded through splitmix64). Starts from DefaultSeed
/// until InitState is called, so a run without a seed is still reproducible. Main thread only.
/// </summary>
public static class Rand
{
    /// <summary>The seed in use until InitState is called.</summary>
    public const int DefaultSeed = 0x5EA1D1E;

    // value has 24 random bits, the full float mantissa, spread over [0, 1] with both ends reachable.
    private const int ValueBits = 24;
    private const float ValueDenominator = (1 << ValueBits) - 1;
    // onUnitSphere rejects points this close to the centre, whose direction would be unreliable.
    private const float MinSphereSampleSqrLength = 1e-8f;

    private static uint s0, s1, s2, s3;

    static Rand()
    {
        InitState(DefaultSeed);
    }

    /// <summary>The seed last given to <see cref="InitState"/>.</summary>
    public static int Seed { get; private set; } = DefaultSeed;

    /// <summary>Counts the restarts, so that generators derived from the seed can tell when to restart too.</summary>
    public static int Restarts { get; private set; }

    /// <summary>Restarts the sequence from seed: the same seed always gives the same draws.</summary>
    public static void InitState(int seed)
    {
        Seed = seed;
        Restarts++;
        ulong sm = unchecked((ulong)(uint)seed);
        ulong a = SplitMix64(ref sm);
        ulong b = SplitMix64(ref sm);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1; // the all-zero state would repeat zero forever
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float value => (NextUInt() >> (32 - ValueBits)) / ValueDenominator;

    /// <summary>A uniform float between min and max, both included (either order).</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        float t = value;
        if (t >= 1f) return maxInclusive;
        float result = minInclusive + (maxInclusive - minInclusive) * t;
        // Rounding must not step outside the bounds.
        float lo = MathF.Min(minInclusive, maxInclusive);
        float hi = MathF.Max(minInclusive, maxInclusive);
        return Mathf.Clamp(result, lo, hi);
    }

    /// <summary>A uniform int in [min, max); min itself when max is not above min.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        ulong offset = ((ulong)NextUInt() * span) >> 32;
        return (int)(minInclusive + (long)offset);
    }

    /// <summary>A uniform point inside or on the circle of radius 1.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                float x = Range(-1f, 1f);
                float y = Range(-1f, 1f);
                if (x * x + y * y <= 1f) return new Vector2(x, y);
            }
        }
    }

    /// <summary>A uniform point inside or on the ball of radius 1.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                float x = Range(-1f, 1f);
                float y = Range(-1f, 1f);
                float z = Range(-1f, 1f);
                if (x * x + y * y + z * z <= 1f) return new Vector3(x, y, z);
            }
        }
    }

    /// <summary>A uniform point on the sphere of radius 1.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            while (true)
            {
                Vector3 p = insideUnitSphere;
                float sqr = p.sqrMagnitude;
                if (sqr > MinSphereSampleSqrLength) return p / MathF.Sqrt(sqr);
            }
        }
    }

    /// <summary>A uniformly distributed random rotation.</summary>
    public static Quaternion rotation
    {
        get
        {
            float u1 = value, u2 = value, u3 = value;
            float a = MathF.Sqrt(1f - u1);
            float b = MathF.Sqrt(u1);
            float t2 = 2f * MathF.PI * u2;
            float t3 = 2f * MathF.PI * u3;
            return Quaternion.Normalize(new Quaternion(a * MathF.Sin(t2), a * MathF.Cos(t2), b * MathF.Sin(t3), b * MathF.Cos(t3)));
        }
    }

    /// <summary>A uniformly distributed random rotation (the same draw as rotation).</summary>
    public static Quaternion rotationUniform => rotation;

    private static uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5u, 7) * 9u;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
