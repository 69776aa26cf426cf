using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The state of one running game: scenes, callback lists, routines, systems and the frame order.
/// One runtime is current per process; a host creates it and drives <see cref="RunFrame"/>.
/// </summary>
public sealed class EngineRuntime
{
    static EngineRuntime? current;

    internal readonly SceneRegistry Scenes = new();
    internal readonly RoutineScheduler Routines = new();
    internal readonly Destroyer Destroyer = new();
    readonly UpdateList fixedUpdates = new(CallbackKind.FixedUpdate);
    readonly UpdateList updates = new(CallbackKind.Update);
    readonly UpdateList lateUpdates = new(CallbackKind.LateUpdate);
    readonly List<Behaviour> startQueue = new();
    readonly List<Behaviour> startBatch = new();
    readonly List<EngineSystem> systems = new();
    readonly Dictionary<Type, EngineSystem> systemsByType = new();

    internal EngineRuntime(string persistentDataPath, GameIdentity game)
    {
        PersistentDataPath = persistentDataPath;
        Game = game;
    }

    /// <summary>The game's name as the app gave it.</summary>
    public GameIdentity Game { get; }

    /// <summary>False when the data folder refuses writes: the game runs and saves nothing (said once at start).</summary>
    public bool DataFolderWritable { get; init; } = true;

    /// <summary>The thread that runs the frames: the one that started the host.</summary>
    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    /// <summary>The runtime of the running host.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine host is running: create a HeadlessHost or DesktopHost first.");

    internal static bool HasCurrent => current is not null;

    public string PersistentDataPath { get; }

    public bool QuitRequested { get; internal set; }

    internal static void MakeCurrent(EngineRuntime? rt) => current = rt;

    /// <summary>Hears the frame's work piece by piece (profilers); null: nothing is heard.</summary>
    public FrameProbe? Probe { get; set; }

    /// <summary>The runtime's instance of a system, created on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        // Worker threads reach systems too (the services' answers): the table is guarded.
        lock (systemsByType)
        {
            if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
            var created = new T();
            systemsByType[typeof(T)] = created;
            systems.Add(created);
            return created;
        }
    }

    /// <summary>The runtime's instance of a system if it was created, else null.</summary>
    public T? FindSystem<T>() where T : EngineSystem
    {
        lock (systemsByType) return systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;
    }

    internal void QueueStart(Behaviour b)
    {
        if (b.startQueued) return;
        b.startQueued = true;
        startQueue.Add(b);
    }

    internal void ListForUpdates(Behaviour b)
    {
        var info = b.TypeInfo;
        if (info.HasFixedUpdate) fixedUpdates.Add(b);
        if (info.HasUpdate) updates.Add(b);
        if (info.HasLateUpdate) lateUpdates.Add(b);
    }

    internal void UnlistForUpdates(Behaviour b)
    {
        fixedUpdates.Remove(b);
        updates.Remove(b);
        lateUpdates.Remove(b);
    }

    internal void OnComponentAdded(Component c)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentAdded(c);
    }

    internal void OnComponentRemoved(Component c)
    {
        if (c is Behaviour b) UnlistForUpdates(b);
        for (int i = 0; i < systems.Count; i++) systems[i].ComponentRemoved(c);
    }

    /// <summary>Runs one frame in the engine's order, given the real time that passed since the last one.</summary>
    internal void RunFrame(float unscaledDelta, double realNow)
    {
        Scenes.ProcessPending();
        Time.Advance(unscaledDelta, realNow);

        for (int i = 0; i < systems.Count; i++) Guard(systems[i], FrameWork.PollInput, static s => s.PollInput());

        RunFixedSteps();
        RunStarts();

        for (int i = 0; i < systems.Count; i++) Guard(systems[i], FrameWork.PointerEvents, static s => s.DispatchPointerEvents());

        updates.Run(Probe);
        Routines.ResumeFrameWaits();

        for (int i = 0; i < systems.Count; i++) Guard(systems[i], FrameWork.Tweens, static s => s.AdvanceTweens());

        lateUpdates.Run(Probe);

        for (int i = 0; i < systems.Count; i++) Guard(systems[i], FrameWork.Cameras, static s => s.PlaceCameras());
        for (int i = 0; i < systems.Count; i++) Guard(systems[i], FrameWork.Render, static s => s.Render());

        Routines.ResumeEndOfFrame();
        var probe = Probe;
        probe?.Enter(FrameWork.Destructions, this);
        Destroyer.Flush();
        probe?.Exit(FrameWork.Destructions, this);
    }

    void RunFixedSteps()
    {
        double dt = Time.fixedDeltaTime;
        double frameTime = Time.scaledNow;
        for (int step = 0; Time.fixedNow + dt <= frameTime; step++)
        {
            if (step == Time.MaximumFixedStepsPerFrame)
            {
                // A stall: the steps still due are dropped, keeping the phase of the fixed clock.
                Time.fixedNow = frameTime - (frameTime - Time.fixedNow) % dt;
                break;
            }
            Time.fixedNow += dt;
            Time.inFixed = true;
            try
            {
                fixedUpdates.Run(Probe);
                for (int i = 0; i < systems.Count; i++)
                {
                    var s = systems[i];
                    var probe = Probe;
                    probe?.Enter(FrameWork.FixedStep, s);
                    try { s.FixedStep((float)dt); } catch (Exception e) { Debug.LogException(e); }
                    probe?.Exit(FrameWork.FixedStep, s);
                }
                Routines.ResumeFixedStep();
            }
            finally { Time.inFixed = false; }
        }
    }

    void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startBatch.AddRange(startQueue);
            startQueue.Clear();
            Lifecycle.SortByExecutionOrder(startBatch);
            var probe = Probe;
            for (int i = 0; i < startBatch.Count; i++)
            {
                probe?.Enter(FrameWork.Start, startBatch[i]);
                Lifecycle.RunStart(startBatch[i]);
                probe?.Exit(FrameWork.Start, startBatch[i]);
            }
            startBatch.Clear();
        }
    }

    /// <summary>Quit callbacks on every created behaviour, then every object destroyed with its callbacks.</summary>
    internal void Shutdown()
    {
        foreach (var b in Scenes.FindAll<Behaviour>(includeInactive: true))
            if (b.awoken) Lifecycle.Call(b, static x => x.OnApplicationQuit());
        Scenes.DestroyEverything();
        foreach (var s in systems)
            try { s.Shutdown(); } catch (Exception e) { Debug.LogException(e); }
    }

    /// <summary>Focus loss or minimise (true), and their end (false).</summary>
    internal void RaisePause(bool paused)
    {
        foreach (var b in Scenes.FindAll<Behaviour>(includeInactive: false))
            Lifecycle.Call(b, x => x.OnApplicationPause(paused));
    }

    void Guard(EngineSystem s, FrameWork work, Action<EngineSystem> stage)
    {
        var probe = Probe;
        probe?.Enter(work, s);
        try { stage(s); }
        catch (Exception e) { Debug.LogException(e); }
        probe?.Exit(work, s);
    }
}
