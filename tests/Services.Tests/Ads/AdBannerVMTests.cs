/*
 * Checks the banner screen from end to end: enabling the component brings up a banner at the local
 * ad service and disabling it removes the banner. The first test needs the facade started and the
 * manager scene built before the screen exists; the second leaves both out.
 */
using Engine;
using Engine.Services;
using Services;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Ads;

/// <summary>The banner screen: the banner is up while the screen is enabled.</summary>
public class AdBannerVMTests
{
    [Fact]
    public void The_banner_shows_while_the_screen_is_enabled_and_goes_when_it_is_disabled()
    {
        using var host = new TestHost();
        GantryFacade.GantryConfigObject = TestConfig.Create();
        var facade = GantryFacade.Instance;
        Rig.Mediation();
        Assert.True(host.StepUntil(() => facade.IsStarted, 20));
        ManagerSceneServices.Build();
        var screen = new GameObject("Banner screen").AddComponent<AdBannerVM>();

        var service = LocalServices.Mediation;
        Assert.True(host.StepUntil(() => AdScreens.IsVisible(service.GetBannerView(TestConfig.BannerUnit)), 20));

        // No frame is stepped afterwards, so the banner must be destroyed while the component is
        // being disabled.
        screen.enabled = false;
        Assert.Null(service.GetBannerView(TestConfig.BannerUnit));
    }

    [Fact]
    public void Without_an_ad_manager_the_screen_does_nothing()
    {
        using var host = new TestHost();
        var screen = new GameObject("Banner screen").AddComponent<AdBannerVM>();
        // One frame lets the screen run its enabled phase, so both enabling and disabling are
        // tried without a manager.
        host.Step();
        screen.enabled = false;

        Assert.Empty(host.Journal(ServiceNames.Mediation));
        Assert.DoesNotContain(host.Log, e => e.Type == LogType.Exception);
    }
}
