/*
 * Offers a fixed gold gift in exchange for a rewarded video. Awake reads the amount from the game
 * config, builds the worth and the button text from it, and hooks the click. A click asks
 * AdManager for a video, and its result callback hands the worth to the currency collector.
 */
using CVUI;
using Engine;

/// <summary>The panel's money gift: a finished rewarded video adds the configured amount of gold.</summary>
public class TakeMoneyPanel : Behaviour
{
    public const string ButtonTextFormat = "Get <size=55>${0}</size>";

    [SerializeField] ButtonWidget _button;
    [SerializeField] Text _buttonTMP;

    CurrencyWorth? _currencyWorth;
    /// <summary>
    /// The button actually hooked in Awake, kept so that OnDestroy unhooks that one even if the
    /// Button property has been reassigned since.
    /// </summary>
    Button? _subscribed;

    public ButtonWidget Button { get => _button; set => _button = value; }
    public Text ButtonTMP { get => _buttonTMP; set => _buttonTMP = value; }

    /// <summary>The gift, built when the panel is created.</summary>
    public CurrencyWorth? CurrencyWorth => _currencyWorth;

    protected override void Awake()
    {
        var config = GameConfigManager.Instance;
        // Without a config the gift is 0. The amount is read only here, so later config changes do
        // not reach the label or the gift.
        int amount = config != null ? config.GameConfig.RewardMoneyAmount : 0;
        _currencyWorth = new CurrencyWorth(ECurrency.Gold, amount);
        if (_buttonTMP != null) _buttonTMP.text = ButtonTextFormat.Replace("{0}", amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (_button != null && _button.Button != null)
        {
            _subscribed = _button.Button;
            _subscribed.onClick.AddListener(Clicked);
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.onClick.RemoveListener(Clicked);
        _subscribed = null;
    }

    void Clicked()
    {
        var ads = AdManager.Instance;
        if (ads != null) ads.TryShowRewardedVideoAd(VideoResulted);
    }

    void VideoResulted(CVRewardedVideoResult result)
    {
        // A missing or unfinished result pays nothing.
        if (result == null || !result.IsFinished || _currencyWorth == null) return;
        var observer = CurrencyObserver.Instance;
        if (observer != null && observer.CurrencyWorthCollector != null) observer.CurrencyWorthCollector.CollectWorth(_currencyWorth);
    }
}
