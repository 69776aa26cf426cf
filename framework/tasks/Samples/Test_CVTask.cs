using Engine;

namespace CVFramework.TasksV2.Examples;

/// <summary>Sample component without members.</summary>
public class Test_CVTask : Behaviour { }
