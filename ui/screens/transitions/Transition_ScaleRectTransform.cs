using System;
using Engine;

namespace CVUI;

/// <summary>Scales the rect transform of the view model's object to <see cref="TargetRectScale"/>.</summary>
public class Transition_ScaleRectTransform : TransitionBase
{
    [SerializeField] Vector3 _targetRectScale;
    [SerializeField] float _duration;

    /// <summary>Local scale the transition ends at; the default (0, 0, 0) scales the object down to nothing.</summary>
    public Vector3 TargetRectScale { get => _targetRectScale; set => _targetRectScale = value; }

    public float Duration { get => _duration; set => _duration = value; }

    protected override void Activate(VMBase vm, Action? onCompleteCallback) =>
        StartTween<RectTransform>(vm, onCompleteCallback, rect => rect.TweenScale(_targetRectScale, _duration));

    public override void CompleteInstantly(VMBase vm)
    {
        StopTween();
        var rect = TransitionTargets.Find<RectTransform>(this, vm);
        if (rect != null) rect.localScale = _targetRectScale;
        IsCompleted = true;
    }

    public override void Kill() => StopTween();
}
