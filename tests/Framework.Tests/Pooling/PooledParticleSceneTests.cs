/*
 * Follows one pooled particle effect through a running scene, from loading to the object's return.
 * The scene builder sets up a pool controller, a prefab as the sample and a Collector, whose Start
 * plays the effect. The test then runs frames until the effect plays and completes, and checks
 * that the object is inactive, free and back under the pool's carrier. The builder fills the
 * captured locals, so they are null until the scene has loaded.
 */
using CVPoolingSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class PooledParticleSceneTests
{
    /// <summary>A scene component that plays its collection effect when it starts, as the money collector does.</summary>
    public sealed class Collector : Behaviour
    {
        [SerializeField] public ParticleEffectPlayer Effect = new();
        public int Completions;
        public ParticleEffectPlayer.Effect? Played;

        protected override void Start() => Played = Effect.Play(transform.position, () => Completions++);
    }

    [Fact]
    public void A_pooled_effect_in_a_scene_plays_completes_and_returns_to_its_pool()
    {
        GOPoolController controller = null!;
        Collector collector = null!;
        var scene = new DelegateSceneBuilder("Sea", () =>
        {
            controller = new GameObject("PoolController").AddComponent<GOPoolController>();
            var template = GameObject.CreatePrefab("MoneySparks");
            ParticleRig.Burst(template);
            var sample = template.AddComponent<GOPoolObject>();
            var go = new GameObject("Collector");
            go.transform.position = new Vector3(3f, 0f, 7f);
            collector = go.AddComponent<Collector>();
            collector.Effect.UsePool = true;
            collector.Effect.UsePoolController = true;
            // No maximum, two objects up front and trimming off; with an idle time of 0 neither
            // object is destroyed, so both can be counted as free at the end.
            collector.Effect.PoolInfo = new GOPoolingInfo(-1, 2, 0f, sample);
            collector.Effect.ParticleCarrier = go.transform;
        });
        using var host = HeadlessHost.WithScenes(scene);

        Assert.True(host.RunUntil(() => collector != null && collector.Played != null, 5));
        var pool = collector.Effect.ParticlePool!;
        Assert.Same(pool, controller.Pools[0]);
        Assert.Equal(2, pool.AllPoolObjects.Count);
        var ps = collector.Played!.ParticleSystem;

        Assert.True(host.RunUntil(() => ps.isPlaying, 5));
        Assert.Equal(new Vector3(3f, 0f, 7f), ps.transform.position);
        Assert.Single(pool.ActiveList);

        Assert.True(host.RunUntil(() => collector.Completions == 1, 60));
        // The completion count alone does not show that the object is back in the pool, so one
        // more frame is run before checking.
        host.Step();
        Assert.False(ps.gameObject.activeSelf);
        Assert.Empty(pool.ActiveList);
        Assert.Equal(2, pool.DeactiveList.Count);
        Assert.Same(pool.PoolCarrier, ps.transform.parent);
    }
}
