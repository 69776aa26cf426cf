/*
 * Checks in which order a tracker runs hooks, raises events and calls storage, and what is listed
 * or stored afterwards. In TrackerTests the tracker, its JournalTrackerIO and the event handlers
 * write into one shared journal, so a single list shows the order across all three. xUnit builds a
 * new instance for each test, so every test starts with an empty journal and tracker. Tests
 * arrange with Add, which clears the journal, then act and inspect what was logged.
 * TrackerFileTests repeats the delete and clear cases with real JSON files under a HeadlessHost.
 */
using System.Collections.Generic;
using System.IO;
using CVFramework.TrackerSystem;
using Engine;
using Xunit;

namespace Framework.Tests.Persistence;

public class TrackerTests
{
    /// <summary>
    /// Entries are appended in call order: "creating a" and "created-hook a" come from the
    /// tracker's hooks, "created a" from an event handler, and "storage ..." from the storage.
    /// </summary>
    readonly List<string> journal = new();
    readonly JournalTrackerIO<NoteRecord, string> io;
    readonly NoteTracker tracker;

    /// <summary>
    /// Handlers are attached before any trackable exists, so setup steps are logged too until Add
    /// clears them.
    /// </summary>
    public TrackerTests()
    {
        io = new JournalTrackerIO<NoteRecord, string>(journal);
        tracker = new NoteTracker(io, journal);
        tracker.OnTrackableCreated += t => journal.Add("created " + t.TrackData.TrackID);
        tracker.OnTrackerUpdated += t => journal.Add("updated " + t.TrackData.TrackID);
        tracker.OnTrackableDeleted += t => journal.Add("deleted " + t.TrackData.TrackID);
        tracker.OnTrackerLoaded += () => journal.Add("loaded");
    }

    /// <summary>
    /// Lists a trackable without saving and then wipes the journal, so later assertions see only
    /// the step under test. The result of TryCreate is not checked, so the id must not be listed
    /// yet.
    /// </summary>
    NoteTrackable Add(string id)
    {
        var trackable = new NoteTrackable(new NoteRecord(id));
        tracker.TryCreate(trackable, false);
        journal.Clear();
        return trackable;
    }

    [Fact]
    public void Creating_runs_hooks_and_events_then_writes()
    {
        // The write comes last, after the created hook, so the stored list already holds the new
        // record: [a].
        Assert.True(tracker.TryCreate(new NoteTrackable(new NoteRecord("a")), true));

        Assert.Equal(new[] { "creating a", "created a", "updated a", "created-hook a", "storage write [a]" }, journal);
    }

    [Fact]
    public void Creating_a_listed_id_is_refused_silently_even_with_saving()
    {
        Add("a");

        // This overload builds the trackable before the id is checked, so the out value carries
        // "second" although it was refused and the listed one stays as it was. The refusal also
        // skips the write.
        Assert.False(tracker.TryCreate(out NoteTrackable built, new NoteRecord("a", "second"), true));

        Assert.Empty(journal);
        Assert.Equal("second", built.TrackData.Text);
        Assert.NotSame(built, Assert.Single(tracker.Trackables));
    }

    [Fact]
    public void Creating_a_list_writes_once_even_when_nothing_was_added()
    {
        Add("a");

        // The list overload saves whatever the outcome: "a" is refused, yet one write follows. The
        // single overload writes nothing on refusal.
        tracker.TryCreate(new List<NoteTrackable> { new(new NoteRecord("a")) }, true);

        Assert.Equal(new[] { "storage write [a]" }, journal);
    }

    [Fact]
    public void Upserting_a_listed_id_updates_the_same_trackable_in_place()
    {
        Add("a");
        NoteTrackable middle = Add("b");
        Add("c");

        // The listed trackable takes over the new data: it keeps index 1, its update count goes
        // from 0 to 1, and no creating or created entries appear.
        Assert.True(tracker.TryUpsert(new NoteRecord("b", "new"), true));

        Assert.Equal(new[] { "updated b", "storage write [a,b,c]" }, journal);
        Assert.Same(middle, tracker.Trackables[1]);
        Assert.Equal(1, middle.Updates);
        Assert.Equal("new", middle.TrackData.Text);
    }

    [Fact]
    public void Upserting_a_new_id_creates_it()
    {
        // For an unknown id the journal is the same as for TryCreate, hooks and events included.
        Assert.True(tracker.TryUpsert(new NoteRecord("a"), true));

        Assert.Equal(new[] { "creating a", "created a", "updated a", "created-hook a", "storage write [a]" }, journal);
    }

    [Fact]
    public void Ids_compare_case_sensitively()
    {
        Add("Gold");

        Assert.False(tracker.HasTrackable("gold"));
        // "Gold" and "gold" are two ids, so the second is created and both stay listed.
        Assert.True(tracker.TryCreate(new NoteTrackable(new NoteRecord("gold")), false));
        Assert.Equal(2, tracker.Trackables.Count);
    }

    [Fact]
    public void Deleting_runs_hooks_and_events_then_writes_the_rest()
    {
        Add("a");
        Add("b");

        // A deletion also raises the updated event, after the deleted hook. The write follows with
        // what is left, [b].
        Assert.True(tracker.TryDeleteSingle("a", true));

        Assert.Equal(new[] { "deleting a", "deleted a", "deleted-hook a", "updated a", "storage write [b]" }, journal);
    }

    [Fact]
    public void Deleting_the_last_trackable_with_saving_deletes_the_storage()
    {
        Add("a");

        tracker.TryDeleteSingle("a", true);

        // With nothing left to save, the storage is deleted instead of written with an empty list;
        // ClearTrackables behaves differently and writes [].
        Assert.Equal("storage delete", journal[^1]);
    }

    [Fact]
    public void Deleting_what_is_not_listed_answers_false()
    {
        Add("a");

        Assert.False(tracker.TryDeleteSingle("b", true));
        // Deleting by trackable goes by instance, not by id: this new object carries the listed id
        // "a" and is still refused.
        Assert.False(tracker.TryDeleteSingle(new NoteTrackable(new NoteRecord("a")), true));
        Assert.Empty(journal);
    }

    [Fact]
    public void TrackerUpdated_on_an_empty_list_deletes_the_storage()
    {
        var outside = new NoteTrackable(new NoteRecord("x"));

        // The trackable was never listed, yet the updated event is raised for it. Whether storage
        // is written or deleted depends on the tracker's list, which is empty here.
        tracker.TrackerUpdated(outside, true);

        Assert.Equal(new[] { "updated x", "storage delete" }, journal);
    }

    [Fact]
    public void Clearing_with_saving_writes_an_empty_list()
    {
        Add("a");
        Add("b");

        // Each trackable goes through the full delete sequence in list order, and storage is
        // written once at the end rather than after each one.
        tracker.ClearTrackables(true);

        Assert.Equal(new[]
        {
            "deleting a", "deleted a", "deleted-hook a", "updated a",
            "deleting b", "deleted b", "deleted-hook b", "updated b",
            "storage write []",
        }, journal);
    }

    [Fact]
    public void Reading_replaces_trackables_and_is_read_before_the_first_event()
    {
        Add("a");
        Add("b");
        // The records that the journal storage hands back on the next read.
        io.Stored = new List<NoteRecord> { new("c") };
        var readDuringEvents = new List<bool>();
        // Added after both Add calls, so it sees only the updates raised while the old trackables
        // are removed. Two entries also show that loading "c" raises no updated event.
        tracker.OnTrackerUpdated += _ => readDuringEvents.Add(tracker.IsRead);

        // Old trackables leave through the normal delete hooks and events, while the loaded record
        // comes in without creating or created entries. The caller's callback runs before the
        // loaded event.
        tracker.Read(() => journal.Add("callback"));

        Assert.Equal(new[]
        {
            "storage read",
            "deleting a", "deleted a", "deleted-hook a", "updated a",
            "deleting b", "deleted b", "deleted-hook b", "updated b",
            "callback", "loaded",
        }, journal);
        Assert.Equal(new[] { true, true }, readDuringEvents);
        Assert.Equal("c", Assert.Single(tracker.Trackables).TrackData.TrackID);
    }

    [Fact]
    public void Repeated_ids_are_kept_and_finding_gives_the_first()
    {
        // Unlike TryCreate, SetTrackables does not refuse a repeated id. Lookup then gives the
        // earlier entry, "first".
        tracker.SetTrackables(new List<NoteRecord> { new("a", "first"), new("a", "second") }, false);

        Assert.Equal(2, tracker.Trackables.Count);
        Assert.True(tracker.TryGetSingle("a", out NoteTrackable? found));
        Assert.Equal("first", found!.TrackData.Text);
    }

    [Fact]
    public void Writing_without_a_list_writes_nothing_and_never_calls_back()
    {
        bool called = false;
        // With the list set to null, Write returns without calling the storage or the callback, so
        // a caller waiting for that callback gets no signal.
        tracker.Trackables = null!;

        tracker.Write(() => called = true);

        Assert.Empty(journal);
        Assert.False(called);
    }

    [Fact]
    public void Modify_actions_follow_whether_the_id_is_listed()
    {
        Add("a");
        var modifier = new TrackerModifierBase<NoteTrackable, NoteRecord, string>(tracker);
        // A different object from the one added, so the answers below depend on the id and not on
        // the instance.
        var listed = new NoteTrackable(new NoteRecord("a"));
        var fresh = new NoteTrackable(new NoteRecord("z"));

        // The tracker and the modifier each use their own enum and differ for a listed id: None
        // from the tracker, UpdateExisting from the modifier. They agree on AddNew for an unknown
        // id.
        Assert.Equal(NoteTracker.ETrackerModifyAction.None, tracker.GetModifyAction(listed));
        Assert.Equal(NoteTracker.ETrackerModifyAction.AddNew, tracker.GetModifyAction(fresh));
        Assert.Equal(ETrackerModifyAction.UpdateExisting, modifier.GetModifyAction(listed));
        Assert.Equal(ETrackerModifyAction.AddNew, modifier.GetModifyAction(fresh));
    }
}

public class TrackerFileTests
{
    [Fact]
    public void Deleting_the_only_trackable_removes_the_file_and_a_later_read_is_empty()
    {
        using var host = new HeadlessHost();
        var tracker = new CurrencyTracker(new JSONTrackerIO<CurrencyRecord, ECurrency>("Currency"));
        tracker.TryUpsert(new CurrencyRecord(ECurrency.Gold, 5), true);
        string file = Path.Combine(Application.persistentDataPath, "Currency.json");
        Assert.True(File.Exists(file));

        tracker.TryDeleteSingle(ECurrency.Gold, true);

        Assert.False(File.Exists(file));
        // A second tracker with its own storage object shares no memory with the first, so its
        // empty list reflects the disk.
        var again = new CurrencyTracker(new JSONTrackerIO<CurrencyRecord, ECurrency>("Currency"));
        again.Read();
        Assert.Empty(again.Trackables);
        // Finding no file still counts as a completed read.
        Assert.True(again.IsRead);
    }

    [Fact]
    public void Clearing_with_saving_leaves_the_empty_save_file()
    {
        using var host = new HeadlessHost();
        var tracker = new CurrencyTracker(new JSONTrackerIO<CurrencyRecord, ECurrency>("Currency"));
        tracker.TryUpsert(new CurrencyRecord(ECurrency.Gold, 5), true);

        // Clearing keeps the file with an empty array, whereas deleting the last trackable one by
        // one removes the file.
        tracker.ClearTrackables(true);

        Assert.Equal("{\n    \"Trackables\": [\n        \n    ]\n}",
            File.ReadAllText(Path.Combine(Application.persistentDataPath, "Currency.json")));
    }
}
