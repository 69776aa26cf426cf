using System;

namespace CVFramework.Tasks.Examples;

/// <summary>Sample executor of the older task generation.</summary>
[Serializable]
public class AwakeTaskExecuter : CVTaskExecutor<CVTask<AwakeTaskData>, AwakeTaskData> { }
