using System;
using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The local attribution service: started once with a configuration, then records partner-sharing settings,
/// the measurement consent, the device token and events by token. Tokens are journaled masked.
/// </summary>
public sealed class AttributionService : LocalService
{
    readonly List<AttributionEvent> tracked = new();
    AttributionConfig? config;

    internal AttributionService(ServiceHub hub) : base(hub, ServiceNames.Attribution) { }

    /// <summary>Whether <see cref="Start"/> was called.</summary>
    public bool IsStarted => config is not null;

    /// <summary>Whether the first session was recorded.</summary>
    public bool IsSessionRecorded { get; private set; }

    public AttributionEnvironment? Environment => config?.Environment;

    public AttributionLogLevel? LogLevel => config?.LogLevel;

    /// <summary>The last partner-sharing setting sent, or null.</summary>
    public AttributionThirdPartySharing? ThirdPartySharing { get; private set; }

    /// <summary>The last measurement consent sent, or null.</summary>
    public bool? MeasurementConsent { get; private set; }

    public bool HasDeviceToken { get; private set; }

    /// <summary>The events recorded so far, in order.</summary>
    public IReadOnlyList<AttributionEvent> TrackedEvents => tracked;

    /// <summary>Starts the service; the session answer comes on a later frame. A second start is refused with an error log.</summary>
    public void Start(AttributionConfig configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        Journal.Call(nameof(Start), new JSONObject
        {
            ["appToken"] = Journal.Secret(configuration.AppToken),
            ["environment"] = configuration.Environment.ToString(),
            ["logLevel"] = configuration.LogLevel.ToString(),
        });
        if (config is not null)
        {
            Write(configuration, AttributionLogLevel.Error, "already started; the second start is ignored");
            return;
        }
        config = configuration;
        Write(configuration, AttributionLogLevel.Info, $"started in the {configuration.Environment} environment");
        Reply("session",
            () =>
            {
                IsSessionRecorded = true;
                Journal.Answer("sessionSuccess");
                Write(configuration, AttributionLogLevel.Debug, "session recorded");
                configuration.SessionSuccessDelegate?.Invoke();
            },
            () =>
            {
                Journal.Answer("sessionFailure", Args("message", InjectedFailureMessage));
                Write(configuration, AttributionLogLevel.Error, "session failed: " + InjectedFailureMessage);
                configuration.SessionFailureDelegate?.Invoke(InjectedFailureMessage);
            });
    }

    public void TrackThirdPartySharing(AttributionThirdPartySharing sharing)
    {
        ArgumentNullException.ThrowIfNull(sharing);
        var options = new JSONArray();
        foreach (var (partner, key, value) in sharing.GranularOptions)
            options.Add(new JSONObject { ["partner"] = partner, ["key"] = key, ["value"] = value });
        Journal.Call(nameof(TrackThirdPartySharing), Args("isEnabled", sharing.IsEnabled is { } on ? on : null, "granularOptions", options));
        ThirdPartySharing = sharing;
    }

    public void TrackMeasurementConsent(bool consent)
    {
        Journal.Call(nameof(TrackMeasurementConsent), Args("consent", consent));
        MeasurementConsent = consent;
    }

    /// <summary>Sets the device token (journaled masked).</summary>
    public void SetDeviceToken(string deviceToken)
    {
        Journal.Call(nameof(SetDeviceToken), Args("deviceToken", Journal.Secret(deviceToken)));
        HasDeviceToken = !string.IsNullOrEmpty(deviceToken);
    }

    /// <summary>Tracks an event; its answer comes on a later frame. Before <see cref="Start"/> the event is refused with an error log.</summary>
    public void TrackEvent(AttributionEvent attributionEvent)
    {
        ArgumentNullException.ThrowIfNull(attributionEvent);
        Journal.Call(nameof(TrackEvent), Args("eventToken", Journal.Secret(attributionEvent.EventToken)));
        var c = config;
        if (c is null)
        {
            Debug.LogError($"[{Name}] event not tracked: the service was not started.");
            return;
        }
        Reply("event",
            () =>
            {
                tracked.Add(attributionEvent);
                Journal.Answer("eventSuccess", Args("eventToken", Journal.Secret(attributionEvent.EventToken)));
                Write(c, AttributionLogLevel.Debug, "event recorded");
                c.EventSuccessDelegate?.Invoke(attributionEvent);
            },
            () =>
            {
                Journal.Answer("eventFailure", Args("message", InjectedFailureMessage));
                Write(c, AttributionLogLevel.Error, "event failed: " + InjectedFailureMessage);
                c.EventFailureDelegate?.Invoke(attributionEvent, InjectedFailureMessage);
            });
    }

    static void Write(AttributionConfig c, AttributionLogLevel level, string message)
    {
        if (c.LogDelegate is null || level < c.LogLevel || c.LogLevel == AttributionLogLevel.Suppress) return;
        c.LogDelegate($"[{ServiceNames.Attribution}] {level}: {message}");
    }
}
