using System;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;
using RShader = Raylib_cs.Shader;

namespace Engine.Desktop;

/// <summary>One compiled built-in shader with its Raylib material and the locations of its uniforms.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    public readonly string Name;
    public readonly bool Instanced;

    /// <summary>The built-in shader this program draws (itself, or the one it is a twin of).</summary>
    public readonly ShaderProgram Family;
    public readonly RShader Shader;
    public RMaterial Material;
    readonly int lightDir, lightColor, ambientSky, ambientGround;
    public readonly int FogColor, FogRadius, FogSoftness, RingColor, RingRadius, RingWidth, HoleRadius, HoleSoftness, PulseRadius;

    /// <summary>Compiles a shader; an instanced one takes each copy's object matrix from the "instanceTransform" attribute.</summary>
    public ShaderProgram(string name, string vertex, string fragment, bool instanced = false, ShaderProgram? family = null)
    {
        Name = name;
        Instanced = instanced;
        Family = family ?? this;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"The {name} shader did not compile.");
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        lightDir = Location("lightDir");
        lightColor = Location("lightColor");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        FogColor = Location("fogColor");
        FogRadius = Location("fogRadius");
        FogSoftness = Location("fogSoftness");
        RingColor = Location("ringColor");
        RingRadius = Location("ringRadius");
        RingWidth = Location("ringWidth");
        HoleRadius = Location("holeRadius");
        HoleSoftness = Location("holeSoftness");
        PulseRadius = Location("pulseRadius");
    }

    /// <summary>Sets the frame's light on the shader (shaders without lighting ignore it).</summary>
    public void SetLighting(Vector3 direction, Color color, Color sky, Color ground)
    {
        SetVec3(lightDir, direction.x, direction.y, direction.z);
        SetVec3(lightColor, color.r, color.g, color.b);
        SetVec3(ambientSky, sky.r, sky.g, sky.b);
        SetVec3(ambientGround, ground.r, ground.g, ground.b);
    }

    public void SetFloat(int location, float value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    public void SetColor(int location, Color c)
    {
        if (location < 0) return;
        var v = new System.Numerics.Vector4(c.r, c.g, c.b, c.a);
        Raylib.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec4);
    }

    /// <summary>The colour and texture of the next draw.</summary>
    public void SetSurface(Raylib_cs.Color color, Raylib_cs.Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    void SetVec3(int location, float x, float y, float z)
    {
        if (location < 0) return;
        Raylib.SetShaderValue(Shader, location, new System.Numerics.Vector3(x, y, z), ShaderUniformDataType.Vec3);
    }

    int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Dispose()
    {
        // The material's maps belong to Raylib; the shader is ours.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }
}
