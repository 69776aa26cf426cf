/*
 * Boots the whole app in a TestHost and steps frames until the first level is loaded.
 * AcceptConsent answers the pop-up in the bootstrap scene, after which the boot goes on to the
 * managers and the level. The tests then compare service journals, log lines and service states
 * with what one boot, a repeated boot or a boot with a faulty service should leave behind. Tests
 * that look at stored state give the host a temporary folder, and two hosts on one folder act as
 * one installation.
 */
using System.IO;
using System.Linq;
using App.Scenes;
using Engine;
using Engine.Json;
using Engine.Services;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Boot;

/// <summary>
/// The app booting from build index 0 on the real bootstrap scene and configuration file: consent first, then the
/// manager scene (with the monetisation and analytics managers) and the first level, whatever the services do.
/// </summary>
public class BootTests
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// An upper limit for waiting, not an expected length: 4000 frames of 1/60 second are about 67
    /// simulated seconds. A boot that hangs fails the test instead of running forever.
    /// </summary>
    const int BootFrames = 4000;

    static string FirstLevel => GameScenes.LevelSceneNames[0];

    /// <summary>The game's build list: the real bootstrap scene, and the services' managers in the manager scene.</summary>
    static SceneBuilder[] BuildList() => GameScenes.BuildList();

    /// <summary>
    /// Looks the scene up by name rather than asking for the active scene, so it does not depend on
    /// which loaded scene is active.
    /// </summary>
    static bool InFirstLevel() => SceneManager.GetSceneByName(FirstLevel).isLoaded;

    static int Count(TestHost host, string service, string kind, string name) => host.Journal(service, kind, name).Count;

    static string[] AppEvents(TestHost host) =>
        host.Journal(ServiceNames.Social, "call", CVFacebookManager.LogAppEventCall).Select(e => e.GetObject("args")!.GetString("eventName")).ToArray();

    /// <summary>
    /// The bootstrap scene must still be active when the pop-up appears, which shows that the boot
    /// waits for the answer. The click goes through the pop-up's own button, so its wiring is
    /// covered too.
    /// </summary>
    static void AcceptConsent(TestHost host)
    {
        Assert.True(host.StepUntil(() => LocalServices.Consent.Popup != null, 30));
        Assert.Equal(BootstrapSceneBuilder.SceneName, SceneManager.GetActiveScene().name);
        Pointer.Click(host, LocalServices.Consent.Popup!.gameObject, ConsentPopup.AcceptAllLabel);
    }

    [Fact]
    public void A_first_boot_asks_for_consent_then_reaches_the_first_level_with_the_first_launch_install_and_session_events()
    {
        using var folder = new TempFolder();
        using var host = new TestHost(BuildList(), folder.Path, Frame);

        AcceptConsent(host);
        Assert.True(host.StepUntil(InFirstLevel, BootFrames));
        // The level can load before the services have answered, so this waits for the attribution
        // event and the app event to arrive before anything is counted.
        Assert.True(host.StepUntil(() => Count(host, ServiceNames.Attribution, "answer", "eventSuccess") == 1
            && AppEvents(host).Length == 1, 60));

        Assert.Equal(nameof(ConsentChoice.AcceptAll), host.Journal(ServiceNames.Consent, "note", "choiceStored").Single().GetObject("args")!.GetString("choice"));
        // Counts of exactly one also catch a service that was started or sent its event twice.
        Assert.Equal(1, Count(host, ServiceNames.Attribution, "call", "Start"));
        Assert.Equal(1, Count(host, ServiceNames.Attribution, "answer", "sessionSuccess"));
        Assert.Equal(1, Count(host, ServiceNames.Attribution, "call", "TrackEvent"));
        Assert.Equal(new[] { "app_install" }, AppEvents(host));
        Assert.True(LocalServices.Mediation.HasUserConsent);
        Assert.True(LocalServices.Mediation.IsInitialized);
        Assert.True(LocalServices.ProgressionAnalytics.IsInitialized);
        Assert.True(LocalServices.EventAnalytics.IsCollectionEnabled);
        Assert.True(GantryFacade.Instance.IsStarted);
        var facade = GantryFacade.Instance.transform;
        // Compares names and order together, so adding, removing or moving a child of the facade
        // fails here.
        Assert.Equal(new[] { "GantryUsercentrics", "GantryAdjust", "GantryFacebookSDK", "GantryMaxSdk", "GantryGameAnalytics", "GantryFirebase", "Usercentrics" },
            Enumerable.Range(0, facade.childCount).Select(i => facade.GetChild(i).name));
        Assert.DoesNotContain(host.Log, e => e.Type == LogType.Exception);
    }

    [Fact]
    public void A_second_boot_on_the_same_installation_shows_no_pop_up_and_sends_a_launch_event_only()
    {
        using var folder = new TempFolder();
        // The first host must be disposed before the second opens the same folder, since the
        // second boot relies on the choice and journals stored there.
        using (var first = new TestHost(BuildList(), folder.Path, Frame))
        {
            AcceptConsent(first);
            Assert.True(first.StepUntil(InFirstLevel, BootFrames));
            Assert.True(first.StepUntil(() => AppEvents(first).Length == 1, 60));
        }

        using var second = new TestHost(BuildList(), folder.Path, Frame);
        // The pop-up is looked for in every frame of the wait, because one that opened and closed
        // again during the boot would be gone by the end.
        bool popupSeen = false;
        Assert.True(second.StepUntil(() =>
        {
            popupSeen |= LocalServices.Consent.Popup != null;
            return InFirstLevel();
        }, BootFrames));
        Assert.True(second.StepUntil(() => AppEvents(second).Length == 2, 60));

        Assert.False(popupSeen);
        Assert.Contains("GantryAdjust.SendFirstLaunchEvent end cache", second.Lines);
        // The journal covers both boots, so a count of 1 means that the second boot tracked no
        // first-launch event. In the same way, the two app events are one from each boot.
        Assert.Equal(1, Count(second, ServiceNames.Attribution, "call", "TrackEvent"));
        Assert.Equal(new[] { "app_install", "app_launch" }, AppEvents(second));
        Assert.True(LocalServices.Mediation.HasUserConsent);
    }

    [Fact]
    public void No_key_token_or_secret_of_the_configuration_reaches_a_log_line_or_a_journal()
    {
        using var folder = new TempFolder();
        using var host = new TestHost(BuildList(), folder.Path, Frame);
        AcceptConsent(host);
        Assert.True(host.StepUntil(InFirstLevel, BootFrames));
        host.Step(30);

        var sdk = JSONNode.Parse(File.ReadAllText(Path.Combine(System.AppContext.BaseDirectory, "Resources", "Config", "GantryConfig.json")))!
            .AsObject!.GetObject("sdk")!;
        // Entries are picked by name, case-sensitively, so a new secret is covered if its name
        // contains Key, Token or Secret. Empty values are dropped because every text contains the
        // empty string, which would make the check fail.
        var secrets = sdk.Where(p => p.Key.Contains("Key") || p.Key.Contains("Token") || p.Key.Contains("Secret"))
            .Select(p => p.Value.Value).Where(v => v.Length > 0).ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding without
        // having checked anything.
        Assert.NotEmpty(secrets);
        string everything = string.Join("\n", host.Lines) + "\n" + host.AllJournalText();
        Assert.All(secrets, s => Assert.DoesNotContain(s, everything));
    }

    [Theory]
    [InlineData(ServiceNames.Consent, ServiceFault.Fail)]
    [InlineData(ServiceNames.Consent, ServiceFault.Never)]
    [InlineData(ServiceNames.Mediation, ServiceFault.Fail)]
    [InlineData(ServiceNames.Mediation, ServiceFault.Never)]
    [InlineData(ServiceNames.Analytics2, ServiceFault.Fail)]
    [InlineData(ServiceNames.Analytics2, ServiceFault.Never)]
    [InlineData(ServiceNames.Attribution, ServiceFault.Never)]
    [InlineData(ServiceNames.Social, ServiceFault.Never)]
    [InlineData(ServiceNames.Analytics1, ServiceFault.Fail)]
    public void A_failing_or_silent_service_never_keeps_the_game_from_its_first_level(string service, ServiceFault fault)
    {
        using var host = new TestHost(BuildList(), frameStep: Frame);
        // Set before the first frame is stepped, so the boot meets the fault from its start.
        ServiceFaults.Set(service, fault);

        bool reached = host.StepUntil(() =>
        {
            // The pop-up is accepted if it appears and is not required, since a faulty consent
            // service may not show one. With the other services the boot needs this answer to
            // continue.
            var popup = LocalServices.Consent.Popup;
            if (popup != null) popup.AcceptAll();
            return InFirstLevel();
        }, BootFrames);

        Assert.True(reached);
        // A consent service that fails or stays silent must not count as agreement, even though
        // the game goes on.
        if (service == ServiceNames.Consent) Assert.False(LocalServices.Mediation.HasUserConsent);
    }
}
