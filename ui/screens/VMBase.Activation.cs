/*
 * Runs the activation half of the state machine, from a request to State Active. TryActivateVM
 * starts a numbered run, plays the object's own transitions and cascades to the sub widgets,
 * either alongside them or, with _activateSubWidgetsAfterSelf, once they are done. Transition and
 * sub widget reports end in CheckIfActivated, which completes the run only when both sides are
 * finished. Code called on the way can start another request, so the steps after such calls
 * compare their run number with _runSerial and stop when it is outdated.
 */
using System;

namespace CVUI;

public abstract partial class VMBase
{
    /// <summary>
    /// The activation machine itself, without the initialisation guard: completes at once when nothing
    /// animates, joins a running activation, or interrupts a running deactivation.
    /// </summary>
    public void TryActivateVM(bool animate = true, Action<bool>? onResulted = null)
    {
        _animate = animate;
        _activateSubWidgetsCalled = false;
        DebugLog("Try Activate: " + name);
        bool interrupted = false;
        switch (State)
        {
            case EState.Active:
                onResulted?.Invoke(true);
                return;
            case EState.Activating:
                // Adding a null callback leaves the pending ones unchanged.
                _onActivationResultedCallback += onResulted;
                return;
            case EState.Deactivating:
                InterruptDeactivation();
                interrupted = true;
                break;
        }

        State = EState.Activating;
        int run = ++_runSerial;
        _onActivationResultedCallback += onResulted;
        if (_canvasGroup != null && _blockInputDuringActivation) _canvasGroup!.blocksRaycasts = false;
        gameObject.SetActive(true);
        ActivatingCustomActions();
        // The hook, or code woken by SetActive, may have made a new request; going on would play
        // this run's transitions over the newer one.
        if (run != _runSerial) return;

        _isSelfActivationTransitionsCompleted = true;
        var transitions = _activationTransitions;
        if (animate && transitions.Length > 0)
        {
            _isSelfActivationTransitionsCompleted = false;
            // After an interrupted deactivation the reset is skipped, so what that run left behind
            // is not wiped before the transitions start.
            if (!interrupted)
                foreach (var transition in transitions) transition.ResetTransition(this);
            Action completed = () => OnActivationTransitionCompleted(run);
            foreach (var transition in transitions) transition.ActivateTransition(this, completed);
        }
        else if (animate)
        {
            CheckIfActivated(true);
        }
        else
        {
            foreach (var transition in transitions) transition.CompleteInstantly(this);
            CheckIfActivated(true);
        }
        if (run != _runSerial) return;
        if (!_activateSubWidgetsAfterSelf) ActivateSubWidgets();
    }

    void OnActivationTransitionCompleted(int run)
    {
        if (run != _runSerial || State != EState.Activating) return;
        foreach (var transition in _activationTransitions)
            if (!transition.IsCompleted) return;
        _isSelfActivationTransitionsCompleted = true;
        CheckIfActivated(true);
    }

    void ActivateSubWidgets()
    {
        if (_activateSubWidgetsCalled) return;
        // Set before the loop because a widget that answers at once re-enters through
        // CheckIfActivated, which may call this method again.
        _activateSubWidgetsCalled = true;
        int run = _runSerial;
        Action<bool> resulted = didActivate =>
        {
            if (run == _runSerial) CheckIfActivated(didActivate);
        };
        // The count is read again before each step: widgets added on the way are asked too.
        var widgets = Widgets;
        for (int i = 0; i < widgets.Count; i++)
        {
            if (run != _runSerial) return;
            var widget = widgets[i];
            if (widget == null || !widget.ActivateTogetherWithParent) continue;
            DebugLog("Try Activate: " + widget.name);
            widget.TryActivateVM(_animate, resulted);
        }
    }

    /// <summary>
    /// False answers the waiting callers and leaves State alone. True rescans: with widgets A and B
    /// to activate, A's report finds B not yet Active and waits for it, and B's report then
    /// completes the run.
    /// </summary>
    void CheckIfActivated(bool didActivate = true)
    {
        if (!didActivate)
        {
            InvokeAndClear(ref _onActivationResultedCallback, false);
            return;
        }
        // Only a running activation can complete; a late report reaching another state changes nothing.
        if (State != EState.Activating || !_isSelfActivationTransitionsCompleted) return;
        int run = _runSerial;
        if (_activateSubWidgetsAfterSelf)
        {
            ActivateSubWidgets();
            // Widgets that answered at once may have completed the run in a nested call; carrying
            // on would run the hook and OnActivated a second time.
            if (run != _runSerial || State != EState.Activating) return;
        }

        foreach (var widget in Widgets)
        {
            if (widget == null || !widget.ActivateTogetherWithParent || widget.State == EState.Active) continue;
            WaitForSubWidgetActivated(widget, run);
            return;
        }

        State = EState.Active;
        DebugLog("Activated: " + name);
        if (_canvasGroup != null && _blockInputDuringActivation) _canvasGroup!.blocksRaycasts = true;
        ActivatedCustomActions();
        InvokeAndClear(ref _onActivationResultedCallback, true);
        OnActivated?.Invoke();
    }

    void WaitForSubWidgetActivated(WidgetBase widget, int run)
    {
        // CheckIfActivated can stop at the same widget several times in one run; one handler is
        // enough.
        if (ReferenceEquals(_awaitedSubWidget, widget) && _awaitedSubWidgetRun == run) return;
        _awaitedSubWidget = widget;
        _awaitedSubWidgetRun = run;
        Action? handler = null;
        handler = () =>
        {
            widget.OnActivated -= handler;
            if (ReferenceEquals(_awaitedSubWidget, widget) && _awaitedSubWidgetRun == run) _awaitedSubWidget = null;
            if (run == _runSerial) CheckIfActivated(true);
        };
        widget.OnActivated += handler;
    }

    void InterruptActivation()
    {
        if (State != EState.Activating) return;
        // Raised first, so completions and sub widget answers set off below carry an outdated
        // number and are ignored. State stays Activating for TryDeactivate to change.
        _runSerial++;
        foreach (var transition in _activationTransitions)
        {
            transition.Kill();
            transition.CancelPendingStart();
        }
        foreach (var widget in Widgets.ToArray())
            if (widget != null && widget.ActivateTogetherWithParent && widget.State == EState.Activating)
                widget.InterruptActivation();
        InvokeAndClear(ref _onActivationResultedCallback, false);
    }
}
