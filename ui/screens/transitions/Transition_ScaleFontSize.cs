using System;
using Engine;

namespace CVUI;

/// <summary>
/// Tweens the font size of the text on the view model's object to <see cref="TargetFontSize"/>. A kill does not
/// stop it: the tween always runs to its end and reports (the view model ignores a report that comes late).
/// </summary>
public class Transition_ScaleFontSize : TransitionBase
{
    [SerializeField] float _targetFontSize;
    [SerializeField] float _duration;

    public float TargetFontSize { get => _targetFontSize; set => _targetFontSize = value; }

    public float Duration { get => _duration; set => _duration = value; }

    // A restart or an instant completion does replace the running tween, so two never fight over the size.
    protected override void Activate(VMBase vm, Action? onCompleteCallback) =>
        StartTween<Text>(vm, onCompleteCallback, text => text.TweenFontSize(_targetFontSize, _duration));

    public override void CompleteInstantly(VMBase vm)
    {
        StopTween();
        var text = TransitionTargets.Find<Text>(this, vm);
        if (text != null) text.fontSize = _targetFontSize;
        IsCompleted = true;
    }

    public override void Kill() { }
}
