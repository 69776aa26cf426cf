using System;
using System.Globalization;
using Engine;

/// <summary>Makes the rising damage numbers above hits.</summary>
public class FloatingDamageIndicatorManager : Singleton<FloatingDamageIndicatorManager>
{
    // Floats print with at most seven significant digits.
    const string DamageFormat = "G7";

    [SerializeField] FloatingDamageIndicator _template;

    public FloatingDamageIndicator Template { get => _template; set => _template = value; }

    /// <summary>The text for a damage: its negation ("-12.5").</summary>
    public static string DamageText(float damage) => (-damage).ToString(DamageFormat, CultureInfo.InvariantCulture);

    // Finished texts wait here to be shown again; a battle's hits need only a handful.
    readonly System.Collections.Generic.Stack<FloatingDamageIndicator> _spare = new();
    // The texts of the damages seen so far (a few values per battle).
    readonly System.Collections.Generic.Dictionary<float, string> _texts = new();
    const int MaxCachedTexts = 256;

    public FloatingDamageIndicator? SpawnFloatingText(Vector3 position, float damage)
    {
        if (_template == null) return null;
        FloatingDamageIndicator? indicator = null;
        while (indicator == null && _spare.Count > 0) indicator = _spare.Pop();
        if (indicator != null && indicator.transform.parent != null)
        {
            // The anchor stands at the hit, unturned, so the text rises along the world's up as a new one does.
            indicator.transform.parent.SetPositionAndRotation(position, Quaternion.identity);
            var t = indicator.transform;
            t.localPosition = Vector3.zero;
            t.localRotation = transform.rotation;
            t.localScale = _template.transform.localScale;
            if (indicator.Text != null && _template.Text != null) indicator.Text.color = _template.Text.color;
            indicator.gameObject.SetActive(true);
        }
        else
        {
            var copy = Instantiate(_template.gameObject, position, transform.rotation);
            var anchor = new GameObject(AnchorName).transform;
            anchor.position = position;
            copy.transform.SetParent(anchor, true);
            copy.SetActive(true);
            indicator = copy.GetComponent<FloatingDamageIndicator>()!;
            indicator.Pool = this;
        }
        indicator.StartFloating(CachedText(damage));
        return indicator;
    }

    /// <summary>The name of the object each damage text hangs from, at the hit point.</summary>
    public const string AnchorName = "Floating Damage Anchor";

    string CachedText(float damage)
    {
        if (_texts.TryGetValue(damage, out var text)) return text;
        text = DamageText(damage);
        if (_texts.Count < MaxCachedTexts) _texts[damage] = text;
        return text;
    }

    internal void Return(FloatingDamageIndicator indicator)
    {
        indicator.gameObject.SetActive(false);
        _spare.Push(indicator);
    }
}

/// <summary>A damage number that rises, fades and is put away for the next hit (destroyed when no manager made it).</summary>
public class FloatingDamageIndicator : Behaviour
{
    public const float StartRise = 3f;
    public const float AlphaStep = 0.005f;

    [SerializeField] TextMesh _text;
    [SerializeField] float _goUpPos = 1.5f;
    [SerializeField] float _duration = 0.8f;
    [SerializeField] Vector3 _scaleDown = new(0.8f, 0.8f, 0.8f);
    [SerializeField] Vector3 _scaleUp = new(1.3f, 1.3f, 1.3f);
    [SerializeField] float _scaleUpDuration = 0.15f;
    [SerializeField] float _scaleDownDuration = 0.3f;

    Action? _fade, _finished;
    // The animation of a pooled text, played again for its next hit: it moves the text in its anchor's space,
    // from the same place every time, so a replay is the same animation as a new one.
    Sequence? _kept;
    float _keptEnd;
    Vector3 _keptScale;

    public TextMesh Text { get => _text; set => _text = value; }

    /// <summary>The manager that shows this text again once it has finished; none destroys it.</summary>
    internal FloatingDamageIndicatorManager? Pool { get; set; }

    public void StartFloating(string text)
    {
        if (_text != null) _text.text = text;
        var t = transform;
        t.localPosition += Vector3.up * StartRise;
        float end = t.localPosition.y + _goUpPos;
        if (_kept != null && _kept.IsActive() && _keptEnd == end && _keptScale == t.localScale)
        {
            _kept.Restart();
            return;
        }
        var sequence = Tween.Sequence();
        sequence.Append(t.TweenLocalMoveY(end, _duration).OnUpdate(_fade ??= Fade).OnComplete(_finished ??= Finished));
        sequence.Insert(0f, t.TweenScale(_scaleUp, _scaleUpDuration));
        sequence.Insert(_scaleUpDuration, t.TweenScale(_scaleDown, _scaleDownDuration));
        sequence.SetLink(gameObject);
        if (Pool == null) return;
        if (_kept != null && _kept.IsActive()) _kept.Kill();
        sequence.SetAutoKill(false);
        _kept = sequence;
        _keptEnd = end;
        _keptScale = t.localScale;
    }

    void Finished()
    {
        if (this == null) return;
        var pool = Pool;
        if (pool != null) pool.Return(this);
        else Destroy(gameObject);
    }

    void Fade()
    {
        if (_text == null) return;
        var colour = _text.color;
        colour.a -= AlphaStep;
        _text.color = colour;
    }
}

/// <summary>The red screen flash whenever the player's ship takes damage.</summary>
public class DamageIndicatorVM : Singleton<DamageIndicatorVM>
{
    public const float FadeDuration = 0.3f;

    [SerializeField] Image _damageVignetteImage;
    Damagable? _subscribed;

    public Image DamageVignetteImage { get => _damageVignetteImage; set => _damageVignetteImage = value; }

    protected override void Start()
    {
        var battles = BattleManager.Instance;
        if (battles == null || battles.PlayerShip == null || battles.PlayerShip.Damagable == null) return;
        _subscribed = battles.PlayerShip.Damagable;
        _subscribed.OnTookDamage += Took;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnTookDamage -= Took;
        _subscribed = null;
    }

    void Took(IDamageInfo info, DamageDealer? dealer) => PlayDamageAnim();

    public void PlayDamageAnim()
    {
        if (_damageVignetteImage == null) return;
        Tween.Complete(_damageVignetteImage.transform, true);
        var colour = _damageVignetteImage.color;
        colour.a = 0f;
        _damageVignetteImage.color = colour;
        // Every flash runs from clear to full and back: the first one is kept and replayed for the next hits.
        if (_flash != null && _flash.IsActive() && _flashImage == _damageVignetteImage)
        {
            _flash.Restart();
            return;
        }
        _flashImage = _damageVignetteImage;
        _flash = _damageVignetteImage.TweenFade(1f, FadeDuration).SetLoops(2, LoopType.Yoyo).SetEase(Ease.OutBounce)
            .SetTarget(_damageVignetteImage.transform).SetLink(_damageVignetteImage.gameObject).SetAutoKill(false);
    }

    Tween? _flash;
    Image? _flashImage;
}
