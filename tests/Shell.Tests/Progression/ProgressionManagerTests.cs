/*
 * Checks how a progression manager polls the level-end checkers on its own object and announces
 * the first result that holds. The scene builder adds the manager and two scripted checkers, and
 * the test flips their Holds fields between frames. The manager asks once per frame in the order
 * the checkers were added, and stops for good at the first one that holds. Announcements gather in
 * a list, while AskedCount shows which checkers were reached.
 */
using System.Collections.Generic;
using Engine;
using ProgressionSystem;
using Xunit;

namespace Shell.Tests.Progression;

public class ProgressionManagerTests
{
    /// <summary>
    /// Carries the components out of the scene builder to the test. The references are null until
    /// the builder has run, so tests step a frame before touching them.
    /// </summary>
    sealed class Poll
    {
        public ProgressionManager Manager = null!;
        public ScriptedChecker First = null!;
        public ScriptedChecker Second = null!;
        public readonly List<EProgressionResult> Announced = new();
    }

    /// <summary>
    /// Builds a level whose two checkers report the given results. The order of the AddComponent
    /// calls is what ranks them: First is asked before Second.
    /// </summary>
    static HeadlessHost Host(Poll poll, EProgressionResult first, EProgressionResult second)
    {
        return HeadlessHost.WithScenes(new DelegateSceneBuilder("Level", () =>
        {
            var go = new GameObject("Progression");
            poll.Manager = go.AddComponent<ProgressionManager>();
            poll.First = go.AddComponent<ScriptedChecker>();
            poll.First.Result = first;
            poll.Second = go.AddComponent<ScriptedChecker>();
            poll.Second.Result = second;
            // Subscribed while the scene is being built, so even a result from the first frame
            // would be recorded.
            poll.Manager.OnProgressionUpdated += poll.Announced.Add;
        }));
    }

    /// <summary>
    /// The two cases swap success and failure, showing that position decides the winner and not the
    /// kind of result.
    /// </summary>
    [Theory]
    [InlineData(EProgressionResult.Success, EProgressionResult.Failure)]
    [InlineData(EProgressionResult.Failure, EProgressionResult.Success)]
    public void Earlier_checker_wins_when_both_hold_in_the_same_frame(EProgressionResult first, EProgressionResult second)
    {
        var poll = new Poll();
        using var host = Host(poll, first, second);
        // Neither checker holds in this frame, so both are asked once.
        host.Step();

        poll.First.Holds = poll.Second.Holds = true;
        host.Step();

        Assert.Equal(new[] { first }, poll.Announced);
        Assert.Same(poll.First, poll.Manager.ActiveProgression);
        Assert.Equal(1, poll.Second.AskedCount); // asked in the first frame only
    }

    [Fact]
    public void Later_checkers_are_not_asked_in_the_frame_one_holds()
    {
        var poll = new Poll();
        using var host = Host(poll, EProgressionResult.Success, EProgressionResult.Failure);
        host.Step(3);
        // The count is taken after three idle frames and must not move in the frame where First
        // holds, because the poll stops at First.
        int askedBefore = poll.Second.AskedCount;

        poll.First.Holds = true;
        host.Step();

        Assert.Equal(askedBefore, poll.Second.AskedCount);
    }

    [Fact]
    public void Result_is_announced_once_and_later_changes_have_no_effect()
    {
        var poll = new Poll();
        using var host = Host(poll, EProgressionResult.Success, EProgressionResult.Failure);
        host.Step();
        poll.First.Holds = true;
        host.Step();

        // First is withdrawn and Second made to hold, which would give a failure if the manager
        // were still polling. Five more frames leave the one success in place.
        poll.First.Holds = false;
        poll.Second.Holds = true;
        host.Step(5);

        Assert.Equal(new[] { EProgressionResult.Success }, poll.Announced);
        Assert.Same(poll.First, poll.Manager.ActiveProgression);
    }

    [Fact]
    public void Nothing_is_reported_while_no_checker_holds()
    {
        var poll = new Poll();
        using var host = Host(poll, EProgressionResult.Success, EProgressionResult.Failure);

        host.Step(10);

        Assert.Empty(poll.Announced);
        Assert.True(poll.Manager.ActiveProgression == null);
        // Ten frames give ten questions: one poll per frame, starting with the first.
        Assert.Equal(10, poll.First.AskedCount);
    }

    /// <summary>
    /// The set of checkers is fixed by the first poll. A checker added later is ignored even though
    /// it holds, so checkers must be on the object before the first frame.
    /// </summary>
    [Fact]
    public void Checker_added_after_the_first_poll_is_never_asked()
    {
        var poll = new Poll();
        using var host = Host(poll, EProgressionResult.Success, EProgressionResult.Failure);
        host.Step();

        var late = poll.Manager.gameObject.AddComponent<ScriptedChecker>();
        late.Holds = true;
        host.Step(3);

        Assert.Equal(0, late.AskedCount);
        Assert.Empty(poll.Announced);
    }

    /// <summary>
    /// A checker whose result is None still ends the poll and becomes ActiveProgression, but no
    /// event is raised. Second holds afterwards and goes unreported, so a listener waiting for a
    /// result would hear nothing.
    /// </summary>
    [Fact]
    public void Checker_that_stands_for_none_ends_the_poll_without_an_announcement()
    {
        var poll = new Poll();
        using var host = Host(poll, EProgressionResult.None, EProgressionResult.Failure);
        host.Step();

        poll.First.Holds = true;
        host.Step();
        poll.Second.Holds = true;
        host.Step(3);

        Assert.Empty(poll.Announced);
        Assert.Same(poll.First, poll.Manager.ActiveProgression);
    }

    [Fact]
    public void Manager_without_checkers_never_reports()
    {
        ProgressionManager manager = null!;
        bool announced = false;
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Level", () =>
        {
            manager = new GameObject("Progression").AddComponent<ProgressionManager>();
            manager.OnProgressionUpdated += _ => announced = true;
        }));

        // An empty set of checkers is accepted: ten frames pass without an exception or a result.
        host.Step(10);

        Assert.False(announced);
        Assert.True(manager.ActiveProgression == null);
    }

    /// <summary>
    /// The scripted subclasses define only CheckProgression, so the result kind asserted here comes
    /// from their base classes. The host has no scenes, as nothing is polled.
    /// </summary>
    [Fact]
    public void Success_and_failure_bases_fix_the_result_kind()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Checkers");

        Assert.Equal(EProgressionResult.Success, go.AddComponent<ScriptedSuccess>().GetProgressionType());
        Assert.Equal(EProgressionResult.Failure, go.AddComponent<ScriptedFailure>().GetProgressionType());
    }
}
