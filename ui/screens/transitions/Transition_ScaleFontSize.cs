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
    Tween? _fontTween;

    public float TargetFontSize { get => _targetFontSize; set => _targetFontSize = value; }

    public float Duration { get => _duration; set => _duration = value; }

    protected override void Activate(VMBase vm, Action? onCompleteCallback)
    {
        // A restart or an instant completion does replace the running tween, so two never fight over the size.
        StopRunningTween();
        var text = TransitionTargets.Find<Text>(this, vm);
        if (text == null)
        {
            Completed(onCompleteCallback);
            return;
        }
        _fontTween = text.TweenFontSize(_targetFontSize, _duration).OnComplete(() => Completed(onCompleteCallback));
    }

    public override void CompleteInstantly(VMBase vm)
    {
        StopRunningTween();
        var text = TransitionTargets.Find<Text>(this, vm);
        if (text != null) text.fontSize = _targetFontSize;
        IsCompleted = true;
    }

    public override void Kill() { }

    void StopRunningTween()
    {
        var tween = _fontTween;
        _fontTween = null;
        if (tween != null && tween.IsActive()) tween.Kill();
    }

    void Completed(Action? onCompleteCallback)
    {
        _fontTween = null;
        IsCompleted = true;
        onCompleteCallback?.Invoke();
    }
}
