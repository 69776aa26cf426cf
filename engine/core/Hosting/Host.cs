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

    protected Host(HostOptions options, string persistentDataPath)
    {
        if (EngineRuntime.HasCurrent)
            throw new InvalidOperationException("Another engine host is still running; dispose it first.");
        Time.Reset();
        Application.Reset();
        Rand.InitState(options.RandomSeed);
        WallClock.UseSystem();
        Runtime = new EngineRuntime(persistentDataPath);
        EngineRuntime.MakeCurrent(Runtime);
        preferences = new PreferenceStore(persistentDataPath);
        Preferences.Attach(preferences);
        SceneManager.SetBuildList(options.BuildList);
        if (options.LoadFirstScene && options.BuildList.Count > 0) SceneManager.LoadScene(0);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Whether the game asked to quit or the window was closed.</summary>
    public bool QuitRequested => Runtime.QuitRequested;

    /// <summary>Runs one frame of the engine with the given real frame time.</summary>
    protected void RunFrame(float unscaledDelta, float realNow)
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
            try { preferences.Save(); }
            catch (Exception e) { Debug.LogException(e); }
            Preferences.Detach();
            EngineRuntime.MakeCurrent(null);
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
