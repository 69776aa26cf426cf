/*
 * Checks how consent, the CCPA opt-out and the debug switch shape the attribution service's
 * settings, and that the first-launch event is sent once per installation. Start puts a
 * configuration on the facade, builds the adapter through Rig and calls Initialize with fixed
 * privacy answers. The settings can be read straight afterwards; frames are stepped only for the
 * event's delivery and for the facade's own start-up. The mark that prevents a second event lives
 * in the preferences, so two hosts that share a data folder act as two launches.
 */
using System.IO;
using System.Linq;
using Engine;
using Engine.IO;
using Engine.Json;
using Engine.Services;
using Quillon.Gantry.Runtime._Adjust;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Adapters;

/// <summary>The attribution adapter: its consent-dependent start and the once-per-installation first-launch event.</summary>
public class AttributionAdapterTests
{
    static GantryAdjust Start(bool consent, bool ccpa = false, bool debug = false)
    {
        // Has to be in place before Initialize, which takes the debug switch and the first-launch
        // token from it.
        GantryFacade.GantryConfigObject = TestConfig.Create(adjustDebug: debug);
        var adapter = Rig.Attribution();
        new PrivacyGetters(consent, ccpa).Call(adapter.Initialize, GantryFacade.Instance.transform);
        return adapter;
    }

    [Theory]
    [InlineData(false, AttributionEnvironment.Production, AttributionLogLevel.Error)]
    [InlineData(true, AttributionEnvironment.Sandbox, AttributionLogLevel.Debug)]
    public void The_debug_switch_chooses_the_environment_and_log_level(bool debug, AttributionEnvironment environment, AttributionLogLevel level)
    {
        using var host = new TestHost();
        var adapter = Start(consent: true, debug: debug);

        var service = LocalServices.Attribution;
        Assert.True(service.IsStarted);
        Assert.Equal(environment, service.Environment);
        Assert.Equal(level, service.LogLevel);
        // The same pair must reach the component on the adapter's own object as well as the
        // service, so both places are compared.
        var component = adapter.gameObjectAdjust!.GetComponent<AttributionComponent>()!;
        Assert.Equal((environment, level), (component.Environment, component.LogLevel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Consent_decides_partner_sharing_the_device_token_and_the_measurement_consent(bool consent)
    {
        using var host = new TestHost();
        var adapter = Start(consent);

        var service = LocalServices.Attribution;
        Assert.Equal(consent, adapter.HasConsent);
        Assert.Equal(consent, service.ThirdPartySharing!.IsEnabled);
        // Empty in both rows: refusing consent adds no partner options by itself; they come with
        // the CCPA opt-out, as the next test shows.
        Assert.Empty(service.ThirdPartySharing.GranularOptions);
        Assert.Equal(consent, service.HasDeviceToken);
        Assert.Equal(consent, service.MeasurementConsent);
    }

    [Fact]
    public void A_CCPA_opt_out_adds_the_two_facebook_options_to_partner_sharing()
    {
        using var host = new TestHost();
        Start(consent: true, ccpa: true);

        // The comparison covers the order of the options too, country before state.
        Assert.Equal(new[]
        {
            ("facebook", "data_processing_options_country", "1"),
            ("facebook", "data_processing_options_state", "1000"),
        }, LocalServices.Attribution.ThirdPartySharing!.GranularOptions.ToArray());
    }

    [Fact]
    public void The_first_launch_event_goes_out_once_per_installation_and_its_mark_is_on_disk_at_once()
    {
        using var folder = new TempFolder();
        // The inner block disposes of the first host before the second opens the same folder, so
        // the second launch knows only what was stored.
        using (var first = new TestHost(dataPath: folder.Path))
        {
            Start(consent: true);

            Assert.Single(first.Journal(ServiceNames.Attribution, "call", "TrackEvent"));
            Assert.Contains("GantryAdjust.SendFirstLaunchEvent end event sent", first.Lines);
            // Flushed when written, not only at quit: a crash now must not bring a second event.
            var stored = JSONNode.Parse(File.ReadAllText(Path.Combine(folder.Path, "preferences.json")))!.AsObject!;
            Assert.Equal(GantryAdjust.FirstLaunchSent, stored.GetObject(GantryAdjust.FirstLaunchKey)!.GetInt("value"));
            // The call is journalled at once, but the event may need some frames to show up as
            // tracked. Stepping here lets the first launch finish its delivery before it closes.
            Assert.True(first.StepUntil(() => LocalServices.Attribution.TrackedEvents.Count == 1, 5));
        }

        using var second = new TestHost(dataPath: folder.Path);
        Start(consent: true);

        Assert.Contains("GantryAdjust.SendFirstLaunchEvent end cache", second.Lines);
        // The journal continues from the first launch in the same folder, so a single entry means
        // that the second launch added none.
        Assert.Single(second.Journal(ServiceNames.Attribution, "call", "TrackEvent"));
    }

    [Fact]
    public void Without_a_first_launch_token_nothing_is_sent_and_the_next_launch_tries_again()
    {
        using var host = new TestHost();
        GantryFacade.GantryConfigObject = TestConfig.Create();
        GantryFacade.GantryConfigObject!.adjust_firstLaunchEventToken = "";
        var adapter = Rig.Attribution();
        new PrivacyGetters(true).Call(adapter.Initialize, GantryFacade.Instance.transform);

        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message == "GantryAdjust.SendFirstLaunchEvent missing adjust_firstLaunchEventToken!");
        Assert.Empty(host.Journal(ServiceNames.Attribution, "call", "TrackEvent"));
        // The mark must stay absent when no event was sent. If it were stored, a later launch
        // would stop at the cached answer, as the second host does in the test above, and the
        // event would be lost.
        Assert.False(Preferences.HasKey(GantryAdjust.FirstLaunchKey));
    }

    [Fact]
    public void The_start_up_calls_it_after_the_privacy_step_with_what_privacy_left()
    {
        using var host = new TestHost();
        GantryFacade.GantryConfigObject = TestConfig.Create();
        var facade = GantryFacade.Instance;
        var adapter = Rig.Attribution();
        // Grants consent for the attribution template alone, so HasConsent can be true only if the
        // adapter is asked about under its own template id.
        GantryFacade.FuncPrivacyGetConsentByTemplateId = id => id == TestConfig.AttributionTemplate;

        Assert.True(host.StepUntil(() => facade.IsStarted, 5));

        Assert.True(adapter.HasConsent);
        Assert.True(LocalServices.Attribution.IsStarted);
    }

    [Fact]
    public void In_the_editor_attribution_is_not_started()
    {
        using var host = new TestHost();
        Application.isEditor = true;
        Start(consent: true);

        Assert.False(LocalServices.Attribution.IsStarted);
        // The journal is empty, so the service was not even configured, let alone started.
        Assert.Empty(host.Journal(ServiceNames.Attribution));
    }
}
