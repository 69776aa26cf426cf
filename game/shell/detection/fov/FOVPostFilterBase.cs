using System.Collections.Generic;
using Engine;
using ResetableSystem;

/// <summary>Runs after a field's targets were collected and may remove entries from the newly collected map.</summary>
public abstract class FOVPostFilterBase : Behaviour, IResetable
{
    /// <summary>Removes the entries of <paramref name="newTargets"/> that should not be tracked.</summary>
    public abstract void FilterTargets<TComponent>(IDictionary<Transform, TComponent> newTargets) where TComponent : class;

    public virtual void ResetResetable() { }
}
