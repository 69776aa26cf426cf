/*
 * Checks the journals the services write: their format, their place on disk, the blotting out of
 * secrets, and how they go on over several runs. Session drives all of it by giving the services
 * recognisable keys and tokens and making calls on each. The tests then read the files under the
 * host's data folder as plain text or JSON. Two of them reopen the same folder with new hosts,
 * since run headers and rolling over show only across runs.
 */
using System.IO;
using System.Linq;
using Engine;
using Engine.Json;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class JournalTests
{
    const string SdkKey = "SDK-KEY-5ecret-1";
    const string AppToken = "app-token-5ecret-2";
    const string EventToken = "event-token-5ecret-3";
    const string DeviceToken = "device-token-5ecret-4";
    const string GameKey = "game-key-5ecret-5";
    const string SecretKey = "secret-key-5ecret-6";
    const string ClientToken = "client-token-5ecret-7";
    /// <summary>
    /// The leak test searches for just these values, so a new key or token has to be added here as
    /// well as passed to a service in Session.
    /// </summary>
    static readonly string[] Secrets = { SdkKey, AppToken, EventToken, DeviceToken, GameKey, SecretKey, ClientToken };

    /// <summary>A session that hands every service its keys and tokens and makes a call of each kind.</summary>
    static void Session(ServiceHost host)
    {
        LocalServices.Consent.Initialize(_ => { }, _ => { });
        // The pop-up is there as soon as this call returns, which is why the next line can answer
        // it without a step.
        LocalServices.Consent.ShowFirstLayer(_ => { });
        LocalServices.Consent.Popup!.AcceptAll();

        var a = LocalServices.Attribution;
        a.Start(new AttributionConfig(AppToken, AttributionEnvironment.Sandbox) { LogLevel = AttributionLogLevel.Verbose, LogDelegate = Debug.Log });
        a.SetDeviceToken(DeviceToken);
        a.TrackEvent(new AttributionEvent(EventToken));
        var sharing = new AttributionThirdPartySharing(false);
        sharing.AddGranularOption("facebook", "data_processing_options_country", "1");
        a.TrackThirdPartySharing(sharing);

        var m = LocalServices.Mediation;
        m.SetSdkKey(SdkKey);
        m.SetUserId(SdkKey); // a key passed by mistake as a plain value is still blotted out
        m.InitializeSdk();

        var g = LocalServices.ProgressionAnalytics;
        g.Settings.GameKey = GameKey;
        g.Settings.SecretKey = SecretKey;
        g.Initialize();

        var s = LocalServices.Social;
        s.Settings.ClientToken = ClientToken;
        s.Init(() => { });

        var f = LocalServices.EventAnalytics;
        f.CheckDependencies(_ => { });
        f.LogEvent("gantry_level_start", "level", "7");

        // Initialisation is answered on later frames. The calls below need it done, otherwise they
        // would be refused or fail and the journals would lack their normal answers.
        Assert.True(host.StepUntil(() => m.IsInitialized && g.IsInitialized && s.IsInitialized && f.Events.Count == 1));
        m.LoadInterstitial("unit");
        g.NewProgressionEvent(ProgressionStatus.Start, "7");
        g.NewDesignEvent("duration", 12.5f);
        // These frames let the answers to the last calls reach the journals before a test reads
        // them.
        host.Host.Step(5);
    }

    [Fact]
    public void Every_journal_line_is_one_json_object_with_the_call()
    {
        using var host = new ServiceHost();
        Session(host);
        foreach (var service in ServiceNames.All)
        {
            var lines = host.JournalLines(service);
            // Each name in ServiceNames.All must have at least one line, so a service added there
            // also needs a call in Session.
            Assert.NotEmpty(lines);
            foreach (var line in lines)
            {
                var entry = JSONNode.Parse(line)?.AsObject;
                // A line holding valid JSON that is not an object, such as a bare number, is meant
                // to be caught here.
                Assert.NotNull(entry);
                Assert.Equal(service, entry.GetString("service"));
                Assert.Contains(entry.GetString("kind"), new[] { "run", "call", "answer", "withheld", "note" });
                Assert.NotEqual("", entry.GetString("name"));
                Assert.True(entry.HasKey("frame"));
            }
        }
        Assert.Contains(host.JournalLines(ServiceNames.Mediation), l => l.Contains("\"name\":\"LoadInterstitial\""));
    }

    [Fact]
    public void No_key_or_token_reaches_a_journal_or_the_log()
    {
        using var host = new ServiceHost();
        Session(host);
        // Reads whatever files lie in the journal folder, so a secret in an unexpected file is
        // found too.
        string journals = string.Concat(Directory.GetFiles(Path.Combine(host.DataPath, ServiceJournal.FolderName)).Select(File.ReadAllText));
        string log = string.Join("\n", host.Log.Select(e => e.Message));
        foreach (var secret in Secrets)
        {
            Assert.DoesNotContain(secret, journals);
            Assert.DoesNotContain(secret, log);
        }
        // The masked fields show that the calls carrying the keys were journaled; without this, a
        // journal that left them out would also pass.
        Assert.Contains("\"sdkKey\":\"***\"", journals);
        Assert.Contains("\"appToken\":\"***\"", journals);
    }

    [Fact]
    public void Journals_live_under_the_data_folder_one_file_per_service()
    {
        using var host = new ServiceHost();
        Session(host);
        // Only the last extension is cut off, so a rolled file such as "x.1.jsonl" would give
        // "x.1" and break the comparison. The test relies on one session staying below the default
        // size.
        var files = Directory.GetFiles(Path.Combine(host.DataPath, ServiceJournal.FolderName), "*" + ServiceJournal.FileExtension)
            .Select(Path.GetFileNameWithoutExtension).OrderBy(n => n);
        Assert.Equal(ServiceNames.All.OrderBy(n => n), files);
    }

    [Fact]
    public void Each_run_opens_with_a_header_and_a_torn_last_line_is_ended_first()
    {
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "journal-runs-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new ServiceHost(folder)) Session(host);
            string path = System.IO.Path.Combine(folder, ServiceJournal.FolderName, ServiceNames.Mediation + ServiceJournal.FileExtension);
            // Leaves half a line without a line break, as a process killed while writing would. If
            // the next run did not end it first, its header would join this line and the exact
            // match below would fail.
            System.IO.File.AppendAllText(path, "{\"frame\":9,\"serv");
            using (var host = new ServiceHost(folder)) Session(host);

            var lines = System.IO.File.ReadAllLines(path);
            Assert.Equal(2, lines.Count(l => l.Contains("\"kind\":\"run\"")));
            Assert.Contains("\"kind\":\"run\"", lines[0]);
            Assert.Contains(lines, l => l == "{\"frame\":9,\"serv");
            Assert.All(lines.Where(l => l != "{\"frame\":9,\"serv"), l => Assert.NotNull(JSONNode.Parse(l)));
        }
        finally { System.IO.Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_journal_past_its_size_rolls_over_and_only_the_last_few_are_kept()
    {
        // The limit is static and shared by later tests, so the finally block restores it. At 600
        // bytes a few runs are enough to fill a journal several times.
        ServiceJournal.MaxBytes = 600;
        string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "journal-roll-" + System.Guid.NewGuid().ToString("N"));
        try
        {
            for (int run = 0; run < 8; run++)
                using (var host = new ServiceHost(folder)) Session(host);
            var files = System.IO.Directory.GetFiles(System.IO.Path.Combine(folder, ServiceJournal.FolderName), ServiceNames.Mediation + ".*")
                .Select(System.IO.Path.GetFileName).Order().ToArray();
            // Eight runs would leave more files than this if none were deleted; the current
            // journal and three numbered ones may remain.
            Assert.Equal(new[] { "mediation.1.jsonl", "mediation.2.jsonl", "mediation.3.jsonl", "mediation.jsonl" }.Select(n => n.Replace("mediation", ServiceNames.Mediation)), files);
            foreach (var f in System.IO.Directory.GetFiles(System.IO.Path.Combine(folder, ServiceJournal.FolderName), "*.jsonl"))
                Assert.InRange(new System.IO.FileInfo(f).Length, 1, 600 + 4000);
        }
        finally
        {
            ServiceJournal.MaxBytes = ServiceJournal.DefaultMaxBytes;
            System.IO.Directory.Delete(folder, recursive: true);
        }
    }
}
