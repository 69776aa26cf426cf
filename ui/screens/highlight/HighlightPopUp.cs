using System.Collections.Generic;
using CVPoolingSystem;
using Engine;

namespace CVUI;

/// <summary>
/// Draws pooled marker images over chosen screen or world objects. Screen objects are also lifted onto the
/// highlight sorting layer with a pointer-events receiver of their own. Starting to deactivate, for any
/// reason, un-highlights every object.
/// </summary>
public class HighlightPopUp : PopUpBase
{
    /// <summary>The sorting layer lifted screen objects draw on unless the designer names another.</summary>
    public const string DefaultSortingLayer = "UIHighlight";

    /// <summary>What highlighting one object did, to be undone by un-highlighting it.</summary>
    public class Data
    {
        public Data() { }

        public Data(HighlightImageWidget imageWidget, bool isUIObject)
        {
            ImageWidget = imageWidget;
            IsUIObject = isUIObject;
        }

        public HighlightImageWidget ImageWidget { get; set; }

        /// <summary>The target is a lifted screen object.</summary>
        public bool IsUIObject { get; set; }

        /// <summary>The canvas the highlight added to the target; none when the target had its own.</summary>
        public Canvas? AddedCanvas { get; set; }

        /// <summary>The receiver the highlight added to the target; none when the target had its own.</summary>
        public GraphicRaycaster? AddedRaycaster { get; set; }

        /// <summary>The target's own canvas, lifted for the highlight and restored afterwards.</summary>
        public Canvas? LiftedCanvas { get; set; }

        public bool LiftedCanvasOverrideSorting { get; set; }

        public string LiftedCanvasSortingLayer { get; set; } = SortingLayer.DefaultLayerName;
    }

    [SerializeField] GOPoolingInfo _poolInfo = new();
    [SerializeField] string _uiHighlightSortingLayer = DefaultSortingLayer;
    readonly ObservableList<HighlightImageWidget> hImages = new();
    Canvas? _canvas;
    GameObjectPool<GOPoolObject, GOPoolingInfo>? _pool;
    Highlighter_WorldObject? _worldHighlighter;
    Highlighter_UIObject? _uiHighlighter;
    readonly Dictionary<GameObject, Data> _highlightedObjs = new();

    /// <summary>Pool settings of the marker images; the template carries a <see cref="HighlightImageWidget"/> (designer setting).</summary>
    public GOPoolingInfo PoolInfo { get => _poolInfo; set => _poolInfo = value; }

    /// <summary>The sorting layer on which lifted screen objects draw.</summary>
    public string UIHighlightSortingLayer { get => _uiHighlightSortingLayer; set => _uiHighlightSortingLayer = value; }

    [SubWidget(false, true)]
    public ObservableList<HighlightImageWidget> HImages => hImages;

    /// <summary>The canvas found upward from the pop-up, looked up again while none is cached.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvas == null) _canvas = GetComponentInParent<Canvas>(true);
            return _canvas;
        }
    }

    public Highlighter_WorldObject WorldHighlighter => _worldHighlighter ??= new Highlighter_WorldObject(this);

    public Highlighter_UIObject UIHighlighter => _uiHighlighter ??= new Highlighter_UIObject(this);

    /// <summary>Every object highlighted now, with what its highlight did.</summary>
    public IReadOnlyDictionary<GameObject, Data> HighlightedObjects => _highlightedObjs;

    // The marker images are children of the pop-up.
    GameObjectPool<GOPoolObject, GOPoolingInfo> _Pool => _pool ??= new GameObjectPool(transform, _poolInfo);

    /// <summary>Highlights one object; nothing when it is highlighted already or the pool gives no image.</summary>
    public void HighlightObject(GameObject target, HighlightSetting? highlightSetting)
    {
        if (target == null || _highlightedObjs.ContainsKey(target)) return;
        var pooled = _Pool.TryPopPoolObject();
        if (pooled == null) return;
        var imageWidget = pooled.GetComponent<HighlightImageWidget>();
        if (imageWidget == null) return;
        var data = target.transform is RectTransform
            ? UIHighlighter.Highlight(imageWidget, target)
            : WorldHighlighter.Highlight(imageWidget, target);
        imageWidget.ApplySetting(imageWidget.DefaultSetting);
        imageWidget.ApplySetting(highlightSetting);
        _highlightedObjs.Add(target, data);
    }

    /// <summary>Un-highlights one object; the pop-up closes when none is left.</summary>
    public void DehighlightObj(GameObject target)
    {
        if (target == null || !_highlightedObjs.TryGetValue(target, out var data)) return;
        if (data.ImageWidget != null) data.ImageWidget.TryDeactivate(true, null);
        if (data.IsUIObject) Unlift(target, data);
        _highlightedObjs.Remove(target);
        if (_highlightedObjs.Count == 0) TryDeactivate(true, null);
    }

    /// <summary>Un-highlights every object and closes the pop-up.</summary>
    public void DehighlightAllObjects()
    {
        foreach (var pair in new List<KeyValuePair<GameObject, Data>>(_highlightedObjs))
        {
            var imageWidget = pair.Value.ImageWidget;
            if (imageWidget != null) imageWidget.TryDeactivate(true, null);
            if (pair.Value.IsUIObject) Unlift(pair.Key, pair.Value);
        }
        _highlightedObjs.Clear();
        TryDeactivate(true, null);
    }

    protected override void DeactivatingCustomActions()
    {
        DehighlightAllObjects();
        base.DeactivatingCustomActions();
    }

    // Removes exactly what the highlight added, receiver first, and restores a canvas the target had.
    static void Unlift(GameObject target, Data data)
    {
        if (data.AddedRaycaster != null) Destroy(data.AddedRaycaster);
        if (data.AddedCanvas != null) Destroy(data.AddedCanvas);
        var lifted = data.LiftedCanvas;
        if (lifted != null)
        {
            lifted.overrideSorting = data.LiftedCanvasOverrideSorting;
            lifted.sortingLayerName = data.LiftedCanvasSortingLayer;
        }
        data.AddedRaycaster = null;
        data.AddedCanvas = null;
        data.LiftedCanvas = null;
    }
}
