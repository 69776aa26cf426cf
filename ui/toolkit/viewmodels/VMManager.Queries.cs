using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

// Questions about the active and registered view models. Type tests on run-time types are exact.
public partial class VMManager
{
    /// <summary>True when some view model is active.</summary>
    public bool IsAnyVMActive() => ActiveVMColl is not null && ActiveVMColl.Count > 0;

    /// <summary>True when an active view model's run-time type is exactly one of the types.</summary>
    public bool IsAnyVMActive(Type[] types)
    {
        foreach (var entry in ActiveVMColl)
            if (Array.IndexOf(types, entry.GetType()) >= 0) return true;
        return false;
    }

    /// <summary>Fills a new list with, per type in order, the first active view model of exactly that type; true when any.</summary>
    public bool IsAnyVMActive(out List<VMBase> activeVMs, Type[] types)
    {
        activeVMs = new List<VMBase>();
        foreach (var type in types)
        {
            foreach (var entry in ActiveVMColl)
            {
                if (entry.GetType() != type) continue;
                activeVMs.Add(entry);
                break;
            }
        }
        return activeVMs.Count > 0;
    }

    /// <summary>True when the view model is among <see cref="GetOpenVMs{T}"/>.</summary>
    public bool IsVMActive<T>(VMBase viewModel) where T : VMBase => viewModel is T typed && GetOpenVMs<T>().ContainsReference(typed);

    /// <summary>The active view models that are a T, in list order.</summary>
    public List<T> GetOpenVMs<T>() where T : VMBase
    {
        var open = new List<T>();
        foreach (var entry in ActiveVMColl)
            if (entry is T typed) open.Add(typed);
        return open;
    }

    /// <summary>The registered view models that are a T; with none, every T found in the loaded scenes.</summary>
    public List<T> GetVMs<T>() where T : VMBase
    {
        var found = new List<T>();
        if (VMList is not null)
            foreach (var entry in VMList)
                if (entry is T typed) found.Add(typed);
        if (found.Count == 0) found.AddRange(FindObjectsOfType<T>());
        return found;
    }
}
