using Engine;

namespace CVFramework.Particles;

/// <summary>
/// Pauses a particle system and hides its renderers while a sphere around this component, placed on the
/// first enable and never moved, is out of the main camera's view.
/// </summary>
public class CustomParticleCulling : Behaviour
{
    public const float DefaultCullingRadius = 10f;

    public float cullingRadius = DefaultCullingRadius;
    public ParticleSystem target;

    CullingGroup? m_CullingGroup;
    Renderer[]? m_ParticleRenderers;

    /// <summary>Whether the sphere was in view at the last test; true before the group exists.</summary>
    public bool IsVisible => m_CullingGroup == null || m_CullingGroup.IsVisible(0);

    protected override void OnEnable()
    {
        if (target == null) return;
        m_ParticleRenderers ??= target.GetComponentsInChildren<Renderer>();
        if (m_CullingGroup == null)
        {
            m_CullingGroup = new CullingGroup { targetCamera = Camera.main };
            m_CullingGroup.SetBoundingSpheres(new[] { new BoundingSphere(transform.position, cullingRadius) });
            m_CullingGroup.SetBoundingSphereCount(1);
            m_CullingGroup.onStateChanged = OnStateChanged;
            ApplyVisibility(m_CullingGroup.IsVisible(0));
        }
        m_CullingGroup.enabled = true;
    }

    protected override void OnDisable()
    {
        if (m_CullingGroup != null) m_CullingGroup.enabled = false;
        if (target != null) target.Play(true);
        SetRenderers(true);
    }

    protected override void OnDestroy()
    {
        if (m_CullingGroup != null) m_CullingGroup.Dispose();
        m_CullingGroup = null;
    }

    void OnStateChanged(CullingGroupEvent sphere) => ApplyVisibility(sphere.isVisible);

    void ApplyVisibility(bool visible)
    {
        if (target == null) return;
        if (visible) target.Play(true);
        else target.Pause(true);
        SetRenderers(visible);
    }

    void SetRenderers(bool on)
    {
        if (m_ParticleRenderers == null) return;
        foreach (var r in m_ParticleRenderers)
            if (r != null) r.enabled = on;
    }
}
