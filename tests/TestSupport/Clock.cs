using Engine;

namespace TestSupport;

/// <summary>Moves a headless host's real time by exact amounts, one frame per move.</summary>
public static class Clock
{
    /// <summary>One 1024th of a second: sums of these stay exact in float32.</summary>
    public const float Tick = 1f / 1024f;

    /// <summary>Runs one frame that lasts <paramref name="seconds"/> of real time.</summary>
    public static void Advance(HeadlessHost host, float seconds)
    {
        host.FrameStep = seconds;
        host.Step();
    }

    public static float Ticks(int count) => count * Tick;
}
