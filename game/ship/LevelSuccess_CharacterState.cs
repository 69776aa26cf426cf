using System;
using Engine;
using ProgressionSystem;
using EState = CharacterFSMController.EState;

/// <summary>Wins the level while the ship's last entered movement state is one of the success states.</summary>
public class LevelSuccess_CharacterState : LevelSuccessBase
{
    [SerializeField] CharacterMovementFSM _characterFSM;
    [SerializeField] EState[] _successStates = Array.Empty<EState>();

    bool _isInSuccessState;
    CharacterMovementFSM? _subscribed;

    public CharacterMovementFSM CharacterFSM { get => _characterFSM; set => _characterFSM = value; }
    public EState[] SuccessStates { get => _successStates; set => _successStates = value ?? Array.Empty<EState>(); }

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

    public override bool CheckProgression() => _isInSuccessState;

    void StateEntered(EState state) => _isInSuccessState = Array.IndexOf(_successStates, state) >= 0;
}
