using Engine;

/// <summary>Rocks a hull about its local axes when it is hit; a weaker hit while a shake plays is ignored.</summary>
public class ShipShakeController : Behaviour
{
    /// <summary>The share of the maximum rotation each step reaches, and the step's seconds; the last step goes back to rest.</summary>
    public static readonly float[] StepFactors = { 1f, -0.5f, 0.25f, -0.1f, 0f };
    public static readonly float[] StepDurations = { 0.15f, 0.2f, 0.18f, 0.1f, 0.5f };

    [SerializeField] Vector3 _shakeMaxRotation = new(0f, 0f, 5f);
    [SerializeField] float time = 0.5f;
    Sequence? _shakeAnim;
    [SerializeField] float currentScale;

    public Vector3 ShakeMaxRotation { get => _shakeMaxRotation; set => _shakeMaxRotation = value; }
    public float Time { get => time; set => time = value; }
    public float CurrentScale => currentScale;
    public bool IsShaking => _shakeAnim != null && _shakeAnim.IsActive() && _shakeAnim.IsPlaying();

    public void PlayShipShake(float scale)
    {
        if (scale < currentScale && IsShaking) return;
        StartShake(scale);
    }

    void StartShake(float scale)
    {
        currentScale = scale;
        if (_shakeAnim != null && _shakeAnim.IsActive()) _shakeAnim.Complete(true);
        var sequence = Tween.Sequence();
        for (int i = 0; i < StepFactors.Length; i++)
            sequence.Append(transform.TweenLocalRotate(_shakeMaxRotation * scale * StepFactors[i], StepDurations[i]));
        sequence.SetLink(gameObject);
        _shakeAnim = sequence;
    }
}
