namespace Engine;

/// <summary>
/// Draws a sprite on its object's XY plane (facing -Z), tinted by <see cref="color"/>, ordered by sorting
/// order and then from far to near. Without a sprite it draws nothing.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField] Sprite? spriteValue;
    [SerializeField] Color colorValue = Color.white;
    [SerializeField] bool flipXValue;
    [SerializeField] bool flipYValue;

    public Sprite? sprite { get => spriteValue; set => spriteValue = value; }
    public Color color { get => colorValue; set => colorValue = value; }
    public bool flipX { get => flipXValue; set => flipXValue = value; }
    public bool flipY { get => flipYValue; set => flipYValue = value; }

    public override Bounds bounds =>
        spriteValue == null ? new Bounds(transform.position, Vector3.zero) : RenderMath.TransformBounds(spriteValue.bounds, transform.localToWorldMatrix);
}
