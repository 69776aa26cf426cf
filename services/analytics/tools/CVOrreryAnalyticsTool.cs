/*
 * Lists a handler for each of the three level events, and each Handle body is empty, so an event
 * that reaches this tool ends here without a call, a log line or a change of state.
 * EventHandlerBase<T> adds nothing to its own base.
 */
using System.Collections.Generic;

/// <summary>The other publisher's SDK: it knows the level events and sends nothing.</summary>
public sealed class CVOrreryAnalyticsTool : CVAnalyticToolBase
{
    protected override List<CVAnalyticsEventHandlerBase> GetHandlerList() => new()
    {
        new LevelStartedEventHandler(),
        new LevelCompletedEventHandler(),
        new LevelFailedEventHandler(),
    };

    public abstract class EventHandlerBase<T> : CVAnalyticsEventHandlerBase<T> where T : CVAnalyticsCustomEvent
    {
    }

    public sealed class LevelStartedEventHandler : EventHandlerBase<LevelStartedEvent>
    {
        public override void Handle(LevelStartedEvent e) { }
    }

    public sealed class LevelCompletedEventHandler : EventHandlerBase<LevelCompletedEvent>
    {
        public override void Handle(LevelCompletedEvent e) { }
    }

    public sealed class LevelFailedEventHandler : EventHandlerBase<LevelFailedEvent>
    {
        public override void Handle(LevelFailedEvent e) { }
    }
}
