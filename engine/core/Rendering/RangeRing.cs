namespace Engine;

/// <summary>What the <see cref="ShaderCatalog.RangeRing"/> shader shows, worked out as the window draws it.</summary>
public static class RangeRing
{
    /// <summary>The half-width of the anti-aliased edge assumed here (the window uses the pixel footprint).</summary>
    const float Edge = 0.001f;

    /// <summary>The pulse's radius in world units along the circle's x axis; 0 when no pulse shows.</summary>
    public static float PulseWorldRadius(MeshRenderer circle)
    {
        float p = Pulse(circle);
        return p * 2f * circle.transform.lossyScale.x;
    }

    /// <summary>
    /// How opaque the circle is at a world point on it (before its colour's own alpha): 1 on the rim ring, about
    /// 0.85 on the pulse's front fading as it spreads, 0 where nothing shows.
    /// </summary>
    public static float Coverage(MeshRenderer circle, Vector3 worldPoint)
    {
        var material = circle.sharedMaterial;
        if (material == null) return 0f;
        var local = circle.transform.InverseTransformPoint(worldPoint);
        float d = new Vector2(local.x, local.z).magnitude;
        float width = Mathf.Max(circle.ResolveFloat(material, ShaderCatalog.RingWidthProperty, 0f), Edge);
        float amount = Smoothstep(1f - width - Edge, 1f - width + Edge, d) * (1f - Smoothstep(1f - Edge, 1f + Edge, d));
        float pulse = Pulse(circle);
        if (pulse > 0f)
        {
            float p = pulse * 2f;
            float fade = 1f - 0.6f * p;
            float front = 1f - Smoothstep(width * 0.5f - Edge, width * 0.5f + Edge, Mathf.Abs(d - p));
            float glow = d < p ? 0.25f * d / Mathf.Max(p, Edge) : 0f;
            amount = Mathf.Max(amount, (front * 0.85f + glow) * fade);
        }
        return amount < 0.01f ? 0f : amount;
    }

    static float Pulse(MeshRenderer circle)
    {
        var material = circle.sharedMaterial;
        if (material == null) return 0f;
        float p = circle.ResolveFloat(material, ShaderCatalog.PulseRadiusProperty, 0f);
        return p > 0f && p <= 0.5f ? p : 0f;
    }

    static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }
}
