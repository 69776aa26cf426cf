using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;
using ResetableSystem;

namespace CVFramework.StatSystem;

/// <summary>Finds its stats among its children, initialises them once when created and looks them up.</summary>
public abstract class StatController : Behaviour, IResetable
{
    bool _isInited;

    /// <summary>True while a reset looks its stats up again, so that the lookup does not initialise them early.</summary>
    protected bool IsResetting { get; private set; }

    protected bool IsInited => _isInited;

    /// <summary>Every stat, in hierarchy order.</summary>
    public abstract IReadOnlyList<StatBase> Stats { get; }

    protected override void Awake() => InitStats();

    /// <summary>Initialises every stat in order; does its work once until a reset.</summary>
    public void InitStats()
    {
        if (_isInited) return;
        _isInited = true;
        foreach (var stat in Stats) stat.InitStat(this);
    }

    /// <summary>The first stat that is a T.</summary>
    public bool TryGetStat<T>([MaybeNullWhen(false)] out T stat) where T : class
    {
        foreach (var candidate in Stats)
        {
            if (candidate is T typed)
            {
                stat = typed;
                return true;
            }
        }
        stat = null;
        return false;
    }

    /// <summary>Finds the stats again, empties every stat's modifiers, then initialises them all anew.</summary>
    public virtual void ResetResetable()
    {
        _isInited = false;
        ResetStats();
        IsResetting = true;
        try
        {
            foreach (var stat in Stats) stat.ResetResetable();
        }
        finally
        {
            IsResetting = false;
        }
        InitStats();
    }

    /// <summary>Forgets the stats found, so that the next lookup finds them again.</summary>
    protected abstract void ResetStats();
}

/// <summary>A stat controller whose stats are keyed by a stat enum.</summary>
public abstract class StatController<TStat, TEStat> : StatController where TStat : StatBase<TEStat>
{
    TStat[]? _stats;
    StatBase[]? _statBases;

    /// <summary>Every TStat on this object and its children in hierarchy order, found on first access; a first access outside a reset initialises them.</summary>
    public IReadOnlyList<TStat> TypedStats
    {
        get
        {
            FindStats();
            return _stats!;
        }
    }

    public override IReadOnlyList<StatBase> Stats
    {
        get
        {
            FindStats();
            return _statBases!;
        }
    }

    /// <summary>The first stat of that type.</summary>
    public bool TryGetStat(TEStat statType, [MaybeNullWhen(false)] out TStat stat)
    {
        var comparer = EqualityComparer<TEStat>.Default;
        foreach (var candidate in TypedStats)
        {
            if (comparer.Equals(candidate.StatType, statType))
            {
                stat = candidate;
                return true;
            }
        }
        stat = null;
        return false;
    }

    protected override void ResetStats()
    {
        _stats = null;
        _statBases = null;
    }

    void FindStats()
    {
        if (_stats != null) return;
        _stats = GetComponentsInChildren<TStat>(true);
        _statBases = new StatBase[_stats.Length];
        for (int i = 0; i < _stats.Length; i++) _statBases[i] = _stats[i];
        if (!IsResetting && !IsInited) InitStats();
    }
}
