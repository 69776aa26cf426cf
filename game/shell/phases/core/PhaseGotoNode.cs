namespace CVFramework_2._0.PhaseSystem.Core;

/// <summary>Runs another node again, which makes loops; the goto node itself never finishes.</summary>
public class PhaseGotoNode : PhaseBaseNode
{
    readonly PhaseBaseNode _gotoNode;

    public PhaseGotoNode(int id, PhaseBaseNode gotoNode) : base(id) => _gotoNode = gotoNode;

    protected override void TraverseNode()
    {
        // The reset reaches the target's parent, which resets the traversed siblings after it.
        _gotoNode.ResetNode();
        _gotoNode.Traverse();
    }
}
