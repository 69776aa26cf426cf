using System;
using System.Collections.Generic;
using Engine;

namespace CVUI;

/// <summary>
/// The older recycling table: lays its items out by itself inside a <see cref="DynamicScrollRect"/>, fills about
/// twice the viewport, takes the spacing over to any layout group on the content and then switches the layout
/// off, detects the list ends and moves items from one end to the other while scrolling.
/// </summary>
public abstract partial class DynamicScrollTableViewXXX<TTableItem, TItemData> : TableViewWidget<TTableItem>
    where TTableItem : DynamicScrollTableItemXXXX<TItemData>
    where TItemData : ScrollTableItemData
{
    /// <summary>Logged when the scroll view scrolls both ways.</summary>
    public const string BothDirectionsError =
        "DynamicScroll doesn't support scrolling in both directions, please choose one direction (horizontal or vertical)";

    /// <summary>How many viewport extents the fill covers.</summary>
    public const float FillExtents = 2f;

    /// <summary>Share of an item's size added to the switch thresholds.</summary>
    public const float SwitchMargin = 0.1f;

    [SerializeField] float _spacing = 15f;
    bool _isVertical;
    bool _isHorizontal;
    Vector2 _scrollVelocity;
    Vector2 _lastPosition;
    Vector2 _clampedPosition;
    Vector2 _newAnchoredPosition;
    EScrollDirection _lastInvalidDirections = EScrollDirection.NONE;
    ScrollRect.MovementType _movementType;
    bool _isDragging;
    VerticalLayoutGroup? _verticalLayoutGroup;
    HorizontalLayoutGroup? _horizontalLayoutGroup;
    GridLayoutGroup? _gridLayoutGroup;
    ContentSizeFitter? _contentSizeFitter;
    List<TItemData>? _datum;
    List<TTableItem> _activatedItems = new();
    DynamicScrollRect? _scrollRect;
    bool _isMovementTypeCaptured;
    Action<Vector2>? _scrollHandler;
    Action<PointerEventData?>? _beginDragHandler;
    Action<PointerEventData?>? _endDragHandler;
    Action<PointerEventData?>? _stopMovingHandler;

    /// <summary>Called on every scroll notification with the content's movement since the previous one.</summary>
    public Action<Vector2>? OnDragEvent { get; set; }

    public Action<PointerEventData?>? OnBeginDragEvent { get; set; }

    public Action<PointerEventData?>? OnEndDragEvent { get; set; }

    /// <summary>Gap between items (designer setting).</summary>
    public float Spacing { get => _spacing; set => _spacing = value; }

    /// <summary>The live items, in the order they were taken.</summary>
    public IReadOnlyList<TTableItem> ActivatedItems => _activatedItems;

    /// <summary>The content position recorded for the end last reached.</summary>
    public Vector2 ClampedPosition => _clampedPosition;

    /// <summary>The result of the last end test.</summary>
    public EScrollDirection LastInvalidDirections => _lastInvalidDirections;

    /// <summary>The movement type chosen in the editor, as captured at activation.</summary>
    public ScrollRect.MovementType MovementType => _movementType;

    public bool IsVertical => _isVertical;

    public bool IsHorizontal => _isHorizontal;

    /// <summary>The recycling scroll view on this object, looked up again while none is cached.</summary>
    public DynamicScrollRect? _ScrollRect
    {
        get
        {
            if (_scrollRect == null) _scrollRect = GetComponent<DynamicScrollRect>();
            return _scrollRect;
        }
    }

    /// <summary>Stores the data list; nothing is rebuilt until the next activation.</summary>
    public void SetScrollItemDatum(List<TItemData> datum) => _datum = datum;

    protected override void ActivatingCustomActions()
    {
        InitScrollRect();
        RegisterToScrollRectEvents();
        base.ActivatingCustomActions();
    }

    protected override void DeactivatingCustomActions()
    {
        UnregisterFromScrollRectEvents();
        base.DeactivatingCustomActions();
    }

    /// <summary>Enables or disables the scroll view and stretches the viewport over it; switched off, the content goes to (0, 0).</summary>
    public void ToggleScroll(bool active)
    {
        var scroll = _ScrollRect;
        if (scroll == null) return;
        scroll.enabled = active;
        var viewport = scroll.viewport;
        if (viewport != null)
        {
            viewport.anchorMin = Vector2.zero;
            viewport.anchorMax = Vector2.one;
            viewport.offsetMin = Vector2.zero;
            viewport.offsetMax = Vector2.zero;
            viewport.pivot = new Vector2(0.5f, 0.5f);
        }
        if (!active && scroll.content != null) scroll.content!.anchoredPosition = Vector2.zero;
    }

    /// <summary>Stops the scroll movement and puts the content at <paramref name="pos"/>.</summary>
    public void StopScrollAndChangeContentPosition(Vector2 pos)
    {
        var scroll = _ScrollRect;
        if (scroll == null || scroll.content == null) return;
        scroll.StopMovement();
        scroll.enabled = false;
        scroll.content!.anchoredPosition = pos;
        scroll.enabled = true;
    }

    public void OnBeginDrag(PointerEventData? pointerEventData)
    {
        _isDragging = true;
        OnBeginDragEvent?.Invoke(pointerEventData);
    }

    public void OnEndDrag(PointerEventData? pointerEventData)
    {
        _isDragging = false;
        OnEndDragEvent?.Invoke(pointerEventData);
    }

    /// <summary>Does nothing.</summary>
    public void OnStopMoving(PointerEventData? eventData) { }

    /// <summary>Does nothing.</summary>
    public void ResetObjects() { }

    void InitScrollRect()
    {
        var scroll = _ScrollRect;
        if (scroll == null) return;
        if (!_isMovementTypeCaptured)
        {
            _movementType = scroll.movementType;
            _isMovementTypeCaptured = true;
        }
        scroll.RealMovementType = _movementType;
        scroll.movementType = Engine.ScrollRect.MovementType.Unrestricted;

        var content = scroll.content;
        if (content != null)
        {
            _verticalLayoutGroup = content.GetComponent<VerticalLayoutGroup>();
            if (_verticalLayoutGroup != null) _verticalLayoutGroup.spacing = _spacing;
            _horizontalLayoutGroup = content.GetComponent<HorizontalLayoutGroup>();
            if (_horizontalLayoutGroup != null) _horizontalLayoutGroup.spacing = _spacing;
            _gridLayoutGroup = content.GetComponent<GridLayoutGroup>();
            if (_gridLayoutGroup != null) _gridLayoutGroup.spacing = new Vector2(_spacing, _spacing);
            _contentSizeFitter = content.GetComponent<ContentSizeFitter>();
        }

        _isVertical = scroll.vertical;
        _isHorizontal = scroll.horizontal;
        ActivateItems(0);
        DisableLayoutElements();
        if (_isVertical && _isHorizontal)
        {
            Debug.LogError(BothDirectionsError);
            _isHorizontal = false;
        }
    }

    void DisableLayoutElements()
    {
        if (_verticalLayoutGroup != null) _verticalLayoutGroup.enabled = false;
        if (_horizontalLayoutGroup != null) _horizontalLayoutGroup.enabled = false;
        if (_gridLayoutGroup != null) _gridLayoutGroup.enabled = false;
        if (_contentSizeFitter != null) _contentSizeFitter.enabled = false;
        var scroll = _ScrollRect;
        var content = scroll == null ? null : scroll.content;
        if (content == null) return;
        content.anchorMin = Vector2.zero;
        content.anchorMax = Vector2.one;
        // One unit more than the viewport, not zero.
        content.offsetMax = Vector2.one;
        content.offsetMin = Vector2.zero;
    }

    void RegisterToScrollRectEvents()
    {
        var scroll = _ScrollRect;
        if (scroll == null) return;
        if (scroll.content != null) _lastPosition = scroll.content!.anchoredPosition;
        scroll.onValueChanged.AddListener(ScrollHandler);
        scroll.OnBeginDragEvent.AddListener(BeginDragHandler);
        scroll.OnEndDragEvent.AddListener(EndDragHandler);
        scroll.OnStopMovingEvent.AddListener(StopMovingHandler);
    }

    void UnregisterFromScrollRectEvents()
    {
        var scroll = _ScrollRect;
        if (scroll == null) return;
        scroll.onValueChanged.RemoveListener(ScrollHandler);
        scroll.OnBeginDragEvent.RemoveListener(BeginDragHandler);
        scroll.OnEndDragEvent.RemoveListener(EndDragHandler);
        scroll.OnStopMovingEvent.RemoveListener(StopMovingHandler);
        // Only a movement type captured at an activation is put back, never the uncaptured default.
        if (_isMovementTypeCaptured)
        {
            scroll.movementType = _movementType;
            _isMovementTypeCaptured = false;
        }
    }

    Action<Vector2> ScrollHandler => _scrollHandler ??= OnScroll;
    Action<PointerEventData?> BeginDragHandler => _beginDragHandler ??= OnBeginDrag;
    Action<PointerEventData?> EndDragHandler => _endDragHandler ??= OnEndDrag;
    Action<PointerEventData?> StopMovingHandler => _stopMovingHandler ??= OnStopMoving;

    Vector2 ContentPosition
    {
        get
        {
            var scroll = _ScrollRect;
            return scroll == null || scroll.content == null ? Vector2.zero : scroll.content!.anchoredPosition;
        }
    }

    Rect ViewportRect
    {
        get
        {
            var scroll = _ScrollRect;
            if (scroll == null) return default;
            var view = scroll.viewport != null ? scroll.viewport! : (RectTransform)scroll.transform;
            return view.rect;
        }
    }

    int DataCount => _datum == null ? 0 : _datum.Count;
}
