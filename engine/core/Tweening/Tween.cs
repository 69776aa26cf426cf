using System;

namespace Engine;

/// <summary>
/// A running animation: a single <see cref="Tweener"/> or a <see cref="Sequence"/> of them. Tweens play on
/// their own from the frame they are created, advancing once per frame (frame step 8) on the scaled clock, or
/// the unscaled one after <c>SetUpdate(true)</c>. A tween placed in a sequence is played by its sequence and
/// cannot be controlled on its own.
/// </summary>
public abstract partial class Tween
{
    const string NestedControlMessage = "A tween inside a sequence is played by its sequence and cannot be controlled on its own.";

    // Configuration.
    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal Ease ease;
    internal AnimationCurve? easeCurve;
    internal float easeOvershoot = EaseFunctions.DefaultOvershoot;
    internal float easePeriod;
    internal bool autoKill;
    internal bool independentUpdate;
    internal object? target;
    internal object? id;
    internal GameObject? link;
    internal bool hasLink;
    internal LinkBehaviour linkBehaviour;

    internal Action? onStart, onPlay, onUpdate, onStepComplete, onComplete, onKill;

    // State.
    internal TweenState state = TweenState.Playing;
    internal Sequence? parent;
    internal bool started;
    internal bool entered;
    internal float elapsed;
    internal float delayElapsed;
    internal bool reachedEnd;
    bool startNotified;
    bool playPending = true;
    bool pausedByLink;
    internal bool completed;
    int currentLoop;
    int completedLoops;
    internal int version;

    internal Tween(Ease defaultEase, bool defaultAutoKill)
    {
        ease = defaultEase;
        autoKill = defaultAutoKill;
    }

    /// <summary>Hands the finished object to the runner; it plays from the next tween step.</summary>
    internal void Register() => TweenRunner.Current.Add(this);

    /// <summary>The object this tween animates (set by the shortcuts), used by <see cref="Kill(object, bool)"/> and the other per-target calls.</summary>
    public object? Target => target;

    /// <summary>The id given with SetId, also matched by the per-target calls.</summary>
    public object? Id => id;

    /// <summary>Whether the tween is inside a sequence.</summary>
    public bool IsNested => parent is not null;

    internal float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    // ---- Queries ----

    /// <summary>False once the tween was killed (by hand, by auto-kill after completing, or with its link).</summary>
    public bool IsActive() => state != TweenState.Killed;

    /// <summary>Playing (also while it waits out its delay); false when paused, complete or killed.</summary>
    public bool IsPlaying() => state == TweenState.Playing;

    /// <summary>Whether the tween reached its end (it may have been killed since by auto-kill).</summary>
    public bool IsComplete() => completed;

    /// <summary>Seconds played, without the delay; with <paramref name="includeLoops"/> false, within the current loop.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops) return elapsed;
        if (reachedEnd) return duration;
        Split(elapsed, out _, out float p);
        return p;
    }

    /// <summary>Seconds of one loop, or of every loop; without the delay; infinite for endless loops. A speed-based tween knows it once it has started.</summary>
    public float Duration(bool includeLoops = true) => includeLoops ? FullDuration : duration;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops() => completedLoops;

    /// <summary>Seconds of delay before the tween starts.</summary>
    public float Delay() => delay;

    // ---- Controls ----

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end with its callbacks. Runs OnKill.</summary>
    public void Kill(bool complete = false)
    {
        EnsureTopLevel();
        if (state == TweenState.Killed) return;
        if (complete)
        {
            Complete(true);
            if (state == TweenState.Killed) return;
        }
        KillNow();
    }

    /// <summary>
    /// Jumps to the end. With callbacks it runs OnStart (if not yet run), every callback placed in a sequence that
    /// was not reached, OnStepComplete and OnComplete; without them it is silent. Auto-kill then applies. Nothing
    /// happens for endless loops.
    /// </summary>
    public void Complete(bool withCallbacks = true)
    {
        EnsureTopLevel();
        if (state == TweenState.Killed || completed || loops < 0) return;
        delayElapsed = delay;
        if (!started) Startup();
        int v = ++version;
        if (withCallbacks && !startNotified)
        {
            startNotified = true;
            Invoke(onStart);
            if (version != v) return;
        }
        if (Render(FullDuration, withCallbacks, 0f) && reachedEnd) Finish();
    }

    /// <summary>Resumes a paused tween (OnPlay runs when it next advances past its delay).</summary>
    public void Play()
    {
        EnsureTopLevel();
        if (state != TweenState.Paused) return;
        state = TweenState.Playing;
        pausedByLink = false;
        playPending = true;
    }

    /// <summary>Pauses a playing tween where it is.</summary>
    public void Pause()
    {
        EnsureTopLevel();
        if (state == TweenState.Playing) state = TweenState.Paused;
    }

    /// <summary>Puts the tween back to its start values (captured at its first start) and plays it again.</summary>
    public void Restart(bool includeDelay = true)
    {
        EnsureTopLevel();
        if (state == TweenState.Killed) return;
        Rewind(includeDelay);
        state = TweenState.Playing;
    }

    /// <summary>Puts the tween back to its start values and pauses it; the delay runs again unless <paramref name="includeDelay"/> is false.</summary>
    public void Rewind(bool includeDelay = true)
    {
        EnsureTopLevel();
        if (state == TweenState.Killed) return;
        version++;
        if (entered) ResetToStart(0f);
        startNotified = false;
        completed = false;
        delayElapsed = includeDelay ? 0f : delay;
        state = TweenState.Paused;
        playPending = true;
    }

    /// <summary>
    /// Moves to a time (seconds past the delay, loops included) without running callbacks; paused there unless
    /// <paramref name="andPlay"/>. Reaching the end completes the tween silently.
    /// </summary>
    public void Goto(float to, bool andPlay = false)
    {
        EnsureTopLevel();
        if (state == TweenState.Killed) return;
        if (float.IsNaN(to)) throw new ArgumentException("The time to go to is not a number.", nameof(to));
        delayElapsed = delay;
        if (!started) Startup();
        to = Math.Clamp(to, 0f, FullDuration);
        if (!Render(to, false, 0f)) return;
        if (reachedEnd)
        {
            Finish();
            return;
        }
        completed = false;
        state = andPlay ? TweenState.Playing : TweenState.Paused;
    }

    internal void EnsureTopLevel()
    {
        if (parent is not null) throw new InvalidOperationException(NestedControlMessage);
    }

    internal void EnsureNotStarted(string setting)
    {
        if (started) throw new InvalidOperationException(setting + " must be set before the tween starts.");
    }

    internal static void Invoke(Action? callback)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
