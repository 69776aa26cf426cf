using Engine;
using Engine.IO;

/// <summary>
/// A settings switch stored in the preferences under its key (1 on, 0 off): the stored value sets the toggle
/// when the switch is created, and each change moves the ball, recolours the background and stores the value.
/// A key that is absent keeps the scene's state and stores it at once.
/// </summary>
public class SwitchToggleBase : Behaviour
{
    public const float BallMoveDuration = 0.05f;

    [SerializeField] protected RectTransform _uiToggleBall = null!;
    [SerializeField] protected Color _toggleBGActiveColor = new(0.3f, 0.75f, 0.4f);
    [SerializeField] protected Color _toggleBGDisableColor = new(0.55f, 0.55f, 0.58f);
    [SerializeField] protected Toggle _toggle = null!;
    [SerializeField] protected Image _bgImage = null!;
    public string TOGGLE_ENABLE_STRING = "";
    protected Vector2 _toggleBallPosition;
    Toggle? _subscribed;

    public RectTransform UIToggleBall { get => _uiToggleBall; set => _uiToggleBall = value; }
    public Color ToggleBGActiveColor { get => _toggleBGActiveColor; set => _toggleBGActiveColor = value; }
    public Color ToggleBGDisableColor { get => _toggleBGDisableColor; set => _toggleBGDisableColor = value; }
    public Toggle Toggle { get => _toggle; set => _toggle = value; }
    public Image BGImage { get => _bgImage; set => _bgImage = value; }

    protected override void Awake() => BaseAwakeCustomActions();

    protected override void OnDestroy() => BaseOnDestroyCustomActions();

    protected virtual void BaseAwakeCustomActions()
    {
        if (_uiToggleBall != null) _toggleBallPosition = _uiToggleBall.anchoredPosition;
        if (_toggle == null) return;
        if (Preferences.HasKey(TOGGLE_ENABLE_STRING)) _toggle.isOn = Preferences.GetInt(TOGGLE_ENABLE_STRING) == 1;
        _subscribed = _toggle;
        _subscribed.onValueChanged.AddListener(OnSwitch);
        OnSwitch(_toggle.isOn);
    }

    protected virtual void BaseOnDestroyCustomActions()
    {
        if (_subscribed != null) _subscribed.onValueChanged.RemoveListener(OnSwitch);
        _subscribed = null;
    }

    /// <summary>Stores the new state and shows it: the ball to the mirrored side when on, back when off.</summary>
    public void OnSwitch(bool isOn)
    {
        Preferences.SetInt(TOGGLE_ENABLE_STRING, isOn ? 1 : 0);
        var target = isOn
            ? new Vector3(-_toggleBallPosition.x, -_toggleBallPosition.y, 0f)
            : new Vector3(_toggleBallPosition.x, _toggleBallPosition.y, 0f);
        if (_uiToggleBall != null) _uiToggleBall.TweenLocalMove(target, BallMoveDuration).SetLink(_uiToggleBall.gameObject);
        if (_bgImage != null) _bgImage.color = isOn ? _toggleBGActiveColor : _toggleBGDisableColor;
    }

    /// <summary>True only when the key exists and holds 1.</summary>
    public bool GetToggleStatus() => Preferences.HasKey(TOGGLE_ENABLE_STRING) && Preferences.GetInt(TOGGLE_ENABLE_STRING) == 1;
}
