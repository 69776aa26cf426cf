using Engine;

namespace CVPoolingSystem;

/// <summary>An action to run when a pooled object is activated.</summary>
public abstract class PoolObjectActivatedActionBase : Behaviour
{
    public abstract void Activated();
}

/// <summary>An action to run when a pooled object is deactivated.</summary>
public abstract class PoolObjectDeactivatedActionBase : Behaviour
{
    public abstract void Deactivated();
}
