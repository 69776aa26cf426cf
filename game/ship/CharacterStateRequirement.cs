using Engine;
using EState = CharacterFSMController.EState;

/// <summary>Holds while the ship's movement state machine is in the target state.</summary>
public class CharacterStateRequirement : BaseRequirement
{
    [SerializeField] CharacterMovementFSM _characterMovementFsm;
    [SerializeField] EState _targetState;

    public CharacterMovementFSM CharacterMovementFsm { get => _characterMovementFsm; set => _characterMovementFsm = value; }
    public EState TargetState { get => _targetState; set => _targetState = value; }

    /// <summary>The caller plays no part.</summary>
    public override bool IsRequirementMet(object caller) =>
        _characterMovementFsm != null && _characterMovementFsm.GetCurStateID() == _targetState;
}
