using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;

namespace TestSupport;

/// <summary>
/// Watches every atomic file write of the engine (the save files among them) just before its rename, and
/// fails the ones the rule picks with an <see cref="IOException"/>: the failed write leaves its old file
/// untouched, as a crash at that moment would. Uses the engine's internal test hook.
/// </summary>
public sealed class FileWriteFaults : IDisposable
{
    public const string InjectedMessage = "injected write failure";

    static readonly FieldInfo Hook = typeof(Engine.IO.FileText).GetField("BeforeRenameHook", BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new InvalidOperationException("The engine's write hook is missing.");

    readonly Func<int, string, bool> _shouldFail;

    /// <param name="shouldFail">Given the index of a write among the watched ones and the file name without extension, whether it fails.</param>
    public FileWriteFaults(Func<int, string, bool>? shouldFail = null, Func<string, bool>? watch = null)
    {
        _shouldFail = shouldFail ?? ((_, _) => false);
        Watch = watch ?? (_ => true);
        Hook.SetValue(null, (Action<string>)OnWrite);
    }

    /// <summary>Which files are counted (by name without extension); others pass unwatched.</summary>
    public Func<string, bool> Watch { get; }

    /// <summary>The watched writes in order, by file name without extension, failed ones included.</summary>
    public List<string> Writes { get; } = new();

    public List<string> Failed { get; } = new();

    void OnWrite(string tempPath)
    {
        int marker = tempPath.LastIndexOf(".tmp-", StringComparison.Ordinal);
        string name = Path.GetFileNameWithoutExtension(marker < 0 ? tempPath : tempPath[..marker]);
        if (!Watch(name)) return;
        int index = Writes.Count;
        Writes.Add(name);
        if (!_shouldFail(index, name)) return;
        Failed.Add(name);
        throw new IOException(InjectedMessage);
    }

    public void Dispose() => Hook.SetValue(null, null);
}
