/*
 * Runs the initializer inside a small two-scene build and checks its effects frame by frame. Boot
 * builds the bootstrap scene with the initializer, two child objects and a registrar whose
 * analytics routine lasts analyticsFrames frames; Next is the scene that should follow. The facade
 * waits for that routine, and the tests use its length to tell when the hand-over may happen. The
 * field is static and shared, so a test that depends on the length sets it before stepping the
 * host.
 */
using System.Collections;
using Engine;
using Quillon.Gantry.Runtime.Core;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Gantry;

/// <summary>The bootstrap scene's initializer: what it sets up when created and started, and the hand-over to scene 1.</summary>
public class GantryInitializerTests
{
    /// <summary>
    /// Read when the facade calls the registered handler, not when the handler is registered.
    /// </summary>
    static int analyticsFrames;

    static DelegateSceneBuilder Boot(GantryConfigObject config) => new("Boot", () =>
    {
        var go = new GameObject("Initializer");
        go.AddComponent<GantryInitializer>().gantryConfigObject = config;
        new GameObject("Adapter A").transform.SetParent(go.transform, false);
        new GameObject("Adapter B").transform.SetParent(go.transform, false);
        // A root object of its own, not a child of the initializer, so it does not count among the
        // two children moved to the facade.
        new GameObject("Registrar").AddComponent<SlowAnalyticsRegistrar>();
    });

    static readonly DelegateSceneBuilder Next = new("Next", () => new GameObject("Next scene marker"));

    [Fact]
    public void Creating_it_sets_the_frame_rate_stores_the_configuration_and_creates_the_facade()
    {
        var config = TestConfig.Create();
        // The position in the array is the build index: the bootstrap scene is 0 and the scene to
        // load is 1.
        using var host = new TestHost(new SceneBuilder[] { Boot(config), Next });
        host.Step();

        Assert.Equal(GantryInitializer.BootFrameRate, Application.targetFrameRate);
        Assert.Equal(0, QualitySettings.vSyncCount);
        Assert.Same(config, GantryFacade.GantryConfigObject);
        Assert.True(GantryFacade.HasInstance);
        Assert.Contains("Gantry (singleton)", host.Lines);
    }

    [Fact]
    public void Starting_it_moves_its_children_under_the_facade_in_their_order()
    {
        using var host = new TestHost(new SceneBuilder[] { Boot(TestConfig.Create()), Next });
        host.Step();

        var facade = GantryFacade.Instance.transform;
        Assert.Equal(2, facade.childCount);
        Assert.Equal("Adapter A", facade.GetChild(0).name);
        Assert.Equal("Adapter B", facade.GetChild(1).name);
        // The children are moved, not copied, so the initializer is left with none.
        Assert.Equal(0, GameObject.Find("Initializer")!.transform.childCount);
    }

    [Fact]
    public void Build_scene_1_replaces_the_bootstrap_scene_only_after_the_analytics_step()
    {
        analyticsFrames = 6;
        using var host = new TestHost(new SceneBuilder[] { Boot(TestConfig.Create()), Next });

        // Six frames stepped against a routine that yields six times: the start-up cannot have
        // ended yet, so the first scene must still be active.
        host.Step(analyticsFrames);
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
        Assert.False(GantryFacade.Instance.IsStarted);

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == "Next", 10));
        Assert.True(GantryFacade.Instance.IsStarted);
        Assert.Contains("InitializerOnSdkInitializationEnd", host.Lines);
        // The moved children outlive the bootstrap scene because they now hang under the facade.
        Assert.Equal(2, GantryFacade.Instance.transform.childCount);
    }

    [Fact]
    public void A_build_without_a_scene_1_is_reported()
    {
        // With no frames to wait for, the start-up ends soon enough for the failed load to be
        // logged within the three steps below.
        analyticsFrames = 0;
        using var host = new TestHost(new SceneBuilder[] { Boot(TestConfig.Create()) });

        host.Step(3);

        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message.Contains("build scene 1 could not be loaded"));
    }

    // Stands in for an analytics adapter whose start takes a few frames.
    sealed class SlowAnalyticsRegistrar : Behaviour
    {
        protected override void Awake() => GantryFacade.ActionsAnalyticsInitAsync.Add((_, _, _, _, _, _) => Frames(analyticsFrames));

        static IEnumerator Frames(int n)
        {
            // With n at 0 the routine ends the first time it is advanced.
            for (int i = 0; i < n; i++) yield return null;
        }
    }
}
