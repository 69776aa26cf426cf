using System;

namespace Engine.Services;

/// <summary>How the attribution service is started.</summary>
public sealed class AttributionConfig
{
    public AttributionConfig(string appToken, AttributionEnvironment environment)
    {
        AppToken = appToken ?? "";
        Environment = environment;
    }

    /// <summary>A secret: journaled masked.</summary>
    public string AppToken { get; }

    public AttributionEnvironment Environment { get; }

    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    /// <summary>Where the service writes its own log lines (at <see cref="LogLevel"/> and above); none writes nowhere.</summary>
    public Action<string>? LogDelegate { get; set; }

    /// <summary>The first session was recorded (a later frame after the start).</summary>
    public Action? SessionSuccessDelegate { get; set; }

    /// <summary>The first session could not be recorded, with a message.</summary>
    public Action<string>? SessionFailureDelegate { get; set; }

    /// <summary>A tracked event was recorded.</summary>
    public Action<AttributionEvent>? EventSuccessDelegate { get; set; }

    /// <summary>A tracked event could not be recorded, with a message.</summary>
    public Action<AttributionEvent, string>? EventFailureDelegate { get; set; }
}
