/*
 * Turns progression and design events into journaled calls and in-memory delivery records, without
 * sending anything over a network. Both event kinds go through Submit, which journals the call,
 * checks initialisation and queues an answer with Reply; Record then runs in that answer, so the
 * event list grows on a later frame than the call. Initialize must have been answered successfully
 * first, not merely called. The fault set for the service at the time of a call decides whether
 * its answer succeeds, fails or is withheld.
 */
using System;
using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The local progression analytics service ("analytics1"): progression events (start, complete, fail of a named
/// progression) and design events (a name with an optional value). Events sent while event submission is off
/// are dropped; events before initialisation are refused with a warning.
/// </summary>
public sealed class ProgressionAnalyticsService : LocalService
{
    readonly List<AnalyticsEventRecord> events = new();
    /// <summary>
    /// True from an accepted Initialize until its answer runs, so a second call in between cannot
    /// queue a second answer.
    /// </summary>
    bool initializing;

    internal ProgressionAnalyticsService(ServiceHub hub) : base(hub, ServiceNames.Analytics1) { }

    public ProgressionAnalyticsSettings Settings { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsEventSubmissionEnabled { get; private set; } = true;

    public string? CustomId { get; private set; }

    /// <summary>Every event the service took in, in order, with what became of it.</summary>
    public IReadOnlyList<AnalyticsEventRecord> Events => events;

    public void SetEnabledEventSubmission(bool enabled)
    {
        Journal.Call(nameof(SetEnabledEventSubmission), Args("enabled", enabled));
        IsEventSubmissionEnabled = enabled;
    }

    public void SetCustomId(string customId)
    {
        Journal.Call(nameof(SetCustomId), Args("customId", customId));
        CustomId = customId;
    }

    /// <summary>Starts the service with its settings; on a later frame <paramref name="onInitialized"/> (or, on failure, <paramref name="onError"/>).</summary>
    public void Initialize(Action? onInitialized = null, Action<string>? onError = null)
    {
        Journal.Call(nameof(Initialize), new JSONObject
        {
            ["gameKey"] = Journal.Secret(Settings.GameKey),
            ["secretKey"] = Journal.Secret(Settings.SecretKey),
            ["submitErrors"] = Settings.SubmitErrors,
            ["submitFpsAverage"] = Settings.SubmitFpsAverage,
            ["submitFpsCritical"] = Settings.SubmitFpsCritical,
        });
        // A repeated call is already journaled by now but invokes neither of its callbacks. After
        // a failed answer both flags are false, so a retry gets through.
        if (IsInitialized || initializing) return;
        initializing = true;
        Reply("initialized",
            () =>
            {
                initializing = false;
                IsInitialized = true;
                Journal.Answer("initialized");
                onInitialized?.Invoke();
            },
            () =>
            {
                initializing = false;
                Journal.Answer("initializationFailed", Args("message", InjectedFailureMessage));
                Debug.LogWarning($"[{Name}] initialisation failed: {InjectedFailureMessage}");
                onError?.Invoke(InjectedFailureMessage);
            });
    }

    /// <summary>A progression event, named "Status:progression01[:progression02[:progression03]]".</summary>
    public void NewProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null)
    {
        var parameters = new List<AnalyticsParameter> { new("status", status.ToString()), new("progression01", progression01 ?? "") };
        // A null progression01 adds nothing to the name, matching the empty string in the
        // parameter: Start with null gives "Start:".
        string name = status + ":" + progression01;
        if (progression02 is not null)
        {
            parameters.Add(new AnalyticsParameter("progression02", progression02));
            name += ":" + progression02;
            // The third level counts only under a second one: Start, "w1", null, "l3" gives
            // "Start:w1", and "l3" is left out of the parameters too.
            if (progression03 is not null)
            {
                parameters.Add(new AnalyticsParameter("progression03", progression03));
                name += ":" + progression03;
            }
        }
        Submit(nameof(NewProgressionEvent), name, parameters);
    }

    /// <summary>A design event without a value.</summary>
    public void NewDesignEvent(string eventId) => Submit(nameof(NewDesignEvent), eventId, new List<AnalyticsParameter>());

    /// <summary>A design event with a value.</summary>
    public void NewDesignEvent(string eventId, float value) =>
        Submit(nameof(NewDesignEvent), eventId, new List<AnalyticsParameter> { new("value", (double)value) });

    void Submit(string call, string name, List<AnalyticsParameter> parameters)
    {
        var args = new JSONObject { ["event"] = name };
        foreach (var p in parameters) args[p.Name] = p.ToJson();
        Journal.Call(call, args);
        // A refused event leaves its call in the journal but no entry in Events, and it is not
        // kept for sending after initialisation.
        if (!IsInitialized)
        {
            Debug.LogWarning($"[{Name}] event {name} refused: the service is not initialised.");
            return;
        }
        // Read now, not in the answer, so switching submission before the answer runs doesn't
        // change this event's outcome. The flag matters only to the success answer: under an
        // injected failure the event is recorded as Failed even with submission off.
        bool submit = IsEventSubmissionEnabled;
        Reply("eventSent",
            () => Record(name, parameters, submit ? AnalyticsDelivery.Sent : AnalyticsDelivery.Dropped),
            () => Record(name, parameters, AnalyticsDelivery.Failed));
    }

    void Record(string name, List<AnalyticsParameter> parameters, AnalyticsDelivery delivery)
    {
        events.Add(new AnalyticsEventRecord(name, parameters, delivery));
        Journal.Answer(delivery switch
        {
            AnalyticsDelivery.Sent => "eventSent",
            AnalyticsDelivery.Dropped => "eventDropped",
            _ => "eventFailed",
        }, Args("event", name));
    }
}
