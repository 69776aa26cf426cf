using System;
using Engine;

namespace CVUI;

/// <summary>
/// Moves the anchored position of the view model's rect transform by <see cref="Offset"/> from wherever it is,
/// or to <see cref="Offset"/> when <see cref="UseOffsetAsTargetPos"/> is set; optionally on real time.
/// </summary>
public class Transition_MoveAnchorPos : TransitionBase
{
    [SerializeField] Vector2 _offset;
    [SerializeField] float _duration;
    [SerializeField] bool _useOffsetAsTargetPos;
    [SerializeField] bool _isUnscaledTime;

    public Vector2 Offset { get => _offset; set => _offset = value; }

    public float Duration { get => _duration; set => _duration = value; }

    /// <summary>The offset is the end position itself rather than a move from the current one.</summary>
    public bool UseOffsetAsTargetPos { get => _useOffsetAsTargetPos; set => _useOffsetAsTargetPos = value; }

    /// <summary>The move runs on real time, independent of the time scale (the delay still counts game time).</summary>
    public bool IsUnscaledTime { get => _isUnscaledTime; set => _isUnscaledTime = value; }

    protected override void Activate(VMBase vm, Action? onCompleteCallback) =>
        StartTween<RectTransform>(vm, onCompleteCallback,
            rect => rect.TweenAnchorPos(Target(rect), _duration, false).SetUpdate(_isUnscaledTime));

    public override void CompleteInstantly(VMBase vm)
    {
        StopTween();
        var rect = TransitionTargets.Find<RectTransform>(this, vm);
        if (rect != null) rect.anchoredPosition = Target(rect);
        IsCompleted = true;
    }

    public override void Kill() => StopTween();

    protected override void OnDestroy() => Kill();

    Vector2 Target(RectTransform rect) => _useOffsetAsTargetPos ? _offset : rect.anchoredPosition + _offset;
}
