/*
 * Checks how the tutorial manager moves through its steps, stores progress and picks the step to
 * resume. Tests build a manager over steps A to D, setting stored preferences in the callback that
 * runs before the manager is activated. Traversing a game phase then starts the due step, and
 * completing a step advances the index. Results are read from the manager's static state, the
 * steps' flags and, where order matters, a StepLog of events.
 */
using System;
using Engine;
using Engine.IO;
using Xunit;

namespace Game.Tests.Tutorial;

public class TutorialManagerTests
{
    static readonly string[] StepIds = { "A", "B", "C", "D" };

    // B is a checkpoint that resumes at A; C is a checkpoint that resumes at itself.
    static (TutorialStep[] Steps, Checkpoint[] Checkpoints) FourSteps()
    {
        var steps = new[] { StepLog.Step("A"), StepLog.Step("B", checkpoint: true), StepLog.Step("C", checkpoint: true), StepLog.Step("D") };
        // A checkpoint's number is its place in this list, not its step's index: B is step 1 but
        // checkpoint 0, and C is step 2 but checkpoint 1.
        return (steps, new[] { StepLog.CheckpointAt(steps[0]), StepLog.CheckpointAt(steps[2]) });
    }

    [Fact]
    public void Completing_a_step_ends_it_stores_it_and_starts_the_next_inside_the_same_call()
    {
        var (steps, checkpoints) = FourSteps();
        using var host = TutorialScenes.Manager(steps, checkpoints);
        var log = new StepLog();
        log.Watch(steps);
        // Listens after the manager's own progression, which starts the next step first.
        TutorialManager.OnStepCompleted += s => log.Entries.Add($"completed {s.StepId} {StepLog.State()}");

        new BareGamePhase().Traverse();
        // A checkpoint of -1 means none reached, and starting a step writes no checkpoint key.
        Assert.Equal(new[] { "start A index=0 checkpoint=-1 done=0" }, log.Take());
        Assert.False(Preferences.HasKey(TutorialManager.CheckPointIndexKey));

        steps[0].CompleteStep();
        log.Entries.Add("returned " + StepLog.State());
        // The order is the contract: A is inactive and its key stored before its end is announced,
        // B starts while the checkpoint is still -1, and the checkpoint becomes 0 before the
        // completion listener added here runs. All of it happens before CompleteStep returns.
        Assert.Equal(new[]
        {
            "end A active=False key=1 index=0 checkpoint=-1 done=0",
            "start B index=1 checkpoint=-1 done=0",
            "completed A index=1 checkpoint=0 done=0",
            "returned index=1 checkpoint=0 done=0",
        }, log.Take());
        Assert.True(steps[1].IsStepActive);
    }

    [Fact]
    public void Completing_the_last_step_completes_the_tutorial_for_good()
    {
        var (steps, checkpoints) = FourSteps();
        // Index 3 starts the run at D; no checkpoint is stored, so nothing pulls it back.
        using var host = TutorialScenes.Manager(steps, checkpoints, () => TutorialManager.CurrentTutorialStepIndex = 3);
        int completions = 0;
        TutorialManager.OnTutorialCompleted += () => completions++;
        var log = new StepLog();
        log.Watch(steps);

        new BareGamePhase().Traverse();
        steps[3].CompleteStep();
        Assert.Equal(1, completions);
        Assert.True(TutorialManager.IsTutorialCompleted);
        // One past the last index, equal to the number of steps.
        Assert.Equal(4, TutorialManager.CurrentTutorialStepIndex);

        // Nothing moves any more: no step starts with the game phase, and late completions change nothing.
        log.Take();
        new BareGamePhase().Traverse();
        steps[1].CompleteStep();
        // The step itself still ends and stores its own key; it is the manager that no longer
        // reacts.
        Assert.Equal(new[] { "end B active=False key=1 index=4 checkpoint=-1 done=1" }, log.Take());
        Assert.Equal(4, TutorialManager.CurrentTutorialStepIndex);
        Assert.Equal(1, completions);
        // A second store opened on the same folder reads what reached the disk, not the running
        // game's values in memory.
        Assert.Equal(1, new PreferenceStore(Application.persistentDataPath).GetInt(TutorialManager.IsTutorialCompletedKey));
    }

    [Theory]
    [InlineData(7, 3, true)]
    [InlineData(4, 3, true)]
    [InlineData(-2, 0, true)]
    [InlineData(2, 2, false)]
    public void A_stored_index_outside_the_steps_is_clamped_into_them_with_a_warning(int stored, int resumed, bool warned)
    {
        var (steps, _) = FourSteps();
        // Opened before the host so that warnings logged while the scene is built are caught too.
        using var capture = new LogCapture();
        // No checkpoints are passed, so clamping alone decides: with four steps the valid range is
        // 0 to 3, making 7 and 4 resume at 3 and -2 at 0, while 2 stands without a warning.
        using var host = TutorialScenes.Manager(steps, before: () => TutorialManager.CurrentTutorialStepIndex = stored);

        new BareGamePhase().Traverse();
        Assert.Equal(resumed, TutorialManager.CurrentTutorialStepIndex);
        Assert.True(steps[resumed].IsStepActive);
        Assert.Equal(warned, capture.Warnings.Exists(w => w.Contains(TutorialManager.CurrentTutorialStepKey)));
    }

    [Theory]
    [InlineData(0, 3, 0)]   // checkpoint B reached: back to its next step A
    [InlineData(1, 3, 2)]   // checkpoint C reached: back to C
    [InlineData(2, 3, 3)]   // no such checkpoint: the stored index stands
    [InlineData(-1, 3, 3)]  // none reached yet
    [InlineData(3, 1, 1)]   // a checkpoint whose next step is not among the steps
    public void A_restart_resumes_at_the_next_step_of_the_last_checkpoint_reached(int checkpoint, int stored, int resumed)
    {
        var (steps, checkpoints) = FourSteps();
        // Entry 3 points at a step the manager does not hold. For case 2 the list is cut to two
        // entries, which puts index 2 out of range; in both cases the stored index is used.
        checkpoints = new[] { checkpoints[0], checkpoints[1], checkpoints[1], StepLog.CheckpointAt(StepLog.Step("elsewhere")) };
        if (checkpoint == 2) checkpoints = checkpoints[..2];
        using var host = TutorialScenes.Manager(steps, checkpoints, () =>
        {
            TutorialManager.CheckPointIndex = checkpoint;
            TutorialManager.CurrentTutorialStepIndex = stored;
        });

        new BareGamePhase().Traverse();
        Assert.Equal(resumed, TutorialManager.CurrentTutorialStepIndex);
        Assert.True(steps[resumed].IsStepActive);
    }

    [Fact]
    public void Every_game_phase_start_restarts_the_due_step_and_other_phases_start_none()
    {
        var (steps, checkpoints) = FourSteps();
        using var host = TutorialScenes.Manager(steps, checkpoints);
        var log = new StepLog();
        log.Watch(steps);

        new MainMenuPhase(1).Traverse();
        Assert.Empty(log.Take());
        new BareGamePhase().Traverse();
        new BareGamePhase().Traverse();
        // Two traversals give two entries, one start each: restarting a running step does not
        // announce an end first.
        Assert.Equal(2, log.Take().Count);
    }

    [Fact]
    public void Completing_a_step_that_is_not_the_current_one_still_advances_by_one()
    {
        var (steps, checkpoints) = FourSteps();
        using var host = TutorialScenes.Manager(steps, checkpoints);
        new BareGamePhase().Traverse();

        // The index goes from 0 to 1, not to 4: the manager counts completions and does not look
        // up which step ended, while D's own key is still the one stored.
        steps[3].CompleteStep();
        Assert.Equal(1, TutorialManager.CurrentTutorialStepIndex);
        Assert.True(steps[1].IsStepActive);
        Assert.Equal(1, Preferences.GetInt("DTutorialCompleted"));
    }

    [Fact]
    public void A_new_manager_drops_the_listeners_and_state_an_earlier_scene_left_on_the_steps()
    {
        var (steps, checkpoints) = FourSteps();
        int stale = 0;
        // Set up before the manager exists, because it is the manager's creation that must clear
        // both the listener and the flag.
        steps[0].OnStart += () => stale++;
        steps[0].IsStepActive = true;
        using var host = TutorialScenes.Manager(steps, checkpoints);

        Assert.False(steps[0].IsStepActive);
        // This starts A and raises its start event, so a listener that had survived would be
        // counted.
        new BareGamePhase().Traverse();
        Assert.Equal(0, stale);
    }
}
