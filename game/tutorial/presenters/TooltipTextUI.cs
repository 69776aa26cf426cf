using Engine;

/// <summary>The tutorial's one tooltip: a text that pops in and then pulses until it is hidden.</summary>
public class TooltipTextUI : Singleton<TooltipTextUI>
{
    public const float PopInDuration = 0.1f;
    public const float PulseScale = 1.05f;
    public const float PulseDuration = 0.3f;
    public const float HideDuration = 0.1f;

    [SerializeField] Text? _tooltipText;

    // A display routine the tooltip once had; nothing starts or reads it.
    Routine? displayTextCor = null;

    public Text? TooltipText { get => _tooltipText; set => _tooltipText = value; }

    /// <summary>Shows the text: on, set, scaled from 0 to 1, then pulsing to 1.05 and back for ever.</summary>
    public void DisplayTooltip(string text)
    {
        if (_tooltipText == null) return;
        var go = _tooltipText.gameObject;
        var t = _tooltipText.transform;
        go.SetActive(true);
        _tooltipText.text = text;
        t.localScale = Vector3.zero;
        t.TweenScale(1f, PopInDuration).SetLink(go).OnComplete(() =>
            t.TweenScale(PulseScale, PulseDuration).SetLoops(-1, LoopType.Yoyo).SetLink(go));
    }

    /// <summary>Stops the pop-in and the pulse and shrinks the text to 0; its object stays on.</summary>
    public void HideTooltip()
    {
        if (_tooltipText == null) return;
        var t = _tooltipText.transform;
        Tween.Kill(t);
        t.TweenScale(0f, HideDuration).SetLink(_tooltipText.gameObject);
    }
}
