/*
 * Shows one currency gain per PlayFeedbacks call: particles start, the text's parent is turned to
 * the camera's view, and a tween lifts that parent while the text and icon fade in and out. The
 * parent, not the text, is moved, so the text needs one. The local function Hide ends each run by
 * switching both renderers off and putting the parent back at its local origin, ready for the next
 * call.
 */
using CVFramework.Utilities;
using Engine;

/// <summary>A floating "+amount" with the currency's icon and particles, rising over the point it is placed at.</summary>
public class SingleMoneyFloatingTextAndParticles : Behaviour
{
    /// <summary>How high the text rises (local units) and in how long; each fade in or out takes half a second.</summary>
    public const float RiseHeight = 10f, RiseDuration = 1.5f, FadeDuration = 0.5f;

    [SerializeField] TextMesh _floatingText;
    [SerializeField] SerializableDictionary<ECurrency, ParticleSystem[]> _currencyGainParticles = new();
    [SerializeField] SerializableDictionary<ECurrency, SpriteRenderer> _currencyIcon = new();
    [SerializeField] string _currencyPrefix = "+";

    public TextMesh FloatingText { get => _floatingText; set => _floatingText = value; }
    public SerializableDictionary<ECurrency, ParticleSystem[]> CurrencyGainParticles => _currencyGainParticles;
    public SerializableDictionary<ECurrency, SpriteRenderer> CurrencyIcon => _currencyIcon;
    public string CurrencyPrefix { get => _currencyPrefix; set => _currencyPrefix = value; }

    public void PlayFeedbacks(CurrencyWorth worth)
    {
        if (_currencyGainParticles.TryGetValue(worth.Currency, out var particles))
            foreach (var system in particles)
                if (system != null) system.Play();

        var parent = _floatingText.transform.parent;
        // Stops a rise still running from an earlier call. This comes before the renderers are
        // enabled, because that rise's Hide would otherwise switch the new text off.
        Tween.Kill(parent);
        var camera = Camera.main;
        // Looks along the camera's forward direction instead of at the camera, which keeps the
        // text parallel to the screen wherever it stands.
        if (camera != null) parent.LookAt(parent.position + camera.transform.forward, camera.transform.up);

        _floatingText.text = _currencyPrefix + worth.Count;
        var renderer = _floatingText.meshRenderer;
        if (renderer != null)
        {
            renderer.material = new Material(renderer.material);
            renderer.enabled = true;
        }
        // White with zero alpha, so the later tween to white changes only the alpha.
        _floatingText.color = new Color(1f, 1f, 1f, 0f);
        _currencyIcon.TryGetValue(worth.Currency, out var icon);
        if (icon != null) icon.enabled = true;

        void Hide()
        {
            if (renderer != null) renderer.enabled = false;
            if (icon != null) icon.enabled = false;
            parent.localPosition = Vector3.zero;
        }
        // With the present constants the text fades in until 0.5 s, out until 1 s, and the rise
        // ends unseen at 1.5 s.
        parent.TweenLocalMoveY(RiseHeight, RiseDuration)
            .OnStart(() =>
            {
                if (icon != null)
                {
                    icon.color = new Color(1f, 1f, 1f, icon.color.a);
                    icon.TweenFade(1f, FadeDuration).OnComplete(() => icon.TweenFade(0f, FadeDuration));
                }
                _floatingText.TweenColor(Color.white, FadeDuration).OnComplete(() => _floatingText.TweenFade(0f, FadeDuration));
            })
            .OnComplete(Hide)
            .OnKill(Hide);
    }
}
