namespace Engine;

/// <summary>
/// Smooth one-dimensional gradient noise: random slopes at whole numbers, blended with a quintic fade.
/// The same seed, channel and input always give the same value, on every machine.
/// </summary>
public static class GradientNoise
{
    // Half the largest value of a single-octave 1D gradient noise is 0.5; doubling brings it to about [-1, 1].
    const float Scale = 2f;

    /// <summary>Noise at x for one seed and channel, roughly in [-1, 1]; 0 at every whole x.</summary>
    public static float Sample(float x, int seed, int channel)
    {
        float floor = Mathf.Floor(x);
        int i = (int)floor;
        float f = x - floor;
        float g0 = Gradient(i, seed, channel);
        float g1 = Gradient(i + 1, seed, channel);
        float u = f * f * f * (f * (f * 6f - 15f) + 10f);
        return Mathf.LerpUnclamped(g0 * f, g1 * (f - 1f), u) * Scale;
    }

    // A slope in [-1, 1] from an integer hash of the lattice point.
    static float Gradient(int i, int seed, int channel)
    {
        unchecked
        {
            uint h = (uint)i * 0x9E3779B1u ^ (uint)seed * 0x85EBCA77u ^ (uint)channel * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h >> 8) * (2f / 0xFFFFFF) - 1f;
        }
    }
}
