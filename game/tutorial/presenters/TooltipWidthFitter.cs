using Engine;

/// <summary>
/// Keeps the tooltip's box on a narrow screen: its width is the designed width, or less where the screen is
/// narrower, so that the box at the height of its pulse still keeps a margin on either side.
/// </summary>
public class TooltipWidthFitter : ScreenFitter
{
    [SerializeField] float _maxWidth = 500f;
    [SerializeField] float _margin = 12f;
    [SerializeField] float _pulseScale = 1f;

    public float MaxWidth { get => _maxWidth; set => _maxWidth = value; }
    public float Margin { get => _margin; set => _margin = value; }

    /// <summary>The largest scale the box is drawn at (its pulse).</summary>
    public float PulseScale { get => _pulseScale; set => _pulseScale = value; }

    /// <summary>Sets the box's width for the screen's current width.</summary>
    protected override void Fit(RectTransform rect, Rect screen)
    {
        float room = screen.width / _pulseScale - 2f * _margin;
        float width = room < _maxWidth ? room : _maxWidth;
        var size = rect.sizeDelta;
        if (size.x != width) rect.sizeDelta = new Vector2(width, size.y);
    }
}
