using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

namespace Framework.Tests.Tasks;

/// <summary>A task that answers from a script: one status for Execute, then one per poll (Completed once the script runs out).</summary>
public sealed class ScriptedTask : CVTask
{
    public ETaskStatus OnExecute = ETaskStatus.Completed;
    public Queue<ETaskStatus> OnUpdate = new();
    public int Executions;
    public int Polls;
    public int Resets;
    public Component? LastCaller;

    public override ETaskStatus Execute(Component caller)
    {
        Executions++;
        LastCaller = caller;
        return OnExecute;
    }

    public override ETaskStatus UpdateTask(Component caller)
    {
        Polls++;
        return OnUpdate.Count > 0 ? OnUpdate.Dequeue() : ETaskStatus.Completed;
    }

    public override void ResetResetable() => Resets++;

    public ScriptedTask Script(ETaskStatus onExecute, params ETaskStatus[] onUpdate)
    {
        OnExecute = onExecute;
        OnUpdate = new Queue<ETaskStatus>(onUpdate);
        return this;
    }
}

/// <summary>Every report an executor made, in order.</summary>
public sealed class Reports
{
    public readonly List<bool> Values = new();
    public void Add(bool value) => Values.Add(value);
}
