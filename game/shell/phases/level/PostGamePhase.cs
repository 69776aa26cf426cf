using CVFramework_2._0.PhaseSystem.Core;

/// <summary>A phase that passes at once; the level tree does not use it.</summary>
public class PostGamePhase : PhaseActionNode
{
    public const string PhaseName = "Post Game Phase";

    public PostGamePhase(int id) : base(id) { }

    protected override void ProcessFlow()
    {
        Logger.Log(PhaseName);
        TraverseCompleted();
    }
}
