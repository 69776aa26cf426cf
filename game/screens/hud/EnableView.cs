using Engine;

/// <summary>Whether a view's target is shown.</summary>
public class EnableViewPLD
{
    public EnableViewPLD(bool isEnable) => IsEnable = isEnable;

    public bool IsEnable { get; }
}

/// <summary>Switches its target on or off with the bound model's <see cref="EnableViewPLD"/>.</summary>
public class EnableView : MVVM.NonInteractableViewBase<EnableViewPLD>
{
    [SerializeField] Transform _targetTransform = null!;

    public Transform TargetTransform { get => _targetTransform; set => _targetTransform = value; }

    protected override void ParsePLD(EnableViewPLD payload)
    {
        if (_targetTransform != null) _targetTransform.gameObject.SetActive(payload.IsEnable);
    }
}
