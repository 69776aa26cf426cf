using System;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

/// <summary>A headless host reads no real time and no system randomness: the same seed writes the same service files.</summary>
public class SameSeedTests
{
    // A first start: the consent record gets its controller id, the dependency check answers with a continuation on
    // its worker, the journals open with their headers. Returns the controller id and the services folder, file by file.
    static (string id, string[] files) FirstStart(string folder, int seed)
    {
        string id;
        using (var host = new HeadlessHost(new HostOptions { PersistentDataPath = folder, RandomSeed = seed }))
        {
            id = LocalServices.Consent.ControllerId;
            var analytics = LocalServices.EventAnalytics;
            analytics.CheckAndFixDependenciesAsync().ContinueWith(_ => analytics.SetUserProperty("from_worker", "YES"), TaskContinuationOptions.ExecuteSynchronously);
            host.Step(120);
        }
        var services = Path.Combine(folder, ServiceJournal.FolderName);
        var files = Directory.GetFiles(services).OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + "\n" + File.ReadAllText(f)).ToArray();
        return (id, files);
    }

    [Fact]
    public void Two_first_starts_with_the_same_seed_write_the_same_service_files_and_another_seed_another_controller_id()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        using var c = new TempFolder();
        var first = FirstStart(a.Path, 7);
        Assert.Equal(32, first.id.Length);
        Assert.Contains(first.files, f => f.StartsWith("consent.json\n", StringComparison.Ordinal) && f.Contains(first.id, StringComparison.Ordinal));
        Assert.Contains(first.files, f => f.Contains("from_worker", StringComparison.Ordinal));
        Assert.Contains(first.files, f => f.Contains("\"startedAt\":\"2026-01-01T12:00:00", StringComparison.Ordinal));

        var second = FirstStart(b.Path, 7);
        Assert.Equal(first.id, second.id);
        Assert.Equal(first.files, second.files);
        Assert.NotEqual(first.id, FirstStart(c.Path, 8).id);
    }
}
