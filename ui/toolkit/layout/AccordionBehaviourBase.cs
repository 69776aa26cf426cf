using Engine;
using UITweening;

/// <summary>
/// An accordion item: open (most of the group's length, content shown) or closed (a small share, content hidden).
/// Sizes are fractions of the group's length L along the axis and animate with a virtual value tween.
/// Lists: ResetUI [fraction]; Activate, Deactivate, StartTransition [fraction, duration, ease].
/// </summary>
public abstract class AccordionBehaviourBase<T> : UIBehaviourBase<T> where T : AccordionBehaviourBase<T>
{
    protected bool _isActive;
    protected UIVirtualValueTweener? _activeTween;

    /// <summary>The axis the accordion sizes its items along.</summary>
    protected abstract RectTransform.Axis Axis { get; }

    /// <summary>This item is the open one.</summary>
    public bool IsOpen => _isActive;

    /// <summary>The running size tween, or null.</summary>
    public UIVirtualValueTweener? ActiveTween => _activeTween;

    float Length => LayoutParameters.Along(InitialSize, Axis);

    public override void Activate(object[] parameters) => StartTransition(true, parameters);

    public override void Deactivate(object[] parameters) => StartTransition(false, parameters);

    public override void ResetUI(bool isActivate, object[] parameters)
    {
        StopActiveTween();
        _isActive = isActivate;
        RectTransform.SetSizeWithCurrentAnchors(Axis, Length * LayoutParameters.Float(parameters, 0));
        if (_isActive) ShowContent();
        else HideContent();
    }

    public override void StartTransition(bool isActivate, object[] parameters)
    {
        StopActiveTween();
        _isActive = isActivate;
        if (!isActivate) HideContent();
        var info = new UIVirtualValueTweenerInfo
        {
            Duration = LayoutParameters.Float(parameters, 1),
            Ease = LayoutParameters.Ease(parameters, 2),
            From = LayoutParameters.SizeAlong(RectTransform, Axis),
            To = LayoutParameters.Float(parameters, 0) * Length,
            IgnoreTimeScale = true,
            Callback = OnTweenUpdated,
        };
        _activeTween = new UIVirtualValueTweener(info);
        UIVirtualValueTweenController.Instance!.StartTweener(_activeTween);
    }

    public override void ShowContent()
    {
        if (ContentCanvasGroup != null) ContentCanvasGroup.alpha = 1f;
    }

    public override void HideContent()
    {
        if (ContentCanvasGroup != null) ContentCanvasGroup.alpha = 0f;
    }

    public float GetNewVertSize(float sizeCoef) => Length * sizeCoef;

    /// <summary>Writes the size; at the end shows the content of an opened item and raises the tween notice.</summary>
    public void OnTweenUpdated(float value, bool isFinished)
    {
        RectTransform.SetSizeWithCurrentAnchors(Axis, value);
        if (!isFinished) return;
        if (_isActive)
        {
            ShowContent();
            FireOnTweenFinished(true);
        }
        else
        {
            FireOnTweenFinished(false);
        }
    }

    void StopActiveTween()
    {
        if (_activeTween == null) return;
        UIVirtualValueTweenController.Instance!.StopTweener(_activeTween);
        _activeTween = null;
    }
}
