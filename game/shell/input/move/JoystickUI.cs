namespace MVVM
{
    /// <summary>The joystick's own view model; it listens to nothing, so nothing opens it.</summary>
    public class JoystickUI : VMBase<JoystickUI>
    {
        protected override void RegisterActivationEvents() { }

        protected override void UnregisterActivationEvents() { }
    }
}
