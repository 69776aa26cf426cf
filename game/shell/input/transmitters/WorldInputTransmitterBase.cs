/// <summary>
/// A transmitter attached to one world input controller: each of the controller's events is raised to the
/// receiver under exactly its own event class (a left tap as <see cref="Input_WI_OnLeftTap"/>, not as a tap).
/// </summary>
public abstract class WorldInputTransmitterBase : InputTransmitter
{
    /// <summary>
    /// Subscribes as soon as the object is built. This calls overridden methods from a base
    /// constructor: the subclass's GetInputController runs before the subclass's own constructor
    /// body, so an override must not depend on anything set there. The two world transmitters only
    /// read a static Instance.
    /// </summary>
    protected WorldInputTransmitterBase() => RegisterToInputControllerEvents();

    /// <summary>The controller as a world input controller.</summary>
    public WorldInputControllerBase? WIControllerBase => GetInputController() as WorldInputControllerBase;

    /// <summary>
    /// Can be called again at any time to attach to the controller that GetInputController returns
    /// at that moment. After any number of calls against the same controller each handler is
    /// attached once: the second call takes the count from one to zero and back to one.
    /// </summary>
    protected override void RegisterToInputControllerEvents()
    {
        var c = WIControllerBase;
        // The cast in WIControllerBase also gives null for a controller of another type. In both
        // cases the transmitter stays unsubscribed without any error, and receives nothing until
        // this method is called again with a controller present.
        if (c is null) return;
        // Subscribing twice must not deliver twice.
        UnregisterToInputControllerEvents();
        // This list has to match the one in UnregisterToInputControllerEvents line for line. An
        // event added only here would be delivered twice after a second registration, and would go
        // on arriving after the transmitter was unregistered.
        c.OnTap += OnTap;
        c.OnLeftTap += OnLeftTap;
        c.OnRightTap += OnRightTap;
        c.OnFingerDown += OnFingerDown;
        c.OnLeftFingerDown += OnLeftFingerDown;
        c.OnRightFingerDown += OnRightFingerDown;
        c.OnFingerUp += OnFingerUp;
        c.OnLeftFingerUp += OnLeftFingerUp;
        c.OnRightFingerUp += OnRightFingerUp;
        c.OnFingerUpOnStartPos += OnFingerUpOnStartPos;
        c.OnFingerUpNotOnStartPos += OnFingerUpNotOnStartPos;
        c.OnPress += OnPress;
        c.OnLeftPress += OnLeftPress;
        c.OnRightPress += OnRightPress;
        c.OnSwipe += OnSwipe;
        c.OnLeftSwipe += OnLeftSwipe;
        c.OnRightSwipe += OnRightSwipe;
        c.OnFingerUpSwipe += OnFingerUpSwipe;
        c.OnDragBegin += OnDragBegin;
        c.OnDragMove += OnDragMove;
        c.OnDragEnd += OnDragEnd;
        c.OnDragPaused += OnDragPaused;
        c.OnFingerMovedFromStartPos += OnFingerMovedFromStartPos;
        c.OnBeginPinchSpread += OnBeginPinchSpread;
        c.OnPinchSpread += OnPinchSpread;
        c.OnEndPinchSpread += OnEndPinchSpread;
        c.OnMouseScroll += OnMouseScroll;
    }

    /// <summary>
    /// Works on a transmitter that was never subscribed, because removing a handler that isn't
    /// attached does nothing; the registration relies on this for its first call. Each removal
    /// builds a new delegate, but delegates are equal when target and method are equal, so the one
    /// added earlier is found.
    /// </summary>
    protected override void UnregisterToInputControllerEvents()
    {
        var c = WIControllerBase;
        // With no controller there is nothing to detach from.
        if (c is null) return;
        c.OnTap -= OnTap;
        c.OnLeftTap -= OnLeftTap;
        c.OnRightTap -= OnRightTap;
        c.OnFingerDown -= OnFingerDown;
        c.OnLeftFingerDown -= OnLeftFingerDown;
        c.OnRightFingerDown -= OnRightFingerDown;
        c.OnFingerUp -= OnFingerUp;
        c.OnLeftFingerUp -= OnLeftFingerUp;
        c.OnRightFingerUp -= OnRightFingerUp;
        c.OnFingerUpOnStartPos -= OnFingerUpOnStartPos;
        c.OnFingerUpNotOnStartPos -= OnFingerUpNotOnStartPos;
        c.OnPress -= OnPress;
        c.OnLeftPress -= OnLeftPress;
        c.OnRightPress -= OnRightPress;
        c.OnSwipe -= OnSwipe;
        c.OnLeftSwipe -= OnLeftSwipe;
        c.OnRightSwipe -= OnRightSwipe;
        c.OnFingerUpSwipe -= OnFingerUpSwipe;
        c.OnDragBegin -= OnDragBegin;
        c.OnDragMove -= OnDragMove;
        c.OnDragEnd -= OnDragEnd;
        c.OnDragPaused -= OnDragPaused;
        c.OnFingerMovedFromStartPos -= OnFingerMovedFromStartPos;
        c.OnBeginPinchSpread -= OnBeginPinchSpread;
        c.OnPinchSpread -= OnPinchSpread;
        c.OnEndPinchSpread -= OnEndPinchSpread;
        c.OnMouseScroll -= OnMouseScroll;
    }

    /// <summary>
    /// Each handler names its class with typeof instead of asking the object for its type. An
    /// Input_WI_OnLeftTap object arriving through the controller's OnTap is therefore raised as
    /// Input_WI_OnTap, and only the OnLeftTap handler raises under the left class. A new event
    /// needs a handler here as well as a line in both lists above.
    /// </summary>
    void OnTap(Input_WI_OnTap e) => Raise(typeof(Input_WI_OnTap), e);
    void OnLeftTap(Input_WI_OnLeftTap e) => Raise(typeof(Input_WI_OnLeftTap), e);
    void OnRightTap(Input_WI_OnRightTap e) => Raise(typeof(Input_WI_OnRightTap), e);
    void OnFingerDown(Input_WI_OnFingerDown e) => Raise(typeof(Input_WI_OnFingerDown), e);
    void OnLeftFingerDown(Input_WI_OnLeftFingerDown e) => Raise(typeof(Input_WI_OnLeftFingerDown), e);
    void OnRightFingerDown(Input_WI_OnRightFingerDown e) => Raise(typeof(Input_WI_OnRightFingerDown), e);
    void OnFingerUp(Input_WI_OnFingerUp e) => Raise(typeof(Input_WI_OnFingerUp), e);
    void OnLeftFingerUp(Input_WI_OnLeftFingerUp e) => Raise(typeof(Input_WI_OnLeftFingerUp), e);
    void OnRightFingerUp(Input_WI_OnRightFingerUp e) => Raise(typeof(Input_WI_OnRightFingerUp), e);
    void OnFingerUpOnStartPos(Input_WI_OnFingerUpOnStartPos e) => Raise(typeof(Input_WI_OnFingerUpOnStartPos), e);
    void OnFingerUpNotOnStartPos(Input_WI_OnFingerUpNotOnStartPos e) => Raise(typeof(Input_WI_OnFingerUpNotOnStartPos), e);
    void OnPress(Input_WI_OnPress e) => Raise(typeof(Input_WI_OnPress), e);
    void OnLeftPress(Input_WI_OnLeftPress e) => Raise(typeof(Input_WI_OnLeftPress), e);
    void OnRightPress(Input_WI_OnRightPress e) => Raise(typeof(Input_WI_OnRightPress), e);
    void OnSwipe(Input_WI_OnSwipe e) => Raise(typeof(Input_WI_OnSwipe), e);
    void OnLeftSwipe(Input_WI_OnLeftSwipe e) => Raise(typeof(Input_WI_OnLeftSwipe), e);
    void OnRightSwipe(Input_WI_OnRightSwipe e) => Raise(typeof(Input_WI_OnRightSwipe), e);
    void OnFingerUpSwipe(Input_WI_OnFingerUpSwipe e) => Raise(typeof(Input_WI_OnFingerUpSwipe), e);
    void OnDragBegin(Input_WI_OnDragBegin e) => Raise(typeof(Input_WI_OnDragBegin), e);
    void OnDragMove(Input_WI_OnDragMove e) => Raise(typeof(Input_WI_OnDragMove), e);
    void OnDragEnd(Input_WI_OnDragEnd e) => Raise(typeof(Input_WI_OnDragEnd), e);
    void OnDragPaused(Input_WI_OnDragPaused e) => Raise(typeof(Input_WI_OnDragPaused), e);
    void OnFingerMovedFromStartPos(Input_WI_OnFingerMovedFromStartPos e) => Raise(typeof(Input_WI_OnFingerMovedFromStartPos), e);
    void OnBeginPinchSpread(Input_WI_OnBeginPinchSpread e) => Raise(typeof(Input_WI_OnBeginPinchSpread), e);
    void OnPinchSpread(Input_WI_OnPinchSpread e) => Raise(typeof(Input_WI_OnPinchSpread), e);
    void OnEndPinchSpread(Input_WI_OnEndPinchSpread e) => Raise(typeof(Input_WI_OnEndPinchSpread), e);
    void OnMouseScroll(Input_WI_OnMouseScroll e) => Raise(typeof(Input_WI_OnMouseScroll), e);
}
