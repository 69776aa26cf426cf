using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace MVVM;

/// <summary>
/// A read-only view of a list payload, one item container per element, taken from the
/// <see cref="UISpawnController"/> on its own object.
/// </summary>
public abstract class NonInteractableCompositeViewBase<TPLD> : Behaviour, IViewUpdatedNotifier
{
    [SerializeField] protected bool _unloadSpawnablesEachTime;
    [SerializeField] protected VMBase? _cachedViewModel;
    protected PropertyInfo? _cachedVMProperty;
    protected PropertyChangeValidator? _propertyChangeValidator;
    UISpawnController? _spawnController;

    public virtual Action? OnViewUpdated { get; set; }

    /// <summary>The view model this view is bound to (designer setting, else looked up among the parents).</summary>
    public VMBase? ViewModel { get => _cachedViewModel; set => _cachedViewModel = value; }

    /// <summary>Deactivate every container before each redraw, so a shorter list reuses the first ones (designer setting).</summary>
    public bool UnloadSpawnablesEachTime { get => _unloadSpawnablesEachTime; set => _unloadSpawnablesEachTime = value; }

    protected UISpawnController _SpawnController => _spawnController!;

    /// <summary>Draws the list into its containers, one per element, in cache order.</summary>
    protected abstract void ParsePLD(List<TPLD> pldColl, List<RectTransform> subContainerColl);
    protected virtual void AwakeCustomActions() { }
    protected virtual void OnDestroyCustomActions() { }

    protected sealed override void Awake()
    {
        Init();
        AwakeCustomActions();
    }

    protected sealed override void OnDestroy()
    {
        if (!ReferenceEquals(_cachedViewModel, null)) _cachedViewModel.OnPropertyChanged -= OnPropertyChanged;
        OnDestroyCustomActions();
    }

    public void Init()
    {
        var viewModel = ViewBinder.FindViewModel(this, _cachedViewModel);
        _cachedVMProperty = viewModel.GetListPropertyInfoOf<TPLD>();
        _propertyChangeValidator = new PropertyChangeValidator();
        _spawnController = ViewBinder.FindSpawnController(this);
        _cachedViewModel = viewModel;
        viewModel.OnPropertyChanged += OnPropertyChanged;
    }

    /// <summary>Reads the bound list (an empty value throws); when it changed, prepares the containers and draws.</summary>
    public void OnPropertyChanged()
    {
        var list = (List<TPLD>)ViewBinder.ReadBound(_cachedViewModel!, _cachedVMProperty!);
        if (_propertyChangeValidator!.IsPropertyDirty(list)) ParsePLD_Internal(list, PrepareSpawnables(list));
    }

    public List<RectTransform> PrepareSpawnables(IList pldColl) =>
        ViewBinder.PrepareSpawnables(_SpawnController, _unloadSpawnablesEachTime, pldColl.Count);

    protected void ParsePLD_Internal(List<TPLD> pldColl, List<RectTransform> subContainerColl)
    {
        ParsePLD(pldColl, subContainerColl);
        OnViewUpdated?.Invoke();
    }
}
