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

    // The shakes made so far, one per scale and rotation, kept to be played again: every shake ends at rest,
    // so a replay from its start is the same shake as a new one.
    readonly System.Collections.Generic.List<(float Scale, Vector3 Rotation, Sequence Anim)> _made = new();
    const int MaxKeptShakes = 8;

    void StartShake(float scale)
    {
        currentScale = scale;
        if (_shakeAnim != null && _shakeAnim.IsActive()) _shakeAnim.Complete(true);
        _shakeAnim = Kept(scale);
        if (_shakeAnim != null)
        {
            _shakeAnim.Restart();
            return;
        }
        var sequence = Tween.Sequence();
        for (int i = 0; i < StepFactors.Length; i++)
            sequence.Append(transform.TweenLocalRotate(_shakeMaxRotation * scale * StepFactors[i], StepDurations[i]));
        sequence.SetLink(gameObject);
        // A kept shake starts from rest, where every shake ends; one from elsewhere is played once.
        if (transform.localRotation == Quaternion.identity && _made.Count < MaxKeptShakes)
        {
            sequence.SetAutoKill(false);
            _made.Add((scale, _shakeMaxRotation, sequence));
        }
        _shakeAnim = sequence;
    }

    Sequence? Kept(float scale)
    {
        for (int i = _made.Count - 1; i >= 0; i--)
        {
            var (s, rotation, anim) = _made[i];
            if (!anim.IsActive()) { _made.RemoveAt(i); continue; }
            if (s == scale && rotation == _shakeMaxRotation) return anim;
        }
        return null;
    }
}
