using System;
using System.Collections;
using Engine;
using Engine.IO;

/// <summary>
/// The level's sea-battle hub: starts a battle against an offered enemy, ends it when one side dies, shows the
/// result screen after a delay and settles the battle when that screen closes. The reward of a won battle waits in
/// the preference store until it is paid, so a reward not collected before the game stopped is paid next start.
/// </summary>
public class BattleManager : Singleton<BattleManager>
{
    public const string EarnedMoneyKey = "EarnedMoney";
    public const float DefaultBattleEndScreenDisplayDelay = 1.5f;

    /// <summary>Where the battle stands; None outside battles.</summary>
    public EBattleStatus BattleStatus { get; set; }

    /// <summary>A battle has been set up and runs.</summary>
    public Action? OnBattleStart;

    /// <summary>One side died; raised before the result screen shows.</summary>
    public Action? OnBattleEnd;

    /// <summary>The result screen closed and both sides were restored.</summary>
    public Action? OnBattleScreenClose;

    public static Action<Fightable>? OnBattleStartStatic;
    public static Action<Fightable>? OnBattleWinStatic;
    public static Action<Fightable>? OnBattleFailStatic;

    [SerializeField] BattleArea _battleArea;
    [SerializeField] float _battleAreaRadius = 30f;
    [SerializeField] BattleFailScreen _failScreen;
    [SerializeField] BattleSuccessVM _successScreen;
    [SerializeField] float _battleEndScreenDisplayDelay = DefaultBattleEndScreenDisplayDelay;
    WaitForSeconds? _battleEndDisplayDelayWfs;

    Damagable? _enemyReceiver;
    Damagable? _playerReceiver;
    BattleScreen? _subscribedFail;
    BattleScreen? _subscribedSuccess;

    /// <summary>The player's ship, set once when it is created.</summary>
    public PlayerShip? PlayerShip { get; private set; }

    /// <summary>The opponent of the running battle; nothing outside a battle.</summary>
    public Fightable? EnemyShip { get; private set; }

    public float BattleAreaRadius { get => _battleAreaRadius; set => _battleAreaRadius = value; }
    public BattleArea BattleArea { get => _battleArea; set => _battleArea = value; }
    public BattleFailScreen FailScreen { get => _failScreen; set => _failScreen = value; }
    public BattleSuccessVM SuccessScreen { get => _successScreen; set => _successScreen = value; }
    public float BattleEndScreenDisplayDelay { get => _battleEndScreenDisplayDelay; set => _battleEndScreenDisplayDelay = value; }

    /// <summary>The reward waiting to be paid; every write is flushed to the store at once.</summary>
    public int EarnedMoney
    {
        get => Preferences.GetInt(EarnedMoneyKey, 0);
        set
        {
            Preferences.SetInt(EarnedMoneyKey, value);
            Preferences.Save();
        }
    }

    protected override void Awake()
    {
        if (_battleArea != null) _battleArea.SetArea(_battleAreaRadius);
        if (_failScreen != null)
        {
            _subscribedFail = _failScreen;
            _subscribedFail.OnScreenClose += BattleScreenClosed;
        }
        if (_successScreen != null)
        {
            _subscribedSuccess = _successScreen;
            _subscribedSuccess.OnScreenClose += BattleScreenClosed;
        }
        _battleEndDisplayDelayWfs = new WaitForSeconds(_battleEndScreenDisplayDelay);
    }

    protected override void Start()
    {
        PayGold(EarnedMoney);
        EarnedMoney = 0;
    }

    protected override void OnDestroy()
    {
        if (_subscribedFail != null) _subscribedFail.OnScreenClose -= BattleScreenClosed;
        if (_subscribedSuccess != null) _subscribedSuccess.OnScreenClose -= BattleScreenClosed;
        _subscribedFail = _subscribedSuccess = null;
        if (_playerReceiver != null) _playerReceiver.OnDied -= OnPlayerDie;
        _playerReceiver = null;
        if (_enemyReceiver != null) _enemyReceiver.OnDied -= OnEnemyDie;
        _enemyReceiver = null;
    }

    /// <summary>Only the first call counts.</summary>
    public void SetPlayerShip(PlayerShip playerShip)
    {
        if (PlayerShip != null || playerShip == null) return;
        PlayerShip = playerShip;
        if (playerShip.Damagable != null)
        {
            _playerReceiver = playerShip.Damagable;
            _playerReceiver.OnDied += OnPlayerDie;
        }
    }

    public void StartBattle(Fightable enemyShip)
    {
        if (enemyShip == null) return;
        EnemyShip = enemyShip;
        enemyShip.IsFighting = true;
        if (PlayerShip != null) PlayerShip.IsFighting = true;
        if (enemyShip.Damagable != null)
        {
            _enemyReceiver = enemyShip.Damagable;
            _enemyReceiver.OnDied += OnEnemyDie;
        }
        if (_battleArea != null)
        {
            if (enemyShip.BattleAreaTransform != null) _battleArea.transform.position = enemyShip.BattleAreaTransform.position;
            _battleArea.gameObject.SetActive(true);
        }
        BattleStatus = EBattleStatus.Battle;
        SetBattleCamera();
        OnBattleStart?.Invoke();
        OnBattleStartStatic?.Invoke(enemyShip);
    }

    public void SetBattleCamera() => ActivateCamera(ECameraType.Battle);

    public void SetIdleCamera() => ActivateCamera(ECameraType.Game);

    static void ActivateCamera(ECameraType type)
    {
        var cameras = CameraManager.Instance;
        if (cameras != null) cameras.ActivateCamera(new CameraActivationArgs(type, null, null));
    }

    void OnEnemyDie(IDamageInfo info, DamageDealer? dealer)
    {
        if (BattleStatus != EBattleStatus.Battle || EnemyShip == null) return;
        var enemy = EnemyShip;
        EarnedMoney = enemy.EnemyKillReward;
        BattleStatus = EBattleStatus.PlayerWin;
        if (_successScreen != null) _successScreen.SetEarnedAmount(enemy.EnemyKillReward);
        OnBattleWinStatic?.Invoke(enemy);
        EndBattle();
        StartRoutine(DisplayScreen(_successScreen));
    }

    // The player can die only in a battle; outside one there is no enemy to report.
    void OnPlayerDie(IDamageInfo info, DamageDealer? dealer)
    {
        if (BattleStatus != EBattleStatus.Battle || EnemyShip == null) return;
        BattleStatus = EBattleStatus.EnemyWin;
        OnBattleFailStatic?.Invoke(EnemyShip);
        EndBattle();
        StartRoutine(DisplayScreen(_failScreen));
    }

    void EndBattle()
    {
        if (_enemyReceiver != null) _enemyReceiver.OnDied -= OnEnemyDie;
        _enemyReceiver = null;
        if (EnemyShip != null) EnemyShip.IsFighting = false;
        if (PlayerShip != null) PlayerShip.IsFighting = false;
        if (_battleArea != null) _battleArea.gameObject.SetActive(false);
        OnBattleEnd?.Invoke();
    }

    IEnumerator DisplayScreen(BattleScreen? screen)
    {
        yield return _battleEndDisplayDelayWfs ??= new WaitForSeconds(_battleEndScreenDisplayDelay);
        if (screen != null) screen.DisplayPanel();
    }

    /// <summary>Pays a won battle's reward, restores both sides and hands the world back to its listeners.</summary>
    public void BattleScreenClosed()
    {
        if (BattleStatus == EBattleStatus.PlayerWin) PayGold(EarnedMoney);
        EarnedMoney = 0;
        var enemy = EnemyShip;
        if (PlayerShip != null && PlayerShip.Damagable != null) PlayerShip.Damagable.Health.SetHealth(PlayerShip.Damagable.Health.MaxHealth);
        if (enemy != null)
        {
            if (enemy.Damagable != null) enemy.Damagable.Health.SetHealth(enemy.Damagable.Health.MaxHealth);
            if (_battleArea != null) enemy.transform.position = _battleArea.transform.position;
        }
        OnBattleScreenClose?.Invoke();
        EnemyShip = null;
        BattleStatus = EBattleStatus.None;
    }

    static void PayGold(int amount)
    {
        var observer = CurrencyObserver.Instance;
        if (observer == null || observer.CurrencyWorthCollector == null) return;
        observer.CurrencyWorthCollector.CollectWorth(new CurrencyWorth(ECurrency.Gold, amount));
    }
}
