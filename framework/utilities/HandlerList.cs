using System;

/// <summary>
/// The handlers of an event in arrays of its own, so that subscribing, unsubscribing and raising allocate
/// nothing once the arrays have room. It behaves as a multicast delegate: a raise calls, in subscription order,
/// the handlers there were when it began; a handler may be added more than once and removing takes its last
/// subscription.
/// </summary>
public sealed class HandlerList<T>
{
    Action<T>[] _handlers;
    int _count;
    // Raises walking _handlers now. A change during a raise first moves the handlers to the spare array, and
    // the array left behind becomes the spare once its raises are over.
    int _walkers;
    Action<T>[]? _spare;
    Action<T>[]? _left;
    int _leftWalkers;

    /// <summary>Room for <paramref name="capacity"/> handlers, also while one of them changes the list during a raise.</summary>
    public HandlerList(int capacity)
    {
        capacity = Math.Max(1, capacity);
        _handlers = new Action<T>[capacity];
        _spare = new Action<T>[capacity];
    }

    /// <summary>Appends the handler (each handler of a multicast one, in order); none adds nothing.</summary>
    public void Add(Action<T>? handler)
    {
        if (handler == null) return;
        Detach();
        if (handler.HasSingleTarget)
        {
            Append(handler);
            return;
        }
        foreach (var single in handler.GetInvocationList()) Append((Action<T>)single);
    }

    /// <summary>Removes the last subscription equal to the handler (for a multicast one, the last run of its handlers); nothing when there is none.</summary>
    public void Remove(Action<T>? handler)
    {
        if (handler == null) return;
        if (handler.HasSingleTarget)
        {
            for (int i = _count - 1; i >= 0; i--)
            {
                if (!_handlers[i].Equals(handler)) continue;
                RemoveRange(i, 1);
                return;
            }
            return;
        }
        var run = handler.GetInvocationList();
        for (int start = _count - run.Length; start >= 0; start--)
        {
            int k = 0;
            while (k < run.Length && _handlers[start + k].Equals(run[k])) k++;
            if (k < run.Length) continue;
            RemoveRange(start, run.Length);
            return;
        }
    }

    /// <summary>Calls the handlers subscribed now, in order; one that throws ends the raise.</summary>
    public void Invoke(T arg)
    {
        int count = _count;
        if (count == 0) return;
        var walked = _handlers;
        _walkers++;
        try
        {
            for (int i = 0; i < count; i++) walked[i](arg);
        }
        finally { Leave(walked); }
    }

    void Append(Action<T> handler)
    {
        if (_count == _handlers.Length) Array.Resize(ref _handlers, _handlers.Length * 2);
        _handlers[_count++] = handler;
    }

    void RemoveRange(int start, int length)
    {
        Detach();
        Array.Copy(_handlers, start + length, _handlers, start, _count - start - length);
        Array.Clear(_handlers, _count - length, length);
        _count -= length;
    }

    // Before a change: the handlers a raise is walking move to another array, which the change then edits.
    void Detach()
    {
        if (_walkers == 0) return;
        var next = _spare != null && _spare.Length >= _handlers.Length ? _spare : new Action<T>[_handlers.Length];
        _spare = null;
        Array.Copy(_handlers, next, _count);
        // Raises nested deeper than one change each leave their older arrays to the collector.
        if (_left == null)
        {
            _left = _handlers;
            _leftWalkers = _walkers;
        }
        _handlers = next;
        _walkers = 0;
    }

    void Leave(Action<T>[] walked)
    {
        if (ReferenceEquals(walked, _handlers))
        {
            _walkers--;
            return;
        }
        if (!ReferenceEquals(walked, _left) || --_leftWalkers > 0) return;
        Array.Clear(_left);
        _spare = _left;
        _left = null;
    }
}
