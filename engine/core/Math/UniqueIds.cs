using System;

namespace Engine;

/// <summary>
/// New ids for records that need one of their own (a consent controller id): 32 hexadecimal digits. The desktop
/// host draws them from the system, a headless host from its random seed, so a run's files are the same every time.
/// Safe from any thread.
/// </summary>
public static class UniqueIds
{
    static readonly object Gate = new();
    static Random? seeded;

    /// <summary>A new id.</summary>
    public static string Next()
    {
        lock (Gate)
        {
            if (seeded is null) return Guid.NewGuid().ToString("N");
            Span<byte> bytes = stackalloc byte[16];
            seeded.NextBytes(bytes);
            return new Guid(bytes).ToString("N");
        }
    }

    /// <summary>Ids from the system from now on.</summary>
    public static void UseSystem()
    {
        lock (Gate) seeded = null;
    }

    /// <summary>Ids from <paramref name="seed"/> from now on: the same seed gives the same ids in the same order.</summary>
    public static void UseSeed(int seed)
    {
        lock (Gate) seeded = new Random(seed);
    }
}
