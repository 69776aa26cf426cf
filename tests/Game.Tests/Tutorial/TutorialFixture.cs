using System;
using System.Collections.Generic;
using Engine;
using Engine.IO;

namespace Game.Tests.Tutorial;

/// <summary>A game phase without the level-end poll, so a test can start one wherever it likes.</summary>
sealed class BareGamePhase : GamePhase
{
    public BareGamePhase() : base(3) { }

    protected override void ProcessFlow() { }
}

/// <summary>A few steps of their own, with checkpoints, and a log of what the steps and the manager announce.</summary>
sealed class StepLog
{
    public readonly List<string> Entries = new();

    public static TutorialStep Step(string id, bool checkpoint = false)
    {
        var step = ConfigAsset.CreateInstance<TutorialStep>();
        step.StepId = id;
        step.IsCheckPoint = checkpoint;
        return step;
    }

    public static Checkpoint CheckpointAt(TutorialStep? next)
    {
        var checkpoint = ConfigAsset.CreateInstance<Checkpoint>();
        checkpoint.NextStep = next;
        return checkpoint;
    }

    /// <summary>Logs each step's start and end with what the preferences hold at that moment.</summary>
    public void Watch(IEnumerable<TutorialStep> steps)
    {
        foreach (var step in steps)
        {
            var s = step;
            s.OnStart += () => Entries.Add($"start {s.StepId} {State()}");
            s.OnEnd += () => Entries.Add($"end {s.StepId} active={s.IsStepActive} key={Preferences.GetInt(s.CompletedKey, 0)} {State()}");
        }
    }

    public static string State() =>
        $"index={TutorialManager.CurrentTutorialStepIndex} checkpoint={TutorialManager.CheckPointIndex} done={(TutorialManager.IsTutorialCompleted ? 1 : 0)}";

    public List<string> Take()
    {
        var taken = new List<string>(Entries);
        Entries.Clear();
        return taken;
    }
}

static class TutorialScenes
{
    /// <summary>A scene with a tutorial manager over <paramref name="steps"/>, the preferences set first by <paramref name="before"/>.</summary>
    public static HeadlessHost Manager(TutorialStep[] steps, Checkpoint[]? checkpoints = null, Action? before = null) =>
        Hosts.Scene(() =>
        {
            before?.Invoke();
            var go = new GameObject("TutorialManager");
            go.SetActive(false);
            var manager = go.AddComponent<TutorialManager>();
            manager.TutorialSteps = steps;
            manager.TutorialCheckpoints = checkpoints ?? Array.Empty<Checkpoint>();
            go.SetActive(true);
        });
}
