using CVFramework.TasksV2;
using Engine;

/// <summary>A died task that does nothing.</summary>
public class ShipDiedTask : CVTask
{
    public override ETaskStatus Execute(Component caller) => ETaskStatus.Completed;
}
