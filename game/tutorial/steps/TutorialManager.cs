using System;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.IO;

/// <summary>
/// Runs the linear tutorial from the manager scene: starts the due step whenever a game phase starts, advances
/// on every completed step and keeps its progress in the preferences, so a restart resumes at the stored step
/// or, once a checkpoint was reached, at that checkpoint's next step.
/// </summary>
[ExecutionOrder(-4)]
public class TutorialManager : Singleton<TutorialManager>
{
    public const string CurrentTutorialStepKey = "CurrentTutorialStep";
    public const string CheckPointIndexKey = "CheckPointIndex";
    public const string IsTutorialCompletedKey = "IsTutorialCompleted";

    /// <summary>"CheckPointIndex" before the first checkpoint is reached.</summary>
    public const int NoCheckPoint = -1;

    [SerializeField] TutorialStep[] _tutorialSteps = Array.Empty<TutorialStep>();
    [SerializeField] Checkpoint[] _tutorialCheckpoints = Array.Empty<Checkpoint>();

    TutorialStep? _currentTutorialStep;

    /// <summary>A step was completed; the manager's own progression listens first.</summary>
    public static event Action<TutorialStep>? OnStepCompleted;

    /// <summary>The last step was completed: the tutorial is over for good.</summary>
    public static event Action? OnTutorialCompleted;

    /// <summary>The tutorial in order.</summary>
    public TutorialStep[] TutorialSteps { get => _tutorialSteps; set => _tutorialSteps = value ?? Array.Empty<TutorialStep>(); }

    /// <summary>The checkpoints, in the order their checkpoint steps occur.</summary>
    public Checkpoint[] TutorialCheckpoints { get => _tutorialCheckpoints; set => _tutorialCheckpoints = value ?? Array.Empty<Checkpoint>(); }

    /// <summary>Index into the steps of the step to run.</summary>
    public static int CurrentTutorialStepIndex
    {
        get => Preferences.GetInt(CurrentTutorialStepKey, 0);
        set => Preferences.SetInt(CurrentTutorialStepKey, value);
    }

    /// <summary>Index into the checkpoints of the last checkpoint reached; <see cref="NoCheckPoint"/> for none.</summary>
    public static int CheckPointIndex
    {
        get => Preferences.GetInt(CheckPointIndexKey, NoCheckPoint);
        set => Preferences.SetInt(CheckPointIndexKey, value);
    }

    /// <summary>True once the last step was completed; tutorial-aware components then skip their tutorial behaviour.</summary>
    public static bool IsTutorialCompleted
    {
        get => Preferences.GetInt(IsTutorialCompletedKey, 0) != 0;
        set => Preferences.SetInt(IsTutorialCompletedKey, value ? 1 : 0);
    }

    /// <summary>The step at <see cref="CurrentTutorialStepIndex"/>; none when the index lies outside the steps.</summary>
    public TutorialStep? CurrentTutorialStep
    {
        get
        {
            int index = CurrentTutorialStepIndex;
            return index >= 0 && index < _tutorialSteps.Length ? _tutorialSteps[index] : null;
        }
    }

    internal static void RaiseStepCompleted(TutorialStep step) => OnStepCompleted?.Invoke(step);

    protected override void Awake()
    {
        // The steps outlive scenes: drop what an earlier scene left on them.
        foreach (var step in _tutorialSteps)
            if (step != null) step.ResetValues();
        OnStepCompleted = null;
        OnTutorialCompleted = null;
        OnStepCompleted += ProgressTutorial;
    }

    protected override void Start()
    {
        int checkpoint = CheckPointIndex;
        if (checkpoint >= 0 && checkpoint < _tutorialCheckpoints.Length && _tutorialCheckpoints[checkpoint] != null)
        {
            int index = Array.IndexOf(_tutorialSteps, _tutorialCheckpoints[checkpoint].NextStep);
            if (index >= 0) CurrentTutorialStepIndex = index;
        }
        ClampStoredIndex();
        PhaseBaseNode.OnTraverseStarted_Static += OnPhaseStarted;
    }

    protected override void OnDestroy()
    {
        OnStepCompleted -= ProgressTutorial;
        PhaseBaseNode.OnTraverseStarted_Static -= OnPhaseStarted;
    }

    /// <summary>
    /// Advances to the next step; the argument is not used. Past the last step the tutorial is completed;
    /// otherwise the next step starts at once and, when it is a checkpoint, the checkpoint index advances.
    /// Does nothing once the tutorial is completed.
    /// </summary>
    public void ProgressTutorial(TutorialStep completed)
    {
        if (IsTutorialCompleted) return;

        int index = CurrentTutorialStepIndex + 1;
        CurrentTutorialStepIndex = index;
        if (index >= _tutorialSteps.Length)
        {
            IsTutorialCompleted = true;
            Preferences.Save();
            OnTutorialCompleted?.Invoke();
            return;
        }
        // A kill from here on replays at most the step that is starting.
        Preferences.Save();

        _currentTutorialStep = _tutorialSteps[index];
        if (_currentTutorialStep == null) return;
        _currentTutorialStep.StartStep();
        if (_currentTutorialStep.IsCheckPoint)
        {
            CheckPointIndex += 1;
            Preferences.Save();
        }
    }

    void OnPhaseStarted(PhaseBaseNode node)
    {
        if (node is not GamePhase || IsTutorialCompleted) return;
        var step = CurrentTutorialStep;
        if (step != null) step.StartStep();
    }

    // A stored index outside the steps (a list that shrank, a hand-edited store) would leave no step to run.
    void ClampStoredIndex()
    {
        if (IsTutorialCompleted || _tutorialSteps.Length == 0) return;
        int stored = CurrentTutorialStepIndex;
        int clamped = Math.Clamp(stored, 0, _tutorialSteps.Length - 1);
        if (clamped == stored) return;
        Debug.LogWarning($"{nameof(TutorialManager)}: the stored \"{CurrentTutorialStepKey}\" {stored} lies outside the {_tutorialSteps.Length} steps; the tutorial goes on at step {clamped}.");
        CurrentTutorialStepIndex = clamped;
        Preferences.Save();
    }
}
