/// <summary>A tutorial step was completed, with the seconds it took.</summary>
public sealed class OnBoardingEvent : CVAnalyticsCustomEvent
{
    public const string Prefix = "OnBoarding:TutorialStep:";

    public OnBoardingEvent(string stepId, float duration)
    {
        StepId = stepId;
        Duration = duration;
    }

    public string StepId { get; set; }
    public float Duration { get; set; }

    public override string ToString() => Prefix + StepId;
}
