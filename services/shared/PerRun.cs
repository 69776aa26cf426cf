using System;
using System.Runtime.CompilerServices;
using Engine;

namespace Services.Shared;

/// <summary>
/// One value per engine run: made on first use while a host runs and forgotten with that host, so that the
/// static registries of the facade start empty in every run (each test host is a run of its own).
/// </summary>
internal sealed class PerRun<T> where T : class
{
    readonly ConditionalWeakTable<EngineRuntime, T> values = new();
    readonly Func<T> make;

    public PerRun(Func<T> make) => this.make = make;

    /// <summary>The value of the running host; throws when no host runs.</summary>
    public T Value => values.GetValue(EngineRuntime.Current, _ => make());
}
