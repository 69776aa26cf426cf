using Engine;

namespace Framework.Tests.Pooling;

/// <summary>Short particle systems: emit for half a second, particles live half a second.</summary>
public static class ParticleRig
{
    public const float EmitSeconds = 0.5f;
    public const float LifeSeconds = 0.5f;

    public static ParticleSystem Burst(GameObject go, bool loop = false, float life = LifeSeconds)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.duration = EmitSeconds;
        ps.main.loop = loop;
        ps.main.startLifetime = life;
        ps.main.playOnAwake = false;
        ps.emission.rateOverTime = 20f;
        // It started when it was added, before playOnAwake was turned off.
        if (!go.IsPrefab) ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        return ps;
    }

    public static ParticleSystem SceneBurst(string name, bool loop = false) => Burst(new GameObject(name), loop);
}
