using System;
using Engine;

namespace MVVM;

/// <summary>
/// The toolkit's gesture button: an engine button that feeds the pointer's press and release to its own
/// <see cref="UIButtonStateMachine"/> and re-raises the gestures as public events. Each instance event is raised
/// first, then its static twin with this button. The events are plain fields so that other code may raise them.
/// </summary>
public partial class CanvasUIButton : Button
{
    /// <summary>Start listening whenever the button is enabled and stop whenever it is disabled.</summary>
    public bool StartListeningOnEnable;
    /// <summary>Pointer input reaches the state machine only while true.</summary>
    public bool IsListening;
    /// <summary>The data of the last pointer event that reached the state machine; every event is raised with it.</summary>
    public PointerEventData? LastEventData;
    public UIButtonStateMachine StateMachine = new();

    /// <summary>A second image whose sprite follows the button's visual state.</summary>
    public Image? SubTargetGraphic;
    public SpriteState SubGraphicData;

    /// <summary>Raised on an accepted pointer down, before the state machine runs.</summary>
    public Action? OnRawInputDown;

    public static Action<PointerEventData, CanvasUIButton>? OnButtonPressedDown_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnButtonPressedUp_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnInputLeftButton_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnButtonPressed_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnButtonTapped_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnButtonDoubleTapped_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnTappedAndHeld_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnDeactivePressedDown_Static;
    public static Action<PointerEventData, CanvasUIButton>? OnDeactivePressedUp_Static;

    /// <summary>The machine handled PressDown.</summary>
    public Action<PointerEventData>? OnButtonPressedDown;
    /// <summary>The machine handled PressUp or TapAndHoldPressUp (a release after holding at least 200 ms); also raised when a pressed button is disabled or its view model is hidden.</summary>
    public Action<PointerEventData>? OnButtonPressedUp;
    /// <summary>Raised only through <see cref="FireOnInputLeftButton"/>.</summary>
    public Action<PointerEventData>? OnInputLeftButton;
    /// <summary>Every frame while pressed.</summary>
    public Action<PointerEventData>? OnButtonPressed;
    public Action<PointerEventData>? OnButtonTapped;
    public Action<PointerEventData>? OnButtonDoubleTapped;
    /// <summary>Every frame while a press that followed a tap is held.</summary>
    public Action<PointerEventData>? OnTappedAndHeld;
    public Action<PointerEventData>? OnDeactivePressedDown;
    public Action<PointerEventData>? OnDeactivePressedUp;

    bool isDeactivated;
    VMBase? ownerViewModel;

    /// <summary>Switched off for input: presses are reported as deactivated presses and never reach the machine.</summary>
    public bool IsDeactivated
    {
        get => isDeactivated;
        set
        {
            bool switchedOffWhileHeld = value && !isDeactivated && IsHeld;
            isDeactivated = value;
            // Its release would now go to the deactivated events: end the press for the machine's listeners.
            if (switchedOffWhileHeld) ReleaseAndReset();
        }
    }

    /// <summary>Whether a finger is down on the button as far as its listeners know (PressDown, Press or TapAndHold).</summary>
    public bool IsHeld
    {
        get
        {
            var state = StateMachine.CurState;
            if (state is null) return false;
            return state.StateEnum is InteractionStateEnum.PressDown or InteractionStateEnum.Press or InteractionStateEnum.TapAndHold;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        isDeactivated = !interactable;
        StateMachine.Init();
        StateMachine.OnStateEntered += OnStateEntered;
        StateMachine.OnStateHandled += OnStateHandled;
        StateMachine.OnStateExited += OnStateExited;
        ownerViewModel = GetComponentInParent<VMBase>(true);
        if (ownerViewModel != null) ownerViewModel.OnVMStateChanged += OnOwnerViewModelStateChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StateMachine.ResetMachine();
        StateMachine.OnStateEntered -= OnStateEntered;
        StateMachine.OnStateHandled -= OnStateHandled;
        StateMachine.OnStateExited -= OnStateExited;
        if (!ReferenceEquals(ownerViewModel, null)) ownerViewModel.OnVMStateChanged -= OnOwnerViewModelStateChanged;
        ownerViewModel = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (StartListeningOnEnable) StartListening();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Application.isPlaying) return;
        if (StartListeningOnEnable) StopListening();
        ReleaseAndReset();
    }

    protected override void Update()
    {
        if (StateMachine.CurState is not null) StateMachine.UpdateFrame();
    }

    // A hidden view model takes the button off the screen without disabling it; a finger held on it must not
    // stay pressed for its listeners.
    void OnOwnerViewModelStateChanged(EVMState state)
    {
        if (state == EVMState.Deactive) ReleaseAndReset();
    }

    /// <summary>Returns the machine to Idle; a button that was held raises its pressed-up once.</summary>
    void ReleaseAndReset()
    {
        bool wasHeld = IsHeld;
        StateMachine.ChangeStateTo(InteractionStateEnum.Idle);
        if (wasHeld) FireOnButtonPressUp(EventData());
    }

    public virtual void ToggleButton(bool isActive)
    {
        IsDeactivated = !isActive;
        interactable = isActive;
    }

    public virtual void HideButton()
    {
        IsDeactivated = true;
        gameObject.SetActive(false);
    }

    public virtual void ShowButton()
    {
        IsDeactivated = false;
        gameObject.SetActive(true);
    }

    public virtual void StartListening() => IsListening = true;

    public virtual void StopListening() => IsListening = false;

    public void TriggerStateMachine(CommandEnum command) => StateMachine.UpdateState(command);

    public virtual void OnStateEntered(InteractionStateEnum state) { }

    /// <summary>Raises the button event that belongs to the handled gesture state.</summary>
    public virtual void OnStateHandled(InteractionStateEnum state)
    {
        switch (state)
        {
            case InteractionStateEnum.PressDown: FireOnButtonPressDown(EventData()); break;
            case InteractionStateEnum.Press: FireOnButtonPress(EventData()); break;
            case InteractionStateEnum.PressUp:
            case InteractionStateEnum.TapAndHoldPressUp: FireOnButtonPressUp(EventData()); break;
            case InteractionStateEnum.Tap: FireOnButtonTap(EventData()); break;
            case InteractionStateEnum.DoubleTap: FireOnButtonDoubleTap(EventData()); break;
            case InteractionStateEnum.TapAndHold: FireOnTapAndHold(EventData()); break;
        }
    }

    public virtual void OnStateExited(InteractionStateEnum state) { }

    /// <summary>The data events are raised with: the last pointer event, or fresh data when none came yet.</summary>
    protected PointerEventData EventData() => LastEventData ?? new PointerEventData(EventSystem.current);

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (IsDeactivated)
        {
            FireOnDeactivePressDown(eventData);
            return;
        }
        if (!IsListening) return;
        OnRawInputDown?.Invoke();
        LastEventData = eventData;
        StateMachine.UpdateState(CommandEnum.PressDown);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (IsDeactivated)
        {
            FireOnDeactivePressUp(eventData);
            return;
        }
        if (!IsListening) return;
        LastEventData = eventData;
        StateMachine.UpdateState(CommandEnum.PressUp);
        base.OnPointerUp(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (!IsListening || IsDeactivated) return;
        if (LastEventData is null || LastEventData.lastPress == null) return;
        base.OnPointerExit(eventData);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (transition != Transition.SpriteSwap) return;
        Sprite? sprite = state switch
        {
            SelectionState.Disabled => SubGraphicData.disabledSprite,
            SelectionState.Pressed => SubGraphicData.pressedSprite,
            SelectionState.Highlighted => SubGraphicData.highlightedSprite,
            _ => null,
        };
        if (gameObject.activeInHierarchy) DoSpriteSwap(sprite);
    }

    /// <summary>Shows the sprite on <see cref="SubTargetGraphic"/> (none restores its own sprite).</summary>
    public void DoSpriteSwap(Sprite? sprite)
    {
        if (SubTargetGraphic == null) return;
        SubTargetGraphic.overrideSprite = sprite;
    }
}
