/*
 * Sizes a health bar from its provider and turns labels to the camera, both in LateUpdate, after
 * the frame's Update calls.
 */
using Engine;

/// <summary>A bar over a combatant whose fill follows its health share.</summary>
public class WorldHealthBar : Behaviour
{
    [SerializeField] HealthProvider _health;
    [SerializeField] Transform _fill;
    [SerializeField] float _width = 2f;

    public HealthProvider Health { get => _health; set => _health = value; }
    public Transform Fill { get => _fill; set => _fill = value; }
    public float Width { get => _width; set => _width = value; }

    protected override void LateUpdate()
    {
        if (_health == null || _fill == null) return;
        float max = _health.GetMaxHealth();
        // Without a positive maximum the bar is empty, which also avoids a division by zero.
        float share = max > 0f ? Mathf.Clamp01(_health.GetCurHealth() / max) : 0f;
        var scale = _fill.localScale;
        scale.x = _width * share;
        _fill.localScale = scale;
        // Shifting by half the lost width holds the left edge still: width 2 at share 0.5 gives
        // scale 1 and x = -0.5.
        _fill.localPosition = new Vector3(-_width * (1f - share) / 2f, _fill.localPosition.y, _fill.localPosition.z);
    }
}

/// <summary>Keeps a label or bar turned to the camera.</summary>
public class FaceCamera : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (camera == null) return;
        transform.rotation = camera.transform.rotation;
    }
}
