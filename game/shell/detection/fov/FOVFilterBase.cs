using System.Collections.Generic;
using Engine;
using ResetableSystem;

/// <summary>
/// A test a field-of-view controller applies to each candidate target. A disabled filter lets everything
/// through; enabling the component sets <see cref="IsEnabled"/> to the designer's choice.
/// </summary>
public abstract class FOVFilterBase : Behaviour, IResetable
{
    [SerializeField] bool _enabledOnEnable = true;

    /// <summary>Whether the filter tests candidates; off lets every candidate pass.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>True when the filter is off, else what <see cref="CanPassFilterCustomActions{TComponent}"/> answers.</summary>
    public bool CanPassFilter<TComponent>(IReadOnlyDictionary<Transform, TComponent> targets, TComponent comp) where TComponent : class =>
        !IsEnabled || CanPassFilterCustomActions(targets, comp);

    /// <summary>The filter's own test; <paramref name="targets"/> is the controller's target map of the previous check.</summary>
    public abstract bool CanPassFilterCustomActions<TComponent>(IReadOnlyDictionary<Transform, TComponent> targets, TComponent comp) where TComponent : class;

    public virtual void ResetResetable() { }

    protected override void OnEnable() => IsEnabled = _enabledOnEnable;
}
