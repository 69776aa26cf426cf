/*
 * Holds suspended routines in one list per resume point of the frame and runs them on when that
 * point is reached. A routine files itself in a list when its body yields. Each resume pass first
 * swaps that list with an empty spare, so a routine that yields again during the pass is filed for
 * a later one and the list being walked does not grow. A routine waiting for another routine
 * stands in none of these lists; the other resumes it on ending.
 */
using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>Resumes waiting routines at their points of the frame. A wait never ends in the frame it began.</summary>
internal sealed class RoutineScheduler
{
    internal List<Routine> frameWaits = new();
    List<Routine> frameWaitsNow = new();
    internal List<Routine> endOfFrame = new();
    List<Routine> endOfFrameNow = new();
    internal List<Routine> fixedStep = new();
    List<Routine> fixedStepNow = new();

    internal static RoutineScheduler Current => EngineRuntime.Current.Routines;

    public static Routine? Start(Behaviour host, IEnumerator body, Routine? ended = null)
    {
        if (body is null) { Debug.LogError("StartRoutine was given no routine."); return null; }
        if (host.isDestroyed || host.owner is null || !host.owner.activeInHierarchy)
        {
            Debug.LogError($"Routine could not be started on \"{host.name}\": its object is not active.");
            return null;
        }
        // A stopped handle still standing in a wait list is not run again: that entry would resume it.
        Routine r;
        if (ended is not null && ReferenceEquals(ended.Host, host) && ended.CanRerun) { r = ended; r.Rerun(body); }
        else r = new Routine(host, body);
        (host.routines ??= new RoutineSet()).Add(r);
        // Runs the body up to its first wait before returning, so the handle may have ended
        // already. It joins the host's set first, because ending removes it from there.
        r.Advance();
        return r;
    }

    /// <summary>Routines waiting for the next frame, a time or a predicate.</summary>
    public void ResumeFrameWaits()
    {
        (frameWaitsNow, frameWaits) = (frameWaits, frameWaitsNow);
        int frame = Time.frameCount;
        double now = Time.scaledNow, real = Time.realNow;
        bool frozen = Time.timeScaleValue <= 0f;
        for (int i = 0; i < frameWaitsNow.Count; i++)
        {
            var r = frameWaitsNow[i];
            // Dropping a stopped entry here is what lets its handle be run again.
            if (!r.IsRunning) { r.queued = false; continue; }
            // A routine that yielded in frame 7 is kept until frame 8, even if its wait has run
            // out.
            if (r.waitFrame == frame || !Due(r, now, real, frozen)) { frameWaits.Add(r); continue; }
            // Cleared before advancing, since the next yield sets it again.
            r.queued = false;
            Advance(r);
        }
        frameWaitsNow.Clear();
    }

    static bool Due(Routine r, double now, double real, bool frozen)
    {
        switch (r.waitKind)
        {
            // Scaled waits never end while time is frozen, whatever their length.
            case Routine.Wait.Scaled: return !frozen && now - r.waitStart >= r.waitDuration;
            case Routine.Wait.Realtime: return real - r.waitStart >= r.waitDuration;
            case Routine.Wait.Custom:
                try { return !r.custom!.keepWaiting; }
                catch (System.Exception e)
                {
                    Debug.LogException(e);
                    // The caller still files the stopped routine again; the next pass drops it.
                    r.Stop();
                    return false;
                }
            default: return true;
        }
    }

    static void Advance(Routine r)
    {
        var probe = EngineRuntime.Current.Probe;
        if (probe is null) { r.Advance(); return; }
        probe.Enter(FrameWork.Routine, r);
        r.Advance();
        probe.Exit(FrameWork.Routine, r);
    }

    public void ResumeEndOfFrame() => Drain(ref endOfFrame, ref endOfFrameNow);

    public void ResumeFixedStep() => Drain(ref fixedStep, ref fixedStepNow);

    static void Drain(ref List<Routine> waiting, ref List<Routine> now)
    {
        (now, waiting) = (waiting, now);
        for (int i = 0; i < now.Count; i++)
        {
            // A routine stopped while waiting also comes through here, and its Advance returns at
            // once.
            now[i].queued = false;
            Advance(now[i]);
        }
        now.Clear();
    }
}
