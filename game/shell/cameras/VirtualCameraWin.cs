using Engine;

/// <summary>The win shot: when raised, its dolly cart travels from where it is to the end of its path.</summary>
public class VirtualCameraWin : VirtualCameraBase
{
    /// <summary>Seconds of the travel of a new win camera.</summary>
    public const float DefaultTravelDuration = 1f;

    /// <summary>The path position the travel ends at.</summary>
    public const float PathEnd = 1f;

    [SerializeField] float _winCameraTravelDuration = DefaultTravelDuration;
    [SerializeField] DollyCart _dollyCart;

    Tween? _travel;

    public float WinCameraTravelDuration { get => _winCameraTravelDuration; set => _winCameraTravelDuration = value; }
    public DollyCart DollyCart { get => _dollyCart; set => _dollyCart = value; }

    protected override void ActivateCustomActions()
    {
        if (_dollyCart == null) return;
        if (_travel != null && _travel.IsActive()) _travel.Kill();
        var cart = _dollyCart;
        _travel = Tween.To(() => cart.Position, p => cart.Position = p, PathEnd, _winCameraTravelDuration).SetLink(cart.gameObject);
    }
}
