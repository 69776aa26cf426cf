using System;
using System.Collections.Generic;
using Engine;

namespace CVUI;

/// <summary>
/// A recycling list: owns the data list, sets its scroll view up on activation and, on every movement of the
/// content, lets the direction calculator recycle item widgets between the ends. Only about load-factor
/// viewports of item widgets exist whatever the length of the data.
/// </summary>
public class DynamicScrollWidget<TWidget, TItemData> : DynamicScrollWidget
    where TWidget : WidgetBase
    where TItemData : DynamicScrollItemData
{
    [SerializeField] ItemPlacerBase? _itemPlacer;
    List<TItemData> _itemDatum = new();
    Vector2 _contentLastPosition;
    bool _isDragging;
    DynamicScrollRect? _scrollRect;
    DynamicScrollDirectionCalculator? _directionCalculator;
    bool _isMovementTypeCaptured;
    Action<PointerEventData?>? _dragBeginHandler;
    Action<PointerEventData?>? _dragEndedHandler;
    Action<Vector2>? _scrollMovedHandler;

    /// <summary>The placer that creates and releases the item widgets (designer setting); a sub widget.</summary>
    [SubWidget(true, true)]
    public ItemPlacerBase? ItemPlacer { get => _itemPlacer; set => _itemPlacer = value; }

    /// <summary>The data records of the list.</summary>
    public List<TItemData> ItemDatum => _itemDatum;

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => _isDragging;

    public override DynamicScrollRect? ScrollRect
    {
        get
        {
            if (_scrollRect == null) _scrollRect = GetComponent<DynamicScrollRect>();
            return _scrollRect;
        }
    }

    DynamicScrollDirectionCalculator _DirectionCalculator => _directionCalculator ??= new DynamicScrollDirectionCalculator(this, ItemPlacer!);

    /// <summary>Stores the data list and fills the content with item widgets for it.</summary>
    public void InitItemDatum(List<TItemData> datum)
    {
        _itemDatum = datum ?? new List<TItemData>();
        var scroll = ScrollRect;
        var placer = ItemPlacer;
        if (scroll == null || placer == null || scroll.content == null) return;
        placer.ActivateItems(_itemDatum.Count, scroll.content!);
    }

    public override void StopScrollAndChangeContentPosition(Vector2 clampedPosition)
    {
        var scroll = ScrollRect;
        if (scroll == null || scroll.content == null) return;
        scroll.StopMovement();
        scroll.enabled = false;
        scroll.content!.anchoredPosition = clampedPosition;
        scroll.enabled = true;
    }

    protected override void ActivatingCustomActions()
    {
        InitializeScrollRect();
        RegisterToDynamicScrollRect();
        base.ActivatingCustomActions();
    }

    protected override void DeactivatingCustomActions()
    {
        UnregisterFromDynamicScrollRect();
        base.DeactivatingCustomActions();
    }

    void InitializeScrollRect()
    {
        var scroll = ScrollRect;
        if (scroll == null) return;
        if (!_isMovementTypeCaptured)
        {
            scroll.RealMovementType = scroll.movementType;
            _isMovementTypeCaptured = true;
        }
        scroll.movementType = Engine.ScrollRect.MovementType.Unrestricted;
        var content = scroll.content;
        if (content == null) return;
        content.anchorMin = Vector2.zero;
        content.anchorMax = Vector2.one;
        // One unit more than the viewport, not zero.
        content.offsetMax = Vector2.one;
        content.offsetMin = Vector2.zero;
    }

    void RegisterToDynamicScrollRect()
    {
        var scroll = ScrollRect;
        if (scroll == null) return;
        if (scroll.content != null) _contentLastPosition = scroll.content!.anchoredPosition;
        scroll.OnBeginDragEvent.AddListener(DragBeginHandler);
        scroll.OnEndDragEvent.AddListener(DragEndedHandler);
        scroll.onValueChanged.AddListener(ScrollMovedHandler);
    }

    void UnregisterFromDynamicScrollRect()
    {
        var scroll = ScrollRect;
        if (scroll == null) return;
        scroll.OnBeginDragEvent.RemoveListener(DragBeginHandler);
        scroll.OnEndDragEvent.RemoveListener(DragEndedHandler);
        scroll.onValueChanged.RemoveListener(ScrollMovedHandler);
        // Only a movement type captured at an activation is put back, never the uncaptured default.
        if (_isMovementTypeCaptured)
        {
            scroll.movementType = scroll.RealMovementType;
            _isMovementTypeCaptured = false;
        }
    }

    Action<PointerEventData?> DragBeginHandler => _dragBeginHandler ??= OnDragBegin;
    Action<PointerEventData?> DragEndedHandler => _dragEndedHandler ??= OnDragEnded;
    Action<Vector2> ScrollMovedHandler => _scrollMovedHandler ??= OnScrollMoved;

    void OnDragBegin(PointerEventData? eventData)
    {
        _isDragging = true;
        var scroll = ScrollRect;
        if (scroll != null && scroll.content != null) _contentLastPosition = scroll.content!.anchoredPosition;
    }

    void OnDragEnded(PointerEventData? eventData) => _isDragging = false;

    void OnScrollMoved(Vector2 normalizedPosition)
    {
        var scroll = ScrollRect;
        if (scroll == null || scroll.content == null || ItemPlacer == null) return;
        var position = scroll.content!.anchoredPosition;
        var velocity = position - _contentLastPosition;
        _contentLastPosition = position;
        int count = _itemDatum.Count;
        var invalid = _DirectionCalculator.GetInvalidDirection(count);
        if ((invalid & EScrollDirection.NONE) == 0)
        {
            scroll.NeedElasticReturn = true;
            return;
        }
        if (_isDragging) scroll.NeedElasticReturn = false;
        if (scroll.vertical) _DirectionCalculator.HandleVerticalMovement(velocity, count);
        else if (scroll.horizontal) _DirectionCalculator.HandleHorizontalMovement(velocity, count);
    }
}
