using System;
using System.Collections.Generic;
using Engine.Json;

namespace Engine.Services;

/// <summary>
/// The local social service: initialised with a completion callback (which reports failure through
/// <see cref="IsInitialized"/> staying false), then app activation, data processing options and the automatic
/// app-event logging switch. It shows no interface of its own, so its hide callback is never called.
/// </summary>
public sealed class SocialService : LocalService
{
    bool initializing;
    readonly List<string> dataProcessingOptions = new();

    internal SocialService(ServiceHub hub) : base(hub, ServiceNames.Social) { }

    public SocialSettings Settings { get; } = new();

    public bool IsInitialized { get; private set; }

    public bool IsAppActivated { get; private set; }

    public bool? AutoLogAppEventsEnabled { get; private set; }

    public IReadOnlyList<string> DataProcessingOptions => dataProcessingOptions;
    public int DataProcessingCountry { get; private set; }
    public int DataProcessingState { get; private set; }

    /// <summary>
    /// Initialises the service; <paramref name="onInitComplete"/> runs on a later frame, after which
    /// <see cref="IsInitialized"/> tells whether it worked. <paramref name="onHideUnity"/> would report the service's
    /// interface covering the game (true: the game is shown again).
    /// </summary>
    public void Init(Action onInitComplete, Action<bool>? onHideUnity = null)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Journal.Call(nameof(Init), new JSONObject
        {
            ["appId"] = Settings.AppId,
            ["appName"] = Settings.AppName,
            ["clientToken"] = Journal.Secret(Settings.ClientToken),
        });
        if (initializing) return;
        initializing = true;
        Reply("initComplete",
            () => Complete(true, onInitComplete),
            () => Complete(false, onInitComplete));
    }

    /// <summary>Records an app activation; refused with an error log before initialisation.</summary>
    public void ActivateApp()
    {
        Journal.Call(nameof(ActivateApp));
        if (!IsInitialized)
        {
            Debug.LogError($"[{Name}] app not activated: the service is not initialised.");
            return;
        }
        IsAppActivated = true;
    }

    public void SetDataProcessingOptions(string[] options, int country, int state)
    {
        ArgumentNullException.ThrowIfNull(options);
        var list = new JSONArray();
        foreach (var o in options) list.Add(o);
        Journal.Call(nameof(SetDataProcessingOptions), new JSONObject { ["options"] = list, ["country"] = country, ["state"] = state });
        dataProcessingOptions.Clear();
        dataProcessingOptions.AddRange(options);
        DataProcessingCountry = country;
        DataProcessingState = state;
    }

    /// <summary>Records an app event with an optional value to sum and its parameters; refused with an error log before initialisation.</summary>
    public void LogAppEvent(string eventName, float? valueToSum, JSONObject parameters)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(parameters);
        Journal.Call(nameof(LogAppEvent), new JSONObject
        {
            ["eventName"] = eventName,
            ["valueToSum"] = valueToSum.HasValue ? valueToSum.Value : null,
            ["parameters"] = parameters,
        });
        if (!IsInitialized) Debug.LogError($"[{Name}] app event \"{eventName}\" not logged: the service is not initialised.");
    }

    public void SetAutoLogAppEventsEnabled(bool enabled)
    {
        Journal.Call(nameof(SetAutoLogAppEventsEnabled), Args("enabled", enabled));
        AutoLogAppEventsEnabled = enabled;
    }

    void Complete(bool success, Action onInitComplete)
    {
        initializing = false;
        IsInitialized = success;
        Journal.Answer("initComplete", success ? Args("initialized", true) : Args("initialized", false, "message", InjectedFailureMessage));
        onInitComplete();
    }
}
