using System;
using Engine;

namespace CVUI;

/// <summary>Fades the canvas group of the view model's object from its current alpha to <see cref="Value"/>.</summary>
public class Transition_CanvasGroupFade : TransitionBase
{
    [SerializeField] float _initialValue;
    [SerializeField] float _value;
    [SerializeField] float _duration;

    /// <summary>Alpha written by a reset.</summary>
    public float InitialValue { get => _initialValue; set => _initialValue = value; }

    /// <summary>Alpha the fade ends at.</summary>
    public float Value { get => _value; set => _value = value; }

    public float Duration { get => _duration; set => _duration = value; }

    protected override void Activate(VMBase vm, Action? onCompleteCallback) =>
        StartTween<CanvasGroup>(vm, onCompleteCallback, group => group.TweenFade(_value, _duration));

    public override void CompleteInstantly(VMBase vm)
    {
        StopTween();
        var group = TransitionTargets.Find<CanvasGroup>(this, vm);
        if (group != null) group.alpha = _value;
        IsCompleted = true;
    }

    public override void Kill() => StopTween();

    protected override void ResetTransitionCustomActions(VMBase vm)
    {
        var group = TransitionTargets.Find<CanvasGroup>(this, vm);
        if (group != null) group.alpha = _initialValue;
    }
}
