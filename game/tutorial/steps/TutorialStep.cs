using System;
using Engine;
using Engine.IO;

/// <summary>
/// One step of the linear tutorial: a configuration asset that scene components watch. It is active from
/// <see cref="StartStep"/> until <see cref="CompleteStep"/>; its completion flag persists in the preferences.
/// </summary>
[ExecutionOrder(-5)]
public class TutorialStep : ConfigAsset
{
    /// <summary>Added to the step id to make the step's completion key.</summary>
    public const string CompletedKeySuffix = "TutorialCompleted";

    [SerializeField] string _stepId = "";
    [SerializeField] bool _isCheckPoint;

    /// <summary>The step is running: started and not yet completed.</summary>
    public bool IsStepActive { get; set; }

    /// <summary>The step started; everything bound to it reacts.</summary>
    public event Action? OnStart;

    /// <summary>The step was completed.</summary>
    public event Action? OnEnd;

    /// <summary>Any step started, with its id.</summary>
    public static event Action<string>? OnTutorialStepStartedStatic;

    public string StepId { get => _stepId; set => _stepId = value ?? ""; }

    /// <summary>Starting this step through progression marks the next checkpoint reached.</summary>
    public bool IsCheckPoint { get => _isCheckPoint; set => _isCheckPoint = value; }

    /// <summary>The preference key of the step's completion flag.</summary>
    public string CompletedKey => StepId + CompletedKeySuffix;

    /// <summary>Completed at least once, in this run or an earlier one.</summary>
    public bool IsTutorialCompleted
    {
        get => Preferences.GetInt(CompletedKey, 0) == 1;
        set => Preferences.SetInt(CompletedKey, value ? 1 : 0);
    }

    /// <summary>Marks the step active and announces it, to its own listeners first.</summary>
    public void StartStep()
    {
        IsStepActive = true;
        OnStart?.Invoke();
        OnTutorialStepStartedStatic?.Invoke(StepId);
    }

    /// <summary>
    /// Ends the step: inactive, completion stored, <see cref="OnEnd"/>, then the manager's
    /// <see cref="TutorialManager.OnStepCompleted"/>, whose progression starts the next step inside this call.
    /// </summary>
    public void CompleteStep()
    {
        IsStepActive = false;
        IsTutorialCompleted = true;
        OnEnd?.Invoke();
        TutorialManager.RaiseStepCompleted(this);
    }

    /// <summary>Drops run-time state and every listener left from an earlier scene.</summary>
    public void ResetValues()
    {
        IsStepActive = false;
        OnStart = null;
        OnEnd = null;
    }

    public override string ToString() => $"{StepId} ({nameof(TutorialStep)})";
}
