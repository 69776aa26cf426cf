using Engine;

/// <summary>
/// An area the tutorial can send the player to: while its go-to step runs, the area's indicator pulses and the
/// tooltip shows the way; when the step ends both go away.
/// </summary>
public abstract class GuidedArea : BaseArea
{
    TutorialStep? _subscribedStep;

    /// <summary>The step that sends the player here, or none.</summary>
    protected abstract TutorialStep? GoToStep { get; }

    /// <summary>The indicator shown and pulsed while the step runs, or none.</summary>
    protected abstract Transform? Indicator { get; }

    protected abstract string GoToText { get; }

    /// <summary>The indicator's pulse: its scale and the seconds of one way.</summary>
    protected abstract (float Scale, float Duration) IndicatorPulse { get; }

    protected override void Awake()
    {
        var step = GoToStep;
        if (step == null) return;
        _subscribedStep = step;
        step.OnStart += StepStarted;
        step.OnEnd += StepEnded;
    }

    protected override void OnDestroy()
    {
        if (_subscribedStep == null) return;
        _subscribedStep.OnStart -= StepStarted;
        _subscribedStep.OnEnd -= StepEnded;
        _subscribedStep = null;
    }

    protected virtual void StepStarted()
    {
        var indicator = Indicator;
        if (indicator != null)
        {
            indicator.gameObject.SetActive(true);
            Tween.Kill(indicator, false);
            var (scale, duration) = IndicatorPulse;
            indicator.TweenScale(scale, duration).SetLoops(-1, LoopType.Yoyo).SetLink(indicator.gameObject);
        }
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.DisplayTooltip(GoToText);
    }

    protected virtual void StepEnded()
    {
        var tooltip = TooltipTextUI.Instance;
        if (tooltip != null) tooltip.HideTooltip();
        var indicator = Indicator;
        if (indicator != null) indicator.gameObject.SetActive(false);
    }
}
