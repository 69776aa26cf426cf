using Engine;

namespace MVVM;

/// <summary>
/// Fades the graphic on this object by its distance to a target: <see cref="MinAlpha"/> at or beyond the distance it
/// started at, rising toward MinAlpha + Coef × (MaxAlpha − MinAlpha) at distance 0.
/// </summary>
public class DistanceBasedAlphaSetter : Behaviour
{
    public Transform TargetTransform;
    public float Coef;
    public float MinAlpha;
    public float MaxAlpha;
    Graphic? _graphic;
    float _initialDist;

    protected override void Start()
    {
        if (_graphic != null) return;
        _graphic = GetComponent<Graphic>();
        _initialDist = Distance();
    }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    /// <summary>The alpha for a distance; a starting distance of 0 gives <see cref="MinAlpha"/> (the ratio has no value there).</summary>
    public float AlphaAt(float distance)
    {
        if (!(_initialDist > 0f)) return MinAlpha;
        float ratio = Mathf.Min(distance / _initialDist, 1f);
        return MinAlpha + (1f - ratio) * Coef * (MaxAlpha - MinAlpha);
    }

    void Apply()
    {
        if (_graphic == null) return;
        var color = _graphic!.color;
        color.a = AlphaAt(Distance());
        _graphic.color = color;
    }

    float Distance() => TargetTransform == null ? 0f : Vector3.Distance(transform.position, TargetTransform.position);
}
