/*
 * Checks how the ad manager picks one module, passes its events on and turns requests down when no
 * usable module is active. Most tests go through Build, which assembles module and manager on an
 * inactive object so that the manager wakes up fully configured. CountingModule then records which
 * calls reached it, and PauseModule records the pause states. A refused try returns false, but a
 * rewarded caller still gets its callback with an unfinished result, so nobody is left waiting.
 */
using System;
using System.Collections.Generic;
using Engine;
using Services.Tests.Support;
using Xunit;

namespace Services.Tests.Ads;

/// <summary>The ad manager: choosing the active module, relaying its callbacks, and refusing without one.</summary>
public class AdManagerTests
{
    /// <summary>A module that counts its activations and can be made unwilling.</summary>
    sealed class CountingModule : BaseAdModule
    {
        /// <summary>
        /// Settable, so that two modules of the same class on one object can stand for different
        /// types.
        /// </summary>
        public AdManager.EAdModule Type = AdManager.EAdModule.Fake;
        public bool Initialized = true;
        public int Activations, Deactivations, Interstitials, Loads;

        public override AdManager.EAdModule GetModuleType() => Type;
        public override bool IsInitialized() => Initialized;
        public override void ShowInterstitialAd() => Interstitials++;
        /// <summary>
        /// Raises the started event and ignores the callback, which makes it a handy trigger for
        /// testing the manager's relay alone.
        /// </summary>
        public override void ShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback) => OnRewardedVideoAdStarted?.Invoke();
        public override void ShowBanner() { }
        public override void DestroyBanner() { }
        public override void ActivateModule() => Activations++;
        public override void DeactivateModule() => Deactivations++;
        public override void LoadRewardedVideoAd() => Loads++;
    }

    /// <summary>
    /// The object stays inactive while components are added and fields set, because waking is when
    /// the manager reads InitialModule and ActivateModuleOnAwake. Activating it earlier would make
    /// the manager choose with its default values.
    /// </summary>
    static (AdManager Manager, T Module) Build<T>(AdManager.EAdModule initial, bool activate = true) where T : BaseAdModule
    {
        var go = new GameObject("AdManager");
        go.SetActive(false);
        var module = go.AddComponent<T>();
        var manager = go.AddComponent<AdManager>();
        manager.InitialModule = initial;
        manager.ActivateModuleOnAwake = activate;
        go.SetActive(true);
        return (manager, module);
    }

    [Fact]
    public void The_initial_module_is_activated_when_the_manager_is_created()
    {
        using var host = new TestHost();
        var (manager, module) = Build<CountingModule>(AdManager.EAdModule.Fake);

        Assert.Same(module, manager.ActiveBaseAdModule);
        Assert.Equal(1, module.Activations);
    }

    [Fact]
    public void Without_activation_on_creation_no_module_is_active()
    {
        using var host = new TestHost();
        var (manager, _) = Build<FakeAdModule>(AdManager.EAdModule.Fake, activate: false);

        Assert.True(manager.ActiveBaseAdModule == null);
        Assert.False(manager.TryShowInterstitialAd());
    }

    [Fact]
    public void A_module_type_that_is_not_listed_leaves_no_module_active_and_every_try_refuses()
    {
        using var host = new TestHost();
        // The object carries only a Fake module, so asking for Gantry finds no match, and the
        // manager must not fall back on the module it does have.
        var (manager, _) = Build<FakeAdModule>(AdManager.EAdModule.Gantry);
        CVRewardedVideoResult? result = null;

        Assert.True(manager.ActiveBaseAdModule == null);
        Assert.False(manager.TryShowInterstitialAd());
        Assert.False(manager.TryShowRewardedVideoAd(r => result = r));
        Assert.False(manager.TryLoadRewardedVideoAd());
        Assert.False(manager.TryLoadInterstitialVideoAd());
        // The result starts as null, so this also proves that the refused rewarded request called
        // its callback.
        Assert.False(result!.IsFinished);
    }

    [Fact]
    public void Activating_the_active_type_again_changes_nothing_and_keeps_one_relay()
    {
        using var host = new TestHost();
        var (manager, module) = Build<CountingModule>(AdManager.EAdModule.Fake);
        int relayed = 0;
        manager.OnRewardedVideoAdStarted = () => relayed++;

        // The module was already activated once on creation. Neither this call nor registering
        // again may add anything, so one raised event has to be relayed once; a doubled
        // subscription would count 2.
        manager.ActivateModule(AdManager.EAdModule.Fake);
        manager.RegisterToActiveModule();
        module.ShowRewardedVideoAd(null);

        Assert.Equal((1, 0), (module.Activations, module.Deactivations));
        Assert.Equal(1, relayed);
    }

    [Fact]
    public void Switching_modules_deactivates_the_old_one_and_moves_the_relays()
    {
        using var host = new TestHost();
        var go = new GameObject("AdManager");
        go.SetActive(false);
        var fake = go.AddComponent<CountingModule>();
        var other = go.AddComponent<CountingModule>();
        // The type is changed before the object wakes, so the manager meets one Fake and one
        // Gantry module. Its fields are left at their defaults, with which it activates the Fake
        // one first.
        other.Type = AdManager.EAdModule.Gantry;
        var manager = go.AddComponent<AdManager>();
        go.SetActive(true);
        int relayed = 0;
        manager.OnRewardedVideoAdStarted = () => relayed++;

        manager.ActivateModule(AdManager.EAdModule.Gantry);
        // Both modules raise the event, but only the active one may be relayed, so the count is 1;
        // a relay left on the old module would make it 2.
        fake.ShowRewardedVideoAd(null);
        other.ShowRewardedVideoAd(null);

        Assert.Same(other, manager.ActiveBaseAdModule);
        Assert.Equal(1, fake.Deactivations);
        Assert.Equal(1, relayed);
    }

    [Fact]
    public void The_editor_list_wins_over_the_modules_on_the_object()
    {
        using var host = new TestHost();
        var go = new GameObject("AdManager");
        go.SetActive(false);
        go.AddComponent<CountingModule>();
        // Lives on another object, where a search of the manager's own object would not find it.
        // The list is assigned before the manager wakes, since that is when the choice is made.
        var listed = new GameObject("Elsewhere").AddComponent<CountingModule>();
        var manager = go.AddComponent<AdManager>();
        manager._AdModules = new BaseAdModule[] { listed };
        go.SetActive(true);

        Assert.Same(listed, manager.ActiveBaseAdModule);
    }

    [Fact]
    public void A_module_that_is_not_initialised_refuses_and_its_rewarded_caller_still_hears_not_finished()
    {
        using var host = new TestHost();
        var (manager, module) = Build<CountingModule>(AdManager.EAdModule.Fake);
        // Cleared only after activation, so the module is active but not ready, which is a
        // different case from having no module.
        module.Initialized = false;
        var results = new List<bool>();

        Assert.False(manager.TryShowInterstitialAd());
        Assert.False(manager.TryShowRewardedVideoAd(r => results.Add(r.IsFinished)));
        Assert.False(module.TryShowBanner());
        Assert.False(module.CanDisplayRewardedVideoAd());

        // One false entry means the caller was answered exactly once although the request was
        // refused, and the untouched interstitial count shows that the refusal came before the
        // module's show method.
        Assert.Equal(new[] { false }, results);
        Assert.Equal(0, module.Interstitials);
    }

    [Fact]
    public void A_destroyed_active_module_counts_as_none_and_its_rewarded_caller_hears_not_finished()
    {
        using var host = new TestHost();
        var (manager, module) = Build<FakeAdModule>(AdManager.EAdModule.Fake);
        var results = new List<bool>();

        // Destroys the module at once and not at the end of the frame, so the manager is asked
        // while it may still hold a reference to the dead object.
        Engine.Object.DestroyImmediate(module);

        // A real null, so that a caller's null-conditional cannot reach the destroyed module.
        Assert.Null(manager.ActiveBaseAdModule);
        Assert.False(manager.TryShowInterstitialAd());
        Assert.False(manager.TryShowRewardedVideoAd(r => results.Add(r.IsFinished)));
        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void Loads_go_to_the_active_module()
    {
        using var host = new TestHost();
        var (manager, module) = Build<CountingModule>(AdManager.EAdModule.Fake);

        Assert.True(manager.TryLoadRewardedVideoAd());
        Assert.Equal(1, module.Loads);
    }

    [Fact]
    public void Pausing_the_application_reaches_the_module()
    {
        using var host = new TestHost();
        var (_, module) = Build<PauseModule>(AdManager.EAdModule.Fake);

        // Pause and resume travel through the same method, told apart by the flag, so the module
        // must see true and then false.
        host.Host.RaisePause(true);
        host.Host.RaisePause(false);

        Assert.Equal(new[] { true, false }, module.Pauses);
    }

    /// <summary>
    /// Keeps the pause states in order; the remaining overrides do nothing and exist because the
    /// base class requires them.
    /// </summary>
    sealed class PauseModule : BaseAdModule
    {
        public readonly List<bool> Pauses = new();
        public override AdManager.EAdModule GetModuleType() => AdManager.EAdModule.Fake;
        public override bool IsInitialized() => true;
        public override void ShowInterstitialAd() { }
        public override void ShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback) { }
        public override void ShowBanner() { }
        public override void DestroyBanner() { }
        public override void OnApplicationPauseCustomActions(bool pauseStatus) => Pauses.Add(pauseStatus);
    }
}
