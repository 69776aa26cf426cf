/*
 * Checks the life of the simulated ads, from loading and showing to closing, for rewarded videos,
 * interstitials and banners. Tests initialise mediation, load a unit and step the host until it is
 * ready, then show it and collect the events in the order they are raised. The host advances 0.125
 * s a frame, so a number of steps is also an exact watching time. Failure cases leave out one of
 * these stages or show two ads at once, and the last test looks at the layout and drawing order of
 * the video screen.
 */
using System.Collections.Generic;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class RewardedAndInterstitialTests
{
    const float Watch = 1f; // 8 frames of 0.125 s

    /// <summary>
    /// Brings a rewarded video onto the screen and returns a list that goes on filling while the
    /// caller steps the host. The handlers are added before the show call so that the displayed
    /// event is not missed.
    /// </summary>
    static List<string> ShowRewarded(ServiceHost host, float seconds = Watch)
    {
        var m = LocalServices.Mediation;
        // The length is set before the ad is loaded and shown, so the countdown starts from it.
        m.Settings.RewardedSeconds = seconds;
        ServiceCalls.InitializeMediation(host);
        m.LoadRewardedAd(ServiceCalls.RewardedUnit);
        Assert.True(host.StepUntil(() => m.IsRewardedAdReady(ServiceCalls.RewardedUnit)));

        var heard = new List<string>();
        m.Rewarded.OnAdDisplayedEvent += (_, _) => heard.Add("displayed");
        m.Rewarded.OnAdReceivedRewardEvent += (_, r, _) => heard.Add("reward " + r.Amount);
        m.Rewarded.OnAdHiddenEvent += (_, _) => heard.Add("hidden");
        m.ShowRewardedAd(ServiceCalls.RewardedUnit);
        return heard;
    }

    /// <summary>
    /// The boundary lies at 8 frames: 7 give 0.875 s and no reward, 8 give exactly 1 s and one. As
    /// 0.125 is a power of two, the sum has no rounding error. After 20 frames there is still a
    /// single reward.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "displayed", "hidden" })]
    [InlineData(7, new[] { "displayed", "hidden" })]
    [InlineData(8, new[] { "displayed", "reward 1", "hidden" })]
    [InlineData(9, new[] { "displayed", "reward 1", "hidden" })]
    [InlineData(20, new[] { "displayed", "reward 1", "hidden" })]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(int framesWatched, string[] expected)
    {
        using var host = new ServiceHost();
        var heard = ShowRewarded(host);
        var screen = Assert.IsType<RewardedAdScreen>(LocalServices.Mediation.ShowingScreen);
        host.Host.Step(framesWatched);
        screen.Close();
        // The hidden event and the removal of the screen object come with the frames after Close,
        // not within the call.
        host.Host.Step(2);

        Assert.Equal(expected, heard);
        Assert.Null(LocalServices.Mediation.ShowingScreen);
        Assert.Null(Object.FindObjectOfType<RewardedAdScreen>());
    }

    [Fact]
    public void The_countdown_runs_on_real_time_even_when_the_game_is_paused()
    {
        using var host = new ServiceHost();
        var heard = ShowRewarded(host);
        // With a time scale of 0 the scaled frame time is 0, so a countdown using it would never
        // move. Ten frames are 1.25 s of real time, past the 1 s length.
        Time.timeScale = 0f;
        host.Host.Step(10);
        Assert.Contains("reward 1", heard);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left()
    {
        using var host = new ServiceHost();
        ShowRewarded(host, 3f);
        var screen = (RewardedAdScreen)LocalServices.Mediation.ShowingScreen!;
        // The seconds are rounded up: 2.625 shows as 3 and 1.875 as 2, so the display does not
        // reach 0 while time is left.
        Assert.Equal(3, screen.SecondsShown);
        host.Host.Step(3); // 2.625 s left
        Assert.Equal(3, screen.SecondsShown);
        host.Host.Step(6); // 1.875 s left
        Assert.Equal(2, screen.SecondsShown);
    }

    [Fact]
    public void An_interstitial_stays_on_screen_until_closed_and_is_then_hidden()
    {
        using var host = new ServiceHost();
        ServiceCalls.LoadInterstitial(host);
        var m = LocalServices.Mediation;
        var heard = new List<string>();
        m.Interstitial.OnAdDisplayedEvent += (_, _) => heard.Add("displayed");
        m.Interstitial.OnAdHiddenEvent += (_, _) => heard.Add("hidden");
        m.ShowInterstitial(ServiceCalls.InterstitialUnit);
        // Thirty frames are 3.75 s, in which no hidden event may come; the interstitial has no
        // timer that closes it.
        host.Host.Step(30);
        var screen = Assert.IsType<InterstitialAdScreen>(m.ShowingScreen);
        Assert.Equal(new[] { "displayed" }, heard);

        screen.Close();
        host.Host.Step();
        Assert.Equal(new[] { "displayed", "hidden" }, heard);
        Assert.False(m.IsInterstitialReady(ServiceCalls.InterstitialUnit)); // an ad is shown once
    }

    /// <summary>
    /// In the first case nothing has been loaded. In the second both ads are loaded, so the
    /// interstitial is ready and the rewarded video on screen is the only thing in its way.
    /// </summary>
    [Theory]
    [InlineData(false, MediationErrorCode.FullscreenAdNotReady)]
    [InlineData(true, MediationErrorCode.FullscreenAdAlreadyShowing)]
    public void A_show_that_cannot_happen_fails_with_its_reason(bool anotherShowing, MediationErrorCode expected)
    {
        using var host = new ServiceHost();
        ServiceCalls.InitializeMediation(host);
        var m = LocalServices.Mediation;
        if (anotherShowing)
        {
            m.LoadRewardedAd(ServiceCalls.RewardedUnit);
            m.LoadInterstitial(ServiceCalls.InterstitialUnit);
            Assert.True(host.StepUntil(() => m.IsRewardedAdReady(ServiceCalls.RewardedUnit) && m.IsInterstitialReady(ServiceCalls.InterstitialUnit)));
            m.ShowRewardedAd(ServiceCalls.RewardedUnit);
        }
        MediationErrorCode? code = null;
        m.Interstitial.OnAdDisplayFailedEvent += (_, e, _) => code = e.Code;
        m.ShowInterstitial(ServiceCalls.InterstitialUnit);
        // The failure is raised as an event on a later frame and not thrown by the show call, so
        // the code is read after stepping.
        host.Host.Step(2);
        Assert.Equal(expected, code);
    }

    [Fact]
    public void Loads_before_initialisation_fail()
    {
        using var host = new ServiceHost();
        MediationErrorCode? code = null;
        LocalServices.Mediation.Interstitial.OnAdLoadFailedEvent += (_, e) => code = e.Code;
        // Mediation is deliberately left uninitialised; the load must report that through its
        // failure event and not stay silent.
        LocalServices.Mediation.LoadInterstitial(ServiceCalls.InterstitialUnit);
        host.Host.Step(2);
        Assert.Equal(MediationErrorCode.SdkNotInitialized, code);
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_asked_to_and_goes_when_destroyed()
    {
        using var host = new ServiceHost();
        ServiceCalls.InitializeMediation(host);
        var m = LocalServices.Mediation;
        m.CreateBanner(ServiceCalls.BannerUnit, BannerPosition.BottomCenter);
        m.SetBannerExtraParameter(ServiceCalls.BannerUnit, "adaptive_banner", "false");
        m.SetBannerBackgroundColor(ServiceCalls.BannerUnit, Color.white);
        // Showing is asked for before the banner has loaded. The request is remembered, so the
        // strip turns visible on loading without a second call.
        m.ShowBanner(ServiceCalls.BannerUnit);
        var view = m.GetBannerView(ServiceCalls.BannerUnit)!;
        Assert.False(view.IsVisible);
        Assert.True(host.StepUntil(() => view.IsLoaded));
        Assert.True(view.IsVisible);
        Assert.Equal("false", view.ExtraParameters["adaptive_banner"]);

        m.DestroyBanner(ServiceCalls.BannerUnit);
        // The view object is gone only after this step, so the lookups below would be too early
        // right after DestroyBanner.
        host.Host.Step();
        Assert.Null(m.GetBannerView(ServiceCalls.BannerUnit));
        Assert.Null(Object.FindObjectOfType<BannerAdView>());
    }

    [Fact]
    public void Creating_a_banner_twice_keeps_one_strip_for_the_unit()
    {
        using var host = new ServiceHost();
        ServiceCalls.InitializeMediation(host);
        var m = LocalServices.Mediation;
        int loads = 0;
        // Subscribed before the first CreateBanner, so a load started by either call is counted.
        // The second call must neither build another strip nor load again.
        m.Banner.OnAdLoadedEvent += (_, _) => loads++;
        m.CreateBanner(ServiceCalls.BannerUnit, BannerPosition.BottomCenter);
        m.CreateBanner(ServiceCalls.BannerUnit, BannerPosition.BottomCenter);
        host.Host.Step(3);
        Assert.Single(Object.FindObjectsOfType<BannerAdView>());
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_video_screen_keeps_its_countdown_and_close_button_apart_on_screen_and_above_the_games_top_layer()
    {
        using var host = new ServiceHost();
        var game = new GameObject("Tutorial Canvas").AddComponent<Canvas>();
        // Puts the game's canvas on its highest sorting layer, the hardest case for an ad that has
        // to cover it.
        game.sortingLayerName = "UIHighlight";
        var tooltip = Engine.Authoring.UiKit.Image(game.transform, "Tooltip", 0f, 0f, 100f, 100f);
        ShowRewarded(host);
        // One frame has to pass with the ad on screen before its rectangles and the drawing order
        // are read.
        host.Host.Step();
        var screen = (RewardedAdScreen)LocalServices.Mediation.ShowingScreen!;

        var countdown = TestSupport.Pointer.ScreenRect((RectTransform)screen.transform.Find("Background/Countdown")!);
        var close = TestSupport.Pointer.ScreenRect((RectTransform)screen.transform.Find("Background/Close")!);
        Assert.False(countdown.Overlaps(close), $"countdown {countdown} overlaps close {close}");
        foreach (var r in new[] { countdown, close })
            Assert.True(r.xMin >= 0f && r.xMax <= Screen.width && r.yMax <= Screen.height, r.ToString());

        var ui = host.Host.Runtime.GetSystem<UISystem>();
        // The drawing order is copied into a list to allow IndexOf; a higher index is drawn later
        // and so lies on top.
        var order = new List<Graphic>(ui.DrawOrder);
        var adBackground = screen.transform.Find("Background")!.GetComponent<Graphic>()!;
        Assert.True(order.IndexOf(adBackground) > order.IndexOf(tooltip), "the ad is drawn over the game's top layer");
    }
}
