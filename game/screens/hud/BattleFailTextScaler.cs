using Engine;

/// <summary>Breathes a text's scale for as long as it is shown.</summary>
public class BattleFailTextScaler : Behaviour
{
    [SerializeField] float _tweenDuration = 0.6f;
    [SerializeField] float _scaleCoef = 1.1f;
    Vector3 _defaultScale;

    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public float ScaleCoef { get => _scaleCoef; set => _scaleCoef = value; }

    protected override void Awake() => _defaultScale = transform.localScale;

    protected override void OnEnable()
    {
        transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }
}
