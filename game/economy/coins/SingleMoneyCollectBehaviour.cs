using Engine;

/// <summary>
/// Picks up every coin that comes into the ship's coin view: a soft tap, the coin's worth to the collector, the
/// coin back to its pool and a coin picture flying from where it lay to the coin counter.
/// </summary>
public class SingleMoneyCollectBehaviour : Behaviour
{
    [SerializeField] CurrencyWorthCollector _currencyWorthCollector;
    [SerializeField] SingleMoneyFovController _moneyFovController;
    [SerializeField] SingleMoneyTweenBehaviour _singleMoneyTweenBehaviour;
    [SerializeField] int _hapticType = 2;

    public CurrencyWorthCollector CurrencyWorthCollector { get => _currencyWorthCollector; set => _currencyWorthCollector = value; }
    public SingleMoneyFovController MoneyFovController { get => _moneyFovController; set => _moneyFovController = value; }
    public SingleMoneyTweenBehaviour SingleMoneyTweenBehaviour { get => _singleMoneyTweenBehaviour; set => _singleMoneyTweenBehaviour = value; }

    protected override void Awake()
    {
        if (_moneyFovController == null) return;
        _moneyFovController.OnTargetEnteredFieldOfView += OnMoneyEntered;
        _moneyFovController.OnTargetExitedFieldOfView += OnMoneyExited;
    }

    protected override void OnDestroy()
    {
        if (_moneyFovController == null) return;
        _moneyFovController.OnTargetEnteredFieldOfView -= OnMoneyEntered;
        _moneyFovController.OnTargetExitedFieldOfView -= OnMoneyExited;
    }

    void OnMoneyEntered(SingleMoney money)
    {
        // A coin already back in its pool pays nothing more.
        if (money == null || !money.gameObject.activeInHierarchy) return;
        Haptics.Play(HapticPreset.SoftImpact);
        var definer = money.GetComponent<CurrencyWorthDefiner>()!;
        _currencyWorthCollector.CollectWorth(new CurrencyWorth(definer.Currency, definer.Count));
        var point = _singleMoneyTweenBehaviour == null ? Vector3.zero : _singleMoneyTweenBehaviour.ScreenPointOf(money.transform.position);
        money.DestroyItself();
        if (_singleMoneyTweenBehaviour != null) _singleMoneyTweenBehaviour.TweenMoney(point);
    }

    void OnMoneyExited(SingleMoney money) { }
}
