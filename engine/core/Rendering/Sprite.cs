using System;

namespace Engine;

/// <summary>
/// A rectangle of a texture with a pivot, drawn by sprite renderers (world units: pixels / pixelsPerUnit)
/// and by UI images.
/// </summary>
public sealed class Sprite : Object
{
    /// <summary>Pixels per world unit when none is given.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    Texture2D textureValue;
    Rect rectValue;
    Vector2 pivotValue;
    float pixelsPerUnitValue;
    Vector4 borderValue;

    Sprite()
    {
        textureValue = null!;
        name = "Sprite";
    }

    /// <summary>
    /// A sprite of <paramref name="rect"/> (pixels of the texture, origin bottom left) with its pivot given
    /// in 0..1 of the rect, and borders (left, bottom, right, top) in pixels for sliced drawing.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        if (texture == null) throw new ArgumentNullException(nameof(texture));
        if (rect.width <= 0f || rect.height <= 0f || rect.xMin < 0f || rect.yMin < 0f || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentException($"The sprite's {nameof(rect)} {rect} must lie inside the {texture.width}x{texture.height} texture.", nameof(rect));
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        return new Sprite
        {
            textureValue = texture,
            rectValue = rect,
            pivotValue = new Vector2(pivot.x * rect.width, pivot.y * rect.height),
            pixelsPerUnitValue = pixelsPerUnit,
            borderValue = border,
            name = texture.name,
        };
    }

    /// <summary>A plain sprite of one colour, width by height pixels, pivot in the middle.</summary>
    public static Sprite Create(int width, int height, Color color)
    {
        var texture = Texture2D.Filled(width, height, color);
        texture.name = "Plain";
        return Create(texture, new Rect(0f, 0f, width, height), new Vector2(0.5f, 0.5f));
    }

    public Texture2D texture => textureValue;

    /// <summary>The sprite's pixels in its texture.</summary>
    public Rect rect => rectValue;

    public Rect textureRect => rectValue;

    /// <summary>The pivot in pixels from the rect's bottom-left corner.</summary>
    public Vector2 pivot => pivotValue;

    public float pixelsPerUnit => pixelsPerUnitValue;

    /// <summary>Left, bottom, right and top borders in pixels.</summary>
    public Vector4 border => borderValue;

    /// <summary>The local box of the sprite in world units around its pivot (on the XY plane).</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector3(rectValue.width / pixelsPerUnitValue, rectValue.height / pixelsPerUnitValue, 0f);
            var centre = new Vector3((rectValue.width * 0.5f - pivotValue.x) / pixelsPerUnitValue, (rectValue.height * 0.5f - pivotValue.y) / pixelsPerUnitValue, 0f);
            return new Bounds(centre, size);
        }
    }

    internal override void DestroyNow() => isDestroyed = true;
}
