/*
 * Drives the mediation adapter frame by frame through a TestHost and compares what its callers
 * hear with the state, log and journal of the local ad service. Started configures the facade and
 * runs the adapter's asynchronous start, Ready then loads one ad of the chosen kind, and Answers
 * collects the callbacks in the order they arrive. Service faults and settings are static, so the
 * moment a test sets them decides which step they hit: before the start, before a load, or only
 * once an ad is ready. Time passes only when the host is stepped, so an assertion made without a
 * step checks an answer given inside the call.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime._MaxSdk;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Adapters;

/// <summary>The mediation adapter against the local ad service: start, availability, shows, banners, and every request answered once.</summary>
public class MediationAdapterTests
{
    /// <summary>
    /// Both callbacks write to one list, so comparing the whole of Heard checks the number and
    /// order of the answers as well as their kind; a request answered twice shows up as two
    /// entries.
    /// </summary>
    sealed class Answers
    {
        public readonly List<string> Heard = new();
        public void Success() => Heard.Add("success");
        public void Fail(string reason) => Heard.Add("fail: " + reason);
    }

    /// <summary>
    /// Puts the configuration in place before the adapter is made, then runs the adapter's own
    /// coroutine directly instead of waiting for the facade's start. A start that has not finished
    /// within 10 frames fails the test here, so callers may take the adapter as initialised.
    /// </summary>
    static GantryMaxSdk Started(TestHost host, bool consent = true, bool ccpa = false)
    {
        GantryFacade.GantryConfigObject = TestConfig.Create();
        var adapter = Rig.Mediation();
        adapter.StartRoutine(new PrivacyGetters(consent, ccpa).Call(adapter.InitializeAsync, adapter.transform));
        Assert.True(host.StepUntil(() => adapter.IsInitialized, 10));
        return adapter;
    }

    /// <summary>
    /// Rounds up, so that the stepped time does not fall short of the seconds asked for: if a frame
    /// were 0.02 s, 1.01 s would be 50.5 frames and give 51.
    /// </summary>
    static int Frames(float seconds) => (int)System.MathF.Ceiling(seconds / TestHost.FrameStep);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_start_passes_the_consent_the_user_only_with_consent_and_the_do_not_sell_flag(bool consent, bool ccpa)
    {
        using var host = new TestHost();
        var adapter = Started(host, consent, ccpa);

        var service = LocalServices.Mediation;
        Assert.Equal(consent, service.HasUserConsent);
        // Refusing consent must keep the ID from the service altogether, so null is expected
        // there, while the do-not-sell flag is passed on regardless of it.
        Assert.Equal(consent ? PrivacyGetters.UserId : null, service.UserId);
        Assert.Equal(ccpa, service.DoNotSell);
        Assert.True(service.HasSdkKey);
        Assert.True(service.IsInitialized);
        Assert.Contains("GantryMaxSdk.OnSdkInitializedEvent", host.Lines);
        Assert.Contains("GantryMaxSdk.Initialize end", host.Lines);
    }

    [Fact]
    public void A_silent_mediation_service_holds_its_step_only_until_the_bound()
    {
        using var host = new TestHost();
        // The fault comes before the facade is made, so it is the initialisation request that gets
        // no reply.
        ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Never);
        GantryFacade.GantryConfigObject = TestConfig.Create();
        var facade = GantryFacade.Instance;
        var adapter = Rig.Mediation();

        // Pins the bound to a few frames: with n frames in the bound, the facade must still wait
        // after n - 2 and must have started by n + 2.
        host.Step(Frames(GantryMaxSdk.InitializationBoundSeconds) - 2);
        Assert.False(facade.IsStarted);
        Assert.True(host.StepUntil(() => facade.IsStarted, 4));

        // Running out of time lets the facade go on without making the adapter count as
        // initialised, and it is logged as a warning, not an error.
        Assert.False(adapter.IsInitialized);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.StartsWith("GantryMaxSdk.Initialize time-out"));
    }

    [Fact]
    public void Asking_for_an_interstitial_that_is_not_loaded_loads_one_and_answers_when_it_has()
    {
        using var host = new TestHost();
        var adapter = Started(host);
        var answers = new Answers();

        // The request itself starts the load and keeps the callbacks; with no frame stepped yet,
        // nobody may have been answered.
        adapter.HasInterstitial(answers.Success, answers.Fail);
        Assert.Empty(answers.Heard);
        Assert.Contains("GantryMaxSdkHasInterstitial end loading", host.Lines);

        Assert.True(host.StepUntil(() => answers.Heard.Count > 0, Frames(1f)));
        Assert.Equal(new[] { "success" }, answers.Heard);

        // With the ad already loaded the answer comes inside the call, which is why no frame is
        // stepped before the assertion.
        var again = new Answers();
        adapter.HasInterstitial(again.Success, again.Fail);
        Assert.Equal(new[] { "success" }, again.Heard);
        Assert.Contains("GantryMaxSdkHasInterstitial end was ready", host.Lines);
    }

    [Fact]
    public void A_second_availability_request_before_the_load_answers_fails_the_first_instead_of_dropping_it()
    {
        using var host = new TestHost();
        var adapter = Started(host);
        var first = new Answers();
        var second = new Answers();

        // Both calls are made in the same frame, so the second finds the first one's load still
        // pending and takes over its place.
        adapter.HasRewarded(first.Success, first.Fail);
        adapter.HasRewarded(second.Success, second.Fail);
        Assert.True(host.StepUntil(() => second.Heard.Count > 0, Frames(1f)));
        // Two further frames give a surplus answer to either caller time to appear before the
        // lists are compared.
        host.Step(2);

        Assert.Equal(new[] { "fail: GantryMaxSdk.HasRewarded " + GantryMaxSdk.SupersededText }, first.Heard);
        Assert.Equal(new[] { "success" }, second.Heard);
    }

    [Fact]
    public void A_preload_without_callbacks_does_not_take_a_waiting_callers_place()
    {
        using var host = new TestHost();
        var adapter = Started(host);
        var waiting = new Answers();

        adapter.HasInterstitial(waiting.Success, waiting.Fail);
        // Null callbacks mark a mere preload. Unlike a second real caller, it must leave the
        // waiting callbacks where they are, so the first caller hears success and no superseded
        // failure.
        adapter.HasInterstitial(null, null);
        Assert.True(host.StepUntil(() => waiting.Heard.Count > 0, Frames(1f)));

        Assert.Equal(new[] { "success" }, waiting.Heard);
    }

    [Theory]
    [InlineData("ShowInterstitial", "HasInterstitial")]
    [InlineData("ShowRewarded", "HasRewarded")]
    public void Showing_without_a_ready_ad_fails_at_once(string show, string availability)
    {
        using var host = new TestHost();
        var adapter = Started(host);
        var answers = new Answers();

        // The theory's strings both choose the call and build the expected text, so they must
        // match the adapter's method names exactly.
        if (show == "ShowInterstitial") adapter.ShowInterstitial(answers.Success, answers.Fail);
        else adapter.ShowRewarded(answers.Success, answers.Fail);

        // For the rewarded row the caller hears "fail: GantryMaxSdk.ShowRewarded end error: you
        // must invoke HasRewarded first!", and the error log holds the same text without the
        // "fail: " that Answers puts in front.
        string error = $".{show} end error: you must invoke {availability} first!";
        Assert.Equal(new[] { "fail: GantryMaxSdk" + error }, answers.Heard);
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message == "GantryMaxSdk" + error);
        Assert.Null(LocalServices.Mediation.ShowingScreen);
    }

    /// <summary>
    /// Needs a started adapter and a service without a fault, because it asserts that the load
    /// succeeds. Its own Answers keeps the load's success out of the list the test checks later.
    /// </summary>
    static void Ready(TestHost host, GantryMaxSdk adapter, bool rewarded)
    {
        var ready = new Answers();
        if (rewarded) adapter.HasRewarded(ready.Success, ready.Fail);
        else adapter.HasInterstitial(ready.Success, ready.Fail);
        Assert.True(host.StepUntil(() => ready.Heard.Count > 0, Frames(1f)));
        Assert.Equal(new[] { "success" }, ready.Heard);
    }

    [Fact]
    public void A_shown_interstitial_succeeds_when_the_player_closes_it_however_long_it_stays()
    {
        using var host = new TestHost();
        var adapter = Started(host);
        Ready(host, adapter, rewarded: false);
        var shown = new Answers();

        adapter.ShowInterstitial(shown.Success, shown.Fail);
        Assert.True(host.StepUntil(() => LocalServices.Mediation.ShowingScreen != null, 5));
        // The ad stays open for twice the show bound without an answer: the bound limits the wait
        // for the service to react, not the time a player spends on the ad.
        host.Step(Frames(GantryMaxSdk.ShowBoundSeconds * 2));
        Assert.Empty(shown.Heard);

        Pointer.Click(host, LocalServices.Mediation.ShowingScreen!.gameObject, FullscreenAdScreen.CloseLabel);
        Assert.True(host.StepUntil(() => shown.Heard.Count > 0, 5));
        Assert.Equal(new[] { "success" }, shown.Heard);
    }

    [Theory]
    [InlineData(true, "success")]
    [InlineData(false, "fail: " + GantryMaxSdk.RewardedFailsafeText)]
    public void A_rewarded_video_succeeds_once_when_watched_to_the_end_and_fails_when_closed_before(bool watched, string heard)
    {
        using var host = new TestHost();
        // One second of video lets the reward fall well inside the two seconds the watched case
        // waits for it.
        LocalServices.Mediation.Settings.RewardedSeconds = 1f;
        var adapter = Started(host);
        Ready(host, adapter, rewarded: true);
        var shown = new Answers();

        adapter.ShowRewarded(shown.Success, shown.Fail);
        // Read without stepping a frame, so showing a ready rewarded ad has to open its screen
        // within the call.
        var screen = LocalServices.Mediation.ShowingScreen!;
        if (watched) Assert.True(host.StepUntil(() => ((RewardedAdScreen)screen).IsRewardEarned, Frames(2f)));
        // The screen is left by a different label in each case: the close label once the reward is
        // earned, the skip label before that.
        Pointer.Click(host, screen.gameObject, watched ? FullscreenAdScreen.CloseLabel : RewardedAdScreen.SkipLabel);
        Assert.True(host.StepUntil(() => shown.Heard.Count > 0, 5));
        // Three more frames would reveal a second answer, such as the failsafe failure following a
        // success.
        host.Step(3);

        Assert.Equal(new[] { heard }, shown.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_load_answers_with_the_code_and_information(bool rewarded)
    {
        using var host = new TestHost();
        var adapter = Started(host);
        // Set only after the start, so that the load is what fails and not the initialisation.
        ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Fail);
        var answers = new Answers();

        if (rewarded) adapter.HasRewarded(answers.Success, answers.Fail);
        else adapter.HasInterstitial(answers.Success, answers.Fail);
        Assert.True(host.StepUntil(() => answers.Heard.Count > 0, Frames(1f)));

        // The adapter joins the error code and the service's message with " : ", and the caller
        // gets both in one string.
        Assert.Equal(new[] { "fail: Unspecified : " + LocalService.InjectedFailureMessage }, answers.Heard);
    }

    [Theory]
    [InlineData("load")]
    [InlineData("show")]
    public void A_request_the_service_never_answers_fails_after_its_bound(string request)
    {
        using var host = new TestHost();
        var adapter = Started(host);
        var answers = new Answers();
        float bound;
        if (request == "show")
        {
            // The ad has to be loaded while the service still replies; going silent any earlier
            // would stop the test at the load and never reach the show.
            Ready(host, adapter, rewarded: true);
            ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Never);
            adapter.ShowRewarded(answers.Success, answers.Fail);
            bound = GantryMaxSdk.ShowBoundSeconds;
        }
        else
        {
            ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Never);
            adapter.HasRewarded(answers.Success, answers.Fail);
            bound = GantryMaxSdk.LoadBoundSeconds;
        }

        // Nothing may be heard up to two frames before the bound, and the failure must come within
        // the four frames after that, so an early answer fails the test as surely as a late one.
        host.Step(Frames(bound) - 2);
        Assert.Empty(answers.Heard);
        Assert.True(host.StepUntil(() => answers.Heard.Count > 0, 4));

        string name = request == "show" ? "ShowRewarded" : "HasRewarded";
        Assert.Equal(new[] { $"fail: GantryMaxSdk.{name} {GantryMaxSdk.TimedOutText}" }, answers.Heard);
    }

    [Fact]
    public void The_banner_is_made_at_the_bottom_in_white_and_shown_once_loaded_each_time_it_is_asked_for()
    {
        using var host = new TestHost();
        var adapter = Started(host);
        var service = LocalServices.Mediation;

        // Asking twice sends CreateBanner to the service twice, as the journal count below
        // confirms, yet the unit still ends up with one visible view that a single DestroyBanner
        // removes.
        adapter.ShowBanner();
        adapter.ShowBanner();
        Assert.True(host.StepUntil(() => AdScreens.IsVisible(service.GetBannerView(TestConfig.BannerUnit)), Frames(1f)));

        var view = service.GetBannerView(TestConfig.BannerUnit)!;
        Assert.Equal(BannerPosition.BottomCenter, view.Position);
        Assert.Equal(Color.white, view.BackgroundColor);
        Assert.Equal("false", view.ExtraParameters[GantryMaxSdk.AdaptiveBannerKey]);
        Assert.Equal(2, host.Journal(ServiceNames.Mediation, "call", "CreateBanner").Count);

        adapter.DestroyBanner();
        Assert.Null(service.GetBannerView(TestConfig.BannerUnit));
    }

    [Fact]
    public void In_the_editor_availability_and_shows_succeed_at_once_and_the_start_ends_at_once()
    {
        using var host = new TestHost();
        // Has to be set before the adapter starts. No configuration is assigned in this test, so
        // the editor path must manage without one.
        Application.isEditor = true;
        var adapter = Rig.Mediation();
        var answers = new Answers();

        var start = new PrivacyGetters(true).Call(adapter.InitializeAsync, adapter.transform);
        // A first MoveNext that returns false means the coroutine ended without waiting for even
        // one frame.
        Assert.False(start.MoveNext());
        adapter.HasInterstitial(answers.Success, answers.Fail);
        adapter.ShowInterstitial(answers.Success, answers.Fail);
        adapter.HasRewarded(answers.Success, answers.Fail);
        adapter.ShowRewarded(answers.Success, answers.Fail);

        // Four calls give four successes with no frame stepped, and the empty journal shows that
        // the service was not involved.
        Assert.Equal(Enumerable.Repeat("success", 4), answers.Heard);
        Assert.Empty(host.Journal(ServiceNames.Mediation));
    }

    [Fact]
    public void The_synchronous_start_is_not_supported()
    {
        using var host = new TestHost();
        var adapter = Rig.Mediation();

        Assert.Throws<System.NotImplementedException>(() => new PrivacyGetters(true).Call(adapter.Initialize, adapter.transform));
        // The refused start must also leave the facade's static mediation hook unset.
        Assert.Null(GantryFacade.ActionMediationInit);
    }
}
