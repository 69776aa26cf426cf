using System;
using Engine;

/// <summary>
/// A prompt whose background fades in to 0.65 while its parts scale up from nothing one after another; hiding
/// fades and scales them out and then switches the panel's object off. Both animations are built on first use
/// and replayed from their start.
/// </summary>
public class ScaleUpDisplayPromptVM : BasePromptVM
{
    /// <summary>One part of the panel and when and how fast it scales up.</summary>
    [Serializable]
    public class ScaleUpData
    {
        public Transform Transform = null!;
        public float ScaleUpDuration = 0.1f;
        public float Delay = 0.1f;

        public ScaleUpData() { }

        public ScaleUpData(Transform transform, float scaleUpDuration = 0.1f, float delay = 0.1f)
        {
            Transform = transform;
            ScaleUpDuration = scaleUpDuration;
            Delay = delay;
        }
    }

    /// <summary>The background's alpha while shown.</summary>
    public const float BackgroundAlpha = 0.65f;

    /// <summary>Seconds of the background's fade in and out.</summary>
    public const float BackgroundFadeDuration = 0.1f;

    [SerializeField] protected ScaleUpData[] _scaleUpObjects = Array.Empty<ScaleUpData>();

    Sequence? _displayAnim;
    Sequence? _hideAnim;

    /// <summary>The display animation has reached its end.</summary>
    public event Action? ScaleUpCompleted;

    /// <summary>The parts in the order their tweens are added; read once per animation, when it is built.</summary>
    public ScaleUpData[] ScaleUpObjects { get => _scaleUpObjects; set => _scaleUpObjects = value ?? Array.Empty<ScaleUpData>(); }

    /// <summary>Whether the panel is shown (its object is on; it stays on until a hide has ended).</summary>
    public bool IsDisplayed => gameObject.activeSelf;

    /// <summary>Does nothing while the panel's object is on (shown, or still hiding).</summary>
    public override void DisplayPanel()
    {
        if (gameObject.activeSelf) return;
        gameObject.SetActive(true);
        if (_hideAnim != null) _hideAnim.Complete(false);
        _displayAnim ??= BuildDisplayAnim();
        _displayAnim.Restart(true);
        CustomDisplayPanelAction();
    }

    /// <summary>Does nothing while the panel's object is off; an unfinished display is finished silently first.</summary>
    public override void HidePanel()
    {
        if (!gameObject.activeSelf) return;
        if (_displayAnim != null) _displayAnim.Complete(false);
        _hideAnim ??= BuildHideAnim();
        _hideAnim.Restart(true);
        CustomHidePanelAction();
    }

    Sequence BuildDisplayAnim()
    {
        var parts = _scaleUpObjects;
        var sequence = Tween.Sequence();
        sequence.InsertCallback(0f, () =>
        {
            foreach (var part in parts)
                if (part != null && part.Transform != null) part.Transform.gameObject.SetActive(true);
        });
        if (_background != null)
        {
            SetAlpha(_background, 0f);
            sequence.Insert(0f, _background.TweenFade(BackgroundAlpha, BackgroundFadeDuration).SetLink(_background.gameObject));
        }
        foreach (var part in parts)
        {
            if (part == null || part.Transform == null) continue;
            part.Transform.localScale = Vector3.zero;
            sequence.Insert(0f, part.Transform.TweenScale(1f, part.ScaleUpDuration).SetDelay(part.Delay).SetLink(part.Transform.gameObject));
        }
        sequence.SetLink(gameObject).SetAutoKill(false);
        sequence.AppendCallback(() => ScaleUpCompleted?.Invoke());
        sequence.Pause();
        return sequence;
    }

    Sequence BuildHideAnim()
    {
        var sequence = Tween.Sequence();
        if (_background != null) sequence.Insert(0f, _background.TweenFade(0f, BackgroundFadeDuration).SetLink(_background.gameObject));
        foreach (var part in _scaleUpObjects)
        {
            if (part == null || part.Transform == null) continue;
            sequence.Insert(0f, part.Transform.TweenScale(0f, part.ScaleUpDuration).SetLink(part.Transform.gameObject));
        }
        sequence.AppendCallback(() => gameObject.SetActive(false));
        sequence.SetLink(gameObject).SetAutoKill(false);
        sequence.Pause();
        return sequence;
    }

    static void SetAlpha(Graphic graphic, float alpha)
    {
        var colour = graphic.color;
        colour.a = alpha;
        graphic.color = colour;
    }
}
