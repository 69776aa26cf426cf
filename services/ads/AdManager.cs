using System;
using Engine;

/// <summary>
/// The manager scene's ad hub: holds one active ad module (chosen by type from the modules on its own object
/// unless set otherwise) and relays the module's nine callbacks through its own.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public enum EAdModule
    {
        None = 0,
        Fake = 1,
        Orrery = 2,
        Gantry = 3,
    }

    [SerializeField] bool _activateModuleOnAwake = true;
    [SerializeField] EAdModule _initialModule = EAdModule.Fake;

    BaseAdModule? _activeBaseAdModule;

    /// <summary>The active module, or none (also once the active module was destroyed).</summary>
    public BaseAdModule? ActiveBaseAdModule
    {
        get => _activeBaseAdModule != null ? _activeBaseAdModule : null;
        private set => _activeBaseAdModule = value;
    }

    [SerializeField] BaseAdModule[]? _adModules;

    public Action? OnInterstitialAdStarted { get; set; }
    public Action? OnInterstitialAdEnded { get; set; }
    public Action? OnInterstitialAdFailed { get; set; }
    public Action? OnRewardedVideoAdStarted { get; set; }
    public Action? OnRewardedVideoAdClosed { get; set; }
    public Action? OnRewardedVideoAdEnded { get; set; }
    public Action? OnRewardedVideoAdRewarded { get; set; }
    public Action? OnRewardedVideoAdDisplayFailed { get; set; }
    public Action? OnRewardedVideoAdClicked { get; set; }

    public bool ActivateModuleOnAwake { get => _activateModuleOnAwake; set => _activateModuleOnAwake = value; }

    public EAdModule InitialModule { get => _initialModule; set => _initialModule = value; }

    /// <summary>The modules to choose from: the editor's list, else (once) every module on the manager's own object.</summary>
    public BaseAdModule[] _AdModules
    {
        get
        {
            if (_adModules == null || _adModules.Length == 0) _adModules = GetComponents<BaseAdModule>();
            return _adModules;
        }
        set => _adModules = value;
    }

    protected override void Awake()
    {
        if (_activateModuleOnAwake) ActivateModule(_initialModule);
    }

    /// <summary>Makes the first listed module of the type the active one; with none of that type, no module is active.</summary>
    public void ActivateModule(EAdModule targetModule)
    {
        var active = ActiveBaseAdModule;
        if (active != null && active.GetModuleType() == targetModule) return;
        if (active != null)
        {
            UnregisterFromActiveModule();
            active.DeactivateModule();
        }
        ActiveBaseAdModule = null;
        foreach (var module in _AdModules)
        {
            if (module == null || module.GetModuleType() != targetModule) continue;
            module.ActivateModule();
            ActiveBaseAdModule = module;
            RegisterToActiveModule();
            return;
        }
    }

    public bool CanActivateModule() => true;

    public void UnregisterFromActiveModule()
    {
        var m = ActiveBaseAdModule;
        if (m == null) return;
        m.OnInterstitialAdStarted -= InterstitialAdStarted;
        m.OnInterstitialAdEnded -= InterstitialAdEnded;
        m.OnInterstitialAdFailed -= InterstitialAdFailed;
        m.OnRewardedVideoAdStarted -= RewardedVideoAdStarted;
        m.OnRewardedVideoAdClosed -= RewardedVideoAdClosed;
        m.OnRewardedVideoAdEnded -= RewardedVideoAdEnded;
        m.OnRewardedVideoAdRewarded -= RewardedVideoAdRewarded;
        m.OnRewardedVideoAdDisplayFailed -= RewardedVideoAdDisplayFailed;
        m.OnRewardedVideoAdClicked -= RewardedVideoAdClicked;
    }

    /// <summary>Adds the relays to the active module, never twice.</summary>
    public void RegisterToActiveModule()
    {
        var m = ActiveBaseAdModule;
        if (m == null) return;
        UnregisterFromActiveModule();
        m.OnInterstitialAdStarted += InterstitialAdStarted;
        m.OnInterstitialAdEnded += InterstitialAdEnded;
        m.OnInterstitialAdFailed += InterstitialAdFailed;
        m.OnRewardedVideoAdStarted += RewardedVideoAdStarted;
        m.OnRewardedVideoAdClosed += RewardedVideoAdClosed;
        m.OnRewardedVideoAdEnded += RewardedVideoAdEnded;
        m.OnRewardedVideoAdRewarded += RewardedVideoAdRewarded;
        m.OnRewardedVideoAdDisplayFailed += RewardedVideoAdDisplayFailed;
        m.OnRewardedVideoAdClicked += RewardedVideoAdClicked;
    }

    public void InterstitialAdStarted() => OnInterstitialAdStarted?.Invoke();
    public void InterstitialAdEnded() => OnInterstitialAdEnded?.Invoke();
    public void InterstitialAdFailed() => OnInterstitialAdFailed?.Invoke();
    public void RewardedVideoAdStarted() => OnRewardedVideoAdStarted?.Invoke();
    public void RewardedVideoAdClosed() => OnRewardedVideoAdClosed?.Invoke();
    public void RewardedVideoAdEnded() => OnRewardedVideoAdEnded?.Invoke();
    public void RewardedVideoAdRewarded() => OnRewardedVideoAdRewarded?.Invoke();
    public void RewardedVideoAdDisplayFailed() => OnRewardedVideoAdDisplayFailed?.Invoke();
    public void RewardedVideoAdClicked() => OnRewardedVideoAdClicked?.Invoke();

    /// <summary>False without an active module, else the module's answer.</summary>
    public bool TryShowInterstitialAd()
    {
        var m = ActiveBaseAdModule;
        return m != null && m.TryShowInterstitialAd();
    }

    /// <summary>False without an active module (the callback then hears IsFinished false at once), else the module's answer.</summary>
    public bool TryShowRewardedVideoAd(Action<CVRewardedVideoResult>? callback)
    {
        var m = ActiveBaseAdModule;
        if (m == null)
        {
            callback?.Invoke(new CVRewardedVideoResult(false));
            return false;
        }
        return m.TryShowRewardedVideoAd(callback);
    }

    public bool TryLoadRewardedVideoAd()
    {
        var m = ActiveBaseAdModule;
        if (m == null) return false;
        m.LoadRewardedVideoAd();
        return true;
    }

    public bool TryLoadInterstitialVideoAd()
    {
        var m = ActiveBaseAdModule;
        if (m == null) return false;
        m.LoadInterstitialVideoAd();
        return true;
    }
}
