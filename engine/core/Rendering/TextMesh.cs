namespace Engine;

/// <summary>
/// Text in the world on its object's XY plane, read from the -Z side (like a sprite). A line is
/// characterSize × fontSize × <see cref="WorldUnitsPerPoint"/> world units tall; lines break at '\n'.
/// It draws through the <see cref="MeshRenderer"/> of its object (added with it): the text shows while that
/// renderer is enabled, in <see cref="color"/> times the renderer's material colour. The renderer starts with a
/// shared unlit "Font Material"; <c>meshRenderer.material</c> gives this text a copy of its own.
/// </summary>
[RequireComponent(typeof(MeshRenderer))]
public sealed class TextMesh : Behaviour
{
    /// <summary>Name of the material new texts share.</summary>
    public const string FontMaterialName = "Font Material";

    static Material? sharedFontMaterial;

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

    /// <summary>The renderer the text draws through; hiding it hides the text.</summary>
    public MeshRenderer? meshRenderer => GetComponent<MeshRenderer>();

    /// <summary>Whether the text is drawn: it and its renderer are enabled and its object is active.</summary>
    public bool isShown
    {
        get
        {
            if (!isActiveAndEnabled) return false;
            var r = meshRenderer;
            return r != null && r!.enabled;
        }
    }

    /// <summary>The colour the text is drawn in: <see cref="color"/> times its renderer's material colour (and overrides).</summary>
    public Color drawnColor
    {
        get
        {
            var r = meshRenderer;
            if (r == null) return colorValue;
            var m = r!.sharedMaterial;
            if (m == null) return colorValue;
            return colorValue * r.ResolveColor(m!, ShaderCatalog.ColorProperty, Color.white) * r.ResolveColor(m!, ShaderCatalog.TintColorProperty, Color.white);
        }
    }

    /// <summary>The material new texts share (made again after a host change destroyed it).</summary>
    public static Material FontMaterial
    {
        get
        {
            if (sharedFontMaterial == null) sharedFontMaterial = new Material(ShaderCatalog.Unlit) { name = FontMaterialName };
            return sharedFontMaterial!;
        }
    }

    protected internal override void Awake()
    {
        var r = meshRenderer;
        if (r != null && r!.sharedMaterial == null) r.sharedMaterial = FontMaterial;
    }

    protected internal override void OnEnable() => RenderSystem.Current.Register(this);
    protected internal override void OnDisable() => RenderSystem.Current.Unregister(this);
}
