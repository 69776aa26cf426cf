/// <summary>Rewrites the hits a <see cref="DamageDealer"/> sends.</summary>
public abstract class DealDamageDecorator : StateDecoratorBase<DealDamageDecoratingInfo, DealDamageDecoration> { }

/// <summary>Rewrites the hits a <see cref="Damagable"/> receives.</summary>
public abstract class TakeDamageDecorator : StateDecoratorBase<TakeDamageDecoratingInfo, TakeDamageDecoration> { }
