using System;

namespace Engine;

/// <summary>
/// The root of a tree of UI elements. A root canvas sizes its rect transform to the screen (overlay and
/// camera modes) divided by its scale factor; a canvas inside another one draws with its parent unless it
/// overrides sorting, in which case it sorts by its own layer and order. Canvases draw after the 3D scene,
/// by sorting layer, then order, then hierarchy; overlay canvases draw over camera and world-space ones.
/// </summary>
[RequireComponent(typeof(RectTransform))]
[DisallowMultipleComponent]
public sealed class Canvas : Behaviour
{
    /// <summary>Plane distance of a new camera-mode canvas.</summary>
    public const float DefaultPlaneDistance = 100f;
    public const float DefaultReferencePixelsPerUnit = 100f;

    [SerializeField] RenderMode renderModeValue = RenderMode.ScreenSpaceOverlay;
    [SerializeField] Camera? worldCameraValue;
    [SerializeField] float planeDistanceValue = DefaultPlaneDistance;
    [SerializeField] string sortingLayerNameValue = SortingLayer.DefaultLayerName;
    [SerializeField] int sortingOrderValue;
    [SerializeField] bool overrideSortingValue;
    [SerializeField] float scaleFactorValue = 1f;
    [SerializeField] float referencePixelsPerUnitValue = DefaultReferencePixelsPerUnit;

    public RenderMode renderMode { get => renderModeValue; set { renderModeValue = value; Refresh(); } }

    /// <summary>The camera of a camera-mode canvas; the camera that sees a world-space canvas (null: the main camera).</summary>
    public Camera? worldCamera { get => worldCameraValue; set { worldCameraValue = value; Refresh(); } }

    /// <summary>Distance of a camera-mode canvas's plane from its camera.</summary>
    public float planeDistance { get => planeDistanceValue; set { planeDistanceValue = value; Refresh(); } }

    public string sortingLayerName
    {
        get => sortingLayerNameValue;
        set
        {
            sortingLayerNameValue = string.IsNullOrEmpty(value) ? SortingLayer.DefaultLayerName : value;
            UIChanges.sortDirty = true;
        }
    }

    /// <summary>The rank of the sorting layer in <see cref="SortingLayer.layers"/>.</summary>
    public int sortingLayerID
    {
        get => SortingLayer.GetLayerValueFromName(sortingLayerNameValue);
        set
        {
            sortingLayerNameValue = value >= 0 && value < SortingLayer.layers.Count ? SortingLayer.layers[value] : SortingLayer.DefaultLayerName;
            UIChanges.sortDirty = true;
        }
    }

    /// <summary>Order within the sorting layer: higher draws later (on top).</summary>
    public int sortingOrder { get => sortingOrderValue; set { sortingOrderValue = value; UIChanges.sortDirty = true; } }

    /// <summary>A nested canvas that sorts by its own layer and order instead of drawing with its parent.</summary>
    public bool overrideSorting { get => overrideSortingValue; set { overrideSortingValue = value; UIChanges.sortDirty = true; } }

    /// <summary>Canvas units to screen pixels; a nested canvas reports its root's. Set by a <see cref="CanvasScaler"/> when there is one.</summary>
    public float scaleFactor
    {
        get { var root = rootCanvas; return ReferenceEquals(root, this) ? scaleFactorValue : root.scaleFactor; }
        set { scaleFactorValue = value > 0f ? value : 1f; Refresh(); }
    }

    public float referencePixelsPerUnit { get => referencePixelsPerUnitValue; set => referencePixelsPerUnitValue = value; }

    /// <summary>No enabled canvas above this one.</summary>
    public bool isRootCanvas => ReferenceEquals(ParentCanvas(), null);

    /// <summary>The topmost enabled canvas of this canvas's tree (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); !ReferenceEquals(p, null); p = p.ParentCanvas()) c = p;
            return c;
        }
    }

    /// <summary>Something in this canvas's tree changed since it was last laid out.</summary>
    internal bool layoutDirty = true;

    /// <summary>The last draw order found an active mask in this root canvas's tree (moves then change clip boxes).</summary>
    internal bool hasMasks;

    /// <summary>The last layout found inputs it cannot hear change (a layout component of another assembly, group padding): laid out at every update.</summary>
    internal bool layoutVolatile;

    /// <summary>The padding of the layout groups the last layout read, to see it changed.</summary>
    internal readonly System.Collections.Generic.List<(LayoutGroup group, int left, int right, int top, int bottom)> layoutPaddings = new();

    /// <summary>Whether the canvas must be laid out at this update.</summary>
    internal bool NeedsLayout()
    {
        if (layoutDirty || layoutVolatile) return true;
        foreach (var (g, l, r, t, b) in layoutPaddings)
        {
            if (g == null) return true;
            var p = g.padding;
            if (p.left != l || p.right != r || p.top != t || p.bottom != b) return true;
        }
        return false;
    }

    /// <summary>The graphics that belong to this canvas (not to a canvas inside it), in draw order, as of the last draw order.</summary>
    internal readonly System.Collections.Generic.List<Graphic> drawnGraphics = new();

    /// <summary>The canvas's place in the last draw order (0 first), -1 when it was not drawn.</summary>
    public int renderOrder { get; internal set; } = -1;

    /// <summary>The screen pixels the canvas covers (the whole screen for the screen-space modes).</summary>
    public Rect pixelRect
    {
        get
        {
            var root = rootCanvas;
            if (root.renderModeValue != RenderMode.WorldSpace) return new Rect(0f, 0f, Screen.width, Screen.height);
            var r = ((RectTransform)transform).rect;
            return new Rect(0f, 0f, r.width, r.height);
        }
    }

    /// <summary>The camera through which this canvas's tree is seen: null for the overlay (screen pixels are world units).</summary>
    internal Camera? EventCamera
    {
        get
        {
            var root = rootCanvas;
            return root.renderModeValue switch
            {
                RenderMode.ScreenSpaceCamera => root.worldCameraValue == null ? null : root.worldCameraValue,
                RenderMode.WorldSpace => root.worldCameraValue == null ? Camera.main : root.worldCameraValue,
                _ => null,
            };
        }
    }

    /// <summary>Lays out every canvas now: scale factors, root sizes, layout groups and fitters, draw order.</summary>
    public static void ForceUpdateCanvases()
    {
        if (!EngineRuntime.HasCurrent) return;
        EngineRuntime.Current.GetSystem<UISystem>().UpdateCanvases();
    }

    protected internal override void OnEnable()
    {
        UISystem.Current.Register(this);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        var ui = EngineRuntime.Current.FindSystem<UISystem>();
        if (ui is not null) ui.Unregister(this);
        renderOrder = -1;
        layoutDirty = true;
        UIChanges.sortDirty = true;
    }

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; !ReferenceEquals(t, null); t = t.parent)
        {
            var c = t.owner.GetComponent<Canvas>();
            if (!ReferenceEquals(c, null) && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    internal float RootScaleFactor => scaleFactorValue;

    internal void SetScaleFromScaler(float value) => scaleFactorValue = value > 0f ? value : 1f;

    // A root canvas follows the screen at once, so that rectangles read in Awake or Start are already right.
    void Refresh()
    {
        layoutDirty = true;
        UIChanges.sortDirty = true;
        if (!isActiveAndEnabled || !isRootCanvas) return;
        var scaler = GetComponent<CanvasScaler>();
        if (!ReferenceEquals(scaler, null) && scaler.isActiveAndEnabled) scaler.ApplyTo(this);
        DriveRoot();
    }

    /// <summary>Places and sizes the rect transform of a root canvas for its render mode.</summary>
    internal void DriveRoot()
    {
        if (renderModeValue == RenderMode.WorldSpace) return;
        var rt = (RectTransform)transform;
        float s = scaleFactorValue;
        var size = new Vector2(Screen.width / s, Screen.height / s);
        var cam = renderModeValue == RenderMode.ScreenSpaceCamera && worldCameraValue != null ? worldCameraValue : null;
        if (cam == null)
        {
            Place(rt, size, new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f), Quaternion.identity, s);
            return;
        }
        float distance = planeDistanceValue;
        float frustumHeight = cam!.orthographic
            ? 2f * cam.orthographicSize
            : 2f * distance * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var ct = cam.transform;
        Place(rt, size, ct.position + ct.forward * distance, ct.rotation, frustumHeight / size.y);
    }

    // The root's pose is given in the world; a root canvas under a plain transform gets the matching local pose.
    static void Place(RectTransform rt, Vector2 size, Vector3 position, Quaternion rotation, float scale)
    {
        var parent = rt.parent;
        if (parent == null)
        {
            rt.DriveAsRoot(size, position, rotation, new Vector3(scale, scale, scale));
            return;
        }
        var ps = parent!.lossyScale;
        rt.DriveAsRoot(size, parent.InverseTransformPoint(position), Quaternion.Inverse(parent.rotation) * rotation,
            new Vector3(ps.x == 0f ? scale : scale / ps.x, ps.y == 0f ? scale : scale / ps.y, ps.z == 0f ? scale : scale / ps.z));
    }
}
