/*
 * Builds a tree whose root runs the opening, the hunt and the catch choice in order; goto nodes in
 * both branches point at the same hunt object, which closes the loop.
 */
using CVFramework_2._0.PhaseSystem.Core;

namespace CVFramework_2._0.PhaseSystem.Samples;

/// <summary>The sample flow: an opening, a hunt, and a catch-or-miss choice that loops back to the hunt.</summary>
public sealed class SampleDefaultFlowController : PhaseFlowController
{
    protected override PhaseBaseNode CreateRootNode()
    {
        var initial = Add(new SampleInitialPhaseActionNode(1));
        var hunt = Add(new SampleHuntPhaseActionNode(2));

        var win = Add(new SampleLevelWinPhaseActionNode(7));
        var fail = Add(new SampleLevelFailPhaseActionNode(8));
        // The goto takes the hunt node itself, so hunt must already exist here.
        var levelEnd = Add(new SampleLevelEndPhaseCondNode(6, win, fail, new PhaseGotoNode(9, hunt)));
        var catchSuccess = Add(new SampleCatchSuccessPhaseActionNode(5));
        var caught = new PhaseSerialComposition(4, catchSuccess, levelEnd);

        var catchFail = Add(new SampleCatchFailPhaseActionNode(10));
        var missed = new PhaseSerialComposition(5, catchFail, new PhaseGotoNode(11, hunt));

        var huntCatch = Add(new SampleHuntCatchPhaseCondNode(3, caught, missed));
        return new PhaseSerialComposition(0, initial, hunt, huntCatch);
    }

    T Add<T>(T node) where T : PhaseBaseNode
    {
        // One entry per type: the serial compositions and gotos share types and would overwrite
        // each other if added.
        TypeToPhaseNode[typeof(T)] = node;
        return node;
    }
}
