using System;
using System.Reflection;
using Engine;

namespace MVVM;

/// <summary>
/// A read-only view of one payload: bound on creation to its view model's property marked for views whose type is
/// exactly TPLD, it re-reads the property on every property notification and draws it when it changed.
/// </summary>
public abstract class NonInteractableViewBase<TPLD> : Behaviour, IViewUpdatedNotifier
{
    [SerializeField] protected VMBase? _cachedViewModel;
    protected PropertyInfo? _cachedVMProperty;
    protected PropertyChangeValidator? _propertyChangeValidator;

    public virtual Action? OnViewUpdated { get; set; }

    /// <summary>The view model this view is bound to (designer setting, else looked up among the parents).</summary>
    public VMBase? ViewModel { get => _cachedViewModel; set => _cachedViewModel = value; }

    /// <summary>Draws the payload.</summary>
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
        if (!ReferenceEquals(_cachedViewModel, null)) _cachedViewModel.OnPropertyChanged -= OnPropertyChanged;
        OnDestroyCustomActions();
    }

    /// <summary>Binds to the view model's property; a missing one throws <see cref="BindablePropertyNotFoundException"/>.</summary>
    public void Init()
    {
        var viewModel = ViewBinder.FindViewModel(this, _cachedViewModel);
        _cachedVMProperty = viewModel.GetPropertyInfoOf<TPLD>();
        _propertyChangeValidator = new PropertyChangeValidator();
        _cachedViewModel = viewModel;
        viewModel.OnPropertyChanged += OnPropertyChanged;
    }

    /// <summary>Reads the bound property (an empty value throws) and draws it when it changed.</summary>
    public void OnPropertyChanged()
    {
        var value = ViewBinder.ReadBound(_cachedViewModel!, _cachedVMProperty!);
        if (_propertyChangeValidator!.IsPropertyDirty(value)) ParsePLD_Internal((TPLD)value);
    }

    protected void ParsePLD_Internal(TPLD pld)
    {
        ParsePLD(pld);
        OnViewUpdated?.Invoke();
    }
}
