/*
 * Checks how the countdown tracker reads its file, picks ids and writes records back. WriteRecords
 * prepares a file with chosen ids, a new tracker reads it, and the tests look at the tracker or at
 * the saved JSON. The host has to be opened first, because the file path hangs on its persistent
 * data folder.
 */
using System;
using System.IO;
using System.Linq;
using Engine;
using Engine.Json;
using Xunit;

namespace Modules.Tests.Timers;

public class TimerTrackerTests
{
    static string FilePath => Path.Combine(Application.persistentDataPath, CountdownTracker.SaveFile + ".json");

    /// <summary>
    /// Keeps the ids in the order given, so a test can write an unsorted file.
    /// </summary>
    static void WriteRecords(params int[] ids)
    {
        var records = new JSONArray();
        foreach (int id in ids)
        {
            var record = new JSONObject();
            record["TrackID"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            record["Timer"] = new Countdown(60).Serialize();
            records.Add(record);
        }
        var file = new JSONObject();
        file["Trackables"] = records;
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, file.ToString());
    }

    /// <summary>
    /// A gap counts only between records: 1, 2 gives 3 and not 0. The last row, written as 3, 0, 1,
    /// must be sorted before its gap at 2 is found.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 3 }, 2)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 3, 0, 1 }, 2)]
    public void The_next_id_fills_the_first_gap_else_follows_the_records(int[] ids, int next)
    {
        using var host = Hosts.Scene(() => { });
        WriteRecords(ids);
        var tracker = new CountdownTracker();
        tracker.Read();

        Assert.Equal(next, tracker.NextTrackableID);
        Assert.Equal(ids.OrderBy(i => i), tracker.IDs());
    }

    [Fact]
    public void New_countdowns_take_the_free_ids_and_the_file_keeps_them_sorted()
    {
        using var host = Hosts.Scene(() => { });
        WriteRecords(0, 1, 3);
        var tracker = new CountdownTracker();
        tracker.Read();

        // Takes the gap at 2; the next one finds 0 to 3 filled and takes 4.
        tracker.Add(new Countdown(30));
        tracker.Add(new Countdown(30));

        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, tracker.IDs());
        var saved = ((JSONObject)JSONNode.Parse(File.ReadAllText(FilePath))!).GetArray("Trackables")!;
        Assert.Equal(new[] { "0", "1", "2", "3", "4" }, saved.Select(r => ((JSONObject)r).GetString("TrackID")));
        // The record at index 2 has the new 30 seconds, not the 60 that WriteRecords gives.
        Assert.Equal(30d, ((JSONObject)saved[2]).GetObject("Timer")!.GetDouble("TotalDuration"));
    }

    [Fact]
    public void A_record_with_a_non_integer_id_is_not_read()
    {
        using var host = Hosts.Scene(() => { });
        WriteRecords(0);
        // Ids are written as quoted strings and the timer's values as numbers, so the replacement
        // hits the id alone.
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"0\"", "\"zero\""));
        using var log = new LogCapture();

        var tracker = new CountdownTracker();
        tracker.Read();

        Assert.Empty(tracker.Trackables);
    }
}
