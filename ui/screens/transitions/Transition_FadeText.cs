using System;
using Engine;

namespace CVUI;

/// <summary>Fades the alpha of the text colour on the view model's object to <see cref="TargetAlpha"/>; red, green and blue stay.</summary>
public class Transition_FadeText : TransitionBase
{
    [SerializeField] float _duration;
    [SerializeField] float _targetAlpha;

    public float Duration { get => _duration; set => _duration = value; }

    public float TargetAlpha { get => _targetAlpha; set => _targetAlpha = value; }

    protected override void Activate(VMBase vm, Action? onCompleteCallback) =>
        StartTween<Text>(vm, onCompleteCallback, text => text.TweenFade(_targetAlpha, _duration));

    public override void CompleteInstantly(VMBase vm)
    {
        StopTween();
        var text = TransitionTargets.Find<Text>(this, vm);
        if (text != null)
        {
            var color = text.color;
            color.a = _targetAlpha;
            text.color = color;
        }
        IsCompleted = true;
    }

    public override void Kill() => StopTween();
}
