/*
 * Fills the table with live items and keeps them in step with the scrolling content. ActivateItems
 * lays out the first run; afterwards each OnScroll measures the content's movement, asks
 * LimitScrolling whether the first or last record has been pulled past its end, and only if
 * neither has lets MoveItemsBetweenEnds reuse items through Recycle. Ends are found by position,
 * because _activatedItems is kept in the order items were taken. The direction flags must be set
 * before ActivateItems, since they choose the axis measured.
 */
using System.Collections.Generic;
using Engine;

namespace CVUI;

public abstract partial class DynamicScrollTableViewXXX<TTableItem, TItemData>
{
    /// <summary>
    /// Releases the items shown so far, then fills about twice the viewport with items from
    /// <paramref name="startingIndex"/> (0 when negative) and turns scrolling on only when they overflow it.
    /// An empty or missing data list creates nothing and leaves the scroll view as it was.
    /// </summary>
    public void ActivateItems(int startingIndex)
    {
        // Looping over a copy stays valid even if releasing an item alters the list. It precedes
        // the empty-data return, so old items go either way.
        foreach (var old in _activatedItems.ToArray()) DeactivateItemWidget(old, true);
        _activatedItems = new List<TTableItem>();
        var view = ViewportRect;
        float extent = _isVertical ? view.height : view.width;
        if (_datum == null || _datum.Count == 0) return;

        int index = startingIndex < 0 ? 0 : startingIndex;
        var position = Vector2.zero;
        float sum = 0f;
        // With a vertical view 100 high, items 40 high and spacing 15, items land at y 0, -55,
        // -110 and -165 while sum grows 55, 110, 165, 220. The fourth is kept but ends the loop,
        // as 220 is not below 2 * 100.
        while (index < _datum.Count)
        {
            var item = GetAvailableItemWidget();
            if (item == null) break;
            item.UpdateData(_datum[index], index);
            if (index <= 0)
            {
                position = Vector2.zero;
            }
            else
            {
                if (_isVertical) position.y -= _spacing;
                if (_isHorizontal) position.x += _spacing;
            }
            ActivateItemWidget(item, true);
            var rect = item._rectTransform;
            if (rect != null) rect.anchoredPosition = position;
            if (_isVertical) position.y -= item.CurrentHeight;
            float size = _isVertical ? item.CurrentHeight : item.CurrentWidth;
            _activatedItems.Add(item);
            sum += size + _spacing;
            if (!(sum < FillExtents * extent)) break;
            index++;
            if (_isHorizontal) position.x += item.CurrentWidth;
        }

        if (_isHorizontal && sum > view.width) ToggleScroll(true);
        else if (_isVertical && sum > view.height) ToggleScroll(true);
        else ToggleScroll(false);
    }

    /// <summary>The live item with the smallest y (vertical) or x (horizontal); none when the table scrolls neither way.</summary>
    public TTableItem? GetLowestItem()
    {
        // Vertical positions fall as indexes rise, so the lowest item there holds the latest live
        // record; horizontally it holds the earliest. The end tests and recycling depend on this.
        if (!_isVertical && !_isHorizontal) return null;
        return LiveItems.Extreme(_activatedItems, item => _isVertical ? item.AnchoredPosition.y : item.AnchoredPosition.x, smallest: true);
    }

    /// <summary>The live item with the greatest y (vertical) or x (horizontal); none when the table scrolls neither way.</summary>
    public TTableItem? GetHighestItem()
    {
        if (!_isVertical && !_isHorizontal) return null;
        return LiveItems.Extreme(_activatedItems, item => _isVertical ? item.AnchoredPosition.y : item.AnchoredPosition.x, smallest: false);
    }

    /// <summary>The ends passed, <see cref="EScrollDirection.NONE"/> alone when neither; records each end position found.</summary>
    public EScrollDirection LimitScrolling()
    {
        var lowest = GetLowestItem();
        var highest = GetHighestItem();
        if (lowest == null || highest == null) return EScrollDirection.NONE;
        var c = ContentPosition;
        var view = ViewportRect;
        var hp = highest.AnchoredPosition;
        var lp = lowest.AnchoredPosition;
        int count = DataCount;
        if (_isVertical)
        {
            var result = EScrollDirection.NONE;
            // One spacing of slack is allowed before the first record. With spacing 15, item y 0
            // and content y -20 the sum is -5, so content y -15 is recorded, where the test no
            // longer fires.
            if (highest.Index == 0 && hp.y + c.y + _spacing < 0f)
            {
                RecordEnd(new Vector2(c.x, -(hp.y + _spacing)), false);
                result = EScrollDirection.DOWN;
            }
            float reach = lp.y + c.y + view.height - _spacing;
            // The last record gets the same slack. View height 100, spacing 15, item height 40 at
            // y -165 and content y 130 give reach 50; 40 is less, so content y 120 is recorded,
            // making reach exactly 40.
            if (lowest.Index + 1 == count && lowest.CurrentHeight < reach)
            {
                RecordEnd(new Vector2(c.x, c.y + lowest.CurrentHeight - reach), true);
                // The mask drops the NONE bit but keeps a DOWN already found, so a short list can
                // report both ends.
                return (result & EScrollDirection.DOWN) | EScrollDirection.UP;
            }
            return result;
        }
        if (_isHorizontal)
        {
            var result = EScrollDirection.NONE;
            float right = _spacing + hp.x + c.x + highest.CurrentWidth;
            if (highest.Index + 1 == count && right < view.width)
            {
                RecordEnd(new Vector2(c.x + view.width - right, c.y), true);
                result = EScrollDirection.LEFT;
            }
            if (lowest.Index != 0) return result;
            // Read again because, under the Clamped type, RecordEnd has already moved the content
            // if the right end was passed.
            float cx = ContentPosition.x;
            if (lp.x + cx > 0f)
            {
                RecordEnd(new Vector2(c.x - (lp.x + cx), c.y), false);
                return (result & EScrollDirection.LEFT) | EScrollDirection.RIGHT;
            }
            return result;
        }
        return EScrollDirection.NONE;
    }

    /// <summary>On every content movement: reports it, tests the ends and, when none is passed, recycles items between the ends.</summary>
    public void OnScroll(Vector2 pos)
    {
        var scroll = _ScrollRect;
        if (scroll == null) return;
        var position = ContentPosition;
        _scrollVelocity = position - _lastPosition;
        _lastPosition = position;
        OnDragEvent?.Invoke(_scrollVelocity);
        _lastInvalidDirections = LimitScrolling();
        if ((_lastInvalidDirections & EScrollDirection.NONE) == 0)
        {
            scroll.NeedElasticReturn = true;
            return;
        }
        // Back in range, a drag cancels a pending elastic return; without a drag the flag is left
        // as it is.
        if (_isDragging) scroll.NeedElasticReturn = false;
        MoveItemsBetweenEnds();
    }

    /// <summary>
    /// Only the far end's position is handed to the scroll view. That view runs Unrestricted, so a
    /// captured Clamped type is enforced here, by stopping it at the end.
    /// </summary>
    void RecordEnd(Vector2 position, bool farEnd)
    {
        _clampedPosition = position;
        var scroll = _ScrollRect;
        if (farEnd && scroll != null) scroll.ClampedPosition = position;
        if (_movementType == Engine.ScrollRect.MovementType.Clamped) StopScrollAndChangeContentPosition(position);
    }

    // Each pass moves one item from the end that left the view to the other end, until none qualifies or
    // the data ends; the number of live items never changes.
    void MoveItemsBetweenEnds()
    {
        var view = ViewportRect;
        int count = DataCount;
        // The limit is computed once, so the loop ends even if items keep qualifying: 4 live items
        // and 100 records allow 108 passes.
        for (int guard = _activatedItems.Count * 2 + count; guard > 0; guard--)
        {
            var lowest = GetLowestItem();
            var highest = GetHighestItem();
            if (lowest == null || highest == null) return;
            var c = ContentPosition;
            var lp = lowest.AnchoredPosition;
            var hp = highest.AnchoredPosition;
            if (_isVertical)
            {
                // Content moving up brings in later records. With a view 100 high and items 40
                // high, the highest item leaves once its y plus content y exceeds 50 + 4 + 20 =
                // 74.
                if (_scrollVelocity.y > 0f && hp.y + c.y - highest.CurrentHeight * 0.5f > view.height * 0.5f + highest.CurrentHeight * SwitchMargin
                    && lowest.Index + 1 < count)
                {
                    Recycle(highest, lowest.Index + 1, new Vector2(lp.x, lp.y - lowest.CurrentHeight - _spacing));
                    continue;
                }
                if (_scrollVelocity.y < 0f && lp.y + c.y + highest.CurrentHeight * 0.5f < -(view.height + lowest.CurrentHeight * SwitchMargin)
                    && highest.Index - 1 >= 0)
                {
                    Recycle(lowest, highest.Index - 1, new Vector2(hp.x, hp.y + highest.CurrentHeight + _spacing));
                    continue;
                }
                return;
            }
            if (_isHorizontal)
            {
                // Moving right brings in earlier records, so the highest item leaves here: past
                // 104 for a view 100 wide and items 40 wide.
                if (_scrollVelocity.x > 0f && hp.x + c.x > view.width + highest.CurrentWidth * SwitchMargin && lowest.Index - 1 >= 0)
                {
                    Recycle(highest, lowest.Index - 1, new Vector2(lp.x - lowest.CurrentWidth - _spacing, lp.y));
                    continue;
                }
                if (_scrollVelocity.x < 0f && lp.x + c.x + lowest.CurrentWidth * 0.5f < -view.width * 0.5f - lowest.CurrentWidth * SwitchMargin
                    && highest.Index + 1 < count)
                {
                    Recycle(lowest, highest.Index + 1, new Vector2(hp.x + highest.CurrentWidth + _spacing, hp.y));
                    continue;
                }
            }
            return;
        }
    }

    /// <summary>
    /// The leaving item is released before a widget is requested, so it can itself be reused.
    /// Callers pass newPosition as a computed value, which that reuse cannot disturb.
    /// </summary>
    void Recycle(TTableItem leaving, int newIndex, Vector2 newPosition)
    {
        _activatedItems.Remove(leaving);
        DeactivateItemWidget(leaving, true);
        var item = GetAvailableItemWidget();
        if (item == null) return;
        item.UpdateData(_datum![newIndex], newIndex);
        item.transform.SetAsFirstSibling();
        ActivateItemWidget(item, true);
        _newAnchoredPosition = newPosition;
        var rect = item._rectTransform;
        if (rect != null) rect.anchoredPosition = _newAnchoredPosition;
        _activatedItems.Add(item);
    }
}
