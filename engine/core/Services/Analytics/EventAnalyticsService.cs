using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The local event analytics service ("analytics2"): named events with text, integer or floating parameters,
/// user properties, a user id and a collection switch. Its dependency check completes on a worker thread, as the
/// real one does, but on a frame of the host's clock: the main thread waits for that worker, so what its
/// continuations do lands on a known frame. <see cref="CheckDependencies"/> hands the result to the main thread.
/// The setters may be called from any thread.
/// </summary>
public sealed class EventAnalyticsService : LocalService
{
    /// <summary>How long the dependency check takes, in the host's real time.</summary>
    public const int DependencyCheckMilliseconds = 30;

    /// <summary>How long the main thread waits for the continuations of the check on its worker before it goes on without them.</summary>
    public static readonly TimeSpan ContinuationBound = TimeSpan.FromSeconds(5);

    readonly object gate = new();
    readonly List<AnalyticsEventRecord> events = new();
    readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    readonly EventAnalyticsApp defaultApp = new(EventAnalyticsApp.DefaultName);
    bool collectionEnabled = true;
    string? userId;

    internal EventAnalyticsService(ServiceHub hub) : base(hub, ServiceNames.Analytics2) { }

    /// <summary>The service's default app instance.</summary>
    public EventAnalyticsApp DefaultApp => defaultApp;

    public bool IsCollectionEnabled
    {
        get { lock (gate) return collectionEnabled; }
    }

    public string? UserId
    {
        get { lock (gate) return userId; }
    }

    /// <summary>The value of a user property, or null.</summary>
    public string? GetUserProperty(string name)
    {
        lock (gate) return userProperties.TryGetValue(name, out var v) ? v : null;
    }

    /// <summary>Every event logged so far, in order (a copy).</summary>
    public IReadOnlyList<AnalyticsEventRecord> Events
    {
        get { lock (gate) return events.ToArray(); }
    }

    /// <summary>
    /// Checks the service's dependencies. The answer comes on the host's clock (the first frame at least
    /// <see cref="DependencyCheckMilliseconds"/> after the call), so a headless run answers on a known frame. The
    /// task completes on a worker thread while the main thread waits: continuations attached with
    /// <see cref="TaskContinuationOptions.ExecuteSynchronously"/> run on that worker and are done before the frame goes
    /// on; other continuations are queued to their scheduler and run whenever it gets to them. Under an injected
    /// failure the status is <see cref="DependencyStatus.UnavailableOther"/>; under Never the task never completes.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var done = new TaskCompletionSource<DependencyStatus>();
        Check(status => CompleteOnWorker(done, status));
        return done.Task;
    }

    // The worker's time is the main thread's: it is waited for (up to a bound, against a continuation that waits
    // for the main thread in turn), so nothing it does depends on how fast the machine runs.
    void CompleteOnWorker(TaskCompletionSource<DependencyStatus> done, DependencyStatus status)
    {
        var worker = new System.Threading.Thread(() => done.SetResult(status)) { IsBackground = true, Name = "analytics2 dependency check" };
        worker.Start();
        if (!worker.Join(ContinuationBound))
            Debug.LogWarning($"[{ServiceNames.Analytics2}] the continuations of the dependency check ran past {ContinuationBound.TotalSeconds} s; the game goes on without waiting for them.");
    }

    /// <summary>Runs the dependency check and calls <paramref name="onMainThread"/> with its status on the main thread, on the frame the check answers.</summary>
    public void CheckDependencies(Action<DependencyStatus> onMainThread)
    {
        ArgumentNullException.ThrowIfNull(onMainThread);
        Check(onMainThread);
    }

    void Check(Action<DependencyStatus> answer)
    {
        Journal.Call(nameof(CheckAndFixDependenciesAsync));
        var fault = Fault;
        if (fault == ServiceFault.Never)
        {
            Journal.Withheld("dependencyStatus");
            return;
        }
        var status = fault == ServiceFault.Fail ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
        var journal = Journal;
        var hub = Hub;
        void Deliver()
        {
            journal.Answer("dependencyStatus", Args("status", status.ToString()));
            answer(status);
        }
        if (hub.IsMainThread) hub.Post(Deliver, DependencyCheckMilliseconds / 1000f);
        else hub.PostSafe(() => hub.Post(Deliver, DependencyCheckMilliseconds / 1000f));
    }

    public void SetUserProperty(string name, string? value)
    {
        Journal.Call(nameof(SetUserProperty), Args("name", name, "value", value));
        lock (gate)
        {
            if (value is null) userProperties.Remove(name);
            else userProperties[name] = value;
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        Journal.Call(nameof(SetAnalyticsCollectionEnabled), Args("enabled", enabled));
        lock (gate) collectionEnabled = enabled;
    }

    public void SetUserId(string? id)
    {
        Journal.Call(nameof(SetUserId), Args("userId", id));
        lock (gate) userId = id;
    }

    public void LogEvent(string name) => Log(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Log(name, new[] { new AnalyticsParameter(parameterName, parameterValue) });

    public void LogEvent(string name, string parameterName, long parameterValue) =>
        Log(name, new[] { new AnalyticsParameter(parameterName, parameterValue) });

    public void LogEvent(string name, string parameterName, int parameterValue) =>
        Log(name, new[] { new AnalyticsParameter(parameterName, (long)parameterValue) });

    public void LogEvent(string name, string parameterName, double parameterValue) =>
        Log(name, new[] { new AnalyticsParameter(parameterName, parameterValue) });

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Log(name, parameters ?? Array.Empty<AnalyticsParameter>());

    void Log(string name, AnalyticsParameter[] parameters)
    {
        var list = new JSONArray();
        foreach (var p in parameters) list.Add(new JSONObject { ["name"] = p.Name, ["value"] = p.ToJson() });
        Journal.Call(nameof(LogEvent), Args("event", name, "parameters", list));
        var copy = (AnalyticsParameter[])parameters.Clone();
        bool collect = IsCollectionEnabled;
        var fault = Fault;
        if (fault == ServiceFault.Never)
        {
            Journal.Withheld("eventLogged", Args("event", name));
            return;
        }
        var delivery = fault == ServiceFault.Fail ? AnalyticsDelivery.Failed : collect ? AnalyticsDelivery.Sent : AnalyticsDelivery.Dropped;
        Hub.PostSafe(() =>
        {
            lock (gate) events.Add(new AnalyticsEventRecord(name, copy, delivery));
            Journal.Answer(delivery switch
            {
                AnalyticsDelivery.Sent => "eventLogged",
                AnalyticsDelivery.Dropped => "eventDropped",
                _ => "eventFailed",
            }, Args("event", name));
        });
    }
}
