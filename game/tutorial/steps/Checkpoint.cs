using Engine;

/// <summary>A checkpoint of the tutorial: once reached, a restart resumes at <see cref="NextStep"/>.</summary>
[ExecutionOrder(-5)]
public class Checkpoint : ConfigAsset
{
    [SerializeField] TutorialStep? _nextStep;

    /// <summary>The step the tutorial resumes from after this checkpoint.</summary>
    public TutorialStep? NextStep { get => _nextStep; set => _nextStep = value; }
}
