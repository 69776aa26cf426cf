using System;
using System.IO;

namespace Engine.IO;

/// <summary>
/// Holds the data folder for one process: a second game on the same folder would append to the same journals
/// and saves. The lock is an open file, so it ends with the process however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream, string? problem = null)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>False when the folder cannot be written, so nothing could be locked (nor saved).</summary>
    public bool Held => stream is not null;

    /// <summary>Why the folder cannot be written, when it cannot.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder; throws <see cref="DataFolderException"/> when another process holds it.</summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (UnauthorizedAccessException e) { return new DataFolderLock(null, e.Message); }
        catch (IOException e) when (!File.Exists(path)) { return new DataFolderLock(null, e.Message); }
        catch (IOException)
        {
            throw new DataFolderException($"The data folder \"{folder}\" is in use by another running game; close it first or choose another folder.");
        }
    }

    public void Dispose() => stream?.Dispose();
}
