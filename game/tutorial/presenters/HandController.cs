using Engine;

/// <summary>The tutorial's pointing hand on the screen: shown, hidden, moved and tapped by the tutorial.</summary>
public class HandController : Singleton<HandController>
{
    public const float StatusDuration = 0.1f;

    [SerializeField] float _holdScale = 0.95f;
    [SerializeField] RectTransform? _handTransform;

    Camera? _camera;
    Tween? _statusTween;

    public float HoldScale { get => _holdScale; set => _holdScale = value; }
    public RectTransform? HandTransform { get => _handTransform; set => _handTransform = value; }

    protected override void Awake() => _camera = Camera.main;

    /// <summary>Puts the hand at <paramref name="position"/> at full size and shows it.</summary>
    public void EnableHand(Vector3 position)
    {
        if (_handTransform == null) return;
        _handTransform.position = position;
        _handTransform.localScale = Vector3.one;
        _handTransform.gameObject.SetActive(true);
    }

    /// <summary>Shows the hand and grows it to full size over 0.1 s.</summary>
    public void EnableHand()
    {
        if (_handTransform == null) return;
        CompleteStatusTween();
        _handTransform.gameObject.SetActive(true);
        _statusTween = _handTransform.TweenScale(1f, StatusDuration).SetLink(gameObject);
    }

    /// <summary>Shrinks the hand to 0 over 0.1 s, then switches it off.</summary>
    public void DisableHand()
    {
        if (_handTransform == null) return;
        CompleteStatusTween();
        var hand = _handTransform;
        _statusTween = hand.TweenScale(0f, StatusDuration).SetLink(gameObject)
            .OnComplete(() => { if (hand != null) hand.gameObject.SetActive(false); });
    }

    /// <summary>Puts the hand at the origin.</summary>
    public void SetHandCenter()
    {
        if (_handTransform != null) _handTransform.position = Vector3.zero;
    }

    /// <summary>Moves the hand to a screen point over the duration.</summary>
    public Tween? MoveToScreenPosition(Vector3 position, float duration)
    {
        if (_handTransform == null) return null;
        return _handTransform.TweenMove(position, duration).SetLink(_handTransform.gameObject);
    }

    /// <summary>Moves the hand over the duration to where a world point shows on the screen.</summary>
    public Tween? MoveToWorldPosition(Vector3 position, float duration)
    {
        if (_camera == null) _camera = Camera.main;
        if (_camera == null) return null;
        var screen = _camera.WorldToScreenPoint(position);
        return MoveToScreenPosition(new Vector3(screen.x, screen.y, 0f), duration);
    }

    /// <summary>Presses the hand down to the hold scale.</summary>
    public Tween? HoldAnim(float duration) => _handTransform == null ? null : _handTransform.TweenScale(_holdScale, duration);

    /// <summary>Lets the hand back up to full size.</summary>
    public Tween? ReleaseAnim(float duration) => _handTransform == null ? null : _handTransform.TweenScale(1f, duration);

    /// <summary>One tap: down to the hold scale over half the duration, back to full size over the other half.</summary>
    public Sequence? ClickAnim(float duration)
    {
        if (_handTransform == null) return null;
        return Tween.Sequence()
            .Append(_handTransform.TweenScale(_holdScale, duration * 0.5f))
            .Append(_handTransform.TweenScale(1f, duration * 0.5f));
    }

    void CompleteStatusTween()
    {
        if (_statusTween != null && _statusTween.IsActive()) _statusTween.Complete();
        _statusTween = null;
    }
}
