using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace MVVM;

/// <summary>
/// A view of one payload that may also call its view model's methods marked for views, by unique name. It
/// registers its own events while the view model is active.
/// </summary>
public abstract class InteractableViewBase<TPLD> : Behaviour, IViewUpdatedNotifier
{
    [SerializeField] protected VMBase? _cachedViewModel;
    protected PropertyInfo? _cachedVMProperty;
    protected Dictionary<string, MethodInfo>? _cachedMethodInfoColl;
    protected PropertyChangeValidator? _propertyChangeValidator;

    public virtual Action? OnViewUpdated { get; set; }

    /// <summary>The view model this view is bound to (designer setting, else looked up among the parents).</summary>
    public VMBase? ViewModel { get => _cachedViewModel; set => _cachedViewModel = value; }

    /// <summary>The unique names of the view-model methods this view calls.</summary>
    protected abstract List<string> _viewModelMethodNameColl { get; }
    protected abstract void RegisterEventsCustomActions();
    protected abstract void UnregisterEventsCustomActions();
    protected abstract void ParsePLD(TPLD pld);
    protected virtual void AwakeCustomActions() { }
    protected virtual void OnDestroyCustomActions() { }

    protected sealed override void Awake()
    {
        Init();
        AwakeCustomActions();
    }

    protected sealed override void OnDestroy()
    {
        if (!ReferenceEquals(_cachedViewModel, null))
        {
            _cachedViewModel.OnVMStateChanged -= OnVMStateChanged;
            _cachedViewModel.OnPropertyChanged -= OnPropertyChanged;
        }
        OnDestroyCustomActions();
    }

    /// <summary>Binds to the view model's property and methods; a missing one throws.</summary>
    public void Init()
    {
        var viewModel = ViewBinder.FindViewModel(this, _cachedViewModel);
        _cachedVMProperty = viewModel.GetPropertyInfoOf<TPLD>();
        _cachedMethodInfoColl = ViewBinder.LookUpMethods(viewModel, _viewModelMethodNameColl);
        _propertyChangeValidator = new PropertyChangeValidator();
        _cachedViewModel = viewModel;
        viewModel.OnPropertyChanged += OnPropertyChanged;
        viewModel.OnVMStateChanged += OnVMStateChanged;
    }

    public void OnPropertyChanged()
    {
        var value = ViewBinder.ReadBound(_cachedViewModel!, _cachedVMProperty!);
        if (_propertyChangeValidator!.IsPropertyDirty(value)) ParsePLD_Internal((TPLD)value);
    }

    /// <summary>Registers the view's events while the view model is active.</summary>
    public void OnVMStateChanged(EVMState state)
    {
        if (state == EVMState.Active) RegisterEvents();
        else UnregisterEvents();
    }

    public void RegisterEvents() => RegisterEventsCustomActions();

    public void UnregisterEvents() => UnregisterEventsCustomActions();

    /// <summary>Calls the view-model method listed under <paramref name="methodName"/>; an unlisted name throws.</summary>
    public object? UpdateViewModel(string methodName, params object?[]? args) =>
        ViewBinder.Invoke(_cachedViewModel!, _cachedMethodInfoColl!, methodName, args);

    protected void ParsePLD_Internal(TPLD pld)
    {
        ParsePLD(pld);
        OnViewUpdated?.Invoke();
    }
}
