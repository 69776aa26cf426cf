using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The shaders the renderer knows and the properties each one reads, with their defaults.
/// Radii are world units on the drawn plane, measured from its object's position.
/// </summary>
public static class ShaderCatalog
{
    /// <summary>Lit by the directional light and the ambient colour: _Color times _TintColor.</summary>
    public const string Standard = "Standard";

    /// <summary>Not lit: _Color times _TintColor as it stands.</summary>
    public const string Unlit = "Unlit";

    /// <summary>
    /// A lit sea plane in _Color that turns to _FogColor outside _FogRadius (over _FogSoftness) and shows a
    /// ring of _RingColor and _RingWidth at _RingRadius. A radius of 0 turns its effect off.
    /// </summary>
    public const string SeaOverlay = "SeaOverlay";

    /// <summary>
    /// A see-through fog sheet in _Color with a round hole around its object's origin: clear within _radius,
    /// fading to full fog over _softness beyond it. Both are in the mesh's own units (before the object's
    /// scale), so the hole grows with the sheet's scale; a radius of 0 leaves no hole.
    /// </summary>
    public const string FogHole = "FogHole";

    /// <summary>
    /// A see-through range circle on a flat mesh: a ring in _Color, _RingWidth wide inside the unit circle of the
    /// mesh's own x and z, and a pulse that spreads from the centre: a fainter ring with a glow behind it at twice
    /// _Radius, so that 0.5 reaches the rim. A _Radius of 0 or past 0.5 shows no pulse.
    /// </summary>
    public const string RangeRing = "RangeRing";

    /// <summary>The pulse of <see cref="RangeRing"/>, 0 to 0.5 from the centre to the rim.</summary>
    public const string PulseRadiusProperty = "_Radius";

    public const string HoleRadiusProperty = "_radius";
    public const string HoleSoftnessProperty = "_softness";

    public const string ColorProperty = "_Color";
    public const string TintColorProperty = "_TintColor";
    public const string FogColorProperty = "_FogColor";
    public const string FogRadiusProperty = "_FogRadius";
    public const string FogSoftnessProperty = "_FogSoftness";
    public const string RingColorProperty = "_RingColor";
    public const string RingRadiusProperty = "_RingRadius";
    public const string RingWidthProperty = "_RingWidth";

    static readonly Dictionary<string, float> NoFloats = new();

    static readonly Dictionary<string, (Dictionary<string, Color> colors, Dictionary<string, float> floats)> Shaders = new(StringComparer.Ordinal)
    {
        [Standard] = (new() { [ColorProperty] = Color.white, [TintColorProperty] = Color.white }, NoFloats),
        [Unlit] = (new() { [ColorProperty] = Color.white, [TintColorProperty] = Color.white }, NoFloats),
        [SeaOverlay] = (
            new()
            {
                [ColorProperty] = new Color(0.16f, 0.52f, 0.72f),
                [TintColorProperty] = Color.white,
                [FogColorProperty] = new Color(0.05f, 0.14f, 0.24f),
                [RingColorProperty] = new Color(1f, 1f, 1f, 0.85f),
            },
            new() { [FogRadiusProperty] = 0f, [FogSoftnessProperty] = 4f, [RingRadiusProperty] = 0f, [RingWidthProperty] = 0.6f }),
        [FogHole] = (
            new() { [ColorProperty] = new Color(0.86f, 0.9f, 0.95f, 0.92f), [TintColorProperty] = Color.white },
            new() { [HoleRadiusProperty] = 0f, [HoleSoftnessProperty] = 0f }),
        [RangeRing] = (
            new() { [ColorProperty] = Color.white, [TintColorProperty] = Color.white },
            new() { [RingWidthProperty] = 0.06f, [PulseRadiusProperty] = 0f }),
    };

    /// <summary>Whether the renderer knows a shader of this name (others draw as <see cref="Standard"/>).</summary>
    public static bool IsKnown(string shaderName) => Shaders.ContainsKey(shaderName);

    internal static bool Declares(string shaderName, string property) =>
        Shaders.TryGetValue(shaderName, out var s) && (s.colors.ContainsKey(property) || s.floats.ContainsKey(property));

    internal static bool TryDefaultColor(string shaderName, string property, out Color value)
    {
        value = default;
        return Shaders.TryGetValue(shaderName, out var s) && s.colors.TryGetValue(property, out value);
    }

    internal static bool TryDefaultFloat(string shaderName, string property, out float value)
    {
        value = 0f;
        return Shaders.TryGetValue(shaderName, out var s) && s.floats.TryGetValue(property, out value);
    }
}
