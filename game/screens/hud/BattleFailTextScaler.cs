using Engine;

/// <summary>Breathes a text's scale for as long as it is shown.</summary>
public class BattleFailTextScaler : Behaviour
{
    [SerializeField] float _tweenDuration = 0.6f;
    [SerializeField] float _scaleCoef = 1.1f;
    Vector3 _defaultScale;
    Tween? _breath;

    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public float ScaleCoef { get => _scaleCoef; set => _scaleCoef = value; }

    protected override void Awake() => _defaultScale = transform.localScale;

    protected override void OnEnable()
    {
        _breath = transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    // Hidden, it stops breathing: the next showing starts one breath again from the recorded scale.
    protected override void OnDisable()
    {
        // Only while it is still this scale's breath (a killed tween may be reused for another).
        if (_breath is not null && _breath.IsActive() && ReferenceEquals(_breath.Target, transform)) _breath.Kill();
        _breath = null;
        transform.localScale = _defaultScale;
    }
}
