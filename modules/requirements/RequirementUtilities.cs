using System;
using System.Collections.Generic;

namespace CVFramework.RequirementSystem;

/// <summary>
/// Tests and satisfies sets of requirement data for a user. Each call builds fresh requirements from the data,
/// so nothing carries over between the test and the satisfaction.
/// </summary>
public static class RequirementUtilities
{
    public static IRequirement[] GetRequirements(User user, IRequirementData[] datum)
    {
        var list = new IRequirement[datum.Length];
        for (int i = 0; i < datum.Length; i++) list[i] = datum[i].CreateRequirement(user);
        return list;
    }

    /// <summary>Every datum's new requirement satisfied, in order, stopping at the first that is not; true for none.</summary>
    public static bool AreRequirementsSatisfied(User user, IRequirementData[] reqDatum)
    {
        foreach (var data in reqDatum)
            if (!data.CreateRequirement(user).IsSatisfied()) return false;
        return true;
    }

    /// <summary>
    /// When all are satisfied, satisfies each datum's new requirement in order; false at the first that refuses.
    /// Satisfactions already done stay done. Requirements that cannot be satisfied are passed over.
    /// </summary>
    public static bool TrySatisfyRequirements(User user, IRequirementData[] reqDatum)
    {
        if (!AreRequirementsSatisfied(user, reqDatum)) return false;
        foreach (var data in reqDatum)
            if (data.CreateRequirement(user) is ISatisfyable satisfyable && !satisfyable.TrySatisfy()) return false;
        return true;
    }

    /// <summary>One status per requirement in the order given; the priority order is built but not applied.</summary>
    public static List<IRequirementStatus> GetRequirementStatuses<T>(IRequirement[] reqs, List<T>? priorityList) where T : struct, Enum
    {
        if (priorityList != null) RequirementBase<T>.SortPriority(new List<IRequirement>(reqs), priorityList);
        var statuses = new List<IRequirementStatus>(reqs.Length);
        foreach (var requirement in reqs) statuses.Add(requirement.GetRequirementStatus());
        return statuses;
    }
}
