using System;

namespace Engine;

// Replaying a kept tweener towards a new end: no new tween object for a movement that repeats.
public abstract partial class Tween
{
    internal int heldFrame = -1;

    /// <summary>Forgets the play position and the captured start values; plays again from its delay.</summary>
    internal void ResetForReplay()
    {
        // As a tween made in a tween callback, one replayed there first advances in the next frame.
        heldFrame = TweenRunner.Current.Advancing ? Time.frameCount : -1;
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
    /// then). A speed-based tweener works its duration out again from the speed. Not for tweeners played from their end.
    /// </summary>
    public bool TryReplay(T endValue)
    {
        EnsureTopLevel();
        if (isFrom) throw new InvalidOperationException("A tweener played from its end cannot be replayed.");
        if (state == TweenState.Killed) return false;
        givenEnd = endValue;
        ResetForReplay();
        return true;
    }
}

public static class TweenReplayExtensions
{
    /// <summary>
    /// As <see cref="Tweener{T}.TryReplay"/> for a tweener made by <c>TweenLookAt</c>: turns again, from the rotation
    /// at its next start, to face <paramref name="towards"/> (seen from where the transform is then); false, and
    /// nothing happens, once it was killed.
    /// </summary>
    public static bool TryReplayLookAt(this Tweener<Quaternion> tween, Vector3 towards)
    {
        if (tween.plugin is not LookAtPlugin look) throw new InvalidOperationException("Only a look-at tweener can be replayed towards a point.");
        if (!tween.IsActive()) return false;
        look.point = towards;
        return tween.TryReplay(Quaternion.identity);
    }

    /// <summary>
    /// As <see cref="Tweener{T}.TryReplay"/> for a tweener made by <c>TweenPath</c>: moves again, from the position at
    /// its next start, through <paramref name="waypoints"/> (as many as it was made with, else an error); false, and
    /// nothing happens, once it was killed.
    /// </summary>
    public static bool TryReplayPath(this Tweener<Vector3> tween, Vector3[] waypoints)
    {
        if (tween.plugin is not PathPlugin path) throw new InvalidOperationException("Only a path tweener can be replayed through waypoints.");
        if (waypoints.Length != path.waypoints.Length) throw new ArgumentException("A replayed path keeps its number of waypoints.", nameof(waypoints));
        if (!tween.IsActive()) return false;
        Array.Copy(waypoints, path.waypoints, waypoints.Length);
        return tween.TryReplay(waypoints[^1]);
    }
}
