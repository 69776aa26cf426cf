using Engine;
using UITweening;

/// <summary>
/// A carousel item: shown (L × (1 − MinSize), content visible) or hidden (L × MinSize). Lists: ResetUI [fraction];
/// instant transitions [Instant, fraction]; animated ones [Float, duration, ease, fraction, pivot].
/// </summary>
public abstract class CarouselBehaviourBase<T> : SizeTweenBehaviourBase<T> where T : CarouselBehaviourBase<T>
{
    /// <summary>This item is the shown one.</summary>
    public bool IsShown => _isActive;

    public override void ResetUI(bool isActivate, object[] parameters)
    {
        StopActiveTween();
        _isActive = isActivate;
        if (_isActive) ShowContent();
        else HideContent();
        RectTransform.SetSizeWithCurrentAnchors(Axis, Length * LayoutParameters.Float(parameters, 0));
    }

    public override void StartTransition(bool isActivate, object[] parameters)
    {
        _isActive = isActivate;
        if (!isActivate) HideContent();
        if (parameters.Length == 0 || parameters[0] is not CarouselTransitionEnum transition) return;
        switch (transition)
        {
            case CarouselTransitionEnum.Float:
                StartFloatTransition(
                    LayoutParameters.Float(parameters, 1),
                    LayoutParameters.Ease(parameters, 2),
                    LayoutParameters.Float(parameters, 3),
                    LayoutParameters.Vector(parameters, 4));
                break;
            case CarouselTransitionEnum.Instant:
                // An instant swap raises no tween notice and leaves a running size tween alone.
                RectTransform.SetSizeWithCurrentAnchors(Axis, Length * LayoutParameters.Float(parameters, 1));
                if (_isActive) ShowContent();
                break;
        }
    }

    /// <summary>Moves the pivot to the given edge (kept in place for a full-size item) and animates the size to L × to.</summary>
    public void StartFloatTransition(float duration, UITweeningEaseEnum ease, float to, Vector2 pivot)
    {
        StopActiveTween();
        RectTransform.SetPivotWithCounterAdjustPosition(pivot, InitialSize);
        StartSizeTween(duration, ease, Length * to, OnFloatTweenUpdated);
    }

    public void OnFloatTweenUpdated(float value, bool isFinished) => ApplySizeTweenStep(value, isFinished);
}
