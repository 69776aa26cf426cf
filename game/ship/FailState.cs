using CVFramework.FSMSystem;
using EState = CharacterFSMController.EState;

/// <summary>The ship has failed the level; no actions.</summary>
public class FailState : State<EState, EState>
{
    protected override EState GetStateID() => EState.Fail;
}
