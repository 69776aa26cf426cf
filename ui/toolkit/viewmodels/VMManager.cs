using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// The scene's keeper of toolkit view models: opens them on top of each other, hides the ones underneath a view
/// model that asks for it, and serves closings before openings through two queues. A close step deactivates the
/// first queued view model; its change to Deactive comes back here through the static state callback and runs
/// the next step, so the queues are worked off in one call chain, before that view model's own listeners hear
/// of the change. Requests made from inside the chain wait in the queues.
/// </summary>
public partial class VMManager : Behaviour
{
    public const string EmptyListWarningFormat = "{0} cannot be closed because VM list is empty";
    public const string CloseDebugLine = "Close Top VM called, closing window: ";
    public const string AlreadyQueuedWarning = "Close VM list already contains window: ";
    public const string SceneUnloadedDebugLine = "Scene Unloaded, Removing All Registered Windows!";

    /// <summary>A newly initialised view model was added to <see cref="VMList"/>.</summary>
    public Action<VMBase>? OnVMInitCompleted;

    static VMManager? _instance;

    [SerializeField] bool _toggleDebug;

    readonly List<VMBase> _closeVMColl = new();
    readonly List<VMBase> _nextOpeningVMColl = new();
    readonly List<Action> _pendingCloseCallbacks = new();
    bool _isDeactivationFinished = true;
    // Counts close steps, so a step can tell whether a deactivation ran the next one.
    int _closeStepCount;

    /// <summary>Writes the close and scene-unloaded diagnostic lines to the engine log.</summary>
    public bool ToggleDebug { get => _toggleDebug; set => _toggleDebug = value; }

    /// <summary>Every view model that initialised while this manager existed, in order; created at the first one.</summary>
    public List<VMBase>? VMList { get; private set; }

    /// <summary>The active view models, oldest first, top last. A covered one stays listed while hidden.</summary>
    public List<VMBase> ActiveVMColl { get; private set; } = new();

    /// <summary>True while no close step is running.</summary>
    public bool IsIdle => _isDeactivationFinished;

    /// <summary>The cached manager, else the first active one in the loaded scenes; none when there is none.</summary>
    public static VMManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<VMManager>();
            return _instance == null ? null : _instance;
        }
    }

    protected override void Awake()
    {
        ActiveVMColl = new List<VMBase>();
        _isDeactivationFinished = true;
        VMBase.OnVMStateChanged_Static += ONVMStateChanged;
        VMBase.OnVMInited += OnNewVMInitCompleted;
        VMBase.OnVMDestroyed += OnVMDestroyed;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        VMBase.OnVMStateChanged_Static -= ONVMStateChanged;
        VMBase.OnVMInited -= OnNewVMInitCompleted;
        VMBase.OnVMDestroyed -= OnVMDestroyed;
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Requests showing: nothing when already active or queued; otherwise queued, and served at once when idle.</summary>
    public void OpenVM(VMBase viewModel)
    {
        if (ActiveVMColl.ContainsReference(viewModel) || _nextOpeningVMColl.ContainsReference(viewModel)) return;
        if (ActiveVMColl.Count > 0)
        {
            if (viewModel.DisableVMsUnderneath)
            {
                foreach (var entry in ActiveVMColl)
                {
                    if (!ReferenceEquals(entry, viewModel)) _closeVMColl.Add(entry);
                    if (entry.DisableVMsUnderneath) break;
                }
            }
            viewModel.transform.SetAsLastSibling();
        }
        _nextOpeningVMColl.Add(viewModel);
        if (_isDeactivationFinished) StartCloseVM(null);
    }

    /// <summary>
    /// Requests hiding. The callback runs once, when the close has been carried out (at once when nothing is
    /// active); the game passes none.
    /// </summary>
    public void CloseVM(VMBase viewModel, Action? callback)
    {
        if (ActiveVMColl.Count == 0)
        {
            Debug.LogWarning(string.Format(EmptyListWarningFormat, viewModel.GetType().FullName), viewModel);
            callback?.Invoke();
            return;
        }
        ActiveVMColl.RemoveReference(viewModel);
        if (_toggleDebug) Debug.Log(CloseDebugLine + viewModel.GetType().FullName);
        if (callback is not null) _pendingCloseCallbacks.Add(callback);
        if (_closeVMColl.ContainsReference(viewModel))
        {
            Debug.LogWarning(AlreadyQueuedWarning + viewModel.GetType().FullName);
            return;
        }
        _closeVMColl.Add(viewModel);
        if (_closeVMColl.Count <= 1 || _isDeactivationFinished) StartCloseVM(null);
    }

    /// <summary>Closes every active view model, from the top down; with none active the callback runs at once.</summary>
    public void CloseAllVMs(Action? callback) => CloseAllFromTop(null, callback);

    /// <summary>Closes, from the top down, every active view model whose run-time type is not exactly <paramref name="keptType"/>.</summary>
    public void CloseAllVMsExcept(Type keptType, Action? callback) => CloseAllFromTop(keptType, callback);

    void CloseAllFromTop(Type? keptType, Action? callback)
    {
        if (callback is not null && ActiveVMColl.Count == 0) callback();
        var listed = ActiveVMColl.ToArray();
        for (int i = listed.Length - 1; i >= 0; i--)
        {
            var entry = listed[i];
            if (keptType is not null && entry.GetType() == keptType) continue;
            // A close run from the chain of an earlier one may have taken it off the list already.
            if (!ActiveVMColl.ContainsReference(entry)) continue;
            CloseVM(entry, callback);
        }
    }

    /// <summary>Closes the top active view model; nothing when none is active.</summary>
    public void OnBackPressed()
    {
        if (ActiveVMColl.Count == 0) return;
        CloseVM(ActiveVMColl[ActiveVMColl.Count - 1], null);
    }

    /// <summary>
    /// The close step: deactivates the first queued view model that is still active (the others, hidden or
    /// destroyed, are passed over); when the queue is empty, runs the pending close callbacks, then opens the
    /// queued view models, or, with none to open, shows again the ones a closed view model had covered.
    /// </summary>
    public void StartCloseVM(Action? callback)
    {
        _closeStepCount++;
        if (callback is not null) _pendingCloseCallbacks.Add(callback);
        while (_closeVMColl.Count > 0)
        {
            _isDeactivationFinished = false;
            var entry = _closeVMColl[0];
            _closeVMColl.RemoveAt(0);
            if (entry == null || entry.VMState != EVMState.Active) continue;
            int stepBefore = _closeStepCount;
            try
            {
                entry.Deactivate();
            }
            finally
            {
                // A deactivation that threw before its state change ran no step: do not stay busy for ever.
                if (stepBefore == _closeStepCount && entry.VMState == EVMState.Active) _isDeactivationFinished = true;
            }
            if (stepBefore != _closeStepCount) return;
        }

        try
        {
            RunPendingCloseCallbacks();
            if (_nextOpeningVMColl.Count == 0) ShowUncoveredVMs();
            else OpenQueuedVMs();
        }
        finally
        {
            // A hook or listener that throws must not leave the manager busy with no chain running.
            _isDeactivationFinished = true;
        }

        // Hooks and listeners of the activations above may have queued requests while the step was busy.
        if (_closeVMColl.Count > 0 || _nextOpeningVMColl.Count > 0) StartCloseVM(null);
    }

    // Shows again, in list order, the view models a closed covering view model had hidden.
    void ShowUncoveredVMs()
    {
        foreach (var entry in ActiveVMColl.ToArray())
        {
            if (entry == null) continue;
            if (entry.VMState == EVMState.Deactive) entry.Activate();
            if (entry.DisableVMsUnderneath) break;
        }
    }

    void OpenQueuedVMs()
    {
        var opening = _nextOpeningVMColl.ToArray();
        _nextOpeningVMColl.Clear();
        foreach (var entry in opening)
        {
            if (entry == null || entry.VMState != EVMState.Deactive) continue;
            ActiveVMColl.Add(entry);
            entry.Activate();
        }
    }

    void RunPendingCloseCallbacks()
    {
        if (_pendingCloseCallbacks.Count == 0) return;
        var callbacks = _pendingCloseCallbacks.ToArray();
        _pendingCloseCallbacks.Clear();
        foreach (var callback in callbacks) callback();
    }

    /// <summary>Static state listener: a view model's change to Deactive runs the next close step.</summary>
    public void ONVMStateChanged(VMBase viewModel, EVMState state)
    {
        if (state == EVMState.Deactive) StartCloseVM(null);
    }

    public void OnNewVMInitCompleted(VMBase viewModel)
    {
        VMList ??= new List<VMBase>();
        VMList.Add(viewModel);
        OnVMInitCompleted?.Invoke(viewModel);
    }

    /// <summary>A destroyed view model leaves the registry, the active list and both queues at once.</summary>
    public void OnVMDestroyed(VMBase viewModel)
    {
        VMList?.RemoveAllReferences(viewModel);
        ActiveVMColl.RemoveAllReferences(viewModel);
        _closeVMColl.RemoveAllReferences(viewModel);
        _nextOpeningVMColl.RemoveAllReferences(viewModel);
    }

    /// <summary>Drops the view models of the unloaded scene (and destroyed ones) from the lists; the manager is idle afterwards.</summary>
    public void OnSceneUnloaded(Scene scene)
    {
        if (_toggleDebug) Debug.Log(SceneUnloadedDebugLine);
        bool Gone(VMBase viewModel) => viewModel == null || viewModel.gameObject.scene == scene;
        ActiveVMColl.RemoveAll(Gone);
        _closeVMColl.RemoveAll(Gone);
        _nextOpeningVMColl.RemoveAll(Gone);
        VMList?.RemoveAll(viewModel => viewModel == null);
        _isDeactivationFinished = true;
    }
}
