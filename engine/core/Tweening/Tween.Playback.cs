using System;

namespace Engine;

// The play head: the frame step, loops, and writing values.
public abstract partial class Tween
{
    // ---- Frame ----

    /// <summary>One frame for a top-level tween: link and target checks, then the delay and the play head.</summary>
    internal void Tick(float unscaledDelta, float scaledDelta)
    {
        if (heldFrame >= 0)
        {
            if (heldFrame == Time.frameCount) return;
            heldFrame = -1;
        }
        if (hasLink)
        {
            if (link == null)
            {
                KillNow();
                return;
            }
            if (linkBehaviour != LinkBehaviour.KillOnDestroy)
            {
                bool linkActive = link.activeInHierarchy;
                if (!linkActive && state == TweenState.Playing)
                {
                    state = TweenState.Paused;
                    pausedByLink = true;
                }
                else if (linkActive && pausedByLink && state == TweenState.Paused
                         && linkBehaviour == LinkBehaviour.PauseOnDisablePlayOnEnable)
                {
                    Play();
                }
            }
        }
        if (TargetDestroyed)
        {
            KillNow();
            return;
        }
        if (state == TweenState.Playing) Advance(independentUpdate ? unscaledDelta : scaledDelta);
    }

    void Advance(float dt)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        if (!started) Startup();
        int v = ++version;
        if (!startNotified)
        {
            startNotified = true;
            Invoke(onStart);
            if (version != v) return;
        }
        if (playPending)
        {
            playPending = false;
            Invoke(onPlay);
            if (version != v) return;
        }
        float to = (entered ? elapsed : 0f) + dt;
        if (loops >= 0) to = MathF.Min(to, FullDuration);
        if (Render(to, true, 0f) && reachedEnd) Finish();
    }

    void Finish()
    {
        completed = true;
        state = TweenState.Complete;
        if (autoKill) KillNow();
    }

    internal void KillNow()
    {
        if (state == TweenState.Killed) return;
        state = TweenState.Killed;
        version++;
        KillChildren();
        Invoke(onKill);
    }

    /// <summary>Marks a tween as dead after a fault in its own code, without further callbacks.</summary>
    internal void KillAfterFault()
    {
        state = TweenState.Killed;
        version++;
    }

    /// <summary>True when the target is an engine object that was destroyed, or the link object is gone.</summary>
    internal bool TargetDestroyed => (target is Object o && o == null) || (hasLink && link == null);

    // ---- Rendering ----

    /// <summary>
    /// Moves the play head to <paramref name="to"/> (seconds past the delay, loops included) and writes the values.
    /// Forward moves run OnStepComplete at each loop end and OnComplete at the end when <paramref name="callbacks"/>.
    /// <paramref name="outerIncrements"/> counts whole-run offsets from incremental loops of enclosing sequences.
    /// False when a callback took the tween elsewhere (killed, restarted, completed).
    /// </summary>
    internal bool Render(float to, bool callbacks, float outerIncrements)
    {
        if (!started) Startup();
        int v = ++version;
        bool forward = !entered || to >= elapsed;
        if (callbacks && forward && !startNotified)
        {
            startNotified = true;
            Invoke(onStart);
            if (version != v) return false;
        }
        Split(to, out int k, out float p);
        if (!entered) currentLoop = 0;
        if (!forward && k < currentLoop)
        {
            // Going back across loops only happens when repositioning: start over, then come forward silently.
            bool notified = startNotified;
            ResetToStart(outerIncrements);
            startNotified = notified;
            callbacks = false;
        }
        while (currentLoop < k)
        {
            RenderAt(currentLoop, duration, callbacks, outerIncrements);
            if (version != v) return false;
            currentLoop++;
            completedLoops = currentLoop;
            if (callbacks)
            {
                Invoke(onStepComplete);
                if (version != v) return false;
            }
            OnLoopStarted(currentLoop, outerIncrements);
        }
        RenderAt(k, p, callbacks, outerIncrements);
        if (version != v) return false;
        elapsed = to;
        entered = true;
        bool atEnd = loops >= 0 && to >= FullDuration;
        completedLoops = atEnd ? loops : k;
        if (callbacks)
        {
            Invoke(onUpdate);
            if (version != v) return false;
        }
        if (atEnd && !reachedEnd)
        {
            reachedEnd = true;
            if (callbacks && forward)
            {
                Invoke(onStepComplete);
                if (version != v) return false;
                Invoke(onComplete);
                if (version != v) return false;
            }
        }
        else if (!atEnd)
        {
            reachedEnd = false;
        }
        return true;
    }

    /// <summary>Writes the start values and forgets the play position (start values stay captured).</summary>
    internal void ResetToStart(float outerIncrements)
    {
        if (entered) RewindValues(outerIncrements);
        entered = false;
        elapsed = 0f;
        currentLoop = 0;
        completedLoops = 0;
        reachedEnd = false;
        startNotified = false;
    }

    void Split(float t, out int k, out float p)
    {
        if (duration <= 0f)
        {
            k = 0;
            p = 0f;
            return;
        }
        k = (int)MathF.Floor(t / duration);
        if (loops >= 0 && k >= loops)
        {
            k = loops - 1;
            p = duration;
            return;
        }
        p = MathF.Max(0f, t - k * duration);
    }

    /// <summary>Position within loop <paramref name="loop"/> as the play head sees it: yoyo loops with odd index run backwards.</summary>
    internal float LoopPosition(int loop, float p) => loopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - p : p;

    /// <summary>The eased progress for a position within a loop.</summary>
    internal float EaseAt(float q)
    {
        float t = duration > 0f ? q / duration : 1f;
        return easeCurve is not null ? EaseFunctions.Evaluate(easeCurve, t) : EaseFunctions.Evaluate(ease, t, easeOvershoot, easePeriod);
    }

    /// <summary>Whole-run offsets for loop <paramref name="loop"/>: its own incremental loops plus those of enclosing sequences.</summary>
    internal float Increments(int loop, float outer) =>
        (loopType == LoopType.Incremental ? loop : 0) + outer * NetRunIncrements;

    /// <summary>How many whole changes one full run leaves behind.</summary>
    internal int NetRunIncrements => loopType switch
    {
        LoopType.Incremental => loops,
        LoopType.Yoyo => loops & 1,
        _ => 1,
    };

    /// <summary>Captures start values (and works out a speed-based duration).</summary>
    internal void Startup()
    {
        started = true;
        OnStartup();
        if (duration <= 0f) loops = 1;
    }

    internal abstract void OnStartup();

    /// <summary>Writes the values of position <paramref name="p"/> within loop <paramref name="loop"/>.</summary>
    internal abstract void RenderAt(int loop, float p, bool callbacks, float outerIncrements);

    /// <summary>Writes the values of the very start.</summary>
    internal abstract void RewindValues(float outerIncrements);

    internal virtual void OnLoopStarted(int loop, float outerIncrements) { }

    internal virtual void KillChildren() { }
}
