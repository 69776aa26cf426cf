/*
 * Checks that a damaged currency save file is copied aside under a time-stamped name, whether the
 * tracker reads it or the storage overwrites or deletes it. Each test creates a HeadlessHost
 * first, then drives a new tracker or JSONTrackerIO against a hand-written Currency.json and looks
 * at the folder. The path helpers read Application.persistentDataPath on each call, so they must
 * be used while the host is alive.
 */
using System.IO;
using System.Linq;
using CVFramework.TrackerSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Persistence;

public class DamagedSaveFileTests
{
    static string Folder => Application.persistentDataPath;

    static string SaveFile => Path.Combine(Folder, "Currency.json");

    /// <summary>
    /// Returns bare file names, so a test must join them with Folder before reading.
    /// Directory.GetFiles promises no order.
    /// </summary>
    static string[] KeptCopies() =>
        Directory.GetFiles(Folder, "Currency" + SaveFileKeeper.CorruptMarker + "*.json").Select(Path.GetFileName).ToArray()!;

    static CurrencyTracker NewTracker() => new(new JSONTrackerIO<CurrencyRecord, ECurrency>("Currency"));

    /// <summary>
    /// The inputs are cut-off JSON, blanks, a document without Trackables, an array as root and an
    /// object where the array belongs. Three spaces count as damage, whereas a file of zero length
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("{\"Trackables\":[{\"TrackID\":\"Gold\",\"Cou")]
    [InlineData("{")]
    [InlineData("   ")]
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("{\"Trackables\":{}}")]
    public void An_unreadable_file_reads_empty_and_is_kept_aside_with_a_warning(string text)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SaveFile, text);
        using var log = new LogCapture();

        var tracker = NewTracker();
        tracker.Read();

        Assert.True(tracker.IsRead);
        Assert.Empty(tracker.Trackables);
        string kept = Assert.Single(KeptCopies());
        Assert.Matches(@"^Currency\.corrupt-\d{8}-\d{6}-\d{3}\.json$", kept);
        Assert.Equal(text, File.ReadAllText(Path.Combine(Folder, kept)));
        Assert.Contains(log.Warnings, w => w.Contains(kept));
    }

    [Fact]
    public void The_kept_copy_survives_the_next_save()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SaveFile, "{");
        var tracker = NewTracker();
        tracker.Read();

        // This save replaces the damaged Currency.json, so the assertions look for the old text in
        // the copy and the new text in the save.
        tracker.TryUpsert(new CurrencyRecord(ECurrency.Gold, 1), true);

        Assert.Equal("{", File.ReadAllText(Path.Combine(Folder, Assert.Single(KeptCopies()))));
        Assert.Contains("\"Gold\"", File.ReadAllText(SaveFile));
    }

    [Fact]
    public void Reading_the_same_damaged_file_again_keeps_one_copy()
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SaveFile, "{");

        // Two separate trackers read the file, so nothing remembered inside one tracker can
        // account for the single copy.
        NewTracker().Read();
        NewTracker().Read();

        Assert.Single(KeptCopies());
    }

    [Fact]
    public void A_different_damaged_file_with_the_same_stamp_gets_its_own_copy()
    {
        using var host = new HeadlessHost();
        var stamp = new System.DateTime(2024, 5, 6, 7, 8, 9, System.DateTimeKind.Utc);
        File.WriteAllText(SaveFile, "{");
        // Same write time and same length leave the content as the sole difference. The stamp
        // gives 20240506-070809-000 for both, so the second copy needs the suffix -1.
        File.SetLastWriteTimeUtc(SaveFile, stamp);
        NewTracker().Read();
        File.WriteAllText(SaveFile, "[");
        File.SetLastWriteTimeUtc(SaveFile, stamp);

        NewTracker().Read();

        // Sorting makes the order fixed; after 000 the hyphen sorts before the dot, which puts the
        // suffixed name first.
        Assert.Equal(new[] { "Currency.corrupt-20240506-070809-000-1.json", "Currency.corrupt-20240506-070809-000.json" },
            KeptCopies().OrderBy(n => n));
    }

    /// <summary>
    /// No Read comes first here, so Write and Delete must themselves look at the old file before it
    /// goes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_file_is_kept_aside_even_when_it_is_replaced_or_deleted_without_a_read(bool write)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(SaveFile, "{\"Trackables\":[{\"TrackID\":\"Gold\"");
        var io = new JSONTrackerIO<CurrencyRecord, ECurrency>("Currency");

        if (write) io.Write(new System.Collections.Generic.List<CurrencyRecord>(), null);
        else io.Delete();

        Assert.Equal("{\"Trackables\":[{\"TrackID\":\"Gold\"", File.ReadAllText(Path.Combine(Folder, Assert.Single(KeptCopies()))));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"Trackables\":[]}")]
    [InlineData("{\"Trackables\":[{\"TrackID\":\"Gem\",\"Count\":2}]}")]
    public void Missing_empty_and_sound_files_are_not_kept_aside(string? text)
    {
        using var host = new HeadlessHost();
        if (text != null) File.WriteAllText(SaveFile, text);
        using var log = new LogCapture();

        var tracker = NewTracker();
        tracker.Read();
        tracker.TryUpsert(new CurrencyRecord(ECurrency.Gold, 1), true);

        Assert.Empty(KeptCopies());
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void One_bad_record_is_skipped_the_others_load_and_the_file_is_kept_aside()
    {
        using var host = new HeadlessHost();
        const string text = "{\"Trackables\":[{\"TrackID\":\"Gold\",\"Count\":10},{\"TrackID\":\"Diamond\",\"Count\":4},{\"TrackID\":\"Gem\",\"Count\":3}]}";
        File.WriteAllText(SaveFile, text);
        using var log = new LogCapture();

        var tracker = NewTracker();
        tracker.Read();

        // Diamond is no member of ECurrency, so the middle record drops out while Gold and Gem
        // keep their order. It survives in the kept copy, which holds the full text.
        Assert.Equal(new[] { (ECurrency.Gold, 10d), (ECurrency.Gem, 3d) },
            tracker.Trackables.Select(t => (t.TrackData.TrackID, t.TrackData.Count)));
        Assert.Equal(text, File.ReadAllText(Path.Combine(Folder, Assert.Single(KeptCopies()))));
        Assert.Contains(log.Warnings, w => w.Contains("Diamond"));
    }
}
