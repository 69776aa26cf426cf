using System;

/// <summary>
/// Listens to the game and turns what happens into event records for its manager. Active from
/// <see cref="ActivateTracker"/> until it is disposed; a second dispose does nothing.
/// </summary>
public abstract class CVAnalyticsTrackerBase : IDisposable
{
    protected bool disposedValue;

    /// <summary>The manager the tracker sends to; set by the manager before activation.</summary>
    public CVAnalyticsManager? AnalyticsManager { get; set; }

    public virtual void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    public virtual void ActivateTracker() => StartListeningEvents();

    public virtual void DeactivateTracker() => FinishListeningEvents();

    public virtual void StartListeningEvents() { }

    public virtual void FinishListeningEvents() { }

    protected virtual void Dispose(bool disposing)
    {
        if (disposedValue) return;
        if (disposing) DeactivateTracker();
        disposedValue = true;
    }

    /// <summary>Hands a record to the manager, which passes it to every active tool.</summary>
    protected void Send(CVAnalyticsCustomEvent e)
    {
        var manager = AnalyticsManager;
        if (manager != null) manager.SendCustomEvent(e);
    }
}
