/*
 * Reports play to the progression analytics service along two paths. Level handlers call
 * NewProgressionEvent with a status and a level name, while session handlers go through
 * DesignEventHandlerBase<T>, which sends a name and a float. The constructor starts the service
 * before this tool's handlers can use it. Unlike the Facebook route, this code keeps no queue:
 * each event goes to the service as it is handled.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine.Services;

/// <summary>
/// Sends level progressions ("Level" + id) and the session design events straight to the progression
/// analytics service. Creating the tool asks the service to start; a second start is harmless.
/// </summary>
public sealed class CVGameAnalyticsTool : CVAnalyticToolBase
{
    public const string LevelPrefix = "Level";
    public const string SessionStartedEventName = "session_started";
    public const string SessionEndedEventName = "session_ended";

    public CVGameAnalyticsTool() => LocalServices.ProgressionAnalytics.Initialize();

    /// <summary>
    /// Only level and session events are listed; install, launch, panel and purchase records have
    /// no handler in this tool.
    /// </summary>
    protected override List<CVAnalyticsEventHandlerBase> GetHandlerList() => new()
    {
        new LevelCompletedEventHandler(),
        new LevelStartedEventHandler(),
        new LevelFailedEventHandler(),
        new SessionStartedEventHandler(),
        new SessionEndedEventHandler(),
    };

    /// <summary>
    /// Start, Complete and Fail all take their name from here, so level 7 is "Level7" in each of
    /// them. Changing the prefix in one handler alone would split a level's progress across two
    /// names.
    /// </summary>
    static string LevelName(int levelId) => LevelPrefix + levelId.ToString(CultureInfo.InvariantCulture);

    public abstract class EventHandlerBase<T> : CVAnalyticsEventHandlerBase<T> where T : CVAnalyticsCustomEvent
    {
    }

    /// <summary>A design event named by the handler, with the value from <see cref="GetParameter"/>.</summary>
    public abstract class DesignEventHandlerBase<T> : EventHandlerBase<T> where T : CVAnalyticsCustomEvent
    {
        /// <summary>
        /// Subclasses supply the name and, if they have one, a value; overriding Handle itself
        /// would bypass both.
        /// </summary>
        public override void Handle(T e) => LocalServices.ProgressionAnalytics.NewDesignEvent(GetEventName(), GetParameter(e));

        /// <summary>
        /// An event without its own value is sent with 0, as the session start is.
        /// </summary>
        public virtual float GetParameter(T e) => 0f;

        public abstract string GetEventName();
    }

    public sealed class LevelCompletedEventHandler : EventHandlerBase<LevelCompletedEvent>
    {
        public override void Handle(LevelCompletedEvent e) => LocalServices.ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Complete, LevelName(e.LevelID));
    }

    public sealed class LevelStartedEventHandler : EventHandlerBase<LevelStartedEvent>
    {
        public override void Handle(LevelStartedEvent e) => LocalServices.ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Start, LevelName(e.LevelID));
    }

    public sealed class LevelFailedEventHandler : EventHandlerBase<LevelFailedEvent>
    {
        public override void Handle(LevelFailedEvent e) => LocalServices.ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Fail, LevelName(e.LevelID));
    }

    public sealed class SessionStartedEventHandler : DesignEventHandlerBase<SessionStartedEvent>
    {
        public override string GetEventName() => SessionStartedEventName;
    }

    public sealed class SessionEndedEventHandler : DesignEventHandlerBase<SessionEndedEvent>
    {
        public override string GetEventName() => SessionEndedEventName;

        /// <summary>
        /// The value is the session's length in seconds; the end level is not sent by this tool.
        /// </summary>
        public override float GetParameter(SessionEndedEvent e) => e.SessionDuration;
    }
}
