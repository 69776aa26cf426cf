using System;
using Engine;

namespace MVVM;

/// <summary>
/// A toolkit view model: visible exactly while the canvas on its own object is enabled. It never shows or hides
/// itself; it asks the scene's <see cref="VMManager"/> (<see cref="ActivateUI"/>, <see cref="DeactivateUI"/>),
/// which calls <see cref="Activate"/> and <see cref="Deactivate"/>. Hiding keeps the canvas on until the outros
/// that the state change starts have ended.
/// </summary>
public abstract class VMBase : Behaviour
{
    /// <summary>Any view model finished initialising (before its canvas is switched off).</summary>
    public static Action<VMBase>? OnVMInited;
    /// <summary>Any view model is being destroyed.</summary>
    public static Action<VMBase>? OnVMDestroyed;
    /// <summary>Every state change of any view model, raised before the instance callback.</summary>
    public static Action<VMBase, EVMState>? OnVMStateChanged_Static;

    /// <summary>
    /// Every state change of this view model, after the static one. Outro triggers must subscribe with their own
    /// methods: hiding finds them through this callback's listeners.
    /// </summary>
    public Action<EVMState>? OnVMStateChanged;
    /// <summary>Raised by <see cref="NotifyPropertyChanged"/>; bound views re-read their property.</summary>
    public Action? OnPropertyChanged;

    [SerializeField] protected bool _disableVMsUnderneath;
    protected Canvas? _canvas;
    protected VMDeactivationController? _deactivationController;
    EVMState _vmState = EVMState.Deactive;

    /// <summary>When this view model opens, the active ones underneath are closed (and come back when it closes).</summary>
    public bool DisableVMsUnderneath { get => _disableVMsUnderneath; set => _disableVMsUnderneath = value; }

    /// <summary>The state; writing a new value raises the static and then the instance state callback.</summary>
    public EVMState VMState
    {
        get => _vmState;
        set
        {
            if (_vmState == value) return;
            _vmState = value;
            OnVMStateChanged_Static?.Invoke(this, value);
            OnVMStateChanged?.Invoke(value);
        }
    }

    /// <summary>The canvas that shows this view model (looked up on its own object at initialisation).</summary>
    public Canvas? ViewCanvas => _canvas;

    protected virtual void AwakeCustomActions() { }
    protected virtual void InitCustomActions() { }
    protected virtual void OnDestroyCustomActions() { }
    protected virtual void OnActivateCustomActions() { }
    protected virtual void OnDeactivateCustomActions() { }

    /// <summary>Subscribes to whatever decides when this view model asks to be shown or hidden.</summary>
    protected abstract void RegisterActivationEvents();
    protected abstract void UnregisterActivationEvents();

    /// <summary>Asks the manager to show this view model (nothing when it is already active).</summary>
    public abstract void ActivateUI();
    /// <summary>Asks the manager to hide this view model (nothing without a manager or when it is not active).</summary>
    public abstract void DeactivateUI();

    protected sealed override void Awake()
    {
        RegisterActivationEvents();
        Init();
        SetCanvasEnabled(false);
        AwakeCustomActions();
    }

    protected sealed override void OnDestroy()
    {
        // An outro still awaited must not switch off or run hooks on a destroyed view model later.
        if (_deactivationController != null) _deactivationController.StopDeactivationListening();
        UnregisterActivationEvents();
        OnVMDestroyed?.Invoke(this);
        OnDestroyCustomActions();
    }

    /// <summary>Looks up the canvas, creates the deactivation controller, runs the hook and announces the view model.</summary>
    public void Init()
    {
        _canvas = GetComponent<Canvas>();
        _deactivationController = new VMDeactivationController();
        InitCustomActions();
        OnVMInited?.Invoke(this);
    }

    public void NotifyPropertyChanged() => OnPropertyChanged?.Invoke();

    /// <summary>Manager only: canvas on, any pending switch-off cancelled, state Active.</summary>
    public void Activate()
    {
        SetCanvasEnabled(true);
        Controller.StopDeactivationListening();
        VMState = EVMState.Active;
        OnActivateCustomActions();
    }

    /// <summary>
    /// Manager only: state Deactive. The canvas goes off when the outros that the change starts have ended; with
    /// none, it goes off (and the hook runs) before the state listeners hear of the change.
    /// </summary>
    public void Deactivate()
    {
        Controller.ListenOutroAnimsTriggeredByVM(OnVMStateChanged, OnOutroAnimsFinished);
        VMState = EVMState.Deactive;
    }

    /// <summary>The awaited outros ended: canvas off, then the deactivation hook.</summary>
    public void OnOutroAnimsFinished()
    {
        SetCanvasEnabled(false);
        OnDeactivateCustomActions();
    }

    // Deactivation can come before creation (a manager that closes every view model at start-up).
    VMDeactivationController Controller => _deactivationController ??= new VMDeactivationController();

    void SetCanvasEnabled(bool value)
    {
        if (_canvas != null) _canvas!.enabled = value;
    }
}
