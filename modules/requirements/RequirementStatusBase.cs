/*
 * Presents one requirement as a status: type and satisfaction are read from it on each access, and
 * subclasses supply GetStatus.
 */
using System;

namespace CVFramework.RequirementSystem;

/// <summary>A requirement's status for the interface; forwards the requirement's updates.</summary>
public abstract class RequirementStatusBase<TRequirement, TType> : IRequirementStatus
    where TRequirement : RequirementBase<TType>
    where TType : struct, Enum
{
    protected readonly TRequirement _requirement;

    protected RequirementStatusBase(TRequirement requirement)
    {
        _requirement = requirement;
        // The lambda reads this status's delegate when an update arrives, so listeners added after
        // construction are reached too.
        requirement.OnStatusUpdated += () => OnStatusUpdated?.Invoke();
    }

    public TRequirement Requirement => _requirement;

    public virtual IConvertible RequirementType => (IConvertible)_requirement.RequirementType;

    public virtual bool IsSatisfied => _requirement.IsSatisfied();

    public abstract EStatus GetStatus(EStatus curStatus);

    public virtual Action? OnStatusUpdated { get; set; }
}
