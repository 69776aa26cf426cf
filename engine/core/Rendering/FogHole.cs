namespace Engine;

/// <summary>What the <see cref="ShaderCatalog.FogHole"/> shader shows at a point, worked out as the window draws it.</summary>
public static class FogHole
{
    /// <summary>Softness used when a material gives none: a sharp edge.</summary>
    public const float MinSoftness = 1e-4f;

    /// <summary>
    /// How much fog a fog-hole sheet shows at a world point over it: 0 inside the hole, 1 beyond the soft edge.
    /// The distance is measured in the sheet's own units, in its local x and z, from its origin.
    /// </summary>
    public static float FogAmount(MeshRenderer sheet, Vector3 worldPoint)
    {
        var material = sheet.sharedMaterial;
        if (material == null) return 0f;
        float radius = sheet.ResolveFloat(material!, ShaderCatalog.HoleRadiusProperty, 0f);
        if (radius <= 0f) return 1f;
        float softness = Mathf.Max(sheet.ResolveFloat(material!, ShaderCatalog.HoleSoftnessProperty, 0f), MinSoftness);
        var local = sheet.transform.InverseTransformPoint(worldPoint);
        float d = new Vector2(local.x, local.z).magnitude;
        return Smoothstep(radius, radius + softness, d);
    }

    /// <summary>The hole's radius in world units along the sheet's x axis (its radius times the sheet's scale).</summary>
    public static float WorldRadius(MeshRenderer sheet)
    {
        var material = sheet.sharedMaterial;
        if (material == null) return 0f;
        return sheet.ResolveFloat(material!, ShaderCatalog.HoleRadiusProperty, 0f) * sheet.transform.lossyScale.x;
    }

    static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
