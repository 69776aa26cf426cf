using Engine;

namespace CVFramework.Tasks.Examples;

/// <summary>Sample task: destroys the data's object.</summary>
public class AwakeTask_Destroy : CVTask<AwakeTaskData>
{
    public override void Execute(AwakeTaskData data) => Destroy(data.GameObject);
}
