/*
 * Gives requirements a typed kind and a user, while subclasses decide when they are satisfied and
 * how they watch for changes. Code that knows only IRequirement reads the same kind through the
 * explicit IConvertible property.
 */
using System;
using System.Collections.Generic;

namespace CVFramework.RequirementSystem;

/// <summary>A requirement of a user, typed by an enumeration.</summary>
public abstract class RequirementBase<T> : IRequirement where T : struct, Enum
{
    protected RequirementBase(User user) => User = user;

    public User User { get; }

    /// <summary>
    /// A single delegate property: listeners join with +=, while a plain assignment replaces those
    /// already there.
    /// </summary>
    public virtual Action? OnStatusUpdated { get; set; }

    public T RequirementType => GetRequirementType();

    IConvertible IRequirement.RequirementType => (IConvertible)RequirementType;

    public abstract bool IsSatisfied();

    public abstract IRequirementStatus GetRequirementStatus();

    public abstract void StartCheckingStatusUpdate();

    /// <summary>
    /// Empty by default, for subclasses whose checking leaves nothing to undo.
    /// </summary>
    public virtual void FinishCheckingStatusUpdate() { }

    public abstract T GetRequirementType();

    /// <summary>Orders by the place of each type in the priority list, unlisted types last; equal places keep their order.</summary>
    public static List<IRequirement> SortPriority(List<IRequirement> requirements, List<T> priorityList)
    {
        var keyed = new List<(int Key, int Order, IRequirement Requirement)>(requirements.Count);
        for (int i = 0; i < requirements.Count; i++)
        {
            int key = requirements[i].RequirementType is T type ? priorityList.IndexOf(type) : -1;
            keyed.Add((key < 0 ? priorityList.Count : key, i, requirements[i]));
        }
        // List.Sort is not stable, so the original index decides between equal keys.
        keyed.Sort((a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Order.CompareTo(b.Order));
        var sorted = new List<IRequirement>(keyed.Count);
        foreach (var entry in keyed) sorted.Add(entry.Requirement);
        return sorted;
    }
}

public abstract class RequirementBase<T, TData> : RequirementBase<T> where T : struct, Enum
{
    protected RequirementBase(User user, TData data) : base(user) => RequirementData = data;

    public TData RequirementData { get; }
}
