using Engine;

/// <summary>
/// A screen-space pointer to a world target: over the target while it is on screen, otherwise held inside the
/// screen's margins with its arrow turned toward the target. A target behind the camera counts as off screen
/// and is pointed at through its mirrored screen point, so the arrow turns the right way.
/// </summary>
public class ObjectPointer : Behaviour
{
    [SerializeField] Camera _mainCamera = null!;
    [SerializeField] Transform? _target;
    [SerializeField] float _yScreenBottomOffset, _yScreenTopOffset, _xScreenOffset;
    [SerializeField] bool _useTween = true;
    [SerializeField] float _scaleCoef = 1.12f;
    [SerializeField] float _tweenDuration = 0.5f;
    [SerializeField] RectTransform _imageContainer = null!;
    [SerializeField] RectTransform _arrowTransform = null!;
    [SerializeField] Image _img = null!;
    [SerializeField] Vector3 _offset;
    Vector3 _defaultScale;
    bool _isTweenRunning;

    public Camera MainCamera { get => _mainCamera; set => _mainCamera = value; }
    public Transform? Target => _target;
    public bool UseTween { get => _useTween; set => _useTween = value; }
    public float ScaleCoef { get => _scaleCoef; set => _scaleCoef = value; }
    public float TweenDuration { get => _tweenDuration; set => _tweenDuration = value; }
    public RectTransform ImageContainer { get => _imageContainer; set => _imageContainer = value; }
    public RectTransform ArrowTransform { get => _arrowTransform; set => _arrowTransform = value; }
    public Image Img { get => _img; set => _img = value; }

    /// <summary>Added to the target's position (usually a height above it).</summary>
    public Vector3 Offset { get => _offset; set => _offset = value; }

    /// <summary>The margins in screen pixels: left and right, bottom, top.</summary>
    public void SetMargins(float x, float bottom, float top)
    {
        _xScreenOffset = x;
        _yScreenBottomOffset = bottom;
        _yScreenTopOffset = top;
    }

    protected override void Awake()
    {
        if (_mainCamera == null) _mainCamera = Camera.main!;
        _defaultScale = transform.localScale;
        var manager = QuestPointerManager.Instance;
        if (manager != null) SetMargins(manager.XScreenOffset, manager.YScreenBottomOffset, manager.YScreenTopOffset);
    }

    /// <summary>Points at <paramref name="target"/> and shows the pointer, breathing when it breathes.</summary>
    public void ShowPointer(Transform target)
    {
        _target = target;
        gameObject.SetActive(true);
        if (!_useTween || _isTweenRunning) return;
        _isTweenRunning = true;
        transform.TweenScale(_defaultScale * _scaleCoef, _tweenDuration).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }

    public void HidePointer()
    {
        gameObject.SetActive(false);
        _isTweenRunning = false;
    }

    protected override void Update() => Place();

    /// <summary>Moves the pointer for the target's current screen point.</summary>
    public void Place()
    {
        if (_target == null || _mainCamera == null || _img == null || _imageContainer == null) return;
        var size = PixelSize(_img.rectTransform);
        float width = Screen.width, height = Screen.height;
        var screen = _mainCamera.WorldToScreenPoint(_target.position + _offset);
        float x = screen.x, y = screen.y;
        bool behind = screen.z <= 0f;
        if (behind)
        {
            // Behind the camera the projection comes out mirrored through the screen's centre: mirror it back and
            // push it out past the edge, so the pointer sits at the edge on the target's side.
            float dx = width / 2f - x, dy = height / 2f - y;
            if (dx == 0f && dy == 0f) dy = -1f;
            float reach = Mathf.Max(width, height) / Mathf.Max(Mathf.Abs(dx), Mathf.Abs(dy));
            x = width / 2f + dx * reach;
            y = height / 2f + dy * reach;
        }

        bool offScreen = behind || x <= 0f || y <= 0f || x >= width || y >= height;
        float halfW = size.x / 2f + _xScreenOffset;
        var placed = new Vector3(
            Clamp(x, halfW, width - halfW),
            Clamp(y, size.y / 2f + _yScreenBottomOffset, height - size.y / 2f - _yScreenTopOffset),
            0f);
        if (_arrowTransform != null)
        {
            if (offScreen) _arrowTransform.rotation = Toward(_imageContainer.position, x, y);
            // A target on screen but under a margin (behind the HUD): the pointer is held off it, so the arrow
            // turns toward it instead of pointing down at nothing.
            else if (placed.x != x || placed.y != y) _arrowTransform.rotation = Toward(placed, x, y);
            else _arrowTransform.rotation = Quaternion.identity;
        }
        _imageContainer.position = placed;
    }

    // The arrow's tip, pointing down when unturned, carried onto the direction from the pointer to the screen point.
    static Quaternion Toward(Vector3 from, float x, float y) =>
        Quaternion.FromToRotation(Vector3.down, new Vector3(x - from.x, y - from.y, 0f - from.z));

    static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;

    static readonly Vector3[] Corners = new Vector3[4];

    // The image's size on the screen (overlay canvases lay out in screen pixels).
    static Vector2 PixelSize(RectTransform rect)
    {
        rect.GetWorldCorners(Corners);
        return new Vector2(Mathf.Abs(Corners[2].x - Corners[0].x), Mathf.Abs(Corners[2].y - Corners[0].y));
    }
}
