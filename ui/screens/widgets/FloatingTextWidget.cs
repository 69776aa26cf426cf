using System.Collections;
using Engine;

namespace CVUI;

/// <summary>
/// One floating text: shows its text and look while active, stays for <see cref="Duration"/> seconds of real
/// time after its activation completed, then deactivates itself (which returns it to its pool).
/// </summary>
public class FloatingTextWidget : WidgetBase
{
    Text? _textRenderer;
    FloatingTextViewWidget.Settings? _cachedSettings;
    bool _didCacheSettings;
    Routine? _waitRoutine;
    int _display;
    int _displayShown;

    /// <summary>The look asked for; none means the designed look.</summary>
    public FloatingTextViewWidget.Settings? Settings { get; set; }

    public string Text { get; set; } = "";

    /// <summary>Seconds of real time the text stays after its activation completed.</summary>
    public float Duration { get; set; }

    /// <summary>The text renderer on this object, looked up again while none is cached.</summary>
    public Text? TextRenderer
    {
        get
        {
            if (_textRenderer == null) _textRenderer = GetComponent<Text>();
            return _textRenderer;
        }
    }

    // Replaces the view model's own creation step, which then runs only when called by hand.
    protected override void Awake() => CacheSettings();

    protected override void ActivatingCustomActions()
    {
        _displayShown = _display;
        var renderer = TextRenderer;
        if (renderer == null) return;
        renderer.text = Text;
        var look = Settings ?? _cachedSettings;
        if (look == null) return;
        renderer.color = look.Color;
        renderer.fontSize = look.Size;
    }

    protected override void ActivatedCustomActions()
    {
        if (gameObject.activeInHierarchy) _waitRoutine = StartRoutine(WaitAndDeactivate());
    }

    protected override void DeactivatingCustomActions()
    {
        CacheSettings();
        if (_waitRoutine != null) StopRoutine(_waitRoutine);
        _waitRoutine = null;
    }

    /// <summary>Starts a new display and returns its number.</summary>
    internal int BeginDisplay() => ++_display;

    /// <summary>Whether the given display was shown and has now ended.</summary>
    internal bool IsDisplayEnded(int display) => _displayShown == display && State == EState.Deactive;

    void CacheSettings()
    {
        if (_didCacheSettings) return;
        var renderer = TextRenderer;
        if (renderer == null) return;
        _cachedSettings = new FloatingTextViewWidget.Settings(renderer.color, (int)renderer.fontSize);
        _didCacheSettings = true;
    }

    IEnumerator WaitAndDeactivate()
    {
        yield return new WaitForSecondsRealtime(Duration);
        _waitRoutine = null;
        TryDeactivate(true, null);
    }
}
