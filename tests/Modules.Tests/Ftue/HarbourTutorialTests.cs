/*
 * Plays the harbour tour on a headless host and checks which button is shown, what is announced
 * and what the save file holds. Open starts a session on the test's own folder and ends the one
 * before it, so calling it again acts as a restart with the saved progress. Press clicks a step's
 * button and runs a frame, and WriteSave plants a file before the first session. The checkpoint
 * callbacks are static, so the constructor sets them and Dispose clears them for the next test.
 */
using System;
using System.Collections.Generic;
using System.IO;
using CVFramework.FTUESystem;
using CVFramework.TrackerSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Ftue;

public sealed class HarbourTutorialTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so no test finds another's save.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "seaidle-ftue-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Collects across restarts within one test, so the expected lists cover all its sessions.
    /// </summary>
    readonly List<string> announcements = new();
    HeadlessHost? host;

    public HarbourTutorialTests()
    {
        FTUECheckpoint.OnFirstFTUECheckpointStarted_Static = id => announcements.Add("first started " + id);
        FTUECheckpoint.OnFTUECheckpointCompleted_Static = id => announcements.Add("completed " + id);
        FTUECheckpoint.OnLastFTUECheckpointCompleted_Static = id => announcements.Add("last completed " + id);
    }

    public void Dispose()
    {
        // Ending the host writes the save, so it has to come before the folder is deleted.
        host?.Dispose();
        FTUECheckpoint.OnFirstFTUECheckpointStarted_Static = null;
        FTUECheckpoint.OnFTUECheckpointCompleted_Static = null;
        FTUECheckpoint.OnLastFTUECheckpointCompleted_Static = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    string SavePath => Path.Combine(folder, HarbourTree.SaveFile + ".json");

    HarbourObjects Open()
    {
        // The old session must end first, because its progress reaches the file at that point and
        // the new one reads it from there.
        host?.Dispose();
        host = new HeadlessHost(new HostOptions { BuildList = new[] { HarbourTutorial.Builder() }, PersistentDataPath = folder });
        host.Step(2);
        return HarbourTutorial.Last!;
    }

    void Restart() => Open();

    void Press(HarbourObjects o, EHarbourStep step)
    {
        Pointer.Click(host!, o.Buttons[step]);
        host!.Step();
    }

    void WriteSave(string text)
    {
        // No session has run yet when a save is planted, so its directory may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(SavePath)!);
        File.WriteAllText(SavePath, text);
    }

    [Fact]
    public void A_finished_checkpoint_is_skipped_after_a_restart_and_the_file_lists_it_pretty_printed()
    {
        var o = Open();
        Assert.Equal(new[] { EHarbourStep.Hoist }, o.Shown());
        Press(o, EHarbourStep.Hoist);
        Assert.Equal(new[] { EHarbourStep.Steer }, o.Shown());
        Press(o, EHarbourStep.Steer);
        Assert.Equal(new[] { EHarbourStep.Dock }, o.Shown());

        host!.Dispose();
        // Cleared so that Open does not dispose the same host again.
        host = null;
        Assert.Equal("{\n    \"CheckpointIDs\": [\n        1\n    ]\n}", File.ReadAllText(SavePath));

        o = Open();
        Assert.Equal(new[] { EHarbourStep.Dock }, o.Shown());
        Press(o, EHarbourStep.Dock);
        Press(o, EHarbourStep.Trade);

        Assert.Empty(o.Shown());
        Assert.True(o.Tree.IsTraversed);
        // "first started 1" appears once although there were two sessions: the second began at
        // checkpoint 2.
        Assert.Equal(new[] { "first started 1", "completed 1", "completed 2", "completed 3", "last completed 3" }, announcements);
        Restart();
        Assert.Equal("{\n    \"CheckpointIDs\": [\n        1,\n        2,\n        3\n    ]\n}", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_checkpoint_left_half_done_starts_again_from_its_first_step()
    {
        var o = Open();
        Press(o, EHarbourStep.Hoist);

        o = Open();

        Assert.Equal(new[] { EHarbourStep.Hoist }, o.Shown());
        // Written when the first session ended. Hoist alone does not finish checkpoint 1, so the
        // list is empty and only its indentation remains between the brackets.
        Assert.Equal("{\n    \"CheckpointIDs\": [\n        \n    ]\n}", File.ReadAllText(SavePath));
    }

    [Fact]
    public void Saved_checkpoints_one_and_three_leave_only_the_second_to_play()
    {
        // No checkpoint has the ID 9, so the load must pass over it.
        WriteSave("{\"CheckpointIDs\": [1, 3, 9]}");

        var o = Open();

        Assert.Equal(new[] { EHarbourStep.Dock }, o.Shown());
        Assert.Equal(new[] { true, false, true }, new[] { o.Checkpoints[0].IsTraversed, o.Checkpoints[1].IsTraversed, o.Checkpoints[2].IsTraversed });
        Press(o, EHarbourStep.Dock);
        Assert.Empty(o.Shown());
        Assert.True(o.Tree.IsTraversed);
        // Checkpoints 1 and 3 came from the save, so neither the first start nor the last
        // completion is announced, even though the tree ends up traversed.
        Assert.Equal(new[] { "completed 2" }, announcements);
    }

    [Theory]
    [InlineData("{\"CheckpointIDs\": []}")]
    [InlineData("{}")]
    public void A_save_without_checkpoints_starts_the_tour_afresh(string saved)
    {
        WriteSave(saved);
        var o = Open();
        Assert.Equal(new[] { EHarbourStep.Hoist }, o.Shown());
        // An empty or absent list counts as a valid save, so no copy is set aside as corrupt.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "*" + SaveFileKeeper.CorruptMarker + "*"));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_tour_starts_afresh()
    {
        // Cut off inside the array, so it cannot be parsed; the 1 and 2 in it are not restored.
        const string damaged = "{\"CheckpointIDs\": [1, 2";
        WriteSave(damaged);
        using var log = new LogCapture();

        var o = Open();
        Assert.Equal(new[] { EHarbourStep.Hoist }, o.Shown());
        Press(o, EHarbourStep.Hoist);
        Press(o, EHarbourStep.Steer);
        // Ending the session writes the new progress under the usual name, which must leave the
        // kept copy as it was.
        Restart();

        var kept = Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "Harbour" + SaveFileKeeper.CorruptMarker + "*.json");
        Assert.Single(kept);
        Assert.Equal(damaged, File.ReadAllText(kept[0]));
        Assert.Equal("{\n    \"CheckpointIDs\": [\n        1\n    ]\n}", File.ReadAllText(SavePath));
    }

    [Fact]
    public void Going_to_the_background_saves_the_progress()
    {
        var o = Open();
        Press(o, EHarbourStep.Hoist);
        Press(o, EHarbourStep.Steer);
        // Finishing a checkpoint does not write by itself; the pause below does.
        Assert.False(File.Exists(SavePath));

        host!.RaisePause(true);

        Assert.Equal("{\n    \"CheckpointIDs\": [\n        1\n    ]\n}", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_traversed_node_calls_back_at_once_without_announcing_itself()
    {
        var o = Open();
        var node = (PressNode)o.Checkpoints[0].ActionNodes[0];
        Press(o, EHarbourStep.Hoist);
        var traversing = 0;
        // Set after the node's real run, so only the repeated traversal could raise the count.
        node.OnTraversing = _ => traversing++;
        var calledBack = false;

        node.Traverse(() => calledBack = true);

        Assert.True(calledBack);
        Assert.Equal(0, traversing);
        // The repeated call did not show Hoist again or move the tour on.
        Assert.Equal(new[] { EHarbourStep.Steer }, o.Shown());
    }

    [Fact]
    public void Action_nodes_are_found_by_their_step_across_the_tree()
    {
        var o = Open();

        Assert.True(o.Tree.TryGetActionNode<EHarbourStep, PressNode>(EHarbourStep.Dock, out var dock));
        Assert.Same(o.Buttons[EHarbourStep.Dock], dock.Button);
        Assert.False(o.Tree.TryGetActionNode<EHarbourStep, PressNode>(EHarbourStep.None, out _));
    }

    [Fact]
    public void Deleting_the_progress_resets_every_checkpoint_and_saves_none()
    {
        var o = Open();
        Press(o, EHarbourStep.Hoist);
        Press(o, EHarbourStep.Steer);

        o.Tree.Saver.Delete();

        Assert.All(o.Checkpoints, c => Assert.False(c.IsTraversed));
        // No file had been written before, so Delete itself saves the empty list instead of
        // leaving no file.
        Assert.Equal("{\n    \"CheckpointIDs\": [\n        \n    ]\n}", File.ReadAllText(SavePath));
    }
}
