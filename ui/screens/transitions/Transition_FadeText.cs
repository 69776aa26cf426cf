using System;
using Engine;

namespace CVUI;

/// <summary>Fades the alpha of the text colour on the view model's object to <see cref="TargetAlpha"/>; red, green and blue stay.</summary>
public class Transition_FadeText : TransitionBase
{
    [SerializeField] float _duration;
    [SerializeField] float _targetAlpha;
    Tween? _fadeTween;

    public float Duration { get => _duration; set => _duration = value; }

    public float TargetAlpha { get => _targetAlpha; set => _targetAlpha = value; }

    protected override void Activate(VMBase vm, Action? onCompleteCallback)
    {
        Kill();
        var text = TransitionTargets.Find<Text>(this, vm);
        if (text == null)
        {
            Completed(onCompleteCallback);
            return;
        }
        _fadeTween = text.TweenFade(_targetAlpha, _duration).OnComplete(() => Completed(onCompleteCallback));
    }

    public override void CompleteInstantly(VMBase vm)
    {
        Kill();
        var text = TransitionTargets.Find<Text>(this, vm);
        if (text != null)
        {
            var color = text.color;
            color.a = _targetAlpha;
            text.color = color;
        }
        IsCompleted = true;
    }

    public override void Kill()
    {
        var tween = _fadeTween;
        _fadeTween = null;
        if (tween != null && tween.IsActive()) tween.Kill();
    }

    void Completed(Action? onCompleteCallback)
    {
        _fadeTween = null;
        IsCompleted = true;
        onCompleteCallback?.Invoke();
    }
}
