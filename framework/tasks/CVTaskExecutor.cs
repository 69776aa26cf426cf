using System;
using System.Collections;
using Engine;
using ResetableSystem;

namespace CVFramework.TasksV2;

/// <summary>
/// Runs every task on its carrier object. When a task is still running, it polls all tasks once per frame
/// on the routine host until none is, then reports true. Each execution reports exactly once: true when it
/// completed, false when it was interrupted or superseded by a newer execution.
/// </summary>
[Serializable]
public class CVTaskExecutor : IResetable
{
    enum ExecutionState { Idle, Polling, Reported }

    [SerializeField] Transform _taskCarrier;
    CVTask[]? _tasks;
    Action<bool>? _onExecuted;
    Routine? _updateRoutine;
    ExecutionState _state;
    int _execution;

    public CVTaskExecutor() { }

    public CVTaskExecutor(Transform taskCarrier) => _taskCarrier = taskCarrier;

    /// <summary>The object whose task components are run; read when the task list is next built.</summary>
    public Transform TaskCarrier { get => _taskCarrier; set => _taskCarrier = value; }

    /// <summary>The caller of the latest execution.</summary>
    public Component? Caller { get; set; }

    /// <summary>Whether the latest execution is still polling its tasks.</summary>
    public bool IsRunning => _state == ExecutionState.Polling;

    /// <summary>The task components on the carrier itself in component order, read on first use and kept until a reset; empty without a carrier.</summary>
    public CVTask[] _Tasks => _tasks ??= _taskCarrier == null ? Array.Empty<CVTask>() : _taskCarrier.GetComponents<CVTask>();

    /// <summary>
    /// Resets and starts every task. Reports true at once when all completed; otherwise the first poll
    /// runs inside this call and the report comes one frame after the last pass that found a running task.
    /// </summary>
    public void Execute(Component caller, Action<bool>? onExecuted)
    {
        // A newer execution takes over: the one still polling is cut off and told so.
        if (_state == ExecutionState.Polling) Interrupt();

        Caller = caller;
        _onExecuted = onExecuted;
        int execution = ++_execution;
        _state = ExecutionState.Polling;

        var summary = ETaskStatus.Completed;
        foreach (var task in _Tasks)
        {
            if (task == null) continue;
            task.ResetResetable();
            var status = task.Execute(Caller!);
            if (status != ETaskStatus.Completed) summary = status;
            // A task may have started another execution from inside its own.
            if (execution != _execution) return;
        }

        if (summary == ETaskStatus.Completed)
        {
            Report(execution, true);
            return;
        }
        var routine = CoroutineRunner.Instance.StartRoutine(Poll(execution));
        if (execution == _execution && _state == ExecutionState.Polling) _updateRoutine = routine;
    }

    /// <summary>Stops the running poll and reports false; does nothing once the execution has reported.</summary>
    public void Interrupt()
    {
        if (_state != ExecutionState.Polling) return;
        var routine = _updateRoutine;
        _updateRoutine = null;
        if (routine != null) routine.Stop();
        Report(_execution, false);
    }

    /// <summary>Resets every task and forgets the cached list, so the next use reads the carrier again. A running poll goes on.</summary>
    public void ResetResetable()
    {
        foreach (var task in _Tasks)
            if (task != null) task.ResetResetable();
        _tasks = null;
    }

    IEnumerator Poll(int execution)
    {
        while (true)
        {
            bool running = false;
            foreach (var task in _Tasks)
            {
                if (task == null) continue;
                if (task.UpdateTask(Caller!) == ETaskStatus.Running) running = true;
            }
            yield return null;
            if (execution != _execution || _state != ExecutionState.Polling) yield break;
            if (running) continue;
            _updateRoutine = null;
            Report(execution, true);
            yield break;
        }
    }

    void Report(int execution, bool completed)
    {
        if (execution != _execution || _state != ExecutionState.Polling) return;
        _state = ExecutionState.Reported;
        _onExecuted?.Invoke(completed);
    }
}
