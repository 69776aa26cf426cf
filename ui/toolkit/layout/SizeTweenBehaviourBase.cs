using System;
using Engine;
using UITweening;

/// <summary>
/// An item sized along one axis as a fraction of its initial length L, animated with a virtual value tween; its
/// content group shows while the item is the active one. Base of the accordion and carousel items.
/// </summary>
public abstract class SizeTweenBehaviourBase<T> : UIBehaviourBase<T> where T : SizeTweenBehaviourBase<T>
{
    protected bool _isActive;
    protected UIVirtualValueTweener? _activeTween;

    /// <summary>The axis the item is sized along.</summary>
    protected abstract RectTransform.Axis Axis { get; }

    /// <summary>The running size tween, or null.</summary>
    public UIVirtualValueTweener? ActiveTween => _activeTween;

    protected float Length => LayoutParameters.Along(InitialSize, Axis);

    public override void Activate(object[] parameters) => StartTransition(true, parameters);

    public override void Deactivate(object[] parameters) => StartTransition(false, parameters);

    public override void ShowContent()
    {
        if (ContentCanvasGroup != null) ContentCanvasGroup.alpha = 1f;
    }

    public override void HideContent()
    {
        if (ContentCanvasGroup != null) ContentCanvasGroup.alpha = 0f;
    }

    public float GetNewVertSize(float sizeCoef) => Length * sizeCoef;

    /// <summary>Replaces any running size tween with one from the current size to <paramref name="to"/> in real time.</summary>
    protected void StartSizeTween(float duration, UITweeningEaseEnum ease, float to, Action<float, bool> callback)
    {
        StopActiveTween();
        var info = new UIVirtualValueTweenerInfo
        {
            Duration = duration,
            Ease = ease,
            From = LayoutParameters.SizeAlong(RectTransform, Axis),
            To = to,
            IgnoreTimeScale = true,
            Callback = callback,
        };
        _activeTween = new UIVirtualValueTweener(info);
        UIVirtualValueTweenController.Instance!.StartTweener(_activeTween);
    }

    /// <summary>Writes the size; at the end shows the content of an active item and raises the tween notice.</summary>
    protected void ApplySizeTweenStep(float value, bool isFinished)
    {
        RectTransform.SetSizeWithCurrentAnchors(Axis, value);
        if (!isFinished) return;
        if (_isActive) ShowContent();
        FireOnTweenFinished(_isActive);
    }

    protected void StopActiveTween()
    {
        if (_activeTween == null) return;
        UIVirtualValueTweenController.Instance!.StopTweener(_activeTween);
        _activeTween = null;
    }
}
