using System;
using Engine;
using CVFramework.Utilities;
using Engine.Json;

namespace CVFramework.TimerSystem;

/// <summary>
/// A countdown on the wall clock: it remembers when it was registered (a local date-time) and how long it
/// lasts, and recomputes the remaining time from the clock at every update, so it keeps counting while the game
/// is closed or paused. Elapsed time is measured in UTC, so clock-zone and daylight-saving changes do not move it.
/// </summary>
public abstract class TimerBase : IDisposable
{
    public const string TOTAL_DURATION = "TotalDuration";
    public const string REGISTER_DATE_TIME = "RegisterTime";

    protected bool _isDisposed;

    protected TimerBase() { }

    protected TimerBase(double duration)
    {
        TimerDuration = duration;
        ResetTimer();
        InitTimer();
    }

    protected TimerBase(DateTime registerTime, double duration)
    {
        RegisterTime = registerTime;
        TimerDuration = duration;
        InitTimer();
    }

    /// <summary>Seconds the countdown lasts.</summary>
    public double TimerDuration { get; set; }

    /// <summary>When the countdown started, in local time.</summary>
    public DateTime RegisterTime { get; set; }

    /// <summary>The remaining time at the last update.</summary>
    public TimeSpan RemTimeSpan { get; set; }

    public bool IsPaused { get; set; }

    public bool IsCompleted { get; set; }

    /// <summary>Starts afresh from now.</summary>
    public void ResetTimer()
    {
        IsPaused = false;
        IsCompleted = false;
        RegisterTime = WallClock.Now;
        UpdateTimer();
    }

    /// <summary>Not completed; the remaining time from the clock, not clamped.</summary>
    public void InitTimer()
    {
        IsCompleted = false;
        RemTimeSpan = Remaining();
    }

    /// <summary>
    /// Nothing while paused; otherwise the remaining time (never below zero), the update hook, and at zero the
    /// completion, once, with the time the countdown ran out.
    /// </summary>
    public void UpdateTimer()
    {
        if (IsPaused) return;
        TimeSpan remaining = Remaining();
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        RemTimeSpan = remaining;
        TimerUpdated();
        if (remaining != TimeSpan.Zero || IsCompleted) return;
        IsCompleted = true;
        TimerCompleted(Shift(RegisterTime, Duration));
    }

    public void UpdateRegisterTime(DateTime time)
    {
        RegisterTime = time;
        UpdateTimer();
    }

    /// <summary>Stops updates; the clock keeps running, so paused time counts as elapsed on resume.</summary>
    public void PauseTimer() => IsPaused = true;

    public void ResumeTimer() => IsPaused = false;

    /// <summary>Runs out now.</summary>
    public void CompleteTimer()
    {
        RegisterTime = Shift(WallClock.Now, -Duration);
        IsPaused = false;
        UpdateTimer();
    }

    /// <summary>Counts the seconds as elapsed.</summary>
    public void SkipDuration(int totalSeconds)
    {
        RegisterTime = Shift(RegisterTime, -TimeSpan.FromSeconds(totalSeconds));
        IsPaused = false;
        UpdateTimer();
    }

    public TimeSpan GetRemainingTimeSpan() => RemTimeSpan;

    /// <summary>"1D:2H", "3H:4M" or "5M:7S".</summary>
    public string GetRemainingTimeString() => RemTimeSpan.ToCascadedTimeString();

    /// <summary>The timer holds nothing to release.</summary>
    public virtual void Dispose() { }

    protected virtual void TimerUpdated() { }

    protected virtual void TimerCompleted(DateTime completeTime) { }

    /// <summary>{"TotalDuration": seconds, "RegisterTime": the register time's 64-bit date code as a number}.</summary>
    public virtual JSONObject Serialize()
    {
        var timerObj = new JSONObject();
        timerObj[TOTAL_DURATION] = TimerDuration;
        timerObj[REGISTER_DATE_TIME] = (double)RegisterTime.ToBinary();
        return timerObj;
    }

    /// <summary>Reads the duration (not-a-number when missing) and the register time, then <see cref="InitTimer"/>.</summary>
    public virtual void Deserialize(JSONObject json)
    {
        TimerDuration = json.GetDouble(TOTAL_DURATION, double.NaN);
        RegisterTime = DateTime.FromBinary(json.GetLong(REGISTER_DATE_TIME));
        InitTimer();
    }

    TimeSpan Duration => TimeSpan.FromSeconds(TimerDuration);

    TimeSpan Remaining() => Duration - (WallClock.UtcNow - RegisterTime.ToUniversalTime());

    // Date arithmetic in UTC: local wall time jumps at daylight-saving switches.
    static DateTime Shift(DateTime time, TimeSpan by) =>
        time.Kind == DateTimeKind.Utc ? time + by : (time.ToUniversalTime() + by).ToLocalTime();
}
