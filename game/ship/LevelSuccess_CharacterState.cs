/*
 * Reports a won level from the watcher's flag, which changes on state entries between Awake and
 * OnDestroy, not when it is polled.
 */
using System;
using Engine;
using ProgressionSystem;
using EState = CharacterFSMController.EState;

/// <summary>Wins the level while the ship's last entered movement state is one of the success states.</summary>
public class LevelSuccess_CharacterState : LevelSuccessBase
{
    [SerializeField] CharacterMovementFSM _characterFSM;
    [SerializeField] EState[] _successStates = Array.Empty<EState>();

    readonly CharacterStateWatcher _watcher = new();

    public CharacterMovementFSM CharacterFSM { get => _characterFSM; set => _characterFSM = value; }
    public EState[] SuccessStates
    {
        get => _successStates;
        // Null becomes an empty list, which no state matches; a new list is first applied at the
        // next state entry.
        set => _watcher.States = _successStates = value ?? Array.Empty<EState>();
    }

    protected override void Awake()
    {
        _watcher.States = _successStates;
        // A null machine is ignored, leaving the flag false.
        _watcher.Attach(_characterFSM);
    }

    protected override void OnDestroy() => _watcher.Detach();

    public override bool CheckProgression() => _watcher.IsInListedState;
}
