using Engine;

namespace CVFramework.Tasks.Examples;

/// <summary>Sample task: logs the data's number.</summary>
public class AwakeTask_DebugData : CVTask<AwakeTaskData>
{
    public override void Execute(AwakeTaskData data) => Debug.Log("Test Value: " + data.TestInt.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
