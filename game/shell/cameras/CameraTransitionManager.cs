using CVFramework_2._0.PhaseSystem.Core;
using Engine;

/// <summary>Switches cameras on level phases: the game phase raises Game, the win phase Win, the fail phase Fail.</summary>
public class CameraTransitionManager : Behaviour
{
    protected override void Awake() => PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;

    protected override void OnDestroy() => PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;

    void TraverseStarted(PhaseBaseNode node)
    {
        ECameraType type;
        if (node is GamePhase) type = ECameraType.Game;
        else if (node is LevelWinPhase) type = ECameraType.Win;
        else if (node is LevelFailPhase) type = ECameraType.Fail;
        else return;

        var manager = CameraManager.Instance;
        if (manager == null) return;
        manager.ActivateCamera(new CameraActivationArgs(type, null, null));
    }
}
