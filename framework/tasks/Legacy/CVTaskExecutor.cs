using System;
using Engine;

namespace CVFramework.Tasks;

/// <summary>Runs every older-generation task on its carrier object, in component order.</summary>
[Serializable]
public class CVTaskExecutor<TCVTask, TData> where TCVTask : CVTask<TData> where TData : ICVTaskData
{
    [SerializeField] Transform _taskCarrier;
    TCVTask[]? _tasks;

    public Transform TaskCarrier { get => _taskCarrier; set => _taskCarrier = value; }

    /// <summary>The tasks on the carrier, read on first use; empty without a carrier.</summary>
    public TCVTask[] Tasks => _tasks ??= _taskCarrier == null ? Array.Empty<TCVTask>() : _taskCarrier.GetComponents<TCVTask>();

    public void Execute(TData data)
    {
        foreach (var task in Tasks)
            if (task != null) task.Execute(data);
    }
}
