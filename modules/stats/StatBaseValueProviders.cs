using CVFramework.ValueSystem;
using Engine;

namespace CVFramework.StatSystem;

/// <summary>Supplies a stat's base value.</summary>
public abstract class StatBaseValueProviderBase : Behaviour, IValueProvider<float>
{
    public float GetValue() => GetBaseStatValue();

    public abstract float GetBaseStatValue();
}

/// <summary>A base value set by the designer.</summary>
public class BasicStatProvider : StatBaseValueProviderBase
{
    [SerializeField] float _baseStat;

    public float BaseStat { get => _baseStat; set => _baseStat = value; }

    public override float GetBaseStatValue() => _baseStat;
}
