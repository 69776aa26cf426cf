using Engine;

namespace Engine.Tests.Particles;

/// <summary>Particle systems on a binary-exact frame step that play only when told to.</summary>
public static class ParticleScene
{
    public const float Step = 0.125f;

    /// <summary>A system that emits one burst of <paramref name="burst"/> particles living <paramref name="lifetime"/> seconds, in a cycle of <paramref name="duration"/>.</summary>
    public static ParticleSystem Burst(string name, float lifetime, int burst = 1, float duration = 0.25f, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.playOnAwake = false;
        ps.main.loop = false;
        ps.main.duration = duration;
        ps.main.startLifetime = lifetime;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, burst) });
        go.SetActive(true);
        return ps;
    }
}
