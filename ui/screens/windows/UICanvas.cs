using Engine;

namespace CVUI;

/// <summary>Announces its canvas to the window manager, which can switch the pointer input of all canvases at once.</summary>
public class UICanvas : Behaviour
{
    Canvas? _canvas;
    GraphicRaycaster? _graphicsRaycaster;

    /// <summary>The canvas on this object, looked up again while none is cached.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvas == null) _canvas = GetComponent<Canvas>();
            return _canvas;
        }
    }

    /// <summary>The graphic raycaster on this object, looked up again while none is cached.</summary>
    public GraphicRaycaster? GraphicsRaycaster
    {
        get
        {
            if (_graphicsRaycaster == null) _graphicsRaycaster = GetComponent<GraphicRaycaster>();
            return _graphicsRaycaster;
        }
    }

    protected override void Awake()
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.RegisterCanvas(this);
    }

    protected override void OnDestroy() => UnregisterCanvasFromUIManager();

    /// <summary>Leaves the window manager's list, when a manager exists.</summary>
    public void UnregisterCanvasFromUIManager()
    {
        var manager = UIManager.Instance;
        if (manager != null) manager.UnregisterCanvas(this);
    }
}
