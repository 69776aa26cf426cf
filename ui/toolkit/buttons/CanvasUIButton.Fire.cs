/*
 * Carries gestures from the button to its listeners. OnStateHandled picks the method for a handled
 * machine state and passes EventData(), while the deactivated pair is called straight from the
 * pointer handlers. Handlers run synchronously, so an exception in an instance handler keeps the
 * static twin from being raised.
 */
using Engine;

namespace MVVM;

// The raise operations: the instance event first, then its static twin with this button.
public partial class CanvasUIButton
{
    public void FireOnButtonPressDown(PointerEventData data)
    {
        OnButtonPressedDown?.Invoke(data);
        OnButtonPressedDown_Static?.Invoke(data, this);
    }

    public void FireOnButtonPress(PointerEventData data)
    {
        OnButtonPressed?.Invoke(data);
        OnButtonPressed_Static?.Invoke(data, this);
    }

    /// <summary>
    /// ReleaseAndReset calls this after moving the machine to Idle, so IsHeld no longer reports the
    /// press.
    /// </summary>
    public void FireOnButtonPressUp(PointerEventData data)
    {
        OnButtonPressedUp?.Invoke(data);
        OnButtonPressedUp_Static?.Invoke(data, this);
    }

    public void FireOnButtonTap(PointerEventData data)
    {
        OnButtonTapped?.Invoke(data);
        OnButtonTapped_Static?.Invoke(data, this);
    }

    public void FireOnButtonDoubleTap(PointerEventData data)
    {
        OnButtonDoubleTapped?.Invoke(data);
        OnButtonDoubleTapped_Static?.Invoke(data, this);
    }

    public void FireOnTapAndHold(PointerEventData data)
    {
        OnTappedAndHeld?.Invoke(data);
        OnTappedAndHeld_Static?.Invoke(data, this);
    }

    /// <summary>
    /// OnPointerDown calls this before its IsListening check, so it is raised even while not
    /// listening, and LastEventData stays unchanged.
    /// </summary>
    public void FireOnDeactivePressDown(PointerEventData data)
    {
        OnDeactivePressedDown?.Invoke(data);
        OnDeactivePressedDown_Static?.Invoke(data, this);
    }

    public void FireOnDeactivePressUp(PointerEventData data)
    {
        OnDeactivePressedUp?.Invoke(data);
        OnDeactivePressedUp_Static?.Invoke(data, this);
    }

    public void FireOnInputLeftButton(PointerEventData data)
    {
        OnInputLeftButton?.Invoke(data);
        OnInputLeftButton_Static?.Invoke(data, this);
    }
}
