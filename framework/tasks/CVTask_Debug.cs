using Engine;

namespace CVFramework.TasksV2;

/// <summary>Writes the caller's name and a designer text to the engine log.</summary>
public class CVTask_Debug : CVTask
{
    [SerializeField] string _debugStr = "";

    public string DebugStr { get => _debugStr; set => _debugStr = value ?? ""; }

    public override ETaskStatus Execute(Component caller)
    {
        Debug.Log((caller == null ? "" : caller.gameObject.name) + ": " + _debugStr);
        return ETaskStatus.Completed;
    }
}
