/*
 * Exercises the tracker system's JSON file storage and its in-memory cache storage, mostly by
 * calling Read, Write and Delete directly and once through a CurrencyTracker. The JSON tests open
 * a HeadlessHost first, because the files live under Application.persistentDataPath, and compare
 * the exact text on disk. Callbacks record into local lists, counters or flags that are asserted
 * straight after the call without stepping the host, so the tests depend on storage finishing its
 * work before it returns.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using CVFramework.TrackerSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Persistence;

public class TrackerStorageTests
{
    /// <summary>
    /// What JSONTrackerIO writes for zero records. The line inside the brackets holds eight spaces,
    /// and line ends are plain \n, so a change in whitespace alone breaks the comparison.
    /// </summary>
    const string EmptySaveFile = "{\n    \"Trackables\": [\n        \n    ]\n}";

    /// <summary>
    /// Maps a storage key to its file as the storage does: "Notes" becomes Notes.json in the data
    /// folder, and slashes in the key become subfolders.
    /// </summary>
    static string FileOf(string relative) => Path.Combine(Application.persistentDataPath, relative + ".json");

    [Fact]
    public void Reading_a_missing_file_calls_back_once_with_no_records_before_returning()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("SaveData/UserData/Notes");
        var calls = new List<int>();

        // Collecting counts in a list catches a missing call (empty) as well as a repeated one (0,
        // 0); a flag would miss the second.
        io.Read(records => calls.Add(records.Count));

        Assert.Equal(new[] { 0 }, calls);
    }

    [Fact]
    public void Each_read_calls_only_its_own_callback()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("Notes");
        int first = 0, second = 0;

        io.Read(_ => first++);
        // If the first callback were still registered here, the counters would end at (2, 1).
        io.Read(_ => second++);

        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void Writing_creates_the_folder_and_the_pretty_printed_file()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("SaveData/UserData/Notes");
        bool written = false;

        // The test makes no folders itself, so Write has to create SaveData/UserData before it can
        // place the file.
        io.Write(new List<NoteRecord> { new("n", "t", 1) }, () => written = true);

        Assert.True(written);
        Assert.Equal("{\n    \"Trackables\": [\n        {\n            \"TrackID\": \"n\",\n            \"Text\": \"t\",\n            \"Value\": 1\n        }\n    ]\n}",
            File.ReadAllText(FileOf("SaveData/UserData/Notes")));
    }

    [Fact]
    public void Writing_no_records_leaves_the_empty_save_file_and_deleting_removes_it()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("Notes");

        // A null callback is accepted, and an empty list still counts as a write: the file stays,
        // with an empty array, until Delete.
        io.Write(new List<NoteRecord>(), null);
        Assert.Equal(EmptySaveFile, File.ReadAllText(FileOf("Notes")));

        io.Delete();
        Assert.False(File.Exists(FileOf("Notes")));
    }

    [Fact]
    public void Writing_without_a_list_keeps_the_file_and_the_callback_for_the_next_write()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("Notes");
        io.Write(new List<NoteRecord> { new("kept") }, null);
        string before = File.ReadAllText(FileOf("Notes"));
        var calls = new List<string>();

        // A null list leaves the file untouched, but its callback is held back. The next write
        // with a real list runs it ahead of its own callback, which gives "first", "second".
        io.Write(null, () => calls.Add("first"));
        Assert.Equal(before, File.ReadAllText(FileOf("Notes")));
        Assert.Empty(calls);

        io.Write(new List<NoteRecord>(), () => calls.Add("second"));
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void A_write_started_inside_a_write_completion_does_not_run_the_outer_callback_again()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("Notes");
        var calls = new List<string>();

        io.Write(new List<NoteRecord>(), () =>
        {
            calls.Add("outer");
            // The inner write starts while the outer callback is still running, so the outer one
            // must already be unregistered. The count check stops endless recursion if it is not:
            // the list would then show a second "outer" and the assertion would fail cleanly.
            if (calls.Count == 1) io.Write(new List<NoteRecord>(), () => calls.Add("inner"));
        });

        Assert.Equal(new[] { "outer", "inner" }, calls);
    }

    [Fact]
    public void A_read_started_inside_a_read_completion_does_not_run_the_outer_callback_again()
    {
        using var host = new HeadlessHost();
        var io = new CacheTrackerIO<NoteRecord, string>();
        var calls = new List<string>();

        io.Read(_ =>
        {
            calls.Add("outer");
            // Same guard as in the nested write test, here for the read callbacks of the cache
            // storage.
            if (calls.Count == 1) io.Read(_ => calls.Add("inner"));
        });

        Assert.Equal(new[] { "outer", "inner" }, calls);
    }

    [Fact]
    public void The_callback_of_a_failed_write_is_dropped()
    {
        using var host = new HeadlessHost();
        var io = new JSONTrackerIO<NoteRecord, string>("Notes");
        // A folder where the file should be makes the write fail.
        Directory.CreateDirectory(FileOf("Notes"));
        var calls = new List<string>();

        // The exception reaches the caller of Write; ThrowsAny also accepts types derived from
        // IOException.
        Assert.ThrowsAny<IOException>(() => io.Write(new List<NoteRecord>(), () => calls.Add("failed")));

        // The blocking folder has to go before a write can succeed. Unlike a callback passed with
        // a null list, the one from the failed write is not carried over.
        Directory.Delete(FileOf("Notes"));
        io.Write(new List<NoteRecord>(), () => calls.Add("succeeded"));
        Assert.Equal(new[] { "succeeded" }, calls);
    }

    [Fact]
    public void A_tracker_save_replaces_its_file_instead_of_rewriting_it_in_place()
    {
        using var host = new HeadlessHost();
        var tracker = new CurrencyTracker(new JSONTrackerIO<CurrencyRecord, ECurrency>("Currency"));
        tracker.TryUpsert(new CurrencyRecord(ECurrency.Gold, 5), true);
        string before = File.ReadAllText(FileOf("Currency"));

        // A reader of the old file still sees it whole: the new text was written beside it and renamed over it.
        using (var oldFile = new FileStream(FileOf("Currency"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            // Saving while the old file is open: a rewrite in place would show the new count
            // through the old handle. FileShare.Delete on that handle is what lets the file be
            // replaced on systems that lock open files.
            tracker.TryUpsert(new CurrencyRecord(ECurrency.Gold, 6), true);
            using var reader = new StreamReader(oldFile);
            Assert.Equal(before, reader.ReadToEnd());
        }
        Assert.Contains("\"Count\": 6", File.ReadAllText(FileOf("Currency")));
        // Exactly one file may remain, so the temporary one written beside it must be gone after
        // the save.
        Assert.Equal(new[] { "Currency.json" }, Directory.GetFiles(Application.persistentDataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void Cache_storage_reads_nothing_then_the_written_records_then_nothing_after_delete()
    {
        var io = new CacheTrackerIO<NoteRecord, string>();
        var reads = new List<string>();
        // Joins the ids of one read into one entry, so a read without records still leaves a
        // trace, as an empty string.
        void Read() => io.Read(records => reads.Add(string.Join(",", records.Select(r => r.TrackID))));

        Read();
        io.Write(new List<NoteRecord> { new("a"), new("b") }, null);
        Read();
        io.Delete();
        Read();

        Assert.Equal(new[] { "", "a,b", "" }, reads);
    }
}
