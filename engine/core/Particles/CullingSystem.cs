using System.Collections.Generic;

namespace Engine;

/// <summary>Tests every live culling group once per frame at the render step.</summary>
internal sealed class CullingSystem : EngineSystem
{
    readonly List<CullingGroup> groups = new();
    readonly List<CullingGroup> walk = new();

    public void Add(CullingGroup g) => groups.Add(g);

    public void Remove(CullingGroup g) => groups.Remove(g);

    protected internal override void Render()
    {
        // Handlers may create or dispose groups.
        walk.AddRange(groups);
        foreach (var g in walk) g.Evaluate();
        walk.Clear();
    }

    protected internal override void Shutdown() => groups.Clear();
}
