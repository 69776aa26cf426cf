using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// Turns a button's raw pointer commands into gesture states. A plain object: its owner calls
/// <see cref="UpdateFrame"/> once per frame. Requests a state raises inside its handler run at once, nested.
/// </summary>
public class UIButtonStateMachine
{
    public const string CalledEarlyWarning = "UIButton State Machine is called early!";
    public const string NoTransitionWarning = "No Transition found for: ";
    public const string TransitionArrow = " --> ";
    public const string MissingStateWarning = "CurState is null";

    public List<Transition> StateTransitions { get; private set; } = new();
    public List<StateBase> States { get; private set; } = new();
    /// <summary>The state the machine is in; none until <see cref="Init"/>.</summary>
    public StateBase? CurState { get; private set; }

    public Action<InteractionStateEnum>? OnStateEntered;
    public Action<InteractionStateEnum>? OnStateHandled;
    public Action<InteractionStateEnum>? OnStateExited;

    /// <summary>Releases any earlier states, builds the states and the transition table, and enters Idle.</summary>
    public void Init()
    {
        ResetMachine();
        States = new List<StateBase>
        {
            new TapState(),
            new IdleState(),
            new PressState(),
            new PressDownState(),
            new PressUpState(),
            new TapAndHoldState(),
            new TapAndHoldPressUpState(),
            new DoubleTapState(),
            new DragBeginState(),
            new DragState(),
            new DragEndState(),
        };
        foreach (var state in States)
        {
            state.OnEnterStateHandled += FireOnStateEntered;
            state.OnStateHandled += FireOnStateHandled;
            state.OnExitStateHandled += FireOnStateExited;
            state.OnNewStateRequested += OnNewStateRequested;
        }
        StateTransitions = BuildTransitions();
        ChangeStateTo(InteractionStateEnum.Idle);
    }

    static List<Transition> BuildTransitions() => new()
    {
        new(InteractionStateEnum.Idle, CommandEnum.PressDown, InteractionStateEnum.PressDown),
        new(InteractionStateEnum.PressDown, CommandEnum.Press, InteractionStateEnum.Press),
        new(InteractionStateEnum.Press, CommandEnum.PressUp, InteractionStateEnum.PressUp),
        new(InteractionStateEnum.Press, CommandEnum.DragBegin, InteractionStateEnum.DragBegin),
        new(InteractionStateEnum.PressUp, CommandEnum.Idle, InteractionStateEnum.Idle),
        new(InteractionStateEnum.PressUp, CommandEnum.Tap, InteractionStateEnum.Tap),
        new(InteractionStateEnum.Tap, CommandEnum.PressDown, InteractionStateEnum.TapAndHold),
        new(InteractionStateEnum.TapAndHold, CommandEnum.PressDown, InteractionStateEnum.PressDown),
        new(InteractionStateEnum.TapAndHold, CommandEnum.DragBegin, InteractionStateEnum.DragBegin),
        new(InteractionStateEnum.DragBegin, CommandEnum.Drag, InteractionStateEnum.Drag),
        new(InteractionStateEnum.Drag, CommandEnum.DragEnd, InteractionStateEnum.DragEnd),
        new(InteractionStateEnum.DragEnd, CommandEnum.Idle, InteractionStateEnum.Idle),
        new(InteractionStateEnum.TapAndHold, CommandEnum.PressUp, InteractionStateEnum.TapAndHoldPressUp),
        new(InteractionStateEnum.TapAndHoldPressUp, CommandEnum.Idle, InteractionStateEnum.Idle),
        new(InteractionStateEnum.TapAndHoldPressUp, CommandEnum.DoubleTap, InteractionStateEnum.DoubleTap),
        new(InteractionStateEnum.DoubleTap, CommandEnum.Idle, InteractionStateEnum.Idle),
        // A release before the first update after the press (a one-frame tap) must still end the press;
        // without this row it would be lost and the button would stay pressed with no finger down.
        new(InteractionStateEnum.PressDown, CommandEnum.PressUp, InteractionStateEnum.PressUp),
    };

    /// <summary>Removes the machine's subscriptions from every state it built.</summary>
    public void ResetMachine()
    {
        if (States.Count == 0) return;
        foreach (var state in States)
        {
            state.OnEnterStateHandled -= FireOnStateEntered;
            state.OnStateHandled -= FireOnStateHandled;
            state.OnExitStateHandled -= FireOnStateExited;
            state.OnNewStateRequested -= OnNewStateRequested;
        }
    }

    /// <summary>Runs one command: the transition for (current state, command), or a logged warning when there is none.</summary>
    public void UpdateState(CommandEnum command)
    {
        if (CurState is null)
        {
            Debug.LogWarning(CalledEarlyWarning);
            return;
        }
        var transition = FindTransition(CurState.StateEnum, command);
        if (transition is null)
        {
            Debug.LogWarning(NoTransitionWarning + CurState.StateEnum + TransitionArrow + command);
            return;
        }
        ChangeStateTo(transition.OutcomeState);
    }

    /// <summary>Leaves the current state and enters the target without a table lookup (the owner's reset uses Idle).</summary>
    public void ChangeStateTo(InteractionStateEnum target)
    {
        float previousEntry = CurState is null ? Time.realtimeSinceStartup : CurState.StateEnterTime;
        CurState?.ExitStateHandler();
        CurState = FindState(target);
        if (CurState is null)
        {
            Debug.LogWarning(MissingStateWarning);
            return;
        }
        var state = CurState;
        state.EnterStateHandler(new object[] { previousEntry });
        state.StateHandler();
    }

    /// <summary>Returns the machine to Idle.</summary>
    public void ResetToIdle() => ChangeStateTo(InteractionStateEnum.Idle);

    public void UpdateFrame() => CurState?.UpdateFrame();

    public void OnNewStateRequested(CommandEnum command) => UpdateState(command);

    public Transition? FindTransition(InteractionStateEnum state, CommandEnum command)
    {
        foreach (var transition in StateTransitions)
            if (transition.CurState == state && transition.Command == command) return transition;
        return null;
    }

    public StateBase? FindState(InteractionStateEnum state)
    {
        foreach (var candidate in States)
            if (candidate.StateEnum == state) return candidate;
        return null;
    }

    public void FireOnStateEntered(InteractionStateEnum state) => OnStateEntered?.Invoke(state);
    public void FireOnStateHandled(InteractionStateEnum state) => OnStateHandled?.Invoke(state);
    public void FireOnStateExited(InteractionStateEnum state) => OnStateExited?.Invoke(state);
}
