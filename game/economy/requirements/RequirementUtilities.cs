using System;
using System.Collections.Generic;

public static class RequirementUtilities
{
    public static IRequirement[] GetRequirements(User user, IRequirementData[] datum)
    {
        var list = new IRequirement[datum.Length];
        for (int i = 0; i < datum.Length; i++) list[i] = datum[i].CreateRequirement(user);
        return list;
    }

    /// <summary>Every requirement satisfied, in order, stopping at the first that is not; true for none.</summary>
    public static bool AreRequirementsSatisfied(User user, IRequirement[] reqDatum)
    {
        foreach (var requirement in reqDatum)
            if (!requirement.IsSatisfied()) return false;
        return true;
    }

    /// <summary>Fills the fillable ones with the user's gold, tests all, then satisfies those that can be; a currency requirement is only tested.</summary>
    public static bool TrySatisfyRequirements(User user, IRequirement[] reqDatum)
    {
        foreach (var requirement in reqDatum)
            if (requirement is FillableCurrencyRequirement fillable) fillable.TryFill(user, ECurrency.Gold);
        if (!AreRequirementsSatisfied(user, reqDatum)) return false;
        foreach (var requirement in reqDatum)
        {
            if (requirement is ISatisfyable satisfyable)
            {
                if (!satisfyable.TrySatisfy()) return false;
                continue;
            }
            if (requirement is IFillable) continue;
            throw new InvalidCastException($"{requirement.GetType().Name} can neither be satisfied nor filled.");
        }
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
