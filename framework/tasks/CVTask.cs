using Engine;
using ResetableSystem;

namespace CVFramework.TasksV2;

/// <summary>A designer-placed task that a <see cref="CVTaskExecutor"/> runs; it finishes at once or reports Running until it is polled as done.</summary>
public abstract class CVTask : Behaviour, IResetable
{
    /// <summary>Starts the task; the status right after starting.</summary>
    public abstract ETaskStatus Execute(Component caller);

    /// <summary>The status while the executor polls; Completed unless overridden.</summary>
    public virtual ETaskStatus UpdateTask(Component caller) => ETaskStatus.Completed;

    /// <summary>Runs right before every execution; empty unless overridden.</summary>
    public virtual void ResetResetable() { }
}
