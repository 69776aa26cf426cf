/*
 * Takes the object to Deactive and switches its scene object off once everything is done.
 * TryDeactivate opens a new run, plays the deactivation transitions and passes the request to the
 * sub widgets that deactivate with their parent; CheckIfDeactivated finishes only when the own
 * transitions and those widgets are done. The run number and the awaited-widget fields are shared
 * with the activation side, so starting a run in one direction outdates the callbacks of the
 * other. TryActivateVM cuts a run short through InterruptDeactivation.
 */
using System;

namespace CVUI;

public abstract partial class VMBase
{
    /// <summary>
    /// The deactivation machine: answers true at once when already deactive, joins a running deactivation,
    /// or interrupts a running activation; ends with the scene object inactive.
    /// </summary>
    public void TryDeactivate(bool animate = true, Action<bool>? onResulted = null)
    {
        _animate = animate;
        _deactivateSubWidgetsCalled = false;
        DebugLog("Try Deactivate: " + name);
        bool interrupted = false;
        switch (State)
        {
            // InitSelf sets State to Active before its instant deactivation, because this exit
            // would otherwise leave the scene object as it was.
            case EState.Deactive:
                onResulted?.Invoke(true);
                return;
            case EState.Deactivating:
                _onDeactivationResultedCallback += onResulted;
                return;
            case EState.Activating:
                // The interrupted callers hear false before this run begins. If the activation was
                // run 4, the interruption makes the number 5 and the new run is 6, so reports
                // carrying 4 are ignored.
                InterruptActivation();
                interrupted = true;
                break;
        }

        State = EState.Deactivating;
        int run = ++_runSerial;
        _onDeactivationResultedCallback += onResulted;
        if (_canvasGroup != null && _blockInputDuringDeactivation) _canvasGroup!.blocksRaycasts = false;
        DeactivatingCustomActions();
        if (run != _runSerial) return;

        _isSelfDectivationTransitionsCompleted = true;
        var transitions = _deactivationTransitions;
        if (animate && transitions.Length > 0)
        {
            _isSelfDectivationTransitionsCompleted = false;
            if (!interrupted)
                foreach (var transition in transitions) transition.ResetTransition(this);
            DebugLog("Transitions started");
            Action completed = () => OnDeactivationTransitionCompleted(run);
            foreach (var transition in transitions) transition.ActivateTransition(this, completed);
        }
        else if (animate)
        {
            CheckIfDeactivated(false);
        }
        else
        {
            foreach (var transition in transitions) transition.CompleteInstantly(this);
            CheckIfDeactivated(false);
        }
        // The check may already have finished the run, and a callback may have asked for
        // activation; the cascade must not then deactivate widgets under that newer run.
        if (run != _runSerial) return;
        if (!_deactivateSubWidgetsAfterSelf) DeactivateSubWidgets();
    }

    void OnDeactivationTransitionCompleted(int run)
    {
        if (run != _runSerial || State != EState.Deactivating) return;
        DebugLog("Transition completed");
        foreach (var transition in _deactivationTransitions)
            if (!transition.IsCompleted) return;
        _isSelfDectivationTransitionsCompleted = true;
        CheckIfDeactivated(false);
    }

    void DeactivateSubWidgets()
    {
        if (_deactivateSubWidgetsCalled) return;
        _deactivateSubWidgetsCalled = true;
        int run = _runSerial;
        Action<bool> resulted = didDeactivate =>
        {
            if (run == _runSerial) CheckIfDeactivated(didDeactivate);
        };
        // Widgets may leave the list on the way (a finished floating text removes itself), so walk a
        // copy and skip the ones that are gone.
        var widgets = Widgets;
        foreach (var widget in widgets.ToArray())
        {
            if (run != _runSerial) return;
            if (widget == null || !widgets.Contains(widget)) continue;
            DebugLog("Try Deactivate Sub Widgets: " + widget.name);
            if (widget.DeactivateTogetherWithParent) widget.TryDeactivate(_animate, resulted);
        }
    }

    // The argument is not consulted: every report, whatever it carries, re-checks the state.
    void CheckIfDeactivated(bool didDeactivate)
    {
        // A sub widget that finishes before the own transitions is turned away here; its Deactive
        // state is found when the last transition triggers the check again.
        if (State != EState.Deactivating || !_isSelfDectivationTransitionsCompleted) return;
        int run = _runSerial;
        if (_deactivateSubWidgetsAfterSelf)
        {
            DeactivateSubWidgets();
            if (run != _runSerial || State != EState.Deactivating) return;
        }

        foreach (var widget in Widgets)
        {
            if (widget == null || !widget.DeactivateTogetherWithParent || widget.State == EState.Deactive) continue;
            WaitForSubWidgetDeactivated(widget, run);
            return;
        }

        // Changed before SetActive, so code that runs as the object is disabled already sees
        // Deactive.
        State = EState.Deactive;
        // Restored while hiding, because an activation that does not block input never touches the
        // flag and would show a group that ignores the pointer.
        if (_canvasGroup != null && _blockInputDuringDeactivation) _canvasGroup!.blocksRaycasts = true;
        gameObject.SetActive(false);
        DeactivatedCustomActions();
        InvokeAndClear(ref _onDeactivationResultedCallback, true);
        OnDectivated?.Invoke();
    }

    void WaitForSubWidgetDeactivated(WidgetBase widget, int run)
    {
        // The run number matters as well as the widget: the same widget left over from an
        // activation run needs a new handler here, on OnDectivated.
        if (ReferenceEquals(_awaitedSubWidget, widget) && _awaitedSubWidgetRun == run) return;
        _awaitedSubWidget = widget;
        _awaitedSubWidgetRun = run;
        Action? handler = null;
        handler = () =>
        {
            widget.OnDectivated -= handler;
            if (ReferenceEquals(_awaitedSubWidget, widget) && _awaitedSubWidgetRun == run) _awaitedSubWidget = null;
            if (run == _runSerial) CheckIfDeactivated(false);
        };
        widget.OnDectivated += handler;
    }

    /// <summary>
    /// State stays Deactivating until TryActivateVM moves it on. Interrupted sub widgets keep it
    /// too, so their own TryActivateVM takes the interrupted path and skips the transition reset.
    /// </summary>
    void InterruptDeactivation()
    {
        if (State != EState.Deactivating) return;
        _runSerial++;
        foreach (var transition in _deactivationTransitions)
        {
            transition.Kill();
            transition.CancelPendingStart();
        }
        // The activate-together flag, as in the activation's interruption.
        foreach (var widget in Widgets.ToArray())
            if (widget != null && widget.ActivateTogetherWithParent && widget.State == EState.Deactivating)
                widget.InterruptDeactivation();
        InvokeAndClear(ref _onDeactivationResultedCallback, false);
    }
}
