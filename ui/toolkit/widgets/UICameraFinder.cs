using Engine;

namespace MVVM;

/// <summary>On creation, sets the render mode of the canvas on this object and finds its camera by tag, layer or both.</summary>
public class UICameraFinder : Behaviour
{
    public RenderMode CanvasRenderMode;
    public float PlaneDistance;
    public bool ByTag;
    public bool ByLayer;
    public string Tag = "";
    public int Layer;

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        canvas!.renderMode = CanvasRenderMode;
        canvas.planeDistance = PlaneDistance;
        canvas.worldCamera = ByTag ? CheckByTag() : ByLayer ? CheckByLayer() : CheckByBoth();
    }

    /// <summary>The first active camera whose tag is <see cref="Tag"/>; null when none.</summary>
    public Camera? CheckByTag() => Find(c => c.CompareTag(Tag));

    /// <summary>The first active camera whose object is on <see cref="Layer"/>; null when none.</summary>
    public Camera? CheckByLayer() => Find(c => c.gameObject.layer == Layer);

    /// <summary>The first active camera with both the tag and the layer; null when none.</summary>
    public Camera? CheckByBoth() => Find(c => c.CompareTag(Tag) && c.gameObject.layer == Layer);

    static Camera? Find(System.Func<Camera, bool> match)
    {
        foreach (var camera in Camera.allCameras)
            if (camera != null && camera.isActiveAndEnabled && match(camera)) return camera;
        return null;
    }
}
