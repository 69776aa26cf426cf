using Engine;

/// <summary>The gold counter: follows the currency observer's announcements of Gold and pulses its icon on each.</summary>
public class CoinWidget : TextWidget
{
    public const float PulseScale = 1.08f, PulseDuration = 0.1f;

    [SerializeField] RectTransform _iconTransform = null!;
    [SerializeField] Text _coinText = null!;
    [SerializeField] CurrencyObserver _currencyObserver = null!;
    CurrencyObserver? _subscribed;

    public RectTransform IconTransform { get => _iconTransform; set => _iconTransform = value; }
    public Text CoinText { get => _coinText; set => _coinText = value; }

    /// <summary>Where the totals are announced; the scene's observer when none is set.</summary>
    public CurrencyObserver CurrencyObserver { get => _currencyObserver; set => _currencyObserver = value; }

    protected override void AwakeCustomActions()
    {
        base.AwakeCustomActions();
        if (_currencyObserver == null) _currencyObserver = CurrencyObserver.Instance!;
        if (_currencyObserver == null) return;
        _subscribed = _currencyObserver;
        _subscribed.OnCurrencyUpdated += OnCurrencyUpdated;
        // The controller announces the totals once, at the start of the run; a level loaded later starts from its cache.
        var controller = CurrencyController.Instance;
        if (controller != null) SetText(NumberText.Format(controller.GetCurrentCurrencyWithType(ECurrency.Gold)));
    }

    protected override void OnDestroyCustomActions()
    {
        base.OnDestroyCustomActions();
        if (_subscribed != null) _subscribed.OnCurrencyUpdated -= OnCurrencyUpdated;
        _subscribed = null;
    }

    /// <summary>A new total: Gold only updates the counter.</summary>
    public void OnCurrencyUpdated(CurrencyWorth worth)
    {
        if (worth.Currency != ECurrency.Gold) return;
        if (_iconTransform != null)
        {
            Tween.Complete(_iconTransform);
            _iconTransform.TweenScale(PulseScale, PulseDuration).SetLoops(2, LoopType.Yoyo).SetTarget(_iconTransform)
                .SetLink(_iconTransform.gameObject);
        }
        SetText(NumberText.Format(worth.Count));
    }

    void SetText(string text)
    {
        if (_coinText != null) _coinText.text = text;
        TargetText = text;
    }
}
