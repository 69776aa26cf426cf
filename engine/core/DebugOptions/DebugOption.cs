using System;

namespace Engine;

/// <summary>One entry of the debug panel: an action to run or a value to edit, under a category.</summary>
public abstract class DebugOption
{
    private protected DebugOption(string category, string name)
    {
        Category = category;
        Name = name;
    }

    public string Category { get; }
    public string Name { get; }

    /// <summary>The object the option was read from (an options container), or null for one registered by hand.</summary>
    public object? Container { get; internal set; }
}

/// <summary>An option the panel shows as a button.</summary>
public sealed class DebugActionOption : DebugOption
{
    readonly Action action;

    internal DebugActionOption(string category, string name, Action action) : base(category, name) => this.action = action;

    /// <summary>Runs the action; an exception is logged and goes no further.</summary>
    public void Run()
    {
        try { action(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
