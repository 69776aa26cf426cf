using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// How a surface is drawn: a shader name (see <see cref="ShaderCatalog"/>) and named colour and float
/// properties that the shader reads. A property never set reads the shader's default (or 0 / clear).
/// </summary>
public sealed class Material : Object
{
    [SerializeField] string shader;
    [SerializeField] Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    [SerializeField] Dictionary<string, float> floats = new(StringComparer.Ordinal);
    [SerializeField] Texture2D? texture;

    public Material(string shaderName)
    {
        shader = string.IsNullOrEmpty(shaderName) ? ShaderCatalog.Standard : shaderName;
        name = shader;
    }

    /// <summary>A copy of another material's shader and properties.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        texture = source.texture;
        name = source.name;
    }

    // Instantiate builds copies without running a constructor's arguments.
    Material() : this(ShaderCatalog.Standard) { }

    /// <summary>The shader's name; an unknown name draws as the standard shader.</summary>
    public string shaderName
    {
        get => shader;
        set => shader = string.IsNullOrEmpty(value) ? ShaderCatalog.Standard : value;
    }

    /// <summary>The "_Color" property.</summary>
    public Color color
    {
        get => GetColor(ShaderCatalog.ColorProperty);
        set => SetColor(ShaderCatalog.ColorProperty, value);
    }

    /// <summary>A texture multiplied into the colour (none: plain colour).</summary>
    public Texture2D? mainTexture { get => texture; set => texture = value; }

    public void SetColor(string property, Color value) => colors[property] = value;

    public Color GetColor(string property)
    {
        if (colors.TryGetValue(property, out var c)) return c;
        return ShaderCatalog.TryDefaultColor(shader, property, out c) ? c : Color.clear;
    }

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property)
    {
        if (floats.TryGetValue(property, out var f)) return f;
        return ShaderCatalog.TryDefaultFloat(shader, property, out f) ? f : 0f;
    }

    /// <summary>Integers are kept as floats, as shaders read them.</summary>
    public void SetInt(string property, int value) => SetFloat(property, value);

    public int GetInt(string property) => (int)GetFloat(property);

    /// <summary>Whether the shader reads the property or it was set on this material.</summary>
    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || ShaderCatalog.Declares(shader, property);

    /// <summary>Takes every property of another material (and its shader).</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        shader = source.shader;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        texture = source.texture;
    }

    internal override void DestroyNow() => isDestroyed = true;
}
