using Engine;

namespace CVFramework.Tasks;

/// <summary>An older-generation task: runs on its data and reports no status.</summary>
public abstract class CVTask<TData> : Behaviour where TData : ICVTaskData
{
    public abstract void Execute(TData data);
}
