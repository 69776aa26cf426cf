/*
 * Runs the ad manager, the Gantry module, the mediation adapter and the local ad service together.
 * Boot starts the facade with the adapter and then builds the manager scene's objects, Listen
 * records the module's events, and CloseShowingAd plays the part of the player. Interstitial
 * requests must first get past the cooldown, while rewarded requests are accepted and answered
 * later through their callback. Settings and faults are static, so a test sets them before Boot to
 * affect the start and the preloads, or after it to affect only what follows.
 */
using System.Collections.Generic;
using Engine;
using Engine.Services;
using Services;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Ads;

/// <summary>
/// The facade's ad module against the real mediation adapter and the local ad service, as the manager scene
/// has them: interstitials under the cooldown, rewarded videos that always answer.
/// </summary>
public class GantryAdModuleTests
{
    /// <summary>
    /// Rounds to the nearest frame because the distances come from subtracting float times and can
    /// lie a hair beside a whole number; rounding up could then add a frame.
    /// </summary>
    static int Frames(float seconds) => (int)System.MathF.Round(seconds / TestHost.FrameStep);

    /// <summary>The facade started with the mediation adapter, then the manager scene's ad objects.</summary>
    static (AdManager Ads, GantryAdModule Module, InterstitialTimerHelper Cooldown) Boot(TestHost host)
    {
        // The order matters: the configuration comes before the facade, the adapter is added
        // before the first frame is stepped, and the scene objects are built only once the facade
        // has started.
        GantryFacade.GantryConfigObject = TestConfig.Create();
        var facade = GantryFacade.Instance;
        Rig.Mediation();
        Assert.True(host.StepUntil(() => facade.IsStarted, 20));
        var (ads, cooldown, _) = ManagerSceneServices.Build();
        // Gives the new scene objects one frame before a test uses them. The cast that follows
        // throws if the manager chose a module of another type.
        host.Step();
        return (ads, (GantryAdModule)ads.ActiveBaseAdModule!, cooldown);
    }

    /// <summary>
    /// Assigns with =, which replaces whatever handler was there, a relay of the manager included.
    /// These tests therefore listen to the module itself and get rewarded results through the
    /// callback.
    /// </summary>
    static List<string> Listen(BaseAdModule module)
    {
        var heard = new List<string>();
        module.OnInterstitialAdStarted = () => heard.Add("interstitial started");
        module.OnInterstitialAdEnded = () => heard.Add("interstitial ended");
        module.OnInterstitialAdFailed = () => heard.Add("interstitial failed");
        module.OnRewardedVideoAdClicked = () => heard.Add("clicked");
        module.OnRewardedVideoAdStarted = () => heard.Add("started");
        module.OnRewardedVideoAdEnded = () => heard.Add("ended");
        module.OnRewardedVideoAdDisplayFailed = () => heard.Add("display failed");
        return heard;
    }

    /// <summary>
    /// Waits for the ad to open, since it may still be loading. For a rewarded video, earn the
    /// reward first: before that the screen is left by the skip label.
    /// </summary>
    static void CloseShowingAd(TestHost host)
    {
        Assert.True(host.StepUntil(() => LocalServices.Mediation.ShowingScreen != null, Frames(2f)));
        Pointer.Click(host, LocalServices.Mediation.ShowingScreen!.gameObject, FullscreenAdScreen.CloseLabel);
    }

    [Fact]
    public void The_module_asks_for_one_ad_of_each_kind_in_advance()
    {
        using var host = new TestHost();
        Boot(host);

        // The test makes no request of its own, so both ads becoming ready shows that the module
        // asked for them unprompted.
        Assert.True(host.StepUntil(() => LocalServices.Mediation.IsInterstitialReady(TestConfig.InterstitialUnit)
            && LocalServices.Mediation.IsRewardedAdReady(TestConfig.RewardedUnit), Frames(2f)));
    }

    [Fact]
    public void Interstitials_pass_only_after_the_first_cooldown_and_then_two_minutes_after_each_shown_one()
    {
        using var host = new TestHost();
        var (ads, module, cooldown) = Boot(host);
        var heard = Listen(module);
        float created = Time.time;
        // Steps to a moment counted from the end of Boot, subtracting the time already spent:
        // after At(10f), At(181f) steps about 171 s and not 181.
        void At(float secondsSinceCreated) => host.Step(Frames(created + secondsSinceCreated - Time.time));

        At(10f);
        Assert.False(ads.TryShowInterstitialAd());

        At(181f);
        Assert.True(ads.TryShowInterstitialAd());
        Assert.Equal(new[] { "interstitial started" }, heard);
        CloseShowingAd(host);
        Assert.True(host.StepUntil(() => heard.Contains("interstitial ended"), 5));
        // The shown ad has restarted the cooldown. The next times count from here: refused 60 s
        // later, let through at 121 s, just past the two minutes.
        Assert.False(cooldown.IsTimerDone);
        float shown = Time.time;

        host.Step(Frames(shown + 60f - Time.time));
        Assert.False(ads.TryShowInterstitialAd());
        host.Step(Frames(shown + 121f - Time.time));
        Assert.True(ads.TryShowInterstitialAd());
    }

    [Fact]
    public void A_failed_interstitial_does_not_restart_the_cooldown()
    {
        using var host = new TestHost();
        var (ads, module, cooldown) = Boot(host);
        var heard = Listen(module);
        host.Step(Frames(181f));
        // Set once the first cooldown has run out, so the start and the preload are unaffected and
        // this interstitial is the one that fails.
        ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Fail);

        Assert.True(ads.TryShowInterstitialAd());
        Assert.True(host.StepUntil(() => heard.Contains("interstitial failed"), Frames(2f)));

        Assert.True(cooldown.IsTimerDone);
        // A second request straight after the failure passes, with no further waiting, because
        // only an ad that was shown costs a cooldown.
        Assert.True(ads.TryShowInterstitialAd());
    }

    [Fact]
    public void Without_a_cooldown_component_no_interstitial_passes()
    {
        using var host = new TestHost();
        var (ads, _, cooldown) = Boot(host);
        host.Step(Frames(181f));
        // The component goes after its time is up, so the refusal comes from its absence and not
        // from time remaining.
        Engine.Object.DestroyImmediate(cooldown.gameObject);

        Assert.False(ads.TryShowInterstitialAd());
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_once()
    {
        using var host = new TestHost();
        // Set before Boot because the module requests its rewarded ad in advance during it.
        LocalServices.Mediation.Settings.RewardedSeconds = 1f;
        var (ads, module, _) = Boot(host);
        var heard = Listen(module);
        var results = new List<bool>();

        Assert.True(ads.TryShowRewardedVideoAd(r => results.Add(r.IsFinished)));
        Assert.True(host.StepUntil(() => AdScreens.RewardEarned(LocalServices.Mediation.ShowingScreen), Frames(3f)));
        CloseShowingAd(host);
        Assert.True(host.StepUntil(() => results.Count > 0, 5));
        // Three extra frames would let a second payment show before the results are compared.
        host.Step(3);

        Assert.Equal(new[] { true }, results);
        Assert.Equal(new[] { "clicked", "started", "ended" }, heard);
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_reward_answers_not_finished()
    {
        using var host = new TestHost();
        // Long enough that the skip button can be clicked well before the reward is earned.
        LocalServices.Mediation.Settings.RewardedSeconds = 5f;
        var (ads, module, _) = Boot(host);
        var heard = Listen(module);
        var results = new List<bool>();

        ads.TryShowRewardedVideoAd(r => results.Add(r.IsFinished));
        Assert.True(host.StepUntil(() => LocalServices.Mediation.ShowingScreen != null, Frames(2f)));
        Pointer.Click(host, LocalServices.Mediation.ShowingScreen!.gameObject, RewardedAdScreen.SkipLabel);
        Assert.True(host.StepUntil(() => results.Count > 0, 5));

        Assert.Equal(new[] { false }, results);
        // Closing early is reported as a failed display although the screen did open, so "display
        // failed" here means that no reward was earned.
        Assert.Equal(new[] { "clicked", "started", "display failed" }, heard);
    }

    [Fact]
    public void A_loaded_rewarded_video_that_fails_to_show_answers_not_finished()
    {
        using var host = new TestHost();
        var (ads, module, _) = Boot(host);
        // Waits for the ad before the fault is set, so it is the show that fails and not the load.
        Assert.True(host.StepUntil(() => LocalServices.Mediation.IsRewardedAdReady(TestConfig.RewardedUnit), Frames(2f)));
        var heard = Listen(module);
        var results = new List<bool>();
        ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Fail);

        Assert.True(ads.TryShowRewardedVideoAd(r => results.Add(r.IsFinished)));
        Assert.True(host.StepUntil(() => results.Count > 0, Frames(2f)));
        host.Step(3);

        Assert.Equal(new[] { false }, results);
        // "started" is heard although no screen opened: it marks the point where the module goes
        // on to show a loaded ad, not the ad's appearance.
        Assert.Equal(new[] { "clicked", "started", "display failed" }, heard);
        Assert.Null(LocalServices.Mediation.ShowingScreen);
    }

    [Theory]
    [InlineData(ServiceFault.Fail)]
    [InlineData(ServiceFault.Never)]
    public void A_rewarded_video_with_no_ad_to_be_had_answers_not_finished(ServiceFault fault)
    {
        using var host = new TestHost();
        GantryFacade.GantryConfigObject = TestConfig.Create();
        // Boot is not used here, because the fault must precede the start and a silent service
        // holds the facade until its time-out, far longer than the 20 frames Boot allows.
        ServiceFaults.Set(ServiceNames.Mediation, fault);
        var facade = GantryFacade.Instance;
        Rig.Mediation();
        Assert.True(host.StepUntil(() => facade.IsStarted, Frames(15f)));
        var (ads, _, _) = ManagerSceneServices.Build();
        var module = (GantryAdModule)ads.ActiveBaseAdModule!;
        var heard = Listen(module);
        var results = new List<bool>();

        // True only means that the module took the request; the outcome follows through the
        // callback, and 40 s leave room for the silent case to time out.
        Assert.True(ads.TryShowRewardedVideoAd(r => results.Add(r.IsFinished)));
        Assert.True(host.StepUntil(() => results.Count > 0, Frames(40f)));

        Assert.Equal(new[] { false }, results);
        // Without an ad the request never reaches the show, so "started" is missing, unlike when a
        // loaded ad fails to show.
        Assert.Equal(new[] { "clicked", "display failed" }, heard);
    }

    [Fact]
    public void Loading_through_the_manager_only_asks_the_adapter_for_an_ad()
    {
        using var host = new TestHost();
        var (ads, _, _) = Boot(host);

        Assert.True(ads.TryLoadRewardedVideoAd());
        Assert.True(ads.TryLoadInterstitialVideoAd());
        Assert.True(host.StepUntil(() => LocalServices.Mediation.IsRewardedAdReady(TestConfig.RewardedUnit), Frames(2f)));
        // Loading ends with an ad ready and no screen open; showing it takes a request of its own.
        Assert.Null(LocalServices.Mediation.ShowingScreen);
    }
}
