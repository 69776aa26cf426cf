using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Build it before it starts: once it
/// has started (or was put into another sequence that started) its layout is fixed. Its own ease (Linear by
/// default) shapes the whole timeline. Callbacks run whenever the play head passes them, in time order; a
/// yoyo loop passes them again on the way back.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceEntry> entries = new();
    // The first eventCount entries are the event times; room for them is made as entries are added, so that the
    // start makes nothing.
    float[] events = Array.Empty<float>();
    int eventCount, eventBound = 2;
    float lastTweenInsertTime;
    float head;
    bool headEntered;

    internal Sequence() : base(Ease.Linear, TweenRunner.Current.DefaultAutoKill) => Register();

    /// <summary>Adds a tween at the end.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween at the start time of the tween added last (Append, Insert, Join or Prepend).</summary>
    public Sequence Join(Tween tween) => Insert(lastTweenInsertTime, tween);

    /// <summary>Adds a tween at the given time (seconds from the start of the sequence); the sequence grows to hold it.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        CheckTime(atPosition, nameof(atPosition));
        Adopt(tween);
        entries.Add(new SequenceEntry(atPosition, tween, null, entries.Count));
        ReserveEvents(tween);
        duration = MathF.Max(duration, atPosition + tween.delay + tween.FullDuration);
        lastTweenInsertTime = atPosition;
        return this;
    }

    /// <summary>Adds a tween at the start, moving everything already there later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        float length = tween.delay + tween.FullDuration;
        Shift(length);
        entries.Add(new SequenceEntry(0f, tween, null, entries.Count));
        ReserveEvents(tween);
        duration += length;
        lastTweenInsertTime = 0f;
        return this;
    }

    /// <summary>Adds empty time at the end.</summary>
    public Sequence AppendInterval(float interval)
    {
        CheckTime(interval, nameof(interval));
        EnsureOpen();
        duration += interval;
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float interval)
    {
        CheckTime(interval, nameof(interval));
        EnsureOpen();
        Shift(interval);
        duration += interval;
        return this;
    }

    /// <summary>Adds a callback at the end (at the current length of the sequence).</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Adds a callback at the given time.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        if (callback is null) throw new ArgumentNullException(nameof(callback));
        CheckTime(atPosition, nameof(atPosition));
        EnsureOpen();
        entries.Add(new SequenceEntry(atPosition, null, callback, entries.Count));
        ReserveEvents(null);
        duration = MathF.Max(duration, atPosition);
        return this;
    }

    // An entry adds at most its start, its active start, its end and one time per further loop (a callback its time).
    void ReserveEvents(Tween? tween)
    {
        eventBound += tween is null ? 1 : 3 + Math.Max(0, tween.loops - 1);
        if (events.Length < eventBound) Array.Resize(ref events, Math.Max(eventBound, events.Length * 2));
    }

    void Adopt(Tween tween)
    {
        if (tween is null) throw new ArgumentNullException(nameof(tween));
        EnsureOpen();
        if (ReferenceEquals(tween, this) || Contains(tween, this)) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (tween.parent is not null) throw new ArgumentException("The tween is already in a sequence.", nameof(tween));
        if (tween.state == TweenState.Killed) throw new ArgumentException("The tween was killed.", nameof(tween));
        if (tween.entered || tween.delayElapsed > 0f) throw new ArgumentException("The tween has already started playing.", nameof(tween));
        if (tween.loops < 0) throw new ArgumentException("A tween with endless loops cannot go into a sequence.", nameof(tween));
        if (tween is Tweener { isSpeedBased: true }) throw new ArgumentException("A speed-based tween cannot go into a sequence: its length is not known in advance.", nameof(tween));
        tween.parent = this;
    }

    static bool Contains(Tween tween, Sequence sequence)
    {
        if (tween is not Sequence s) return false;
        foreach (var e in s.entries)
            if (e.Tween is not null && (ReferenceEquals(e.Tween, sequence) || Contains(e.Tween, sequence))) return true;
        return false;
    }

    void Shift(float by)
    {
        for (int i = 0; i < entries.Count; i++) entries[i].Start += by;
        lastTweenInsertTime += by;
    }

    void EnsureOpen()
    {
        if (started || entered) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (parent is not null) throw new InvalidOperationException("A sequence cannot change once it is inside another sequence.");
        if (state == TweenState.Killed) throw new InvalidOperationException("The sequence was killed.");
    }

    static void CheckTime(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "Must be zero or more.");
    }

    /// <summary>
    /// Plays the sequence again from its start, as a new sequence with the same entries would play: each tween in
    /// it takes its start value afresh when it first plays, and OnStart and OnPlay run again. Meant for a sequence
    /// kept with <c>SetAutoKill(false)</c>: false, and nothing happens, once it or a tween in it was killed.
    /// Not for sequences holding tweeners played from their end.
    /// </summary>
    public bool TryReplay()
    {
        EnsureTopLevel();
        if (state == TweenState.Killed || !CanReplayEntries()) return false;
        ResetForReplay();
        ForgetEntries();
        return true;
    }

    bool CanReplayEntries()
    {
        foreach (var e in entries)
        {
            var t = e.Tween;
            if (t is null) continue;
            if (t.state == TweenState.Killed) return false;
            if (t is Tweener { isFrom: true }) throw new InvalidOperationException("A sequence holding a tweener played from its end cannot be replayed.");
            if (t is Sequence inner && !inner.CanReplayEntries()) return false;
        }
        return true;
    }

    // Every tween inside goes back to how it was before its first play.
    void ForgetEntries()
    {
        headEntered = false;
        head = 0f;
        foreach (var e in entries)
        {
            var t = e.Tween;
            if (t is null) continue;
            t.ResetForReplay();
            t.heldFrame = -1;
            if (t is Sequence inner) inner.ForgetEntries();
        }
    }

    [ThreadStatic] static List<float>? eventTimes;
    static List<float> EventTimes => eventTimes ??= new List<float>();

    internal override void OnStartup()
    {
        // Time order, ties in the order they were added.
        entries.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
        // Inner sequences settle their own length first.
        foreach (var e in entries)
            if (e.Tween is Sequence inner && !inner.started) inner.Startup();
        foreach (var e in entries)
            if (e.Tween is not null) duration = MathF.Max(duration, e.End);
        // The event times, in order, each once (a shared list: inner sequences have started up above).
        var times = EventTimes;
        times.Clear();
        times.Add(0f);
        times.Add(duration);
        foreach (var e in entries)
        {
            times.Add(e.Start);
            if (e.Tween is null) continue;
            var t = e.Tween;
            float active = e.ActiveStart;
            times.Add(active);
            if (t.duration > 0f)
                for (int k = 1; k < t.loops; k++) times.Add(active + t.duration * k);
            times.Add(e.End);
        }
        times.Sort();
        int distinct = 0;
        for (int i = 0; i < times.Count; i++)
            if (distinct == 0 || times[i].CompareTo(times[distinct - 1]) != 0) times[distinct++] = times[i];
        if (events.Length < distinct) events = new float[distinct];
        times.CopyTo(0, events, 0, distinct);
        eventCount = distinct;
    }

    internal override void RenderAt(int loop, float p, bool callbacks, float outerIncrements)
    {
        float q = LoopPosition(loop, p);
        float to = duration > 0f ? Math.Clamp(EaseAt(q) * duration, 0f, duration) : 0f;
        MoveHead(to, callbacks, Increments(loop, outerIncrements));
    }

    internal override void RewindValues(float outerIncrements)
    {
        MoveHeadBeforeStart(outerIncrements * NetRunIncrements);
    }

    internal override void OnLoopStarted(int loop, float outerIncrements)
    {
        // Restart and incremental loops begin again from the top; a yoyo turns round where it is.
        if (loopType == LoopType.Yoyo) return;
        float increments = Increments(loop, outerIncrements);
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var t = entries[i].Tween;
            if (t is not null && t.entered) t.ResetToStart(increments);
        }
        headEntered = false;
    }

    internal override void KillChildren()
    {
        foreach (var e in entries)
            if (e.Tween is not null) e.Tween.KillNow();
    }

    void MoveHeadBeforeStart(float increments)
    {
        if (headEntered) MoveHead(float.NegativeInfinity, false, increments);
        headEntered = false;
    }

    /// <summary>Moves the play head, stopping at every event between so callbacks and starts come in time order.</summary>
    void MoveHead(float to, bool callbacks, float increments)
    {
        float from = headEntered ? head : float.NegativeInfinity;
        headEntered = true;
        int v = version;
        float t = from;
        if (to > from)
        {
            do
            {
                float next = MathF.Min(NextEvent(t), to);
                for (int i = 0; i < entries.Count; i++)
                {
                    entries[i].Step(t, next, callbacks, increments);
                    if (version != v) return;
                }
                t = next;
                head = t;
            } while (t < to);
        }
        else if (to < from)
        {
            do
            {
                float next = MathF.Max(PreviousEvent(t), to);
                for (int i = entries.Count - 1; i >= 0; i--)
                {
                    entries[i].Step(t, next, callbacks, increments);
                    if (version != v) return;
                }
                t = next;
                head = t;
            } while (t > to);
        }
        head = to;
    }

    float NextEvent(float t)
    {
        int i = Array.BinarySearch(events, 0, eventCount, t);
        i = i >= 0 ? i + 1 : ~i;
        return i < eventCount ? events[i] : float.PositiveInfinity;
    }

    float PreviousEvent(float t)
    {
        int i = Array.BinarySearch(events, 0, eventCount, t);
        i = i >= 0 ? i - 1 : ~i - 1;
        return i >= 0 ? events[i] : float.NegativeInfinity;
    }
}
