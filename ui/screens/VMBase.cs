using System;
using System.Collections.Generic;
using System.ComponentModel;
using Engine;

namespace CVUI;

/// <summary>
/// Base of every screen, pop-up and widget: a four-state activation machine (Deactive, Active, Activating,
/// Deactivating) with transitions, a cascade to sub widgets, input blocking while the state changes and
/// property-change notification for data binding. Requests answer through one-shot callbacks: true when the
/// requested state was reached (or already held), false when the request was cut off.
/// </summary>
public abstract partial class VMBase : Behaviour, INotifyPropertyChanged
{
    public enum EState
    {
        Deactive = 0,
        Active = 1,
        Activating = 2,
        Deactivating = 3,
    }

    [SerializeField] bool _isDebugEnabled;
    [SerializeField] bool _activeOnAwake;
    [SerializeField] bool _animateOnAwakeActivation;
    [SerializeField] bool _activateSubWidgetsAfterSelf;
    [SerializeField] bool _deactivateSubWidgetsAfterSelf;
    [SerializeField] TransitionBase[] _activationTransitions = Array.Empty<TransitionBase>();
    [SerializeField] TransitionBase[] _deactivationTransitions = Array.Empty<TransitionBase>();
    bool _isSelfActivationTransitionsCompleted;
    bool _isSelfDectivationTransitionsCompleted;
    [SerializeField] CanvasGroup? _canvasGroup;
    [SerializeField] bool _blockInputDuringActivation;
    [SerializeField] bool _blockInputDuringDeactivation;

    /// <summary>The current state of the activation machine.</summary>
    public EState State { get; private set; }

    UICanvas? _parentCanvas;
    List<WidgetBase>? _widgets;
    List<IObservableCollection>? _observableColl;
    List<SubWidgetAttribute>? _observableSubWidgetAttributes;

    /// <summary>Raised with the property's name after a bound property stored a new value.</summary>
    public virtual event PropertyChangedEventHandler? PropertyChanged;

    Action<bool>? _onActivationResultedCallback;
    Action<bool>? _onDeactivationResultedCallback;
    bool _isAwakeCalled;
    bool _isStartCalled;
    bool _isInited;
    bool _animate;
    bool _activateSubWidgetsCalled;
    bool _deactivateSubWidgetsCalled;

    /// <summary>Raised when an activation completes, after the request callbacks.</summary>
    public Action? OnActivated { get; set; }

    /// <summary>Raised when a deactivation completes, after the request callbacks.</summary>
    public Action? OnDectivated { get; set; }

    Action? _onInited;

    // Every activation or deactivation run gets a new number; completions that carry an older number
    // belong to a superseded request and are ignored.
    int _runSerial;
    WidgetBase? _awaitedSubWidget;
    int _awaitedSubWidgetRun;

    protected VMBase()
    {
        _activeOnAwake = true;
        _blockInputDuringActivation = true;
        _blockInputDuringDeactivation = true;
    }

    /// <summary>Designer setting: write the machine's debug lines to the engine log.</summary>
    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    /// <summary>Designer setting: activate at initialisation when the object is active; otherwise deactivate instantly.</summary>
    public bool ActiveOnAwake { get => _activeOnAwake; set => _activeOnAwake = value; }

    /// <summary>Designer setting: the animate flag of the first activation.</summary>
    public bool AnimateOnAwakeActivation { get => _animateOnAwakeActivation; set => _animateOnAwakeActivation = value; }

    /// <summary>Designer setting: sub widgets start activating only after the own activation transitions completed.</summary>
    public bool ActivateSubWidgetsAfterSelf { get => _activateSubWidgetsAfterSelf; set => _activateSubWidgetsAfterSelf = value; }

    /// <summary>Designer setting: sub widgets start deactivating only after the own deactivation transitions completed.</summary>
    public bool DeactivateSubWidgetsAfterSelf { get => _deactivateSubWidgetsAfterSelf; set => _deactivateSubWidgetsAfterSelf = value; }

    /// <summary>Designer setting: transitions played on activation, in order.</summary>
    public TransitionBase[] ActivationTransitions { get => _activationTransitions; set => _activationTransitions = value ?? Array.Empty<TransitionBase>(); }

    /// <summary>Designer setting: transitions played on deactivation, in order.</summary>
    public TransitionBase[] DeactivationTransitions { get => _deactivationTransitions; set => _deactivationTransitions = value ?? Array.Empty<TransitionBase>(); }

    /// <summary>Designer setting: switch the canvas group's pointer input off while activating.</summary>
    public bool BlockInputDuringActivation { get => _blockInputDuringActivation; set => _blockInputDuringActivation = value; }

    /// <summary>Designer setting: switch the canvas group's pointer input off while deactivating.</summary>
    public bool BlockInputDuringDeactivation { get => _blockInputDuringDeactivation; set => _blockInputDuringDeactivation = value; }

    /// <summary>The canvas group whose pointer input is switched off while the state changes (designer setting).</summary>
    public CanvasGroup? CanvasGroupSetting { get => _canvasGroup; set => _canvasGroup = value; }

    /// <summary>The canvas group whose pointer input is switched off while the state changes.</summary>
    protected CanvasGroup? CanvasGroup => _canvasGroup;

    /// <summary>Whether initialisation has finished.</summary>
    public bool IsInited => _isInited;

    /// <summary>The nearest <see cref="UICanvas"/> on this object or its parents, looked up again while none is cached.</summary>
    public UICanvas? ParentCanvas
    {
        get
        {
            if (_parentCanvas == null) _parentCanvas = GetComponentInParent<UICanvas>(true);
            return _parentCanvas;
        }
    }

    protected virtual void StartCustomActions() { }
    protected virtual void AwakeCustomActions() { }
    protected virtual void OnDestroyCustomActions() { }
    protected virtual void ActivatingCustomActions() { }
    protected virtual void ActivatedCustomActions() { }
    protected virtual void DeactivatingCustomActions() { }
    protected virtual void DeactivatedCustomActions() { }

    /// <summary>Raises <see cref="PropertyChanged"/> when anyone listens.</summary>
    protected void OnPropertyChanged(string propertyName) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    protected override void Awake() => RunCreationStep();

    protected override void Start() => RunStartStep();

    protected override void OnDestroy() => RunDestructionStep();

    void RunCreationStep()
    {
        if (_isAwakeCalled || _isInited) return;
        _isAwakeCalled = true;
        State = EState.Deactive;
        _parentCanvas = GetComponentInParent<UICanvas>(true);
        InitSubVMs();
        AwakeCustomActions();
    }

    void RunStartStep()
    {
        if (_isStartCalled || _isInited) return;
        _isStartCalled = true;
        DebugLog("Start: " + name);
        InitSubVMs();
        var widgets = _widgets!;
        if (widgets.Count == 0)
        {
            InitSelf();
            StartCustomActions();
            return;
        }
        foreach (var widget in widgets.ToArray())
        {
            if (widget == null) continue;
            if (widget._isInited)
            {
                OnSubWidgetInited(widget, null);
                continue;
            }
            Action? handler = null;
            handler = () => OnSubWidgetInited(widget, handler);
            widget._onInited += handler;
            widget.RunCreationStep();
            widget.RunStartStep();
        }
        StartCustomActions();
    }

    void OnSubWidgetInited(WidgetBase widget, Action? handler)
    {
        DebugLog(name + " Sub widget inited: " + widget.name);
        if (handler != null) widget._onInited -= handler;
        if (!AnySubWidgetNotInited()) InitSelf();
    }

    bool AnySubWidgetNotInited()
    {
        foreach (var widget in Widgets)
            if (widget != null && !widget._isInited) return true;
        return false;
    }

    void InitSelf()
    {
        if (_isInited) return;
        if (gameObject.activeInHierarchy && _activeOnAwake)
        {
            TryActivate(_animateOnAwakeActivation, null);
        }
        else
        {
            State = EState.Active;
            TryDeactivate(false, null);
        }
        DebugLog("inited: " + name);
        _isInited = true;
        _onInited?.Invoke();
    }

    void RunDestructionStep()
    {
        if (this is IUIWindow window)
        {
            var manager = UIManager.Instance;
            if (manager != null && ReferenceEquals(manager.ActiveWindow, window)) manager.WindowDestroyed(window);
        }
        UnregisterFromSubObservableLists();
        OnDestroyCustomActions();
    }

    /// <summary>The entry for callers: initialises first when needed (creation and start steps by hand), then activates.</summary>
    public void TryActivate(bool animate = true, Action<bool>? onResulted = null)
    {
        if (!_isInited)
        {
            Action? handler = null;
            handler = () =>
            {
                _onInited -= handler;
                ContinueActivation(animate, onResulted);
            };
            _onInited += handler;
            RunCreationStep();
            RunStartStep();
            return;
        }
        ContinueActivation(animate, onResulted);
    }

    void ContinueActivation(bool animate, Action<bool>? onResulted)
    {
        if (this is IUIWindow window)
        {
            var manager = UIManager.Instance;
            if (manager == null)
            {
                // Windows are shown only through the window manager; without one there is nothing to show it.
                Debug.LogWarning(string.Format(NoWindowManagerWarning, name));
                onResulted?.Invoke(false);
                return;
            }
            manager.TryActivateWindow(window, animate, onResulted);
            return;
        }
        TryActivateVM(animate, onResulted);
    }

    /// <summary>Warning written when a window is asked to activate while no window manager is loaded.</summary>
    public const string NoWindowManagerWarning = "{0} is a window but no UIManager is loaded";

    void DebugLog(string line)
    {
        if (_isDebugEnabled) Debug.Log(line);
    }

    static void InvokeAndClear(ref Action<bool>? pending, bool result)
    {
        // Taken off before it runs, so a request made from a callback collects only its own callbacks.
        var callbacks = pending;
        pending = null;
        callbacks?.Invoke(result);
    }
}
