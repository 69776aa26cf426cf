using System;

namespace Engine;

/// <summary>
/// The calendar date and time for what must read real dates (timers that run while the game is closed, daily
/// rewards). The desktop host reads the system clock; the headless host sets a date and moves it on with its
/// frames, and tests may jump it ahead.
/// </summary>
public static class WallClock
{
    /// <summary>Where a headless host's clock starts unless its options say otherwise.</summary>
    public static readonly DateTime DefaultHeadlessStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    static DateTime? set;

    /// <summary>The current time in UTC.</summary>
    public static DateTime UtcNow => set ?? DateTime.UtcNow;

    /// <summary>The current time in the machine's time zone.</summary>
    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public static long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <summary>Whether the clock has been set (headless) rather than reading the system clock.</summary>
    public static bool IsSet => set.HasValue;

    /// <summary>Reads the system clock from now on.</summary>
    public static void UseSystem() => set = null;

    /// <summary>Stops at <paramref name="utc"/>: from now on the clock moves only when advanced.</summary>
    public static void Set(DateTime utc) => set = utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Moves a set clock on; a clock reading the system time ignores this.</summary>
    public static void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(by), "The wall clock does not go back.");
        if (set.HasValue) set = set.Value + by;
    }
}
