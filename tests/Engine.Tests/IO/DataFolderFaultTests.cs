/*
 * Puts a data folder into the states that a kill, a damaged file or a wrong path can leave, then
 * checks what the next write or start does with it. Faults are made by hand-written files and by
 * the static hooks of FileText, which Dispose puts back. Writes, the sweep of temporary files, the
 * preference store and the folder lock are tested against a real temporary folder. The second
 * class covers a folder where nothing can be saved: the host must keep running and say so once.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine.IO;
using Engine.Json;
using Xunit;

namespace Engine.Tests.IO;

/// <summary>What kills, damaged files and odd folders leave behind, and what the next start makes of it.</summary>
public class DataFolderFaultTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<LogEntry> log = new();

    public DataFolderFaultTests() => Debug.MessageLogged += log.Add;

    /// <summary>
    /// The event and the FileText members are static, so they are restored before the folder goes.
    /// FlushFolder gets its real implementation back and not null, since a write calls it.
    /// </summary>
    public void Dispose()
    {
        Debug.MessageLogged -= log.Add;
        FileText.BeforeRenameHook = null;
        FileText.FlushFolder = FileText.FlushFolderToDisk;
        folder.Dispose();
    }

    /// <summary>
    /// Lists files at any depth by relative path. The ordinal sort fixes the order whatever the
    /// file system or culture, so tests can compare whole arrays. Empty folders do not appear.
    /// </summary>
    string[] Files() => Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(folder.Path, f)).Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_write_cut_short_leaves_one_fixed_temporary_file_that_the_next_write_replaces()
    {
        string path = folder.File("save.json");
        FileText.BeforeRenameHook = _ => throw new IOException("killed");
        for (int i = 0; i < 3; i++)
            Assert.Throws<IOException>(() => FileText.WriteAllTextAtomic(path, "cut " + i));
        // A kill leaves the temporary file where the failed write above removed it: make one by hand.
        File.WriteAllText(path + FileText.TempFileSuffix, "torn");
        FileText.BeforeRenameHook = null;

        // The torn file has the very name that this write uses for its own temporary file, so it
        // is overwritten and then renamed away. A new name for each write would leave the torn one
        // behind.
        FileText.WriteAllTextAtomic(path, "whole");

        Assert.Equal(new[] { "save.json" }, Files());
        Assert.Equal("whole", File.ReadAllText(path));
    }

    [Fact]
    public void Temporary_files_left_by_kills_are_swept_when_a_host_takes_the_folder()
    {
        Directory.CreateDirectory(folder.File("services"));
        File.WriteAllText(folder.File("preferences.json"), "{}");
        // Two forms of leftover are planted, one with more characters after its suffix and one in
        // a subfolder, so the sweep has to know both and look below the top level.
        File.WriteAllText(folder.File("preferences.json.tmp-3fa81c02d9e4"), "{\"old");
        File.WriteAllText(folder.File("services/consent.json" + FileText.TempFileSuffix), "{");

        // Creating the host is enough to start the sweep. The real preferences file must stay, and
        // the lock file remains on disk after the host is disposed.
        using (new HeadlessHost(new HostOptions { PersistentDataPath = folder.Path })) { }

        Assert.Equal(new[] { DataFolderLock.FileName, "preferences.json" }, Files());
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename()
    {
        var flushed = new List<string>();
        bool renamed = false;
        // Fails the write if the folder was flushed too early. A rename is lasting only once the
        // folder entry has reached the disk, so a flush before it would not protect it.
        FileText.BeforeRenameHook = _ => Assert.Empty(flushed);
        // Stands in for the real flush. The target did not exist before, so finding it here proves
        // that the rename has been done.
        FileText.FlushFolder = f => { renamed = File.Exists(folder.File("a.json")); flushed.Add(f); };

        FileText.WriteAllTextAtomic(folder.File("a.json"), "{}");

        Assert.Equal(new[] { Path.GetFullPath(folder.Path) }, flushed);
        Assert.True(renamed);
    }

    public static TheoryData<string, string[]> DamagedPreferences => new()
    {
        // A stray NaN literal: every other entry still reads.
        { "{\"music\":{\"type\":\"int\",\"value\":1},\"gain\":{\"type\":\"float\",\"value\":NaN},\"name\":{\"type\":\"string\",\"value\":\"Ann\"}}", new[] { "music", "gain", "name" } },
        // Cut off by a kill in the middle of the last entry.
        { "{\"music\":{\"type\":\"int\",\"value\":1},\"name\":{\"type\":\"string\",\"value\":\"Ann\"},\"lev", new[] { "music", "name" } },
    };

    [Theory]
    [MemberData(nameof(DamagedPreferences))]
    public void A_damaged_preferences_file_keeps_its_readable_entries_and_a_copy_before_the_next_save(string content, string[] keys)
    {
        string path = folder.File(PreferenceStore.FileName);
        File.WriteAllText(path, content);

        var store = new PreferenceStore(folder.Path);
        // The entry with the NaN value still counts as a key, while the entry cut off in the
        // middle is not among the expected ones.
        foreach (var key in keys) Assert.True(store.HasKey(key), key);
        Assert.Equal(1, store.GetInt("music"));
        Assert.Equal("Ann", store.GetString("name"));
        store.SetInt("level", 3);
        store.Save();

        // The save rewrites the preferences file, so the damaged text must have been copied under
        // another name by then. Single also checks that there is one copy and no more.
        string kept = Assert.Single(Directory.GetFiles(folder.Path, "preferences" + DamagedFiles.CorruptMarker + "*.json"));
        Assert.Equal(content, File.ReadAllText(kept));
        // A second store reads from disk, which shows that the save wrote the rescued entries
        // along with the new one.
        var reopened = new PreferenceStore(folder.Path);
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal("Ann", reopened.GetString("name"));
    }

    [Fact]
    public void A_second_host_on_a_folder_in_use_is_refused_with_the_folder_named()
    {
        using var first = new HeadlessHost(new HostOptions { PersistentDataPath = folder.Path });
        // Both holders are in the same process, so the lock must refuse a second one there too and
        // not just across processes.
        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Contains(folder.Path, error.Message);
        Assert.Contains("in use", error.Message);
    }

    [Fact]
    public void The_folder_is_free_again_once_its_host_is_gone()
    {
        using (new HeadlessHost(new HostOptions { PersistentDataPath = folder.Path })) { }
        using var again = DataFolderLock.Acquire(folder.Path);
        // The lock file itself may stay in the folder, so what counts is whether the lock can be
        // taken, not whether the file exists.
        Assert.True(again.Held);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("empty")]
    [InlineData("under-a-file")]
    public void A_folder_that_cannot_be_used_gives_one_line_naming_it(string kind)
    {
        // Written for each kind, though the empty path does not use it. In the under-a-file case a
        // parent of the wanted folder is a file, so the folder cannot be created.
        File.WriteAllText(folder.File("plain"), "x");
        string given = kind switch
        {
            "file" => folder.File("plain"),
            "under-a-file" => Path.Combine(folder.File("plain"), "data"),
            _ => "",
        };

        var error = Assert.Throws<DataFolderException>(() => PersistentPaths.Prepare(given));

        Assert.DoesNotContain('\n', error.Message);
        // An empty path gives nothing to name, so the check is left out for it. For the nested
        // case the message may name the full path, which contains the file's path.
        if (kind != "empty") Assert.Contains(folder.File("plain"), error.Message);
    }

    [Fact]
    public void A_folder_from_the_environment_that_is_a_file_gives_the_same_error()
    {
        var game = new GameIdentity("FaultProbe");
        File.WriteAllText(folder.File("plain"), "x");
        // The variable belongs to the whole process, so the finally block clears it, and setting
        // null removes it. Its name comes from the game identity made for this test.
        Environment.SetEnvironmentVariable(game.DataDirVariable, folder.File("plain"));
        try
        {
            var error = Assert.Throws<DataFolderException>(() => PersistentPaths.Resolve(game));
            Assert.Contains("is a file", error.Message);
        }
        finally { Environment.SetEnvironmentVariable(game.DataDirVariable, null); }
    }
}

public class ReadOnlyFolderTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_that_refuses_writes_runs_and_says_once_that_nothing_is_saved()
    {
        // A lock file that cannot be opened for writing stands for a read-only folder (root writes through modes).
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));
        var log = new List<LogEntry>();
        Debug.MessageLogged += log.Add;
        try
        {
            using (var host = new HeadlessHost(new HostOptions { PersistentDataPath = folder.Path }))
            {
                Preferences.SetInt("level", 2);
                // A save that cannot be done is reported by the return value and not by an
                // exception, so a game can go on.
                Assert.False(Preferences.TrySave());
                // The journal is a second part that would write into the folder, so the single
                // message below has to cover both it and the preferences.
                Engine.Services.LocalServices.Journal(Engine.Services.ServiceNames.Mediation).Note("probe");
                host.Step(3);
            }
        }
        finally { Debug.MessageLogged -= log.Add; }

        // The log is read after the host has been disposed, so messages from shutdown count as
        // well. The pattern groups the two types first, so the text must match for a warning and
        // for an error alike.
        Assert.Single(log, e => e.Type is LogType.Warning or LogType.Error && e.Message.Contains("cannot be"));
        Assert.DoesNotContain(log, e => e.Type == LogType.Exception);
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName)));
        // Nothing may be left half made either, neither the preferences file nor the folder of the
        // services.
        Assert.False(Directory.Exists(folder.File("services")));
    }
}
