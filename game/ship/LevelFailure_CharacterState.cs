using System;
using Engine;
using ProgressionSystem;
using EState = CharacterFSMController.EState;

/// <summary>Fails the level while the ship's last entered movement state is one of the failure states.</summary>
public class LevelFailure_CharacterState : LevelFailureBase
{
    [SerializeField] CharacterMovementFSM _characterFSM;
    [SerializeField] EState[] _failureStates = Array.Empty<EState>();

    bool _isInFailureState;
    CharacterMovementFSM? _subscribed;

    public CharacterMovementFSM CharacterFSM { get => _characterFSM; set => _characterFSM = value; }
    public EState[] FailureStates { get => _failureStates; set => _failureStates = value ?? Array.Empty<EState>(); }

    protected override void Awake()
    {
        if (_characterFSM == null) return;
        _subscribed = _characterFSM;
        _subscribed.AddOnStateEntered(StateEntered);
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.RemoveOnStateEntered(StateEntered);
        _subscribed = null;
    }

    public override bool CheckProgression() => _isInFailureState;

    void StateEntered(EState state) => _isInFailureState = Array.IndexOf(_failureStates, state) >= 0;
}
