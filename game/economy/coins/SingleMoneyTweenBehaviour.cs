using Engine;

/// <summary>Flies a coin picture on the interface from a start point to the coin counter, for coins picked up and notes loaded.</summary>
public class SingleMoneyTweenBehaviour : Behaviour
{
    [SerializeField] MoneyLoadBehaviour? _moneyLoadBehaviour;
    [SerializeField] RectTransform _moneyImage;
    [SerializeField] Transform _spawnTransform;
    [SerializeField] float _tweenDuration;
    [SerializeField] RectTransform _tweenTarget;
    [SerializeField] RectTransform _tweenArea;

    public MoneyLoadBehaviour? MoneyLoadBehaviour { get => _moneyLoadBehaviour; set => _moneyLoadBehaviour = value; }
    public RectTransform MoneyImage { get => _moneyImage; set => _moneyImage = value; }
    public Transform SpawnTransform { get => _spawnTransform; set => _spawnTransform = value; }
    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public RectTransform TweenTarget { get => _tweenTarget; set => _tweenTarget = value; }
    public RectTransform TweenArea { get => _tweenArea; set => _tweenArea = value; }

    protected override void Awake()
    {
        if (_moneyLoadBehaviour != null) _moneyLoadBehaviour.OnMoneyLoaded += MoneyLoaded;
    }

    protected override void OnDestroy()
    {
        if (_moneyLoadBehaviour != null) _moneyLoadBehaviour.OnMoneyLoaded -= MoneyLoaded;
    }

    /// <summary>A world point on the flight's area, through the main camera.</summary>
    public Vector3 ScreenPointOf(Vector3 worldPosition)
    {
        var cameras = CameraManager.Instance;
        var camera = cameras == null ? null : cameras.MainCamera;
        if (camera == null) camera = Camera.main;
        return camera == null ? Vector3.zero : GameUtilities.GetWorldToScreenSpace(camera, _tweenArea, worldPosition);
    }

    /// <summary>One picture from <paramref name="spawnPosition"/> (x, y as anchored position) to the counter, destroyed on arrival.</summary>
    public void TweenMoney(Vector3 spawnPosition)
    {
        var picture = Instantiate(_moneyImage, _spawnTransform);
        picture.gameObject.SetActive(true);
        picture.anchoredPosition = new Vector2(spawnPosition.x, spawnPosition.y);
        picture.TweenScale(Vector3.one, _tweenDuration);
        picture.TweenAnchorPos(_tweenTarget.anchoredPosition, _tweenDuration).OnComplete(() => Destroy(picture.gameObject));
    }

    void MoneyLoaded(Money money) => TweenMoney(ScreenPointOf(money.transform.position));
}
