using System.Collections.Generic;

namespace Engine;

/// <summary>The enabled particle systems of the running game, so that drawers never walk the scene.</summary>
internal sealed class ParticleRegistry : EngineSystem
{
    readonly List<ParticleSystem> systems = new();

    public static ParticleRegistry Current => EngineRuntime.Current.GetSystem<ParticleRegistry>();

    /// <summary>Enabled systems on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    public void Add(ParticleSystem ps)
    {
        if (!systems.Contains(ps)) systems.Add(ps);
    }

    public void Remove(ParticleSystem ps) => systems.Remove(ps);

    protected internal override void Shutdown() => systems.Clear();
}
