using Engine;

namespace CVUI;

/// <summary>
/// Decides whether a recycling list has been pulled past its first or last record, records the end position,
/// and moves item widgets from one end to the other as the content moves.
/// </summary>
public class DynamicScrollDirectionCalculator
{
    /// <summary>Share of the tested item's own size added to the switch thresholds.</summary>
    public const float SwitchMargin = 0.1f;

    readonly DynamicScrollWidget _dynamicScrollWidget;
    readonly ItemPlacerBase _itemPlacerBase;

    public DynamicScrollDirectionCalculator(DynamicScrollWidget dynamicScrollWidget, ItemPlacerBase itemPlacerBase)
    {
        _dynamicScrollWidget = dynamicScrollWidget;
        _itemPlacerBase = itemPlacerBase;
    }

    DynamicScrollRect Scroll => _dynamicScrollWidget.ScrollRect!;

    Vector2 ContentPosition => Scroll.content == null ? Vector2.zero : Scroll.content!.anchoredPosition;

    Rect ViewportRect
    {
        get
        {
            var scroll = Scroll;
            var view = scroll.viewport != null ? scroll.viewport! : (RectTransform)scroll.transform;
            return view.rect;
        }
    }

    /// <summary>The ends passed, <see cref="EScrollDirection.NONE"/> alone when neither; records the end position of every end found.</summary>
    public EScrollDirection GetInvalidDirection(int totalDataCount)
    {
        var first = _itemPlacerBase.GetFirstItem();
        var last = _itemPlacerBase.GetLastItem();
        if (first == null || last == null) return EScrollDirection.NONE;
        var scroll = Scroll;
        var c = ContentPosition;
        var view = ViewportRect;
        var f = first.AnchoredPosition;
        var l = last.AnchoredPosition;
        if (scroll.vertical)
        {
            var result = EScrollDirection.NONE;
            if (first.Index == 0 && f.y + c.y < 0f)
            {
                TrySetClampedPosition(new Vector2(c.x, -f.y));
                result = EScrollDirection.DOWN;
            }
            if (last.Index + 1 == totalDataCount && l.y + c.y - last.CurrentHeight > -view.height)
            {
                TrySetClampedPosition(new Vector2(c.x, last.CurrentHeight - view.height - l.y));
                return (result & EScrollDirection.DOWN) | EScrollDirection.UP;
            }
            return result;
        }
        if (scroll.horizontal)
        {
            var result = EScrollDirection.NONE;
            if (last.Index + 1 == totalDataCount)
            {
                float a = last.CurrentWidth + l.x + c.x + _itemPlacerBase.GetSpacing().x;
                if (view.width > a)
                {
                    TrySetClampedPosition(new Vector2(c.x + view.width - a, c.y));
                    result = EScrollDirection.LEFT;
                }
            }
            if (first.Index != 0) return result;
            // The first test may have moved the content.
            float cx = ContentPosition.x;
            if (f.x + cx > 0f)
            {
                TrySetClampedPosition(new Vector2(c.x - (f.x + cx), c.y));
                return (result & EScrollDirection.LEFT) | EScrollDirection.RIGHT;
            }
            return result;
        }
        return EScrollDirection.NONE;
    }

    /// <summary>Records the end position; a clamped list jumps there at once.</summary>
    public void TrySetClampedPosition(Vector2 clampedPosition)
    {
        var scroll = Scroll;
        scroll.ClampedPosition = clampedPosition;
        if (scroll.RealMovementType == ScrollRect.MovementType.Clamped)
            _dynamicScrollWidget.StopScrollAndChangeContentPosition(clampedPosition);
    }

    /// <summary>Recycles items of a vertical list moving by <paramref name="velocity"/>, stopping at index 0 and at the last record.</summary>
    public void HandleVerticalMovement(Vector2 velocity, int totalItemCount)
    {
        float v = velocity.y;
        var first = _itemPlacerBase.GetFirstItem();
        var last = _itemPlacerBase.GetLastItem();
        if (v > 0f)
        {
            while (first != null && last != null && CanSwitchNextItemsVertical(v))
            {
                if (last.Index + 1 >= totalItemCount) return;
                _itemPlacerBase.DeactivateItem(first.Index);
                _itemPlacerBase.AddNewItem(true);
                if (!Reread(ref first, ref last)) return;
            }
        }
        else if (v < 0f)
        {
            while (first != null && last != null && CanSwitchNextItemsVertical(v) && first.Index - 1 >= 0)
            {
                _itemPlacerBase.DeactivateItem(last.Index);
                _itemPlacerBase.AddNewItem(false);
                if (!Reread(ref first, ref last)) return;
            }
        }
    }

    /// <summary>Recycles items of a horizontal list moving by <paramref name="velocity"/>, stopping at index 0 and at the last record.</summary>
    public void HandleHorizontalMovement(Vector2 velocity, int totalItemCount)
    {
        float v = velocity.x;
        var first = _itemPlacerBase.GetFirstItem();
        var last = _itemPlacerBase.GetLastItem();
        if (v > 0f)
        {
            while (first != null && last != null && CanSwitchNextItemsHorizontal(v) && first.Index - 1 >= 0)
            {
                _itemPlacerBase.DeactivateItem(last.Index);
                _itemPlacerBase.AddNewItem(false);
                if (!Reread(ref first, ref last)) return;
            }
        }
        else if (v < 0f)
        {
            while (first != null && last != null && CanSwitchNextItemsHorizontal(v) && last.Index + 1 < totalItemCount)
            {
                _itemPlacerBase.DeactivateItem(first.Index);
                _itemPlacerBase.AddNewItem(true);
                if (!Reread(ref first, ref last)) return;
            }
        }
    }

    /// <summary>Moving up: the first item is more than half a viewport above the centre; moving down: the last is a full viewport below it.</summary>
    public bool CanSwitchNextItemsVertical(float verticalVelocity)
    {
        float cy = ContentPosition.y;
        float height = ViewportRect.height;
        if (verticalVelocity > 0f)
        {
            var first = _itemPlacerBase.GetFirstItem();
            if (first == null) return false;
            float h = first.CurrentHeight;
            return first.AnchoredPosition.y + cy - h * 0.5f > height * 0.5f + h * SwitchMargin;
        }
        var last = _itemPlacerBase.GetLastItem();
        if (last == null) return false;
        float lh = last.CurrentHeight;
        return last.AnchoredPosition.y + cy + lh * 0.5f < -(height + lh * SwitchMargin);
    }

    /// <summary>Moving right: the last item is past the full viewport width; moving left: the first is half a viewport beyond the left edge.</summary>
    public bool CanSwitchNextItemsHorizontal(float horizontalVelocity)
    {
        float cx = ContentPosition.x;
        float width = ViewportRect.width;
        if (horizontalVelocity > 0f)
        {
            var last = _itemPlacerBase.GetLastItem();
            if (last == null) return false;
            return last.AnchoredPosition.x + cx > width + last.CurrentWidth * SwitchMargin;
        }
        var first = _itemPlacerBase.GetFirstItem();
        if (first == null) return false;
        float w = first.CurrentWidth;
        return first.AnchoredPosition.x + cx + w * 0.5f < -width * 0.5f - w * SwitchMargin;
    }

    // Reads the ends again; false when the recycling made no progress (the provider ran out of items).
    bool Reread(ref PlacementItem? first, ref PlacementItem? last)
    {
        var newFirst = _itemPlacerBase.GetFirstItem();
        var newLast = _itemPlacerBase.GetLastItem();
        bool moved = !ReferenceEquals(newFirst, first) || !ReferenceEquals(newLast, last);
        first = newFirst;
        last = newLast;
        return moved && first != null && last != null;
    }
}
