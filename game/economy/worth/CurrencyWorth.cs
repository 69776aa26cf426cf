/// <summary>A currency and an amount: a gain to add when collected, or a new total when announced.</summary>
public class CurrencyWorth : IWorth
{
    ECurrency _currency;
    float _count;

    public CurrencyWorth(ECurrency currency, float count)
    {
        _currency = currency;
        _count = count;
    }

    public ECurrency Currency { get => _currency; set => _currency = value; }

    public float Count { get => _count; set => _count = value; }

    public override string ToString() => $"{_currency} {_count}";
}
