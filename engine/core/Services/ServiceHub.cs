using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;

namespace Engine.Services;

/// <summary>
/// The local services of one runtime, their faults and their answer queue. Answers are delivered on the main
/// thread at frame step 2 (with the input poll), never in the frame of the call that asked for them; answers
/// from worker threads come through a thread-safe queue drained there too.
/// </summary>
internal sealed class ServiceHub : EngineSystem
{
    readonly struct Pending
    {
        public Pending(int dueFrame, float dueTime, Action action)
        {
            DueFrame = dueFrame;
            DueTime = dueTime;
            Action = action;
        }

        public int DueFrame { get; }
        public float DueTime { get; }
        public Action Action { get; }
    }

    readonly List<Pending> pending = new();
    readonly List<Action> due = new();
    readonly ConcurrentQueue<(int frame, Action action)> fromWorkers = new();
    readonly Dictionary<string, ServiceFault> faults = new(StringComparer.Ordinal);
    readonly Dictionary<string, ServiceJournal> journals = new(StringComparer.Ordinal);
    readonly ServiceSecrets secrets = new();
    readonly string dataPath;
    readonly int mainThread;
    readonly object creation = new();

    ConsentService? consent;
    AttributionService? attribution;
    MediationService? mediation;
    ProgressionAnalyticsService? analytics1;
    EventAnalyticsService? analytics2;
    SocialService? social;

    public ServiceHub()
    {
        dataPath = EngineRuntime.Current.PersistentDataPath;
        // The main thread is the host's, whichever thread touched the services first.
        mainThread = EngineRuntime.Current.MainThreadId;
        string variable = EngineRuntime.Current.Game.ServiceFaultsVariable;
        var problems = new List<string>();
        foreach (var pair in ServiceFaults.Parse(Environment.GetEnvironmentVariable(variable), problems))
            faults[pair.Key] = pair.Value;
        foreach (var p in problems) Debug.LogWarning($"{variable}: {p}; ignored.");
    }

    public static ServiceHub Current => EngineRuntime.Current.GetSystem<ServiceHub>();

    // Made on first use, from any thread, exactly once.
    public ConsentService Consent => Volatile.Read(ref consent) ?? Make(ref consent, () => new ConsentService(this));
    public AttributionService Attribution => Volatile.Read(ref attribution) ?? Make(ref attribution, () => new AttributionService(this));
    public MediationService Mediation => Volatile.Read(ref mediation) ?? Make(ref mediation, () => new MediationService(this));
    public ProgressionAnalyticsService Analytics1 => Volatile.Read(ref analytics1) ?? Make(ref analytics1, () => new ProgressionAnalyticsService(this));
    public EventAnalyticsService Analytics2 => Volatile.Read(ref analytics2) ?? Make(ref analytics2, () => new EventAnalyticsService(this));
    public SocialService Social => Volatile.Read(ref social) ?? Make(ref social, () => new SocialService(this));

    T Make<T>(ref T? field, Func<T> create) where T : class
    {
        lock (creation)
        {
            if (field is null) Volatile.Write(ref field, create());
            return field!;
        }
    }

    public string DataPath => dataPath;

    public ServiceJournal Journal(string service)
    {
        lock (journals)
        {
            if (!journals.TryGetValue(service, out var journal))
            {
                journal = new ServiceJournal(service, dataPath, secrets, LogLine, EngineRuntime.Current.DataFolderWritable);
                journals[service] = journal;
            }
            return journal;
        }
    }

    public ServiceFault GetFault(string service)
    {
        lock (faults) return faults.TryGetValue(service, out var f) ? f : ServiceFault.None;
    }

    public void SetFault(string service, ServiceFault fault)
    {
        lock (faults) faults[service] = fault;
    }

    public void ClearFaults()
    {
        lock (faults) faults.Clear();
    }

    /// <summary>Runs the action on the main thread no earlier than the next frame and after the given real seconds.</summary>
    public void Post(Action action, float delaySeconds = 0f) =>
        pending.Add(new Pending(Time.frameCount + 1, Time.realtimeSinceStartup + Mathf.Max(0f, delaySeconds), action));

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    /// <summary>From any thread: runs the action on the main thread on a later frame.</summary>
    public void PostSafe(Action action)
    {
        if (IsMainThread) Post(action);
        else PostFromWorker(Time.frameCount, action);
    }

    // The engine log is written on the main thread only; lines from workers wait for the next drain.
    void LogLine(string line)
    {
        if (IsMainThread) Debug.Log(line);
        else PostFromWorker(Time.frameCount - 1, () => Debug.Log(line));
    }

    /// <summary>From any thread: runs the action on the main thread, no earlier than the frame after <paramref name="callFrame"/>.</summary>
    public void PostFromWorker(int callFrame, Action action) => fromWorkers.Enqueue((callFrame, action));

    protected internal override void PollInput()
    {
        while (fromWorkers.TryDequeue(out var item))
            pending.Add(new Pending(item.frame + 1, 0f, item.action));
        if (pending.Count == 0) return;

        int frame = Time.frameCount;
        float now = Time.realtimeSinceStartup;
        // Take the due answers out first: an answer that asks again queues for a later frame.
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.DueFrame > frame || p.DueTime > now) continue;
            due.Add(p.Action);
            pending.RemoveAt(i--);
        }
        foreach (var action in due)
            try { action(); }
            catch (Exception e) { Debug.LogException(e); }
        due.Clear();
    }

    protected internal override void Shutdown()
    {
        lock (journals)
            foreach (var j in journals.Values) j.Close();
        pending.Clear();
    }
}
