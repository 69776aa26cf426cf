using CVFramework.TasksV2;
using Engine;

namespace Framework.Tests.Pooling;

/// <summary>Counts how often it ran and whether its object was active then.</summary>
public sealed class CountingTask : CVTask
{
    public int Runs;
    public bool LastRunWhileActive;

    public override ETaskStatus Execute(Component caller)
    {
        Runs++;
        LastRunWhileActive = gameObject.activeSelf;
        return ETaskStatus.Completed;
    }
}
