using System;
using System.Collections;
using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    static WaitForFixedUpdate? _waitForFixedUpdate;
    static WaitForEndOfFrame? _waitForEndOfFrame;

    /// <summary>The shared physics-step wait, created on first access.</summary>
    public static WaitForFixedUpdate WaitForFixedUpdate => _waitForFixedUpdate ??= new WaitForFixedUpdate();

    /// <summary>The shared end-of-frame wait, created on first access.</summary>
    public static WaitForEndOfFrame WaitForEndOfFrame => _waitForEndOfFrame ??= new WaitForEndOfFrame();

    /// <summary>
    /// Calls back after the duration in scaled time, on a routine of the host. Starts nothing and answers none
    /// when the callback is missing or the host's own object is inactive. Never calls back inside this call.
    /// </summary>
    public static Routine? WaitForSeconds(Behaviour? host, float duration, Action? callback)
    {
        if (!CanHost(host, callback)) return null;
        return host!.StartRoutine(WaitForSeconds(duration, callback));
    }

    /// <summary>The routine alone: waits the duration in scaled frame time, then calls back.</summary>
    public static IEnumerator WaitForSeconds(float duration, Action? callback) =>
        new CallbackWait(new WaitForSeconds(duration), callback);

    /// <summary>As the hosted <see cref="WaitForSeconds(Behaviour, float, Action)"/>, in real time.</summary>
    public static Routine? WaitForSecondsInRealTime(Behaviour? host, float duration, Action? callback)
    {
        if (!CanHost(host, callback)) return null;
        return host!.StartRoutine(WaitForSecondsInRealTime(duration, callback));
    }

    /// <summary>The routine alone: waits the duration in real time (time scale ignored), then calls back.</summary>
    public static IEnumerator WaitForSecondsInRealTime(float duration, Action? callback) =>
        new CallbackWait(new WaitForSecondsRealtime(duration), callback);

    /// <summary>Calls back after the next physics step, on a routine of the host; no active test, no handle.</summary>
    public static void OnWaitedForFixedUpdate(Behaviour host, Action? callback)
    {
        if (callback == null) return;
        host.StartRoutine(WaitForFixedUpdateProgress(callback));
    }

    /// <summary>The routine alone: yields the shared physics-step wait, then calls back.</summary>
    public static IEnumerator WaitForFixedUpdateProgress(Action? callback) => new CallbackWait(WaitForFixedUpdate, callback);

    // The host's own flag decides, not its parents'; a host under an inactive parent is refused by the engine.
    static bool CanHost(Behaviour? host, Action? callback) => callback != null && host != null && host.gameObject.activeSelf;

    /// <summary>One wait, then the callback; runs once and is never restarted.</summary>
    sealed class CallbackWait : IEnumerator
    {
        enum Step { NotStarted, Waiting, Finished }

        readonly object wait;
        readonly Action? callback;
        Step step;

        public CallbackWait(object wait, Action? callback)
        {
            this.wait = wait;
            this.callback = callback;
        }

        public object? Current => step == Step.Waiting ? wait : null;

        public bool MoveNext()
        {
            switch (step)
            {
                case Step.NotStarted:
                    step = Step.Waiting;
                    return true;
                case Step.Waiting:
                    step = Step.Finished;
                    callback?.Invoke();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => throw new NotSupportedException("A wait routine is never restarted.");
    }
}
