/*
 * Reports a failed level by polling a flag that the watcher updates on each state entry, from
 * Awake until OnDestroy.
 */
using System;
using Engine;
using ProgressionSystem;
using EState = CharacterFSMController.EState;

/// <summary>Fails the level while the ship's last entered movement state is one of the failure states.</summary>
public class LevelFailure_CharacterState : LevelFailureBase
{
    [SerializeField] CharacterMovementFSM _characterFSM;
    [SerializeField] EState[] _failureStates = Array.Empty<EState>();

    readonly CharacterStateWatcher _watcher = new();

    public CharacterMovementFSM CharacterFSM { get => _characterFSM; set => _characterFSM = value; }
    public EState[] FailureStates
    {
        get => _failureStates;
        // Updates field and watcher together, with null becoming an empty list; the flag itself
        // changes only at the next state entry.
        set => _watcher.States = _failureStates = value ?? Array.Empty<EState>();
    }

    protected override void Awake()
    {
        // The list goes in before attaching, so every entry heard is compared with it.
        _watcher.States = _failureStates;
        _watcher.Attach(_characterFSM);
    }

    protected override void OnDestroy() => _watcher.Detach();

    public override bool CheckProgression() => _watcher.IsInListedState;
}
