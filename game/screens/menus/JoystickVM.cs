/*
 * Opens the joystick when a GamePhase starts and closes it when one finishes, through two static
 * events whose handlers the registration overrides add and remove in matching pairs.
 */
using CVFramework_2._0.PhaseSystem.Core;

/// <summary>The joystick's view model: opened through the view-model manager while the game phase runs.</summary>
public class JoystickVM : MVVM.VMBase<JoystickVM>
{
    protected override void RegisterActivationEvents()
    {
        PhaseBaseNode.OnTraverseStarted_Static += TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static += TraverseFinished;
    }

    protected override void UnregisterActivationEvents()
    {
        PhaseBaseNode.OnTraverseStarted_Static -= TraverseStarted;
        PhaseBaseNode.OnTraverseFinished_Static -= TraverseFinished;
    }

    void TraverseStarted(PhaseBaseNode node)
    {
        if (node is not GamePhase) return;
        // Raised before ActivateUI, so the change notification goes out ahead of the opening
        // request.
        NotifyPropertyChanged();
        ActivateUI();
    }

    void TraverseFinished(PhaseBaseNode node)
    {
        if (node is GamePhase) DeactivateUI();
    }
}
