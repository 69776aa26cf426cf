namespace CVFramework.ValueSystem;

/// <summary>Supplies one value.</summary>
public interface IValueProvider<TValue>
{
    TValue GetValue();
}

/// <summary>Marker of the data a value calculator works on.</summary>
public interface IValueCalculatorData { }

/// <summary>Computes a float from its data.</summary>
public interface IValueCalculator<TData>
{
    float CalculateValue(TData data);
}
