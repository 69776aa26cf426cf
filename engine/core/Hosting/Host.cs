using System;
using Engine.IO;

namespace Engine;

/// <summary>
/// Owns the engine runtime and drives its frames. The desktop and the headless host share this loop;
/// only where time, input and pixels come from differs.
/// </summary>
public abstract class Host : IDisposable
{
    bool shutDown;
    readonly PreferenceStore preferences;
    readonly DataFolderLock? folderLock;

    /// <summary>Starts the runtime on the folder; <paramref name="holdFolder"/> locks it against a second process (a fresh temporary folder needs no lock).</summary>
    protected Host(HostOptions options, string persistentDataPath, bool holdFolder = true)
    {
        if (EngineRuntime.HasCurrent)
            throw new InvalidOperationException("Another engine host is still running; dispose it first.");
        // Only the process that holds the folder may tidy it: temporary files of writes cut short by a kill.
        if (holdFolder)
        {
            folderLock = DataFolderLock.Acquire(persistentDataPath);
            if (folderLock.Held) FileText.RemoveStaleTemporaryFiles(persistentDataPath);
        }
        bool writable = folderLock is null || folderLock.Held;
        Time.Reset(options.StartTime);
        Application.Reset(options.Version);
        Rand.InitState(options.RandomSeed);
        WallClock.UseSystem();
        UniqueIds.UseSystem();
        Runtime = new EngineRuntime(persistentDataPath, options.Game) { DataFolderWritable = writable };
        EngineRuntime.MakeCurrent(Runtime);
        // Said once here; the writers then skip their writes without a word.
        if (!writable) Debug.LogWarning($"The data folder \"{persistentDataPath}\" cannot be written ({folderLock!.Problem}); the game runs but nothing is saved.");
        preferences = new PreferenceStore(persistentDataPath) { ReadOnly = !writable };
        Preferences.Attach(preferences);
        SceneManager.SetBuildList(options.BuildList);
        if (options.LoadFirstScene && options.BuildList.Count > 0) SceneManager.LoadScene(0);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Whether the game asked to quit or the window was closed.</summary>
    public bool QuitRequested => Runtime.QuitRequested;

    /// <summary>Runs one frame of the engine with the given real frame time.</summary>
    protected void RunFrame(float unscaledDelta, double realNow)
    {
        if (shutDown) throw new ObjectDisposedException(GetType().Name);
        Runtime.RunFrame(unscaledDelta, realNow);
    }

    /// <summary>Focus loss or minimise (true) and return (false).</summary>
    public void RaisePause(bool paused) => Runtime.RaisePause(paused);

    /// <summary>Quit callbacks, then every object destroyed with its callbacks, then the preference store flushed.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        try { Runtime.Shutdown(); }
        finally
        {
            try { preferences.TrySave(); }
            catch (Exception e) { Debug.LogException(e); }
            Preferences.Detach();
            EngineRuntime.MakeCurrent(null);
            folderLock?.Dispose();
            OnShutdown();
        }
    }

    /// <summary>Releases what the host itself holds (a window, a temporary folder).</summary>
    protected virtual void OnShutdown() { }

    public void Dispose()
    {
        Shutdown();
        GC.SuppressFinalize(this);
    }
}
