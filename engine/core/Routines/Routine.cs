using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine;

public enum RoutineState { Running, Finished, Stopped }

/// <summary>The handle of a timed routine running on a host behaviour. Yield it from another routine to wait for its end.</summary>
public sealed class Routine : YieldInstruction
{
    internal enum Wait { None, NextFrame, Scaled, Realtime, EndOfFrame, FixedStep, Custom, Other }

    // The running body is on top; the ones it yielded to wait under it (a list only once a body nests).
    IEnumerator? top;
    Stack<IEnumerator>? under;
    internal Wait waitKind;
    internal double waitStart;
    internal float waitDuration;
    internal CustomYieldInstruction? custom;
    internal List<Routine>? waiters;
    internal int waitFrame;
    // Standing in a wait list (the scheduler's or another routine's waiters); a stopped handle is run again only once out of them.
    internal bool queued;
    // Counts the runs of the handle, so a step whose body started the handle again leaves that new run alone.
    int run;

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        top = body;
    }

    public Behaviour Host { get; }

    /// <summary>Whether the handle can run a new body: it has finished, or it was stopped and no wait list holds it any more.</summary>
    internal bool CanRerun => State == RoutineState.Finished || (State == RoutineState.Stopped && !queued);

    /// <summary>Runs again with a new body, once it has ended (see <see cref="CanRerun"/>).</summary>
    internal void Rerun(IEnumerator body)
    {
        top = body;
        under?.Clear();
        custom = null;
        waiters = null;
        waitKind = Wait.None;
        run++;
        State = RoutineState.Running;
    }

    /// <summary>The body the routine runs now (a nested one while it runs); none once it has ended. For profilers.</summary>
    public IEnumerator? Body => top;

    public RoutineState State { get; private set; } = RoutineState.Running;

    /// <summary>Whether the routine has neither finished nor been stopped.</summary>
    public bool IsRunning => State == RoutineState.Running;

    /// <summary>Ends the routine without running its remaining steps. Safe from inside the routine.</summary>
    public void Stop()
    {
        if (State != RoutineState.Running) return;
        State = RoutineState.Stopped;
        Release();
    }

    /// <summary>Runs the routine until its next wait; called at the wait's resume point.</summary>
    internal void Advance()
    {
        if (State != RoutineState.Running) return;
        int thisRun = run;
        while (true)
        {
            var current = top!;
            bool moved;
            try { moved = current.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e);
                if (thisRun == run) Finish();
                return;
            }
            if (State != RoutineState.Running || thisRun != run) return;
            if (!moved)
            {
                if (under is null || under.Count == 0) { top = null; Finish(); return; }
                top = under.Pop();
                continue;
            }
            if (Schedule(current.Current)) return;
        }
    }

    // Files the routine under the wait it yielded; false when it goes on at once.
    bool Schedule(object? yielded)
    {
        var s = RoutineScheduler.Current;
        waitFrame = Time.frameCount;
        queued = true;
        switch (yielded)
        {
            case null:
                waitKind = Wait.NextFrame;
                s.frameWaits.Add(this);
                return true;
            case WaitForSeconds w:
                waitKind = Wait.Scaled;
                waitStart = Time.Now;
                waitDuration = w.Seconds;
                s.frameWaits.Add(this);
                return true;
            case WaitForSecondsRealtime w:
                waitKind = Wait.Realtime;
                waitStart = Time.realNow;
                waitDuration = w.Seconds;
                s.frameWaits.Add(this);
                return true;
            case WaitForEndOfFrame:
                waitKind = Wait.EndOfFrame;
                s.endOfFrame.Add(this);
                return true;
            case WaitForFixedUpdate:
                waitKind = Wait.FixedStep;
                s.fixedStep.Add(this);
                return true;
            case CustomYieldInstruction c:
                waitKind = Wait.Custom;
                custom = c;
                s.frameWaits.Add(this);
                return true;
            case AsyncOperation op:
                if (op.isDone) { queued = false; return false; }
                waitKind = Wait.Custom;
                custom = WaitFor(op);
                s.frameWaits.Add(this);
                return true;
            case Routine other:
                if (!other.IsRunning) { queued = false; return false; }
                waitKind = Wait.Other;
                (other.waiters ??= new List<Routine>()).Add(this);
                return true;
            case IEnumerator nested:
                queued = false;
                (under ??= new Stack<IEnumerator>(2)).Push(top!);
                top = nested;
                return false;
            default:
                waitKind = Wait.NextFrame;
                s.frameWaits.Add(this);
                return true;
        }
    }

    // Kept out of Schedule: a lambda there would allocate its closure on every call.
    static CustomYieldInstruction WaitFor(AsyncOperation op) => new WaitUntil(() => op.isDone);

    void Finish()
    {
        if (State != RoutineState.Running) return;
        State = RoutineState.Finished;
        Release();
    }

    void Release()
    {
        top = null;
        under?.Clear();
        custom = null;
        Host.routines?.Remove(this);
        var w = waiters;
        waiters = null;
        if (w is null) return;
        foreach (var r in w)
        {
            r.queued = false;
            r.Advance();
        }
    }
}
