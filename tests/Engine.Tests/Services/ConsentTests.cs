/*
 * Checks that consent is asked for once, stored on disk and answered from there on the next run. A
 * run is one ServiceHost, and two hosts opened one after the other on the same folder stand for
 * two runs of the game. Listed fills in the services to ask about and Ready waits for the status,
 * so both are called again for each host that needs them. Damaged stores, scene loads and the
 * opt-out flag are covered as well.
 */
using System;
using System.IO;
using System.Linq;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class ConsentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a fresh folder
    /// and starts as a first run.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "consent-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException too, so a folder that was never made does
        // not fail the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    static void Listed()
    {
        LocalServices.Consent.Settings.Services.Add(new ConsentTemplate("Mediat1on", "Mediation"));
        LocalServices.Consent.Settings.Services.Add(new ConsentTemplate("Analyt1cs", "Analytics"));
    }

    /// <summary>
    /// Steps the host until the status callback has run. The error callback throws, so a failed
    /// initialisation shows its message and is not mistaken for a slow answer.
    /// </summary>
    static ConsentReadyStatus Ready(ServiceHost host)
    {
        ConsentReadyStatus? status = null;
        LocalServices.Consent.Initialize(s => status = s, m => throw new InvalidOperationException(m));
        Assert.True(host.StepUntil(() => status is not null));
        return status!;
    }

    [Theory]
    [InlineData(ConsentChoice.AcceptAll, true)]
    [InlineData(ConsentChoice.DenyAll, false)]
    public void The_pop_up_shows_on_a_fresh_folder_and_its_choice_answers_the_next_run(ConsentChoice choice, bool granted)
    {
        // The block disposes the first host before the second opens the same folder, so the second
        // can know the choice only from what was stored.
        using (var first = new ServiceHost(folder))
        {
            Listed();
            var status = Ready(first);
            Assert.True(status.ShouldCollectConsent);
            Assert.All(status.Consents, c => Assert.False(c.Status));

            ConsentResponse? response = null;
            LocalServices.Consent.ShowFirstLayer(r => response = r);
            var popup = Object.FindObjectOfType<ConsentPopup>();
            Assert.NotNull(popup);
            if (choice == ConsentChoice.AcceptAll) popup.AcceptAll(); else popup.DenyAll();
            Assert.Null(response); // answered on a later frame
            Assert.True(first.StepUntil(() => response is not null));
            Assert.Equal(choice, response!.Choice);
            Assert.Equal(new[] { granted, granted }, response.Consents.Select(c => c.Status));
            Assert.Null(Object.FindObjectOfType<ConsentPopup>());
        }

        using var second = new ServiceHost(folder);
        Listed();
        var again = Ready(second);
        Assert.False(again.ShouldCollectConsent);
        Assert.Equal(new[] { ("Mediat1on", granted), ("Analyt1cs", granted) }, again.Consents.Select(c => (c.TemplateId, c.Status)));
        Assert.Null(Object.FindObjectOfType<ConsentPopup>());
    }

    [Fact]
    public void The_controller_id_is_made_once_per_installation()
    {
        string id;
        // The id is read while the first host is still alive; finding it again under the second
        // host shows that it was kept in the folder.
        using (new ServiceHost(folder)) id = LocalServices.Consent.ControllerId;
        using var second = new ServiceHost(folder);
        Assert.Equal(32, id.Length);
        Assert.Equal(id, LocalServices.Consent.ControllerId);
    }

    /// <summary>
    /// The first row is cut-off JSON. The others parse but hold a wrong type: a number as the
    /// choice, a number as the controller id, a string as the opt-out flag and a number as a
    /// template id.
    /// </summary>
    [Theory]
    [InlineData("{\"choice\":")]
    [InlineData("{\"controllerId\":\"ab\",\"choice\":1,\"ccpaOptedOut\":false,\"consents\":[]}")]
    [InlineData("{\"controllerId\":7,\"choice\":\"acceptAll\",\"ccpaOptedOut\":false,\"consents\":[]}")]
    [InlineData("{\"controllerId\":\"ab\",\"choice\":\"acceptAll\",\"ccpaOptedOut\":\"no\",\"consents\":[]}")]
    [InlineData("{\"controllerId\":\"ab\",\"choice\":\"acceptAll\",\"consents\":[{\"templateId\":3,\"status\":true}]}")]
    public void A_damaged_store_is_kept_aside_and_counts_as_a_first_run(string content)
    {
        string services = Path.Combine(folder, ServiceJournal.FolderName);
        Directory.CreateDirectory(services);
        // The bad store has to be in place before the host is made, so that the service meets it
        // as the remains of an earlier run.
        File.WriteAllText(Path.Combine(services, "consent.json"), content);
        using var host = new ServiceHost(folder);
        Listed();
        Assert.True(Ready(host).ShouldCollectConsent);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("damaged"));
        string kept = Assert.Single(Directory.GetFiles(services, "consent" + Engine.IO.DamagedFiles.CorruptMarker + "*.json"));
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void The_pop_up_survives_a_scene_load_until_answered()
    {
        using var host = new ServiceHost(folder);
        SceneManager.SetBuildList(new[] { new DelegateSceneBuilder("Next", () => { }) });
        LocalServices.Consent.ShowFirstLayer(_ => { });
        // Loading a scene destroys the objects that belong to the old one, so the pop-up must be
        // kept out of that; the two steps let the load take place.
        SceneManager.LoadScene("Next");
        host.Host.Step(2);
        Assert.NotNull(LocalServices.Consent.Popup);
    }

    [Fact]
    public void The_us_opt_out_is_kept_with_the_choice()
    {
        // No pop-up is answered here, so the setter has to store the flag by itself.
        using (new ServiceHost(folder)) LocalServices.Consent.SetCcpaOptedOut(true);
        using var second = new ServiceHost(folder);
        Assert.True(LocalServices.Consent.IsCcpaOptedOut);
    }
}
