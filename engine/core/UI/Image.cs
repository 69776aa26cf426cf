using System;

namespace Engine;

/// <summary>
/// Draws a sprite (or a plain rectangle of its colour when it has none) over its rectangle: whole, sliced by the
/// sprite's borders, or filled part-way (horizontally, vertically or radially) by <see cref="fillAmount"/>.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    [SerializeField] Sprite? spriteValue;
    [SerializeField] Type typeValue = Type.Simple;
    [SerializeField] FillMethod fillMethodValue = FillMethod.Radial360;
    [SerializeField] float fillAmountValue = 1f;
    [SerializeField] bool fillClockwiseValue = true;
    [SerializeField] int fillOriginValue;
    [SerializeField] bool fillCenterValue = true;
    [SerializeField] bool preserveAspectValue;
    Sprite? overrideSpriteValue;

    public Sprite? sprite { get => spriteValue; set { spriteValue = value; NoteLayoutChange(); } }

    /// <summary>A sprite shown instead of <see cref="sprite"/> while set (selectable sprite swaps use it).</summary>
    public Sprite? overrideSprite { get => activeSprite; set { overrideSpriteValue = value; NoteLayoutChange(); } }

    /// <summary>The sprite drawn: the override when set, else the sprite.</summary>
    public Sprite? activeSprite => overrideSpriteValue != null ? overrideSpriteValue : spriteValue != null ? spriteValue : null;

    public Type type { get => typeValue; set { typeValue = value; NoteLayoutChange(); } }
    public FillMethod fillMethod { get => fillMethodValue; set { fillMethodValue = value; NoteLayoutChange(); } }

    /// <summary>How much of a filled image shows, clamped to [0, 1].</summary>
    public float fillAmount { get => fillAmountValue; set { fillAmountValue = Mathf.Clamp01(value); NoteLayoutChange(); } }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool fillClockwise { get => fillClockwiseValue; set { fillClockwiseValue = value; NoteLayoutChange(); } }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>, <see cref="Origin180"/> or <see cref="Origin360"/> value by fill method.</summary>
    public int fillOrigin { get => fillOriginValue; set { fillOriginValue = value; NoteLayoutChange(); } }

    /// <summary>Whether a sliced image draws its middle part.</summary>
    public bool fillCenter { get => fillCenterValue; set { fillCenterValue = value; NoteLayoutChange(); } }

    /// <summary>Simple and filled images keep the sprite's aspect ratio inside the rectangle (placed by the pivot).</summary>
    public bool preserveAspect { get => preserveAspectValue; set { preserveAspectValue = value; NoteLayoutChange(); } }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = activeSprite;
            float spritePpu = s == null ? Sprite.DefaultPixelsPerUnit : s!.pixelsPerUnit;
            var c = canvas;
            float reference = c == null ? Canvas.DefaultReferencePixelsPerUnit : c!.referencePixelsPerUnit;
            return spritePpu / reference;
        }
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (in canvas units); nothing without a sprite.</summary>
    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s == null) return;
        var rt = rectTransform;
        float ppu = pixelsPerUnit;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s!.rect.width / ppu, s.rect.height / ppu);
    }

    public virtual float minWidth => 0f;
    public virtual float preferredWidth { get { var s = activeSprite; return s == null ? 0f : s!.rect.width / pixelsPerUnit; } }
    public virtual float flexibleWidth => -1f;
    public virtual float minHeight => 0f;
    public virtual float preferredHeight { get { var s = activeSprite; return s == null ? 0f : s!.rect.height / pixelsPerUnit; } }
    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;
    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>Fills <paramref name="mesh"/> with this image's triangles in local space.</summary>
    public virtual void PopulateMesh(UIMesh mesh)
    {
        mesh.Clear();
        var r = rectTransform.rect;
        var s = activeSprite;
        Vector2 uvMin = Vector2.zero, uvMax = Vector2.one;
        if (s != null && s!.texture != null)
        {
            var tr = s.rect;
            float tw = s.texture.width, th = s.texture.height;
            uvMin = new Vector2(tr.xMin / tw, tr.yMin / th);
            uvMax = new Vector2(tr.xMax / tw, tr.yMax / th);
        }
        switch (typeValue)
        {
            case Type.Sliced when s != null && s!.border.sqrMagnitude > 0f:
                ImageGeometry.Sliced(mesh, r, uvMin, uvMax, s, pixelsPerUnit, fillCenterValue);
                break;
            case Type.Filled:
                ImageGeometry.Filled(mesh, AspectRect(r, s), uvMin, uvMax, fillMethodValue, fillOriginValue, fillAmountValue, fillClockwiseValue);
                break;
            default:
                var shown = AspectRect(r, s);
                mesh.AddQuad(shown.min, shown.max, uvMin, uvMax);
                break;
        }
    }

    Rect AspectRect(Rect r, Sprite? s)
    {
        if (!preserveAspectValue || s == null || s!.rect.height <= 0f || r.height <= 0f) return r;
        float spriteRatio = s.rect.width / s.rect.height;
        float rectRatio = r.width / r.height;
        var p = rectTransform.pivot;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * p.y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * p.x, r.y, w, r.height);
    }
}
