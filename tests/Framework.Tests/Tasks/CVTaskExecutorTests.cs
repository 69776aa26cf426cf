/*
 * Pins down when CVTaskExecutor runs, polls and reports the tasks on a carrier object. Execute
 * starts the tasks and, if one is not completed at once, makes the first polling pass before it
 * returns; later passes come one per host frame. The report of true follows one frame after the
 * pass that finds nothing running, and an interrupt reports false instead. ScriptedTask supplies
 * the statuses and counts the calls, and Reports keeps what the executor answered, so the tests
 * count frames with host.Step and compare.
 */
using CVFramework.TasksV2;
using Engine;
using Xunit;

namespace Framework.Tests.Tasks;

public class CVTaskExecutorTests
{
    sealed class Owner : Behaviour { }

    /// <summary>
    /// Puts the caller on an object of its own, so tasks can only be found through the carrier's
    /// transform. Tests add their tasks after this call, which works because the executor collects
    /// them at its first Execute and not in its constructor.
    /// </summary>
    static (CVTaskExecutor executor, GameObject carrier, Owner caller) Rig()
    {
        var carrier = new GameObject("Carrier");
        var caller = new GameObject("Caller").AddComponent<Owner>();
        return (new CVTaskExecutor(carrier.transform), carrier, caller);
    }

    [Fact]
    public void All_tasks_completing_at_once_report_true_inside_execute()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        var first = carrier.AddComponent<ScriptedTask>();
        var second = carrier.AddComponent<ScriptedTask>();
        var reports = new Reports();

        executor.Execute(caller, reports.Add);

        Assert.Equal(new[] { true }, reports.Values);
        Assert.False(executor.IsRunning);
        // Both tasks answer Completed from Execute, so no polling pass is needed and the report is
        // there before Execute returns.
        Assert.Equal(0, first.Polls + second.Polls);
        Assert.Same(caller, first.LastCaller);
    }

    [Fact]
    public void A_running_task_is_polled_inside_execute_and_reports_one_frame_later()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        // Only the answer to Execute is scripted, so the first poll finds an empty queue and
        // answers Completed.
        var task = carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.Running);
        var reports = new Reports();

        executor.Execute(caller, reports.Add);
        Assert.Equal(1, task.Polls);
        Assert.Empty(reports.Values);

        host.Step();
        Assert.Equal(new[] { true }, reports.Values);
    }

    [Fact]
    public void Completion_comes_in_the_frame_after_the_first_pass_that_finds_nothing_running()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        // One Running answers Execute and three answer polls. The pass inside Execute and those of
        // frames 1 and 2 find it running, frame 3 finds it completed, and frame 4 reports.
        carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.Running, ETaskStatus.Running, ETaskStatus.Running, ETaskStatus.Running);
        var reports = new Reports();

        executor.Execute(caller, reports.Add);
        host.Step(3);
        Assert.Empty(reports.Values);
        host.Step();
        Assert.Equal(new[] { true }, reports.Values);
        // Extra frames show that polling has ended and the report is not repeated.
        host.Step(5);
        Assert.Single(reports.Values);
    }

    [Fact]
    public void Every_task_is_polled_in_every_pass_also_when_it_finished_earlier()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        // Completed from its first poll on, yet it must be polled as often as the slow task, so a
        // task's UpdateTask has to bear calls after it has finished.
        var quick = carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.Running);
        var slow = carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.Running, ETaskStatus.Running, ETaskStatus.Running);

        executor.Execute(caller, null);
        host.Step(5);

        // Two running passes, then the pass that finds nothing running.
        Assert.Equal(3, slow.Polls);
        Assert.Equal(3, quick.Polls);
    }

    [Fact]
    public void A_task_answering_not_started_from_its_poll_counts_as_finished()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        // Neither answer is Running, and only Running keeps the polling alive, so true arrives
        // after a single frame.
        carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.NotStarted, ETaskStatus.NotStarted);
        var reports = new Reports();

        executor.Execute(caller, reports.Add);
        host.Step();

        Assert.Equal(new[] { true }, reports.Values);
    }

    [Fact]
    public void Interrupt_while_polling_reports_false_and_never_true_afterwards()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        // The pass inside Execute uses up the one Running poll, and the pass in the next frame
        // already finds the task completed. The interrupt thus falls in the gap before true would
        // be reported, and must still turn the result into false.
        carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.Running, ETaskStatus.Running);
        var reports = new Reports();

        executor.Execute(caller, reports.Add);
        host.Step();
        executor.Interrupt();
        host.Step(5);

        Assert.Equal(new[] { false }, reports.Values);
    }

    [Fact]
    public void Interrupt_after_completion_does_not_report_again()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        carrier.AddComponent<ScriptedTask>();
        var reports = new Reports();

        executor.Execute(caller, reports.Add);
        // The execution has already ended inside Execute, so there is nothing left to cut off and
        // no false may follow the true.
        executor.Interrupt();

        Assert.Equal(new[] { true }, reports.Values);
    }

    [Fact]
    public void A_second_execution_during_a_poll_cuts_off_the_first_and_each_reports_once()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        // Two Running polls keep the first execution busy through the pass inside Execute and the
        // one in the next frame, so it is still polling when the second begins.
        var task = carrier.AddComponent<ScriptedTask>().Script(ETaskStatus.Running, ETaskStatus.Running, ETaskStatus.Running);
        var first = new Reports();
        var second = new Reports();

        executor.Execute(caller, first.Add);
        host.Step();
        // Replaces what is left of the script, so the second execution completes at its first poll
        // and reports one frame later.
        task.Script(ETaskStatus.Running);
        executor.Execute(caller, second.Add);
        host.Step(5);

        // If the first polling loop went on beside the second, this list would gain a true as
        // well.
        Assert.Equal(new[] { false }, first.Values);
        Assert.Equal(new[] { true }, second.Values);
    }

    [Fact]
    public void Every_task_is_reset_right_before_each_execution()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        var task = carrier.AddComponent<ScriptedTask>();

        executor.Execute(caller, null);
        executor.Execute(caller, null);

        Assert.Equal(2, task.Resets);
        Assert.Equal(2, task.Executions);
    }

    [Fact]
    public void Tasks_added_after_the_first_execution_wait_for_a_reset_of_the_executor()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        carrier.AddComponent<ScriptedTask>();
        executor.Execute(caller, null);
        // The executor keeps the task list of its first execution, so this task is on the carrier
        // but unknown to it.
        var late = carrier.AddComponent<ScriptedTask>();

        executor.Execute(caller, null);
        Assert.Equal(0, late.Executions);

        // Resetting the executor makes it collect the tasks again at the next Execute, which then
        // finds the late one.
        executor.ResetResetable();
        executor.Execute(caller, null);
        Assert.Equal(1, late.Executions);
    }

    [Fact]
    public void Only_tasks_on_the_carrier_itself_run()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        var child = new GameObject("Child");
        child.transform.SetParent(carrier.transform);
        var childTask = child.AddComponent<ScriptedTask>();

        executor.Execute(caller, null);

        // The child's task is not collected at all, rather than collected and skipped.
        Assert.Empty(executor._Tasks);
        Assert.Equal(0, childTask.Executions);
    }

    [Fact]
    public void An_executor_without_carrier_reports_true_at_once_every_time()
    {
        using var host = new HeadlessHost();
        var caller = new GameObject("Caller").AddComponent<Owner>();
        // Built without a transform, so there are no tasks to wait for; both calls must answer at
        // once, with no frame stepped.
        var executor = new CVTaskExecutor();
        var reports = new Reports();

        executor.Execute(caller, reports.Add);
        executor.Execute(caller, reports.Add);

        Assert.Equal(new[] { true, true }, reports.Values);
    }

    [Fact]
    public void Debug_task_logs_the_caller_name_and_its_text()
    {
        using var host = new HeadlessHost();
        var (executor, carrier, caller) = Rig();
        carrier.AddComponent<CVTask_Debug>().DebugStr = "hit";
        string? logged = null;
        void Capture(LogEntry e) => logged = e.Message;
        Debug.MessageLogged += Capture;
        try { executor.Execute(caller, null); }
        finally { Debug.MessageLogged -= Capture; }

        // The prefix is the name of the caller's object, not that of the carrier the task sits on.
        Assert.Equal("Caller: hit", logged);
    }
}
