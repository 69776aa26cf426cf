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
        float share = Share(provider, currentHealth);
        // The fill of this slider is kept and played again towards the new share, as a new fill would play.
        if (_fill != null && ReferenceEquals(_fillSlider, _slider) && _fill.IsActive())
        {
            if (_fill.IsPlaying()) _fill.Pause();
            if (_fill.TryReplay(share)) return;
        }
        if (_fillAnimation != null) _fillAnimation.Kill();
        var slider = _slider;
        _fillAnimation = _fill = Tween.To(() => slider.value, v => slider.value = v, share, FillDuration)
            .SetLink(slider.gameObject).SetAutoKill(false);
        _fillSlider = slider;
    }

    Tweener<float>? _fill;
    Slider? _fillSlider;

    static float Share(IHealthProvider provider, float current)
    {
        float max = provider.GetMaxHealth();
        return max > 0f ? current / max : 0f;
    }
}
