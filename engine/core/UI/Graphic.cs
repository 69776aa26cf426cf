using System;

namespace Engine;

/// <summary>
/// Base of everything a canvas draws (images, texts). The drawn colour is <see cref="color"/> times the
/// selectable tint (see <see cref="CrossFadeColor"/>) times the alpha of the canvas groups above. A graphic
/// that is a raycast target catches pointer rays inside its rectangle, unless a canvas group above it does
/// not block raycasts.
/// </summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : UIBehaviour
{
    [SerializeField] Color colorValue = Color.white;
    [SerializeField] bool raycastTargetValue = true;

    Color tint = Color.white;
    Color fadeFrom, fadeTo;
    float fadeElapsed, fadeDuration;
    bool fadeUnscaled;

    /// <summary>The base colour; the image's or text's own tint.</summary>
    public virtual Color color { get => colorValue; set => colorValue = value; }

    /// <summary>Whether pointer rays can hit this graphic.</summary>
    public virtual bool raycastTarget { get => raycastTargetValue; set => raycastTargetValue = value; }

    /// <summary>The nearest enabled canvas at or above this object; null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; !ReferenceEquals(t, null); t = t.parentRef)
            {
                var c = t.owner.GetComponent<Canvas>();
                if (!ReferenceEquals(c, null) && c.isActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>The graphic's place in the last draw order (0 drawn first); -1 when it was not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The screen box this graphic is clipped to by the masks above it (null: not clipped), as of the last draw order.</summary>
    public Rect? clipRect { get; internal set; }

    /// <summary>The tint a selectable's state transition applied (white when none).</summary>
    public Color tintColor => tint;

    /// <summary>Whether a tint fade is still running.</summary>
    internal bool IsFading => fadeDuration > 0f && fadeElapsed < fadeDuration;

    /// <summary>The colour drawn this frame: colour × tint × canvas-group alpha.</summary>
    public Color drawColor
    {
        get
        {
            var c = color * tint;
            c.a *= CanvasGroup.AlphaOver(transform);
            return c;
        }
    }

    /// <summary>Fades the tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds (0: at once).</summary>
    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, true);

    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        if (!useRGB && !useAlpha) return;
        var target = new Color(useRGB ? targetColor.r : tint.r, useRGB ? targetColor.g : tint.g, useRGB ? targetColor.b : tint.b, useAlpha ? targetColor.a : tint.a);
        StartFade(target, duration, ignoreTimeScale);
    }

    /// <summary>Fades only the tint's alpha.</summary>
    public virtual void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(new Color(tint.r, tint.g, tint.b, alpha), duration, ignoreTimeScale);

    /// <summary>Whether a screen point hits this graphic: the canvas groups above must block raycasts.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => CanvasGroup.BlocksRaycastsOver(transform);

    /// <summary>Sizes the rectangle to the graphic's natural size, where it has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Drawing is rebuilt every frame; marking layout dirty lays the canvas out again at its next update.</summary>
    public virtual void SetAllDirty() => NoteLayoutChange();
    public virtual void SetVerticesDirty() { }
    public virtual void SetLayoutDirty() => NoteLayoutChange();

    /// <summary>Converts a point of this graphic's local space to screen pixels (origin bottom left).</summary>
    public Vector2 LocalToScreen(Vector3 local)
    {
        var world = transform.TransformPoint(local);
        var c = canvas;
        var cam = c == null ? null : c!.EventCamera;
        if (cam == null) return new Vector2(world.x, world.y);
        var sp = cam!.WorldToScreenPoint(world);
        return new Vector2(sp.x, sp.y);
    }

    protected internal override void OnEnable() => UISystem.Current.Touch();

    protected internal override void OnDisable()
    {
        depth = -1;
        fadeDuration = 0f;
    }

    void StartFade(Color target, float duration, bool unscaled)
    {
        if (duration <= 0f || !isActiveAndEnabled)
        {
            tint = target;
            fadeDuration = 0f;
            return;
        }
        fadeFrom = tint;
        fadeTo = target;
        fadeElapsed = 0f;
        fadeDuration = duration;
        fadeUnscaled = unscaled;
        UISystem.Current.AddFade(this);
    }

    /// <summary>Advances a running fade; false once it has ended.</summary>
    internal bool AdvanceFade(float scaledDelta, float unscaledDelta)
    {
        if (!IsFading) return false;
        fadeElapsed += fadeUnscaled ? unscaledDelta : scaledDelta;
        float t = Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);
        tint = Color.Lerp(fadeFrom, fadeTo, t);
        return t < 1f;
    }
}
