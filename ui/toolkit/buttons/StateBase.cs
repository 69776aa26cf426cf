using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// One gesture state of a button's state machine. Times are real seconds since start-up, so a paused or slowed
/// game clock does not stretch a gesture; elapsed times are whole milliseconds.
/// </summary>
public abstract class StateBase
{
    /// <summary>The state asks its machine to run a command (served at once, nested in the caller).</summary>
    public Action<CommandEnum>? OnNewStateRequested;
    public Action<InteractionStateEnum>? OnEnterStateHandled;
    public Action<InteractionStateEnum>? OnStateHandled;
    public Action<InteractionStateEnum>? OnExitStateHandled;

    public InteractionStateEnum StateEnum;
    public float StateEnterTime;
    public float StateHandleTime;
    public float StateExitTime;
    /// <summary>Milliseconds from the previous state's entry to this state's entry (timed states); −1 after exit.</summary>
    public int DeltaTimeBetweenPrevState;
    public List<ConditionBase> Conditions = new();
    /// <summary>The per-frame update acts only while this is true.</summary>
    public bool CanUpdate;

    protected StateBase(InteractionStateEnum state) => StateEnum = state;

    /// <summary>Entered; the one parameter is the previous state's entry time (a float).</summary>
    public abstract void EnterStateHandler(object[] addParams);
    public abstract void StateHandler();
    public abstract void ExitStateHandler();
    public abstract void UpdateFrame();

    /// <summary>True when every condition holds for <see cref="DeltaTimeBetweenPrevState"/> (or there is none).</summary>
    public virtual bool CheckTransitions()
    {
        if (Conditions.Count == 0) return true;
        var param = new object[] { DeltaTimeBetweenPrevState };
        foreach (var condition in Conditions)
            if (!condition.CheckCondition(param)) return false;
        return true;
    }

    public void FireOnNewStateRequested(CommandEnum command) => OnNewStateRequested?.Invoke(command);
    public void FireOnEnterStateHandled() => OnEnterStateHandled?.Invoke(StateEnum);
    public void FireOnStateHandled() => OnStateHandled?.Invoke(StateEnum);
    public void FireOnExitStateHandled() => OnExitStateHandled?.Invoke(StateEnum);

    protected static float Now => Time.realtimeSinceStartup;

    /// <summary>Stamps the entry; timed states first measure the milliseconds from the previous state's entry.</summary>
    protected void EnterCommon(object[] addParams, bool measureElapsed)
    {
        if (measureElapsed) DeltaTimeBetweenPrevState = UIButtonUtilities.GetTotalMillisecondsBetween(Now, (float)addParams[0]);
        StateEnterTime = Now;
        FireOnEnterStateHandled();
    }

    protected void ExitCommon(bool stopUpdating, bool clearElapsed)
    {
        StateExitTime = Now;
        if (stopUpdating) CanUpdate = false;
        if (clearElapsed) DeltaTimeBetweenPrevState = -1;
        FireOnExitStateHandled();
    }

    /// <summary>
    /// The whole milliseconds since the handler ran, compared as a number with the last frame's unscaled length in
    /// seconds: with frames shorter than a second this holds at the first update at least 1 ms later.
    /// </summary>
    protected bool HandledLongerAgoThanLastFrame() =>
        UIButtonUtilities.GetTotalMillisecondsBetween(Now, StateHandleTime) > Time.unscaledDeltaTime;
}
