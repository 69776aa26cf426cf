using CVFramework.FSMSystem;

/// <summary>The ship's state machine controller: it owns the movement state machine among its children.</summary>
public class CharacterFSMController : FSMController<CharacterFSMController.EState, CharacterFSMController.EState>
{
    /// <summary>The ship's state ids; transitions are named by the same values.</summary>
    public enum EState
    {
        None = 0,
        MovementIdle = 1,
        Walk = 2,
        Fail = 3,
        Win = 4,
        ActionIdle = 20,
        Attack = 21,
        AttackBlocker = 22,
    }
}
