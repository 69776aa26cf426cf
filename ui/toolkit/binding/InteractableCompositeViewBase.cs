using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace MVVM;

/// <summary>
/// A view of a list payload that may also call its view model's marked methods; it registers its own events on
/// creation and unregisters them on destruction.
/// </summary>
public abstract class InteractableCompositeViewBase<TPLD> : Behaviour, IViewUpdatedNotifier
{
    [SerializeField] protected bool _unloadSpawnablesEachTime;
    [SerializeField] protected VMBase? _cachedViewModel;
    protected PropertyInfo? _cachedVMProperty;
    protected Dictionary<string, MethodInfo>? _cachedMethodInfoColl;
    protected PropertyChangeValidator? _propertyChangeValidator;
    UISpawnController? _spawnController;

    public virtual Action? OnViewUpdated { get; set; }

    /// <summary>The view model this view is bound to (designer setting, else looked up among the parents).</summary>
    public VMBase? ViewModel { get => _cachedViewModel; set => _cachedViewModel = value; }

    /// <summary>Deactivate every container before each redraw (designer setting).</summary>
    public bool UnloadSpawnablesEachTime { get => _unloadSpawnablesEachTime; set => _unloadSpawnablesEachTime = value; }

    protected UISpawnController _SpawnController => _spawnController!;

    protected abstract List<string> _viewModelMethodNameColl { get; }
    protected abstract void RegisterEventsCustomActions();
    protected abstract void UnregisterEventsCustomActions();
    protected abstract void ParsePLD(List<TPLD> pldColl, List<RectTransform> subContainerColl);
    protected virtual void AwakeCustomActions() { }
    protected virtual void OnDestroyCustomActions() { }

    protected sealed override void Awake()
    {
        Init();
        RegisterEvents();
        AwakeCustomActions();
    }

    protected sealed override void OnDestroy()
    {
        if (!ReferenceEquals(_cachedViewModel, null)) _cachedViewModel.OnPropertyChanged -= OnPropertyChanged;
        UnregisterEvents();
        OnDestroyCustomActions();
    }

    public void Init()
    {
        var viewModel = ViewBinder.FindViewModel(this, _cachedViewModel);
        _cachedVMProperty = viewModel.GetListPropertyInfoOf<TPLD>();
        _cachedMethodInfoColl = ViewBinder.LookUpMethods(viewModel, _viewModelMethodNameColl);
        _propertyChangeValidator = new PropertyChangeValidator();
        _spawnController = ViewBinder.FindSpawnController(this);
        _cachedViewModel = viewModel;
        viewModel.OnPropertyChanged += OnPropertyChanged;
    }

    public void OnPropertyChanged()
    {
        var list = (List<TPLD>)ViewBinder.ReadBound(_cachedViewModel!, _cachedVMProperty!);
        if (_propertyChangeValidator!.IsPropertyDirty(list)) ParsePLD_Internal(list, PrepareSpawnables(list));
    }

    public void RegisterEvents() => RegisterEventsCustomActions();

    public void UnregisterEvents() => UnregisterEventsCustomActions();

    /// <summary>Calls the view-model method listed under <paramref name="methodName"/>; an unlisted name throws.</summary>
    public object? UpdateViewModel(string methodName, params object?[]? args) =>
        ViewBinder.Invoke(_cachedViewModel!, _cachedMethodInfoColl!, methodName, args);

    public List<RectTransform> PrepareSpawnables(IList pldColl) =>
        ViewBinder.PrepareSpawnables(_SpawnController, _unloadSpawnablesEachTime, pldColl.Count);

    protected void ParsePLD_Internal(List<TPLD> pldColl, List<RectTransform> subContainerColl)
    {
        ParsePLD(pldColl, subContainerColl);
        OnViewUpdated?.Invoke();
    }
}
