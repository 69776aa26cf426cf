/*
 * Compiles its shaders once, in the constructor, and afterwards only answers lookups: a name leads
 * to a base program, and maps keyed by program lead on to its variants. The lookups chain in one
 * order, ForFaceted, then WithoutRing, then InstancedTwin, because a variant is keyed on the
 * result of the step before it. Starting with WithoutRing would lose the faceted form, since the
 * ringless sea program has no faceted entry. One list owns the programs and Dispose frees them
 * through it.
 */
using System;
using System.Collections.Generic;

namespace Engine.Desktop;

/// <summary>The compiled built-in shaders by name; unknown names draw with the standard one (warned once).</summary>
internal sealed class ShaderLibrary : IDisposable
{
    readonly Dictionary<string, ShaderProgram> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly Dictionary<ShaderProgram, ShaderProgram> instancedTwins = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ShaderProgram, ShaderProgram> facetedTwins = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ShaderProgram, ShaderProgram> ringlessTwins = new(ReferenceEqualityComparer.Instance);
    readonly List<ShaderProgram> all = new();

    public ShaderLibrary()
    {
        Standard = Add(ShaderCatalog.Standard, ShaderSources.Standard, instancing: true);
        Unlit = Add(ShaderCatalog.Unlit, ShaderSources.Unlit, instancing: true);
        SeaOverlay = Add(ShaderCatalog.SeaOverlay, ShaderSources.SeaOverlay, instancing: false);
        // This fragment and the range ring's read fragLocalPos, which the plain vertex stage
        // writes and the instanced one does not, so turning instancing on here would fail at
        // linking.
        FogHole = Add(ShaderCatalog.FogHole, ShaderSources.FogHole, instancing: false);
        RangeRing = Add(ShaderCatalog.RangeRing, ShaderSources.RangeRing, instancing: false);
        AddFaceted(Standard, ShaderSources.FacetedStandard, instancing: true);
        AddFaceted(SeaOverlay, ShaderSources.FacetedSeaOverlay, instancing: false);
        ringlessTwins.Add(SeaOverlay, Compile(SeaOverlay.Name + " (no ring)", ShaderSources.Vertex, ShaderSources.InstancedVertex, ShaderSources.SeaOverlayWithoutRing, false, SeaOverlay));
        // Must come after AddFaceted for the sea: before it, ForFaceted would hand back SeaOverlay
        // itself and the next Add would throw on a duplicate key.
        var faceted = ForFaceted(SeaOverlay);
        ringlessTwins.Add(faceted, Compile(faceted.Name + " (no ring)", ShaderSources.FacetedVertex, ShaderSources.FacetedInstancedVertex, ShaderSources.FacetedSeaOverlayWithoutRing, false, SeaOverlay));
    }

    public ShaderProgram Standard { get; }
    public ShaderProgram Unlit { get; }
    public ShaderProgram SeaOverlay { get; }
    public ShaderProgram FogHole { get; }
    public ShaderProgram RangeRing { get; }

    /// <summary>Every compiled program, instanced twins included.</summary>
    public List<ShaderProgram> All => all;

    /// <summary>The twin that draws many copies in one call, or null when the shader has none.</summary>
    public ShaderProgram? InstancedTwin(ShaderProgram program) => instancedTwins.TryGetValue(program, out var twin) ? twin : null;

    /// <summary>The program that draws the same for a faceted mesh, lit once per face corner (the program itself when it has none).</summary>
    public ShaderProgram ForFaceted(ShaderProgram program) => facetedTwins.TryGetValue(program, out var twin) ? twin : program;

    /// <summary>The sea program without its ring (the program itself when it has no such twin).</summary>
    public ShaderProgram WithoutRing(ShaderProgram program) => ringlessTwins.TryGetValue(program, out var twin) ? twin : program;

    /// <summary>
    /// Names match exactly, case included. HashSet.Add returns true only for a name not seen
    /// before, so an unknown shader asked for on every frame still logs one line.
    /// </summary>
    public ShaderProgram For(string shaderName)
    {
        if (byName.TryGetValue(shaderName, out var p)) return p;
        if (warned.Add(shaderName)) Debug.LogWarning($"Unknown shader \"{shaderName}\": drawing with \"{ShaderCatalog.Standard}\".");
        return Standard;
    }

    ShaderProgram Add(string name, string fragment, bool instancing)
    {
        var p = Compile(name, ShaderSources.Vertex, ShaderSources.InstancedVertex, fragment, instancing, family: null);
        byName.Add(name, p);
        return p;
    }

    void AddFaceted(ShaderProgram family, string fragment, bool instancing) =>
        facetedTwins.Add(family, Compile(family.Name + " (faceted)", ShaderSources.FacetedVertex, ShaderSources.FacetedInstancedVertex, fragment, instancing, family));

    ShaderProgram Compile(string name, string vertex, string instancedVertex, string fragment, bool instancing, ShaderProgram? family)
    {
        var p = new ShaderProgram(name, vertex, fragment, family: family);
        all.Add(p);
        if (instancing)
        {
            // The twin joins the family of its base, or the base itself when that heads the
            // family: the instanced faceted standard program has Standard as its Family, not the
            // faceted program.
            var twin = new ShaderProgram(name + " (instanced)", instancedVertex, fragment, instanced: true, family: family ?? p);
            instancedTwins.Add(p, twin);
            all.Add(twin);
        }
        return p;
    }

    public void Dispose()
    {
        // The list holds each program once, while the maps only share references to them. The
        // properties keep pointing at unloaded programs, so nothing may be drawn through this
        // library afterwards.
        foreach (var p in all) p.Dispose();
        all.Clear();
        byName.Clear();
        instancedTwins.Clear();
        facetedTwins.Clear();
        ringlessTwins.Clear();
    }
}
