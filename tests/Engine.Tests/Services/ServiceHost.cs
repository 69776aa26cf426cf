/*
 * Wraps a HeadlessHost for service tests, with a fixed frame step and helpers to run frames, act
 * inside an update and read a service's journal. Game time moves only when a test steps the host,
 * while StepUntil also lets real time pass for work on other threads. Log messages are collected
 * from construction to Dispose, so each test should hold the host in a using statement.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Engine;
using Engine.Services;

namespace Engine.Tests.Services;

/// <summary>A headless host on a 0.125 s frame for service tests, with the engine log captured.</summary>
sealed class ServiceHost : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames carry no rounding error: 8
    /// frames are exactly 1 s.
    /// </summary>
    public const float Step = 0.125f;

    /// <summary>
    /// Kept in a field because Dispose must unsubscribe this same delegate.
    /// </summary>
    readonly Action<LogEntry> sink;
    readonly List<LogEntry> log = new();

    public ServiceHost(string? dataPath = null)
    {
        Host = new HeadlessHost(new HostOptions { PersistentDataPath = dataPath }) { FrameStep = Step };
        // Messages may be logged from worker threads, and List does not allow unsynchronised
        // access, so both writing and reading take the lock.
        sink = e => { lock (log) log.Add(e); };
        Debug.MessageLogged += sink;
        LocalServices.Mediation.Settings.LoadSeconds = 0f;
    }

    public HeadlessHost Host { get; }

    public string DataPath => Host.Runtime.PersistentDataPath;

    public List<LogEntry> Log
    {
        // Returns a copy, so a test can go through it while new entries arrive.
        get { lock (log) return new List<LogEntry>(log); }
    }

    /// <summary>Runs frames until the condition holds, also giving worker threads real time; false after the time-out.</summary>
    public bool StepUntil(Func<bool> condition, int timeoutMilliseconds = 5000)
    {
        // The limit is real time, not game time. A condition that already holds returns true
        // without running a frame.
        var deadline = DateTime.UtcNow.AddMilliseconds(timeoutMilliseconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Runs the action inside the next frame's update, and returns that frame's number.</summary>
    public int CallInUpdate(Action action)
    {
        var caller = new GameObject("Caller").AddComponent<UpdateCaller>();
        caller.Action = action;
        Host.Step();
        // Stays -1 if the update did not run.
        return caller.Frame;
    }

    public string[] JournalLines(string service)
    {
        string path = Path.Combine(DataPath, ServiceJournal.FolderName, service + ServiceJournal.FileExtension);
        // A service that has written no journal yields an empty array, so tests need no separate
        // check.
        return File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
    }

    public void Dispose()
    {
        // Debug.MessageLogged is static and would otherwise keep feeding this log after the test.
        Debug.MessageLogged -= sink;
        Host.Dispose();
    }

    sealed class UpdateCaller : Behaviour
    {
        public Action? Action;
        public int Frame = -1;

        protected internal override void Update()
        {
            if (Action is null) return;
            var a = Action;
            // Cleared before the call, so the action runs once even if it throws or leads to
            // another update.
            Action = null;
            Frame = Time.frameCount;
            a();
            Destroy(gameObject);
        }
    }
}
