using System;

/// <summary>An event source: a raise calls the instance callback, then the static one shared by every raiser of the type.</summary>
public abstract class EventRaiserBase<T> where T : EventArgs
{
    public EventHandler<T>? OnRaised { get; set; }

    public static EventHandler<T>? OnRaisedStatic { get; set; }

    public void Raise(T args)
    {
        OnRaised?.Invoke(this, args);
        OnRaisedStatic?.Invoke(this, args);
    }
}
