using Engine;

/// <summary>
/// Sets the quest pointers' margins, which are screen pixels, from margins in canvas units, so that a pointer
/// held at an edge keeps its arrow on the screen and stays below the top of the screen's texts at any screen size.
/// </summary>
public class PointerMargins : Behaviour
{
    [SerializeField] QuestPointerManager? _manager;
    [SerializeField] float _side, _bottom, _top;
    float _appliedScale = -1f;
    Canvas? _canvas;

    public QuestPointerManager? Manager { get => _manager; set => _manager = value; }

    /// <summary>The margins in canvas units: left and right, bottom, top.</summary>
    public void SetUnits(float side, float bottom, float top)
    {
        _side = side;
        _bottom = bottom;
        _top = top;
        _appliedScale = -1f;
    }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        if (_manager == null) return;
        if (_canvas == null) _canvas = GetComponentInParent<Canvas>();
        float scale = _canvas == null ? 1f : _canvas.scaleFactor;
        if (scale == _appliedScale) return;
        _appliedScale = scale;
        float side = _side * scale, bottom = _bottom * scale, top = _top * scale;
        _manager.SetMargins(side, bottom, top);
        foreach (var pointer in new[] { _manager.WeaponShopIslandPointer, _manager.UpgradeIslandPointer, _manager.LighthouseIslandPointer, _manager.TutorialQuestPointer })
            if (pointer != null) pointer.SetMargins(side, bottom, top);
    }
}
