using Engine;

/// <summary>A slider showing a health provider's current share of its maximum, tweened on every change.</summary>
public class HealthBarWidget : Behaviour
{
    public const float FillDuration = 0.1f;

    [SerializeField] Slider _slider = null!;
    [SerializeField] Behaviour _healthProvider = null!;
    Tween? _fillAnimation;
    IHealthProvider? _subscribed;

    public Slider Slider { get => _slider; set => _slider = value; }

    /// <summary>The component that keeps the health (it implements <see cref="IHealthProvider"/>).</summary>
    public Behaviour HealthProvider { get => _healthProvider; set => _healthProvider = value; }

    public IHealthProvider? _HealthProvider => _healthProvider == null ? null : _healthProvider as IHealthProvider;

    protected override void OnEnable()
    {
        var provider = _HealthProvider;
        if (provider == null || _slider == null) return;
        _subscribed = provider;
        provider.OnUpdated += OnUpdated;
        _slider.value = Share(provider, provider.GetCurHealth());
    }

    protected override void OnDisable()
    {
        if (_subscribed != null) _subscribed.OnUpdated -= OnUpdated;
        _subscribed = null;
    }

    /// <summary>Replaces any running fill with a new one from the slider's value to the new share.</summary>
    public void OnUpdated(float currentHealth)
    {
        var provider = _HealthProvider;
        if (provider == null || _slider == null) return;
        if (_fillAnimation != null) _fillAnimation.Kill();
        var slider = _slider;
        _fillAnimation = Tween.To(() => slider.value, v => slider.value = v, Share(provider, currentHealth), FillDuration)
            .SetLink(slider.gameObject);
    }

    static float Share(IHealthProvider provider, float current)
    {
        float max = provider.GetMaxHealth();
        return max > 0f ? current / max : 0f;
    }
}
