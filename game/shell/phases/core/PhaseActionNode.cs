namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>A leaf that does one phase's work and stays running until something completes it.</summary>
public abstract class PhaseActionNode : PhaseBaseNode
{
    protected PhaseActionNode(int id) : base(id) { }

    protected sealed override void TraverseNode() => ProcessFlow();

    /// <summary>Finishes the node only while it runs, so a second request changes nothing; true when it finished it.</summary>
    protected bool CompleteIfRunning()
    {
        if (!IsRunning) return false;
        TraverseCompleted();
        return true;
    }

    /// <summary>The phase's work; a phase with nothing to wait for calls <see cref="PhaseBaseNode.TraverseCompleted"/> at its end.</summary>
    protected abstract void ProcessFlow();
}
