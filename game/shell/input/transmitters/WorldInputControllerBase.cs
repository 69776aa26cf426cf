/*
 * Relays world gestures to subscribers as typed event objects in three steps: a static event of
 * WorldInputManager, a private handler here, then the event of the same name on this controller.
 * The constructor hooks the handlers up and disposal unhooks them, so relaying lasts from creation
 * until disposal. The handlers don't look at IsInputEnabled: a muted controller still raises its
 * events, and InputTransmitter.Raise is where the switch is tested. Two live controllers hear the
 * same gesture independently and build separate objects for it. A new gesture needs an event, a
 * handler and a matching line in both Subscribe and Unsubscribe.
 */
using System;
using Engine;

/// <summary>
/// Turns every static gesture event of <see cref="WorldInputManager"/> into an event object of the matching
/// class and raises its own event with it; no object is built for an event nobody listens to.
/// </summary>
public abstract class WorldInputControllerBase : InputControllerBase
{
    /// <summary>
    /// For the two singletons this runs when Instance is first read. Nothing here adds the
    /// controller to InputControllerManager: that registry pulls in the two singletons itself, and
    /// another subclass has to be passed to RegisterInputController.
    /// </summary>
    protected WorldInputControllerBase()
    {
        Subscribe();
        // A virtual call from a constructor: an override runs after its own class's field
        // initialisers but before its constructor body, so it can't use anything that body sets
        // up.
        StartListeningCustomEvents();
    }

    /// <summary>
    /// These events are null while nobody is subscribed, which is what the handlers test. The
    /// general, left and right variants are independent: HandleLeftTap raises OnLeftTap and leaves
    /// OnTap alone. InputTransmitter looks callbacks up by exact type, so a callback registered for
    /// Input_WI_OnTap isn't found for an event raised under Input_WI_OnLeftTap.
    /// </summary>
    public event Action<Input_WI_OnTap>? OnTap;
    public event Action<Input_WI_OnLeftTap>? OnLeftTap;
    public event Action<Input_WI_OnRightTap>? OnRightTap;
    public event Action<Input_WI_OnFingerDown>? OnFingerDown;
    public event Action<Input_WI_OnLeftFingerDown>? OnLeftFingerDown;
    public event Action<Input_WI_OnRightFingerDown>? OnRightFingerDown;
    public event Action<Input_WI_OnFingerUp>? OnFingerUp;
    public event Action<Input_WI_OnLeftFingerUp>? OnLeftFingerUp;
    public event Action<Input_WI_OnRightFingerUp>? OnRightFingerUp;
    public event Action<Input_WI_OnFingerUpOnStartPos>? OnFingerUpOnStartPos;
    public event Action<Input_WI_OnFingerUpNotOnStartPos>? OnFingerUpNotOnStartPos;
    public event Action<Input_WI_OnPress>? OnPress;
    public event Action<Input_WI_OnLeftPress>? OnLeftPress;
    public event Action<Input_WI_OnRightPress>? OnRightPress;
    public event Action<Input_WI_OnSwipe>? OnSwipe;
    public event Action<Input_WI_OnLeftSwipe>? OnLeftSwipe;
    public event Action<Input_WI_OnRightSwipe>? OnRightSwipe;
    public event Action<Input_WI_OnFingerUpSwipe>? OnFingerUpSwipe;
    public event Action<Input_WI_OnDragBegin>? OnDragBegin;
    public event Action<Input_WI_OnDragMove>? OnDragMove;
    public event Action<Input_WI_OnDragEnd>? OnDragEnd;
    public event Action<Input_WI_OnDragPaused>? OnDragPaused;
    public event Action<Input_WI_OnFingerMovedFromStartPos>? OnFingerMovedFromStartPos;
    public event Action<Input_WI_OnBeginPinchSpread>? OnBeginPinchSpread;
    public event Action<Input_WI_OnPinchSpread>? OnPinchSpread;
    public event Action<Input_WI_OnEndPinchSpread>? OnEndPinchSpread;
    public event Action<Input_WI_OnMouseScroll>? OnMouseScroll;

    /// <summary>Called when the controller has subscribed to the manager's events.</summary>
    protected virtual void StartListeningCustomEvents() { }

    /// <summary>Called when the controller has unsubscribed from the manager's events.</summary>
    protected virtual void FinishListeningCustomEvents() { }

    /// <summary>
    /// Once a disposal has completed, a second Dispose returns in the base class before it gets
    /// here. An override must call this version, or the manager's static events keep their
    /// references to the controller.
    /// </summary>
    protected override void DisposeCustomActions()
    {
        Unsubscribe();
        FinishListeningCustomEvents();
        // This reads InputControllerManager.Instance, which creates the registry if there is none,
        // and that in turn reads both singletons' Instance. The singletons clear their own
        // instance only after this call, so a new registry picks up this same controller and then
        // drops it, instead of building another one in the middle of disposal.
        base.DisposeCustomActions();
    }

    /// <summary>
    /// The manager's events are static, so these subscriptions keep the controller reachable and
    /// relaying even when no other reference to it is left. It must run once per controller: after
    /// a second run, one tap would raise OnTap twice.
    /// </summary>
    void Subscribe()
    {
        WorldInputManager.OnTap += HandleTap;
        WorldInputManager.OnLeftTap += HandleLeftTap;
        WorldInputManager.OnRightTap += HandleRightTap;
        WorldInputManager.OnFingerDown += HandleFingerDown;
        WorldInputManager.OnLeftFingerDown += HandleLeftFingerDown;
        WorldInputManager.OnRightFingerDown += HandleRightFingerDown;
        WorldInputManager.OnFingerUp += HandleFingerUp;
        WorldInputManager.OnLeftFingerUp += HandleLeftFingerUp;
        WorldInputManager.OnRightFingerUp += HandleRightFingerUp;
        WorldInputManager.OnFingerUpOnStartPos += HandleFingerUpOnStartPos;
        WorldInputManager.OnFingerUpNotOnStartPos += HandleFingerUpNotOnStartPos;
        WorldInputManager.OnPress += HandlePress;
        WorldInputManager.OnLeftPress += HandleLeftPress;
        WorldInputManager.OnRightPress += HandleRightPress;
        WorldInputManager.OnSwipe += HandleSwipe;
        WorldInputManager.OnLeftSwipe += HandleLeftSwipe;
        WorldInputManager.OnRightSwipe += HandleRightSwipe;
        WorldInputManager.OnFingerUpSwipe += HandleFingerUpSwipe;
        WorldInputManager.OnDragBegin += HandleDragBegin;
        WorldInputManager.OnDragMove += HandleDragMove;
        WorldInputManager.OnDragEnd += HandleDragEnd;
        WorldInputManager.OnDragPaused += HandleDragPaused;
        WorldInputManager.OnFingerMovedFromStartPos += HandleFingerMovedFromStartPos;
        WorldInputManager.OnBeginPinchSpread += HandleBeginPinchSpread;
        WorldInputManager.OnPinchSpread += HandlePinchSpread;
        WorldInputManager.OnEndPinchSpread += HandleEndPinchSpread;
        WorldInputManager.OnMouseScroll += HandleMouseScroll;
    }

    /// <summary>
    /// Must mirror Subscribe entry by entry. Removal works because two delegates made from the same
    /// method on the same object are equal; a lambda repeated here would match nothing and stay
    /// subscribed.
    /// </summary>
    void Unsubscribe()
    {
        WorldInputManager.OnTap -= HandleTap;
        WorldInputManager.OnLeftTap -= HandleLeftTap;
        WorldInputManager.OnRightTap -= HandleRightTap;
        WorldInputManager.OnFingerDown -= HandleFingerDown;
        WorldInputManager.OnLeftFingerDown -= HandleLeftFingerDown;
        WorldInputManager.OnRightFingerDown -= HandleRightFingerDown;
        WorldInputManager.OnFingerUp -= HandleFingerUp;
        WorldInputManager.OnLeftFingerUp -= HandleLeftFingerUp;
        WorldInputManager.OnRightFingerUp -= HandleRightFingerUp;
        WorldInputManager.OnFingerUpOnStartPos -= HandleFingerUpOnStartPos;
        WorldInputManager.OnFingerUpNotOnStartPos -= HandleFingerUpNotOnStartPos;
        WorldInputManager.OnPress -= HandlePress;
        WorldInputManager.OnLeftPress -= HandleLeftPress;
        WorldInputManager.OnRightPress -= HandleRightPress;
        WorldInputManager.OnSwipe -= HandleSwipe;
        WorldInputManager.OnLeftSwipe -= HandleLeftSwipe;
        WorldInputManager.OnRightSwipe -= HandleRightSwipe;
        WorldInputManager.OnFingerUpSwipe -= HandleFingerUpSwipe;
        WorldInputManager.OnDragBegin -= HandleDragBegin;
        WorldInputManager.OnDragMove -= HandleDragMove;
        WorldInputManager.OnDragEnd -= HandleDragEnd;
        WorldInputManager.OnDragPaused -= HandleDragPaused;
        WorldInputManager.OnFingerMovedFromStartPos -= HandleFingerMovedFromStartPos;
        WorldInputManager.OnBeginPinchSpread -= HandleBeginPinchSpread;
        WorldInputManager.OnPinchSpread -= HandlePinchSpread;
        WorldInputManager.OnEndPinchSpread -= HandleEndPinchSpread;
        WorldInputManager.OnMouseScroll -= HandleMouseScroll;
    }

    void HandleTap(int i, Vector2 p)
    {
        // Reading the event once makes the null test and the call see the same delegate. Delegates
        // are immutable, so a subscriber that removes itself during the call affects only later
        // raises.
        var handler = OnTap;
        // One object serves the whole raise: with three subscribers, a tap builds one
        // Input_WI_OnTap and all three receive that instance.
        if (handler != null) handler(new Input_WI_OnTap(i, p));
    }

    void HandleLeftTap(int i, Vector2 p)
    {
        var handler = OnLeftTap;
        if (handler != null) handler(new Input_WI_OnLeftTap(i, p));
    }

    void HandleRightTap(int i, Vector2 p)
    {
        var handler = OnRightTap;
        if (handler != null) handler(new Input_WI_OnRightTap(i, p));
    }

    void HandleFingerDown(int i, Vector2 p)
    {
        var handler = OnFingerDown;
        if (handler != null) handler(new Input_WI_OnFingerDown(i, p));
    }

    void HandleLeftFingerDown(int i, Vector2 p)
    {
        var handler = OnLeftFingerDown;
        if (handler != null) handler(new Input_WI_OnLeftFingerDown(i, p));
    }

    void HandleRightFingerDown(int i, Vector2 p)
    {
        var handler = OnRightFingerDown;
        if (handler != null) handler(new Input_WI_OnRightFingerDown(i, p));
    }

    void HandleFingerUp(int i, Vector2 p)
    {
        var handler = OnFingerUp;
        if (handler != null) handler(new Input_WI_OnFingerUp(i, p));
    }

    void HandleLeftFingerUp(int i, Vector2 p)
    {
        var handler = OnLeftFingerUp;
        if (handler != null) handler(new Input_WI_OnLeftFingerUp(i, p));
    }

    void HandleRightFingerUp(int i, Vector2 p)
    {
        var handler = OnRightFingerUp;
        if (handler != null) handler(new Input_WI_OnRightFingerUp(i, p));
    }

    /// <summary>
    /// No position is compared here; the manager has already chosen between this event and the
    /// not-on-start one.
    /// </summary>
    void HandleFingerUpOnStartPos(int i, Vector2 p)
    {
        var handler = OnFingerUpOnStartPos;
        if (handler != null) handler(new Input_WI_OnFingerUpOnStartPos(i, p));
    }

    void HandleFingerUpNotOnStartPos(int i, Vector2 p)
    {
        var handler = OnFingerUpNotOnStartPos;
        if (handler != null) handler(new Input_WI_OnFingerUpNotOnStartPos(i, p));
    }

    /// <summary>
    /// The duration is passed on as received, with no minimum applied.
    /// </summary>
    void HandlePress(int i, Vector2 p, float duration)
    {
        var handler = OnPress;
        if (handler != null) handler(new Input_WI_OnPress(i, p, duration));
    }

    void HandleLeftPress(int i, Vector2 p, float duration)
    {
        var handler = OnLeftPress;
        if (handler != null) handler(new Input_WI_OnLeftPress(i, p, duration));
    }

    void HandleRightPress(int i, Vector2 p, float duration)
    {
        var handler = OnRightPress;
        if (handler != null) handler(new Input_WI_OnRightPress(i, p, duration));
    }

    void HandleSwipe(int i, Vector2 p, ESwipeDirection direction, float velocity)
    {
        var handler = OnSwipe;
        if (handler != null) handler(new Input_WI_OnSwipe(i, p, direction, velocity));
    }

    void HandleLeftSwipe(int i, Vector2 p, ESwipeDirection direction, float velocity)
    {
        var handler = OnLeftSwipe;
        if (handler != null) handler(new Input_WI_OnLeftSwipe(i, p, direction, velocity));
    }

    void HandleRightSwipe(int i, Vector2 p, ESwipeDirection direction, float velocity)
    {
        var handler = OnRightSwipe;
        if (handler != null) handler(new Input_WI_OnRightSwipe(i, p, direction, velocity));
    }

    /// <summary>
    /// Unlike the other swipes, this one has a Vector2 direction and a distance. Distance and
    /// velocity are both floats, so swapping them would still compile.
    /// </summary>
    void HandleFingerUpSwipe(int i, Vector2 p, float distance, Vector2 direction, float velocity)
    {
        var handler = OnFingerUpSwipe;
        if (handler != null) handler(new Input_WI_OnFingerUpSwipe(i, p, distance, direction, velocity));
    }

    /// <summary>
    /// The third argument is the start point here but a delta in HandleDragMove. The signatures are
    /// identical, so the compiler won't catch a mix-up between the two.
    /// </summary>
    void HandleDragBegin(int i, Vector2 p, Vector2 startPoint)
    {
        var handler = OnDragBegin;
        if (handler != null) handler(new Input_WI_OnDragBegin(i, p, startPoint));
    }

    void HandleDragMove(int i, Vector2 p, Vector2 delta)
    {
        var handler = OnDragMove;
        if (handler != null) handler(new Input_WI_OnDragMove(i, p, delta));
    }

    /// <summary>
    /// Neither start point nor delta comes with the end of a drag; a subscriber that needs them has
    /// to keep them from the earlier drag events.
    /// </summary>
    void HandleDragEnd(int i, Vector2 p)
    {
        var handler = OnDragEnd;
        if (handler != null) handler(new Input_WI_OnDragEnd(i, p));
    }

    void HandleDragPaused(int i, Vector2 p)
    {
        var handler = OnDragPaused;
        if (handler != null) handler(new Input_WI_OnDragPaused(i, p));
    }

    void HandleFingerMovedFromStartPos(int i, Vector2 p)
    {
        var handler = OnFingerMovedFromStartPos;
        if (handler != null) handler(new Input_WI_OnFingerMovedFromStartPos(i, p));
    }

    void HandleBeginPinchSpread(int refFingerId, Vector2 anchor)
    {
        var handler = OnBeginPinchSpread;
        if (handler != null) handler(new Input_WI_OnBeginPinchSpread(refFingerId, anchor));
    }

    void HandlePinchSpread(WorldInputManager.PinchSpreadData data)
    {
        var handler = OnPinchSpread;
        if (handler != null) handler(new Input_WI_OnPinchSpread(data));
    }

    /// <summary>
    /// No anchor arrives here, so a subscriber that needs it must keep the one from
    /// OnBeginPinchSpread.
    /// </summary>
    void HandleEndPinchSpread(int i)
    {
        var handler = OnEndPinchSpread;
        if (handler != null) handler(new Input_WI_OnEndPinchSpread(i));
    }

    /// <summary>
    /// Carries neither finger nor position, and a zero or negative amount is relayed like any
    /// other.
    /// </summary>
    void HandleMouseScroll(float amount)
    {
        var handler = OnMouseScroll;
        if (handler != null) handler(new Input_WI_OnMouseScroll(amount));
    }
}
