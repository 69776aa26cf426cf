namespace Engine;

/// <summary>
/// Text in the world on its object's XY plane, read from the -Z side (like a sprite). A line is
/// characterSize × fontSize × <see cref="WorldUnitsPerPoint"/> world units tall; lines break at '\n'.
/// </summary>
public sealed class TextMesh : Behaviour
{
    /// <summary>The font size used when <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 10;

    /// <summary>World units of line height per font point at character size 1.</summary>
    public const float WorldUnitsPerPoint = 0.1f;

    [SerializeField] string textValue = "";
    [SerializeField] int fontSizeValue;
    [SerializeField] float characterSizeValue = 1f;
    [SerializeField] float lineSpacingValue = 1f;
    [SerializeField] Color colorValue = Color.white;
    [SerializeField] TextAnchor anchorValue = TextAnchor.UpperLeft;
    [SerializeField] Font? fontValue;

    public string text { get => textValue; set => textValue = value ?? ""; }

    /// <summary>0 uses <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get => fontSizeValue; set => fontSizeValue = value < 0 ? 0 : value; }

    public float characterSize { get => characterSizeValue; set => characterSizeValue = value; }
    public float lineSpacing { get => lineSpacingValue; set => lineSpacingValue = value; }
    public Color color { get => colorValue; set => colorValue = value; }
    public TextAnchor anchor { get => anchorValue; set => anchorValue = value; }

    /// <summary>The font (the engine's shipped font when none is set).</summary>
    public Font? font { get => fontValue; set => fontValue = value; }

    /// <summary>World units from one baseline to the next.</summary>
    public float lineHeight => characterSizeValue * (fontSizeValue == 0 ? DefaultFontSize : fontSizeValue) * WorldUnitsPerPoint;

    protected internal override void OnEnable() => RenderSystem.Current.Register(this);
    protected internal override void OnDisable() => RenderSystem.Current.Unregister(this);
}
