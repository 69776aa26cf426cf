using System;

namespace Engine;

// Replaying a kept tweener towards a new end: no new tween object for a movement that repeats.
public abstract partial class Tween
{
    /// <summary>Forgets the play position and the captured start values; plays again from its delay.</summary>
    internal void ResetForReplay()
    {
        version++;
        started = false;
        entered = false;
        elapsed = 0f;
        delayElapsed = 0f;
        currentLoop = 0;
        completedLoops = 0;
        reachedEnd = false;
        completed = false;
        startNotified = false;
        playPending = true;
        pausedByLink = false;
        state = TweenState.Playing;
    }
}

public sealed partial class Tweener<T>
{
    /// <summary>
    /// Plays the tweener again, from the value its target has when it next starts (after its delay) to
    /// <paramref name="endValue"/>, with all its settings and callbacks; OnStart and OnPlay run again. Meant for a
    /// tweener kept with <c>SetAutoKill(false)</c>: false, and nothing happens, once it was killed (make a new one
    /// then). Not for tweeners played from their end or by speed.
    /// </summary>
    public bool TryReplay(T endValue)
    {
        EnsureTopLevel();
        if (isFrom || isSpeedBased) throw new InvalidOperationException("A tweener played from its end or by speed cannot be replayed.");
        if (state == TweenState.Killed) return false;
        givenEnd = endValue;
        ResetForReplay();
        return true;
    }
}
