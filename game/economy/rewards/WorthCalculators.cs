using System;
using System.Collections.Generic;
using System.Linq;
using Engine;

/// <summary>Turns providers of one type into options.</summary>
public abstract class WorthCalculatorBase : Behaviour
{
    public abstract Type GetProviderType();
}

public abstract class WorthCalculatorBase<T> : WorthCalculatorBase
{
    public override Type GetProviderType() => typeof(T);

    public abstract List<WorthOption> CalculateWorth(T provider);
}

/// <summary>The scene's calculators by provider type: the calculator components on its object.</summary>
public class WorthCalculatorManager : Behaviour
{
    static WorthCalculatorManager? _instance;
    WorthCalculatorBase[]? _calculators;

    public static WorthCalculatorManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<WorthCalculatorManager>();
            return _instance;
        }
    }

    WorthCalculatorBase[] Calculators => _calculators ??= GetComponents<WorthCalculatorBase>();

    public List<WorthOption> CalculateWorth<T>(T provider) =>
        ((WorthCalculatorBase<T>)GetCalculator<T>()!).CalculateWorth(provider);

    /// <summary>The one calculator for providers of type <typeparamref name="T"/>; two are a build error.</summary>
    public WorthCalculatorBase? GetCalculator<T>() => Calculators.SingleOrDefault(c => c.GetProviderType() == typeof(T));

    /// <summary>The one calculator that is a <typeparamref name="T"/>; two are a build error.</summary>
    public T? GetCalculatorWithType<T>() where T : WorthCalculatorBase => Calculators.OfType<T>().SingleOrDefault();
}
