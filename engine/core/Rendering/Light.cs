/*
 * Holds a light's settings and lists the light with the current render system from OnEnable until
 * OnDisable.
 */
namespace Engine;

public enum LightType { Spot, Directional, Point }

/// <summary>A light; the renderer shades with the brightest enabled directional light, shining along its forward.</summary>
public sealed class Light : Behaviour
{
    /// <summary>
    /// Set explicitly because the enum's zero value is Spot.
    /// </summary>
    [SerializeField] LightType typeValue = LightType.Directional;
    [SerializeField] Color colorValue = Color.white;
    [SerializeField] float intensityValue = 1f;

    public LightType type { get => typeValue; set => typeValue = value; }
    public Color color { get => colorValue; set => colorValue = value; }
    /// <summary>
    /// Negative input is stored as 0, so -2 reads back as 0; nothing caps large values.
    /// </summary>
    public float intensity { get => intensityValue; set => intensityValue = value < 0f ? 0f : value; }

    protected internal override void OnEnable() => RenderSystem.Current.Register(this);
    protected internal override void OnDisable() => RenderSystem.Current.Unregister(this);
}
