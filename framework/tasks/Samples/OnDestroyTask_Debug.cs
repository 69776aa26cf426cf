/*
 * Logs a fixed text without reading the caller and completes at once, so it never causes polling
 * by itself.
 */
using Engine;

namespace CVFramework.TasksV2.Examples;

/// <summary>Sample task: logs "Destroyed".</summary>
public class OnDestroyTask_Debug : CVTask
{
    public override ETaskStatus Execute(Component caller)
    {
        Debug.Log("Destroyed");
        return ETaskStatus.Completed;
    }
}
