using System;
using Engine;

/// <summary>Computes a health value from a provider object of one type.</summary>
public abstract class HealthCalculatorBase : Behaviour
{
    /// <summary>The type of provider this calculator reads.</summary>
    public abstract Type GetProviderType();
}

/// <summary>A health calculator over providers of type <typeparamref name="T"/>.</summary>
public abstract class HealthCalculatorBase<T> : HealthCalculatorBase
{
    public override Type GetProviderType() => typeof(T);

    public abstract float CalculateHealth(T provider);
}
