/*
 * Turns install, launch, level and session records into named app events with parameters. Each
 * handler supplies only a name and, where needed, a dictionary; the shared Handle in
 * EventHandlerBase<T> joins them and passes them to CVFacebookManager. That manager logs at once
 * when the SDK is initialised and otherwise holds the event until it is. The handlers keep no
 * state of their own.
 */
using System.Collections.Generic;

/// <summary>Sends install, launch, level and session events to the social SDK as app events.</summary>
public sealed class CVFacebookAnalyticsTool : CVAnalyticToolBase
{
    public const string AppVersionParameter = "app_version";
    public const string PlatformParameter = "platform";
    /// <summary>
    /// Level events use this key, while the session end uses LevelIdParameter; the two spellings
    /// are separate parameters on the receiving side.
    /// </summary>
    public const string LevelParameter = "Level";
    public const string DurationParameter = "duration";
    public const string LevelIdParameter = "level_id";

    /// <summary>
    /// A new handler class must also be added here, since nothing else in this tool creates one.
    /// </summary>
    protected override List<CVAnalyticsEventHandlerBase> GetHandlerList() => new()
    {
        new AppInstallEventHandler(),
        new AppLaunchEventHandler(),
        new LevelStartedEventHandler(),
        new LevelCompletedEventHandler(),
        new LevelFailedEventHandler(),
        new SessionStartedEventHandler(),
        new SessionEndedEventHandler(),
    };

    /// <summary>An app event named by the handler, without a value to sum, with the handler's parameters.</summary>
    public abstract class EventHandlerBase<T> : CVAnalyticsEventHandlerBase<T> where T : CVAnalyticsCustomEvent
    {
        /// <summary>
        /// The dictionary is built now, even if the SDK is not ready, so a waiting event keeps the
        /// values it had when it was handled. The first use of Instance also starts the SDK.
        /// </summary>
        public override void Handle(T e) => CVFacebookManager.Instance.LogAppEvent(GetEventName(), null, GetParameterDict(e));

        public abstract string GetEventName();

        /// <summary>
        /// Events without parameters return an empty dictionary rather than null, because the
        /// manager loops over it when logging.
        /// </summary>
        public virtual Dictionary<string, object> GetParameterDict(T e) => new();
    }

    public sealed class AppInstallEventHandler : EventHandlerBase<AppInstallEvent>
    {
        public override string GetEventName() => "app_install";

        public override Dictionary<string, object> GetParameterDict(AppInstallEvent e) =>
            new() { [AppVersionParameter] = e.AppVersion, [PlatformParameter] = e.PlatformName };
    }

    public sealed class AppLaunchEventHandler : EventHandlerBase<AppLaunchEvent>
    {
        public override string GetEventName() => "app_launch";

        public override Dictionary<string, object> GetParameterDict(AppLaunchEvent e) =>
            new() { [AppVersionParameter] = e.AppVersion, [PlatformParameter] = e.PlatformName };
    }

    public sealed class LevelStartedEventHandler : EventHandlerBase<LevelStartedEvent>
    {
        public override string GetEventName() => "level_started";

        public override Dictionary<string, object> GetParameterDict(LevelStartedEvent e) => new() { [LevelParameter] = e.LevelID };
    }

    public sealed class LevelCompletedEventHandler : EventHandlerBase<LevelCompletedEvent>
    {
        public override string GetEventName() => "level_completed";

        public override Dictionary<string, object> GetParameterDict(LevelCompletedEvent e) => new() { [LevelParameter] = e.LevelID };
    }

    public sealed class LevelFailedEventHandler : EventHandlerBase<LevelFailedEvent>
    {
        public override string GetEventName() => "level_failed";

        public override Dictionary<string, object> GetParameterDict(LevelFailedEvent e) => new() { [LevelParameter] = e.LevelID };
    }

    public sealed class SessionStartedEventHandler : EventHandlerBase<SessionStartedEvent>
    {
        public override string GetEventName() => "session_started";
    }

    public sealed class SessionEndedEventHandler : EventHandlerBase<SessionEndedEvent>
    {
        public override string GetEventName() => "session_ended";

        /// <summary>
        /// The float and the int stay boxed as numbers; LogAppEventNow has a case for each type, so
        /// neither falls through to its text conversion.
        /// </summary>
        public override Dictionary<string, object> GetParameterDict(SessionEndedEvent e) =>
            new() { [DurationParameter] = e.SessionDuration, [LevelIdParameter] = e.SessionEndLevelID };
    }
}
