using System;

/// <summary>Deferred initialisation: callbacks wait until the object is marked initialised.</summary>
public class InitializableBase : IDisposable
{
    bool _isInited;
    Action? _onInited;
    bool disposedValue;

    /// <summary>Setting it to true calls the pending callbacks in the order added and forgets them.</summary>
    public bool IsInited
    {
        get => _isInited;
        set
        {
            _isInited = value;
            if (value) FireOnInited();
        }
    }

    /// <summary>Calls the pending callbacks and forgets them, without changing <see cref="IsInited"/>.</summary>
    public void FireOnInited()
    {
        var pending = _onInited;
        _onInited = null;
        pending?.Invoke();
    }

    /// <summary>Adds a callback while not yet initialised; once initialised the callback is dropped (not called).</summary>
    public void WaitForInit(Action callback)
    {
        if (!_isInited) _onInited += callback;
    }

    public void ResetOnInitCallbacks() => _onInited = null;

    protected virtual void Dispose(bool disposing)
    {
        if (disposedValue) return;
        if (disposing) _onInited = null;
        disposedValue = true;
    }

    public void Dispose() => Dispose(true);
}
