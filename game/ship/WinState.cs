using CVFramework.FSMSystem;
using EState = CharacterFSMController.EState;

/// <summary>The ship has won the level; no actions.</summary>
public class WinState : State<EState, EState>
{
    protected override EState GetStateID() => EState.Win;
}
