using System;
using Engine;

/// <summary>Finds the health calculator for a provider type among the calculators on its own object.</summary>
public class HealthCalculatorManager : Singleton<HealthCalculatorManager>
{
    HealthCalculatorBase[]? _calculators;

    HealthCalculatorBase[] Calculators => _calculators ??= GetComponents<HealthCalculatorBase>();

    /// <summary>The one calculator for providers of type <typeparamref name="T"/>, or nothing; two of them are a setup error.</summary>
    public HealthCalculatorBase? GetCalculator<T>()
    {
        HealthCalculatorBase? found = null;
        foreach (var calculator in Calculators)
        {
            if (calculator == null || calculator.GetProviderType() != typeof(T)) continue;
            if (found != null)
                throw new InvalidOperationException(nameof(HealthCalculatorManager) + " holds more than one calculator for " + typeof(T).Name);
            found = calculator;
        }
        return found;
    }

    /// <summary>The health that the calculator for <typeparamref name="T"/> computes from the provider.</summary>
    public float CalculateHealth<T>(T provider)
    {
        if (GetCalculator<T>() is not HealthCalculatorBase<T> calculator)
            throw new InvalidOperationException(nameof(HealthCalculatorManager) + " has no calculator for " + typeof(T).Name);
        return calculator.CalculateHealth(provider);
    }
}
