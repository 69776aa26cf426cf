using System;
using System.Collections.Generic;

namespace Engine.Services;

/// <summary>
/// Injected faults of the local services, per service name (see <see cref="ServiceNames"/>). A new host starts from
/// the game's environment variable (<see cref="GameIdentity.ServiceFaultsVariable"/>), for example "mediation=fail,analytics2=never";
/// tests set faults in code. A fault is read when a call is made, so it can change at any time.
/// </summary>
public static class ServiceFaults
{
    public static void Set(string service, ServiceFault fault) => ServiceHub.Current.SetFault(Check(service), fault);

    public static ServiceFault Get(string service) => ServiceHub.Current.GetFault(service);

    /// <summary>Every service answers normally again.</summary>
    public static void Clear() => ServiceHub.Current.ClearFaults();

    /// <summary>
    /// Reads a fault setting: entries "service=mode" separated by commas or semicolons, modes "fail", "never" or
    /// "none". Unknown services or modes are reported in <paramref name="problems"/> and skipped.
    /// </summary>
    public static Dictionary<string, ServiceFault> Parse(string? text, List<string>? problems = null)
    {
        var faults = new Dictionary<string, ServiceFault>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text)) return faults;
        foreach (var raw in text.Split(new[] { ',', ';' }, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = raw.IndexOf('=');
            string name = (eq < 0 ? raw : raw[..eq]).Trim().ToLowerInvariant();
            string mode = eq < 0 ? "" : raw[(eq + 1)..].Trim().ToLowerInvariant();
            if (Array.IndexOf(ServiceNames.All, name) < 0)
            {
                problems?.Add($"unknown service \"{name}\"");
                continue;
            }
            ServiceFault? fault = mode switch
            {
                "fail" => ServiceFault.Fail,
                "never" => ServiceFault.Never,
                "none" or "ok" => ServiceFault.None,
                _ => null,
            };
            if (fault is null)
            {
                problems?.Add($"unknown fault \"{mode}\" for {name} (use fail, never or none)");
                continue;
            }
            faults[name] = fault.Value;
        }
        return faults;
    }

    static string Check(string service)
    {
        if (Array.IndexOf(ServiceNames.All, service) < 0)
            throw new ArgumentException($"There is no local service named \"{service}\"; see {nameof(ServiceNames)}.", nameof(service));
        return service;
    }
}
