using System;

namespace CVFramework.TimerSystem;

/// <summary>A timer that calls back on every update and on completion; TTimer is the concrete timer type itself.</summary>
public abstract class Timer<TTimer> : TimerBase where TTimer : Timer<TTimer>
{
    Action<TTimer>? _onUpdate;
    Action<TTimer, DateTime>? _onComplete;

    protected Timer() { }

    protected Timer(double duration) : base(duration) { }

    protected Timer(DateTime registerTime, double duration) : base(registerTime, duration) { }

    public TTimer CastedTimer => (TTimer)this;

    public TTimer OnUpdate(Action<TTimer> callback)
    {
        _onUpdate += callback;
        return CastedTimer;
    }

    public TTimer OnComplete(Action<TTimer, DateTime> callback)
    {
        _onComplete += callback;
        return CastedTimer;
    }

    public void UnregisterOnUpdate(Action<TTimer> callback) => _onUpdate -= callback;

    public void UnregisterOnComplete(Action<TTimer, DateTime> callback) => _onComplete -= callback;

    protected override void TimerUpdated() => _onUpdate?.Invoke(CastedTimer);

    // The delegate is a snapshot: callbacks removed while it runs are still called this once.
    protected override void TimerCompleted(DateTime completeTime) => _onComplete?.Invoke(CastedTimer, completeTime);
}
