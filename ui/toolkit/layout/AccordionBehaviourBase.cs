using Engine;

/// <summary>
/// An accordion item: open (most of the group's length, content shown) or closed (a small share, content hidden).
/// Sizes are fractions of the group's length L along the axis and animate with a virtual value tween.
/// Lists: ResetUI [fraction]; Activate, Deactivate, StartTransition [fraction, duration, ease].
/// </summary>
public abstract class AccordionBehaviourBase<T> : SizeTweenBehaviourBase<T> where T : AccordionBehaviourBase<T>
{
    /// <summary>This item is the open one.</summary>
    public bool IsOpen => _isActive;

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
        StartSizeTween(
            LayoutParameters.Float(parameters, 1),
            LayoutParameters.Ease(parameters, 2),
            LayoutParameters.Float(parameters, 0) * Length,
            OnTweenUpdated);
    }

    /// <summary>Writes the size; at the end shows the content of an opened item and raises the tween notice.</summary>
    public void OnTweenUpdated(float value, bool isFinished) => ApplySizeTweenStep(value, isFinished);
}
