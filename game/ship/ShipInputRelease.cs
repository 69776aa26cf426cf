using Engine;
using MVVM;

/// <summary>Lets go of the joystick for the player: the stick and its handle reset and the move input hears a release.</summary>
public static class ShipInputRelease
{
    /// <summary>Runs the joystick's pointer-up handling and raises its gesture button's pressed-up, each with new pointer data.</summary>
    public static void Release(Joystick joystick)
    {
        if (joystick == null) return;
        joystick.OnPointerUp(new PointerEventData(EventSystem.current));
        var button = joystick.GetComponent<CanvasUIButton>();
        if (button != null) button.OnButtonPressedUp?.Invoke(new PointerEventData(EventSystem.current));
    }
}
