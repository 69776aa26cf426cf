/// <summary>A tool's handler of one kind of event record.</summary>
public abstract class CVAnalyticsEventHandlerBase
{
    /// <summary>Acts on the event when it is of the handler's kind; ignores it otherwise.</summary>
    public abstract void HandleEvent(CVAnalyticsCustomEvent e);
}

/// <summary>A handler of the records of type <typeparamref name="T"/> (and types derived from it).</summary>
public abstract class CVAnalyticsEventHandlerBase<T> : CVAnalyticsEventHandlerBase where T : CVAnalyticsCustomEvent
{
    public override void HandleEvent(CVAnalyticsCustomEvent e)
    {
        if (CanHandle(e)) Handle((T)e);
    }

    public bool CanHandle(CVAnalyticsCustomEvent e) => e is T;

    public abstract void Handle(T e);
}
