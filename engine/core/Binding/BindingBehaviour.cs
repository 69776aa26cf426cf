namespace Engine;

/// <summary>
/// The lifetime shared by the binders: binds when it starts (so scene code can set it up after adding it) and
/// again on every later enable; unbinds when it is disabled or destroyed.
/// </summary>
public abstract class BindingBehaviour : Behaviour
{
    bool hasStarted;

    /// <summary>Whether the binder listens now.</summary>
    public abstract bool IsBound { get; }

    /// <summary>Finds what to bind and starts listening; a missing member throws <see cref="BindingException"/>.</summary>
    public abstract void Bind();

    /// <summary>Stops listening.</summary>
    public abstract void Unbind();

    protected internal sealed override void Start()
    {
        hasStarted = true;
        Bind();
    }

    protected internal sealed override void OnEnable()
    {
        if (hasStarted) Bind();
    }

    protected internal sealed override void OnDisable() => Unbind();

    protected internal sealed override void OnDestroy() => Unbind();

    /// <summary>Binds again after a setting changed, when it was bound.</summary>
    protected void Rebind()
    {
        if (IsBound) Bind();
    }
}
