using System.Collections.Generic;
using Engine;

/// <summary>A component that says what its object is worth.</summary>
public abstract class WorthDefinerWrapper : Behaviour, IWorthDefiner
{
    public abstract List<IWorth> GetWorths();
}

/// <summary>The worth a money item or a coin carries: a currency and an amount.</summary>
public class CurrencyWorthDefiner : WorthDefinerWrapper
{
    [SerializeField] ECurrency _currency = ECurrency.Gold;
    [SerializeField] float _count;

    public ECurrency Currency { get => _currency; set => _currency = value; }

    public float Count { get => _count; set => _count = value; }

    public override List<IWorth> GetWorths() => new() { new CurrencyWorth(_currency, _count) };
}
