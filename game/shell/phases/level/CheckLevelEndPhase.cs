/*
 * Branches the level's phase tree on the active progression's result, read afresh on each run; the
 * chosen child starts inside the callback, before CheckConditions returns.
 */
using System;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using ProgressionSystem;

/// <summary>Chooses the win phase when the level-end poll reported a success, the fail phase otherwise.</summary>
public class CheckLevelEndPhase : PhaseConditionalNode
{
    public const string PhaseName = "Check Level End Phase";

#pragma warning disable CS0169 // kept for designers; nothing reads it
    bool _isLevelSucceed;
#pragma warning restore CS0169

    /// <summary>
    /// The children need the ids LevelWinPhaseID and LevelFailPhaseID: an unmatched id starts no
    /// child and leaves this node running.
    /// </summary>
    public CheckLevelEndPhase(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes) { }

    protected override void CheckConditions(Action<int> onConditionChecked)
    {
        Logger.Log(PhaseName);

        var manager = ProgressionManager.Instance;
        var active = manager == null ? null : manager.ActiveProgression;
        if (active == null)
        {
            Debug.LogError($"{PhaseName}: no level-end result to read; the level counts as failed.");
            // Without this call no child would start and the flow would stall here.
            onConditionChecked(LevelPhaseFlowController.LevelFailPhaseID);
            return;
        }

        // Only Success wins; even None goes to the fail phase.
        onConditionChecked(active.GetProgressionType() == EProgressionResult.Success
            ? LevelPhaseFlowController.LevelWinPhaseID
            : LevelPhaseFlowController.LevelFailPhaseID);
    }
}
