/*
 * Passes a steering gesture on to the ship's input events while a game phase runs. Awake listens
 * to two static phase events: when a GamePhase node starts, the component registers with
 * MoveInputManager as a receiver, and when one finishes it unregisters. Nodes of other types are
 * ignored.
 */
using CVFramework_2._0.PhaseSystem.Core;
using MVVM;

/// <summary>
/// Hears the joystick through the move input, only between the start and the finish of the game phase, and
/// passes each direction on unchanged.
/// </summary>
public class CharacterJoystickInputController : CharacterInputController, MoveInputManager.IInputBound, MoveInputManager.IJoystickInputBound
{
    protected override void Awake()
    {
        // The events are static, so they would keep a destroyed component referenced and called;
        // OnDestroy removes the same two handlers.
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static += TraverseFinished;
    }

    protected override void OnDestroy()
    {
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= TraverseFinished;
    }

    public void OnInputStarted(Engine.Vector2 direction) => OnCharacterInputStarted?.Invoke(direction);

    public void OnInputPerformed(Engine.Vector2 direction) => OnCharacterInputPerformed?.Invoke(direction);

    public void OnInputCancelled(Engine.Vector2 direction) => OnCharacterInputCancelled?.Invoke(direction);

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not GamePhase) return;
        var input = MoveInputManager.Instance;
        // With no manager instance the start passes without registering, and nothing retries until
        // another GamePhase starts.
        if (input != null) input.RegisterInputReceiver(this);
    }

    void TraverseFinished(PhaseBaseNode node)
    {
        if (node is not GamePhase) return;
        var input = MoveInputManager.Instance;
        if (input != null) input.UnregisterInputReceiver(this);
    }
}
