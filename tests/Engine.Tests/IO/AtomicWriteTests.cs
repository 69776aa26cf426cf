/*
 * Checks that an atomic write leaves either the old file or the complete new one, and no temporary
 * file after it returns or fails. The text goes to a temporary file beside the target, which is
 * then renamed over it. BeforeRenameHook runs between those two steps, so a test can look at the
 * temporary file or throw there to act as an interruption.
 */
using System;
using System.IO;
using System.Text;
using Engine.IO;
using Xunit;

namespace Engine.Tests.IO;

public class AtomicWriteTests : IDisposable
{
    readonly TempFolder folder = new();

    /// <summary>
    /// xUnit calls this after each test, failed ones included. The hook is static, so one left in
    /// place would fire in later writes.
    /// </summary>
    public void Dispose()
    {
        FileText.BeforeRenameHook = null;
        folder.Dispose();
    }

    [Fact]
    public void Atomic_write_creates_then_replaces_the_file()
    {
        string path = folder.File("save.json");
        FileText.WriteAllTextAtomic(path, "first, and longer");
        // The second text is shorter than the first, so bytes left over from the old file would
        // show. The é takes two bytes in UTF-8, and the byte comparison also shows that no byte
        // order mark is written.
        FileText.WriteAllTextAtomic(path, "second é");

        Assert.Equal(new UTF8Encoding(false).GetBytes("second é"), File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Temporary_file_sits_beside_the_target_and_is_complete_before_the_rename()
    {
        string path = folder.File("save.json");
        string? seen = null;
        string? tempContent = null;
        FileText.BeforeRenameHook = temp =>
        {
            seen = temp;
            // Reading the file here shows that its text is already complete and that it can be
            // opened before the rename.
            tempContent = File.ReadAllText(temp);
        };

        FileText.WriteAllTextAtomic(path, "new content");

        Assert.NotNull(seen);
        // A temporary file in the same folder keeps the rename on one volume, where it replaces
        // the target in one step instead of copying.
        Assert.Equal(folder.Path, Path.GetDirectoryName(seen));
        Assert.StartsWith(path + FileText.TempSuffix, seen);
        Assert.Equal("new content", tempContent);
    }

    [Fact]
    public void Write_interrupted_before_the_rename_keeps_the_old_file_and_no_temporary_file()
    {
        string path = folder.File("save.json");
        FileText.WriteAllTextAtomic(path, "old content");
        // Throws once the temporary file is written, the last moment at which the target is still
        // untouched. The same exception must reach the caller after the cleanup.
        FileText.BeforeRenameHook = _ => throw new IOException("power cut");

        var error = Assert.Throws<IOException>(() => FileText.WriteAllTextAtomic(path, "new content"));

        Assert.Equal("power cut", error.Message);
        Assert.Equal("old content", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Write_into_a_missing_folder_fails_and_leaves_nothing()
    {
        string path = Path.Combine(folder.Path, "missing", "save.json");
        // The missing folder is not created on the way, so a wrong path shows up as an error.
        Assert.Throws<DirectoryNotFoundException>(() => FileText.WriteAllTextAtomic(path, "text"));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Write_over_a_folder_fails_and_removes_the_temporary_file()
    {
        string path = folder.File("taken");
        Directory.CreateDirectory(path);

        // A folder already has the target's name, so the failure comes at the rename, when the
        // temporary file exists and has to be removed. ThrowsAny also accepts types derived from
        // IOException.
        Assert.ThrowsAny<IOException>(() => FileText.WriteAllTextAtomic(path, "text"));

        Assert.Empty(Directory.GetFiles(folder.Path));
        Assert.True(Directory.Exists(path));
    }
}
