/*
 * Wraps a requirement for the interface without copying its state: type and satisfaction are asked
 * of the requirement at each read, and its updates are passed on.
 */
using System;

/// <summary>A requirement's status for the interface; forwards the requirement's updates.</summary>
public abstract class RequirementStatusBase<TRequirement, TType> : IRequirementStatus
    where TRequirement : RequirementBase<TType>
    where TType : struct, Enum
{
    protected readonly TRequirement _currencyRequirement;

    protected RequirementStatusBase(TRequirement requirement)
    {
        _currencyRequirement = requirement;
        // The lambda reads the property when the update is raised, so handlers assigned after
        // construction are still called.
        requirement.OnStatusUpdated += () => OnStatusUpdated?.Invoke();
    }

    public virtual IConvertible RequirementType => (IConvertible)_currencyRequirement.RequirementType;

    public virtual bool IsSatisfied => _currencyRequirement.IsSatisfied();

    public abstract EStatus GetStatus(EStatus curStatus);

    /// <summary>
    /// A plain delegate property, not an event: assigning with = drops handlers added earlier, +=
    /// keeps them.
    /// </summary>
    public virtual Action? OnStatusUpdated { get; set; }
}

public class RequirementStatus_Resource : RequirementStatusBase<CurrencyRequirement, ERequirement>
{
    public RequirementStatus_Resource(CurrencyRequirement requirement) : base(requirement) { }

    /// <summary>The given status while the requirement is satisfied, else NotSatisfied.</summary>
    public override EStatus GetStatus(EStatus curStatus) => IsSatisfied ? curStatus : EStatus.NotSatisfied;
}
