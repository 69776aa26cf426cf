/*
 * Checks how a material stores and reads its properties, and who sees a change to them. The first
 * tests use bare materials: defaults, values read back and copies. The later ones need a running
 * host, because they create renderers that share one material and then part from it, either by
 * taking their own copy or by laying a property block over it.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_read_the_shader_defaults()
    {
        var sea = new Material(ShaderCatalog.SeaOverlay);
        // Nothing has been set on this material, so the property is known only because its shader
        // declares it; Standard does not, and answers false below.
        Assert.True(sea.HasProperty(ShaderCatalog.RingRadiusProperty));
        Assert.Equal(0f, sea.GetFloat(ShaderCatalog.RingRadiusProperty));
        Assert.Equal(Color.white, new Material(ShaderCatalog.Standard).color);
        Assert.False(new Material(ShaderCatalog.Standard).HasProperty(ShaderCatalog.RingRadiusProperty));
    }

    [Fact]
    public void Set_values_read_back_and_count_as_properties()
    {
        var m = new Material(ShaderCatalog.Standard);
        m.SetFloat("_Radius", 0.25f);
        m.SetColor("_TintColor", Color.red);
        m.SetInt("_Steps", 3);
        Assert.True(m.HasProperty("_Radius"));
        Assert.Equal(0.25f, m.GetFloat("_Radius"));
        Assert.Equal(Color.red, m.GetColor("_TintColor"));
        Assert.Equal(3, m.GetInt("_Steps"));
        // A name that was neither set nor declared reads as zero instead of throwing.
        Assert.Equal(0f, m.GetFloat("_Missing"));
    }

    [Fact]
    public void A_copied_material_changes_on_its_own()
    {
        var original = new Material(ShaderCatalog.SeaOverlay);
        original.SetFloat(ShaderCatalog.FogRadiusProperty, 10f);
        var byConstructor = new Material(original);
        var byInstantiate = Object.Instantiate(original);
        byConstructor.SetFloat(ShaderCatalog.FogRadiusProperty, 20f);
        byInstantiate.SetFloat(ShaderCatalog.FogRadiusProperty, 30f);
        Assert.Equal(10f, original.GetFloat(ShaderCatalog.FogRadiusProperty));
        Assert.Equal(20f, byConstructor.GetFloat(ShaderCatalog.FogRadiusProperty));
        Assert.Equal(30f, byInstantiate.GetFloat(ShaderCatalog.FogRadiusProperty));
        // The copy carries the shader as well as the values.
        Assert.Equal(ShaderCatalog.SeaOverlay, byInstantiate.shaderName);
    }

    [Fact]
    public void Reading_a_renderers_material_gives_it_its_own_copy_once()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Standard) { color = Color.blue };
        var a = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // The first read of material clones the shared one and puts the clone in the renderer's
        // sharedMaterial slot. Later reads return that same clone, so b keeps the blue original.
        var own = a.material!;
        own.color = Color.red;
        Assert.Same(own, a.material);
        Assert.Same(own, a.sharedMaterial);
        Assert.Equal(Color.blue, shared.color);
        Assert.Same(shared, b.sharedMaterial);
    }

    [Fact]
    public void A_property_block_overrides_the_material_for_one_renderer_only()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Unlit) { color = Color.white };
        var r = Primitives.Create(PrimitiveType.Quad).GetComponent<MeshRenderer>()!;
        r.sharedMaterial = shared;
        var block = new MaterialPropertyBlock();
        // A renderer without a block hands back an empty one.
        r.GetPropertyBlock(block);
        Assert.True(block.isEmpty);

        block.SetColor(ShaderCatalog.TintColorProperty, Color.green);
        r.SetPropertyBlock(block);
        // Clearing the caller's block after the set proves that the renderer kept the values
        // themselves and not a reference to this object, so one block can be refilled for many
        // renderers.
        block.Clear();
        Assert.True(r.HasPropertyBlock());
        r.GetPropertyBlock(block);
        Assert.Equal(Color.green, block.GetColor(ShaderCatalog.TintColorProperty));
        // The block's green wins over the material's white, and the third argument is only a
        // fallback.
        Assert.Equal(Color.green, r.ResolveColor(shared, ShaderCatalog.TintColorProperty, Color.white));
        Assert.Equal(Color.white, shared.GetColor(ShaderCatalog.TintColorProperty));

        // Passing null removes the override.
        r.SetPropertyBlock(null);
        Assert.False(r.HasPropertyBlock());
    }
}
