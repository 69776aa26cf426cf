using System;
using System.Collections.Generic;
using Engine;
using Engine.Json;
using Engine.Services;
using Services.Shared;

/// <summary>
/// The analytics side's handle on the social SDK, one per run: creating it starts the SDK (or activates the app
/// when it is already started). App events logged before the SDK is initialised wait and go out once it is;
/// when initialisation fails they never go out.
/// </summary>
public sealed class CVFacebookManager
{
    public const string InitFailedText = "Failed to Initialize the Facebook SDK";
    public const string LogAppEventCall = nameof(SocialService.LogAppEvent);

    static readonly PerRun<CVFacebookManager> Run = new(() => new CVFacebookManager());

    bool isInited;
    Action? onInited;

    CVFacebookManager()
    {
        var social = LocalServices.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(OnInitComplete, OnHideUnity);
    }

    /// <summary>The run's manager, created (and the SDK started) on first use.</summary>
    public static CVFacebookManager Instance => Run.Value;

    /// <summary>True when the SDK is initialised; otherwise keeps the callback for when it is, and answers false.</summary>
    public bool IsInited(Action callback)
    {
        if (LocalServices.Social.IsInitialized)
        {
            // The SDK may have been started by someone else whose completion this manager never heard.
            FlushPending();
            return true;
        }
        onInited += callback;
        return false;
    }

    /// <summary>Logs an app event with an optional value to sum and its parameters, now or once the SDK is initialised.</summary>
    public void LogAppEvent(string eventName, float? valueToSum, Dictionary<string, object> parameters)
    {
        if (IsInited(() => LogAppEventNow(eventName, valueToSum, parameters))) LogAppEventNow(eventName, valueToSum, parameters);
    }

    static void LogAppEventNow(string eventName, float? valueToSum, Dictionary<string, object> parameters)
    {
        var list = new JSONObject();
        foreach (var (key, value) in parameters)
            list[key] = value switch
            {
                string s => s,
                int i => i,
                long l => l,
                float f => f,
                double d => d,
                bool b => b,
                _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
            };
        LocalServices.Social.LogAppEvent(eventName, valueToSum, list);
    }

    void OnInitComplete()
    {
        var social = LocalServices.Social;
        if (!social.IsInitialized)
        {
            Logger.Log(InitFailedText);
            return;
        }
        social.ActivateApp();
        FlushPending();
    }

    void FlushPending()
    {
        if (isInited) return;
        isInited = true;
        var pending = onInited;
        onInited = null;
        pending?.Invoke();
    }

    static void OnHideUnity(bool isGameShown) { }
}
