using System;
using Engine.Json;

namespace Engine.Services;

/// <summary>What every local service shares: its name, journal, fault and the way it answers later.</summary>
public abstract class LocalService
{
    /// <summary>Text of the error every failing answer carries.</summary>
    public const string InjectedFailureMessage = "Injected failure";

    private protected LocalService(ServiceHub hub, string name)
    {
        Hub = hub;
        Name = name;
        Journal = hub.Journal(name);
    }

    internal ServiceHub Hub { get; }

    public string Name { get; }

    public ServiceJournal Journal { get; }

    /// <summary>The fault injected for this service now.</summary>
    public ServiceFault Fault => Hub.GetFault(Name);

    /// <summary>
    /// Queues an answer for a later frame: under no fault the normal one, under Fail the failing one (or nothing
    /// when the call has no failure answer), under Never nothing. False when nothing was queued (journaled as withheld).
    /// </summary>
    private protected bool Reply(string answer, Action onSuccess, Action? onFailure, float delaySeconds = 0f)
    {
        switch (Fault)
        {
            case ServiceFault.Never:
                Journal.Withheld(answer);
                return false;
            case ServiceFault.Fail:
                if (onFailure is null)
                {
                    Journal.Withheld(answer);
                    return false;
                }
                Hub.Post(onFailure, delaySeconds);
                return true;
            default:
                Hub.Post(onSuccess, delaySeconds);
                return true;
        }
    }

    /// <summary>Queues an answer that has no failing form (a closed ad, a granted reward): held back only under Never.</summary>
    private protected bool Deliver(string answer, Action action, float delaySeconds = 0f) => Reply(answer, action, action, delaySeconds);

    private protected static JSONObject Args(string key, JSONNode? value) => new() { [key] = value };

    private protected static JSONObject Args(string k1, JSONNode? v1, string k2, JSONNode? v2) => new() { [k1] = v1, [k2] = v2 };
}
