namespace CVFramework.StatSystem;

/// <summary>A stat keyed by a stat enum, by which typed controllers find it.</summary>
public interface ITypedStat<TEStat>
{
    TEStat StatType { get; }
}

/// <summary>A stat with a current value between 0 and its final value.</summary>
public interface IFillableStat
{
    FillableStat Fillable { get; }
}

/// <summary>A stat that regenerates while its regeneration controller is active.</summary>
public interface IRegenStat
{
    RegenStat RegenStat { get; }

    RegenStatControllerBase RegenController { get; }
}

/// <summary>A stat whose base value comes from a provider component.</summary>
public interface IPrimaryStat
{
    StatBaseValueProviderBase StatProvider { get; }
}

/// <summary>Tops a fillable stat up after it drops.</summary>
public interface IStatRefiller
{
    void StartRefill();

    void StopRefill();
}
