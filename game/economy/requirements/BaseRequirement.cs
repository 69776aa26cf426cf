using System;
using Engine;

/// <summary>
/// A designer-placed condition: it answers whether something may happen now and, when it happens, carries
/// out its part and reports back through the callback.
/// </summary>
public abstract class BaseRequirement : Behaviour
{
    public abstract bool IsRequirementMet(object caller);

    /// <summary>Nothing to carry out: reports back at once, so an executor holding it never stays busy.</summary>
    public virtual void ExecuteRequirement(Action onRequirementExecuted) => onRequirementExecuted?.Invoke();
}
