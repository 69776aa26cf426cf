/*
 * Checks how much fog a scaled sheet shows at a given point when a hole is cut around its centre.
 * Sheet builds the plane with a material of its own, and the tests then ask FogHole for the hole's
 * world radius and for the fog at points along x, where 0 is clear and 1 is full fog.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class FogHoleTests
{
    /// <summary>A fog sheet over the sea around a lighthouse at (40, 0, 40), its hole set from a range as the game sets it.</summary>
    static MeshRenderer Sheet(float range, float scale)
    {
        var go = Primitives.Create(PrimitiveType.Plane, "Fog");
        go.transform.position = new Vector3(40f, 1f, 40f);
        go.transform.localScale = new Vector3(scale, 1f, scale);
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = new Material(ShaderCatalog.FogHole);
        // The radius is kept in the sheet's local units: range 60 is stored as 0.0198, and a scale
        // of 1 / 0.00033 brings it back to 60 world units.
        renderer.sharedMaterial.SetFloat(ShaderCatalog.HoleRadiusProperty, range * 0.00033f);
        return renderer;
    }

    [Theory]
    [InlineData(60f, 59f, 0f)]
    [InlineData(60f, 61f, 1f)]
    [InlineData(90f, 89f, 0f)]
    [InlineData(90f, 61f, 0f)]
    public void The_hole_is_the_range_wide_on_a_sheet_scaled_to_the_games_units(float range, float distance, float fog)
    {
        using var host = new HeadlessHost();
        var sheet = Sheet(range, 1f / 0.00033f);
        Assert.Equal(range, FogHole.WorldRadius(sheet), 2);
        Assert.Equal(fog, FogHole.FogAmount(sheet, new Vector3(40f + distance, 0f, 40f)), 3);
    }

    [Fact]
    public void Without_a_radius_the_sheet_is_fog_everywhere_and_a_soft_edge_fades()
    {
        using var host = new HeadlessHost();
        var sheet = Sheet(0f, 100f);
        Assert.Equal(1f, FogHole.FogAmount(sheet, new Vector3(40f, 0f, 40f)));

        sheet.sharedMaterial!.SetFloat(ShaderCatalog.HoleRadiusProperty, 0.2f);
        sheet.sharedMaterial.SetFloat(ShaderCatalog.HoleSoftnessProperty, 0.1f);
        // At scale 100 the radius is 20 and the soft edge 10 world units, so 25 units out gives
        // (25 - 20) / 10 = 0.5.
        float halfway = FogHole.FogAmount(sheet, new Vector3(40f + 25f, 0f, 40f));
        Assert.Equal(0.5f, halfway, 3);
    }
}
