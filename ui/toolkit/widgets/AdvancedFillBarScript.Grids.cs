using Engine;

// Grid lines: separators every ValuePerCell units of a bar whose full length stands for maxValue units.
public partial class AdvancedFillBarScript
{
    /// <summary>Draws the grid lines for a bar of <paramref name="maxValue"/> units, or takes them down when it is below one cell.</summary>
    public void ActivateGrids(int maxValue)
    {
        if (maxValue < ValuePerCell)
        {
            DeactivateGrids();
            return;
        }
        ShowGrids = true;
        InitGridPivot();
        InitGrids(maxValue);
        OrderGrids();
    }

    /// <summary>True when the bar holds at least one cell; otherwise the lines are taken down.</summary>
    public bool CheckIfGridDrawCond(int maxValue)
    {
        if (maxValue >= ValuePerCell) return true;
        DeactivateGrids();
        return false;
    }

    /// <summary>Moves the template's pivot to the start of the bar (kept in place), so the lines cloned from it carry it.</summary>
    public void InitGridPivot()
    {
        if (PlaceholderGrid == null) return;
        var pivot = Slider.direction switch
        {
            Slider.Direction.LeftToRight => new Vector2(0f, 0.5f),
            Slider.Direction.RightToLeft => new Vector2(1f, 0.5f),
            Slider.Direction.BottomToTop => new Vector2(0.5f, 0f),
            Slider.Direction.TopToBottom => new Vector2(0.5f, 1f),
            _ => new Vector2(0.5f, 0.5f),
        };
        PlaceholderGrid.SetPivotWithCounterAdjustPosition(pivot);
    }

    /// <summary>Takes maxValue / ValuePerCell lines (0 without a cell size) from the pool, all switched on.</summary>
    public void InitGrids(int maxValue)
    {
        if (_gridObjs.Count > 0) DeactivateGrids();
        if (SpawnController == null) return;
        SpawnController.UnloadAllSpawned();
        int count = ValuePerCell == 0 ? 0 : maxValue / ValuePerCell;
        _gridObjs = SpawnController.LoadSpawnables<Image>(count, true);
    }

    /// <summary>Places line i at gap × (i + 1) + thickness × i from the start of the bar; the last line ends on the bar's end.</summary>
    public void OrderGrids()
    {
        int count = _gridObjs.Count;
        if (count == 0) return;
        float fill = GetAppropriateFillRectSize();
        float thickness = GetAppropriateGridSize();
        float gap = (fill - thickness * count) / count;
        bool vertical = IsVertical;
        for (int i = 0; i < count; i++)
        {
            float d = gap * (i + 1) + thickness * i;
            if (IsReversed) d = -d;
            var rect = _gridObjs[i].rectTransform;
            var local = rect.localPosition;
            rect.anchoredPosition = vertical ? new Vector2(local.x, d) : new Vector2(d, local.y);
        }
    }

    /// <summary>The gap between lines for a line count; 0 for no lines.</summary>
    public float CalculateCellSizeOnAppAxis(int gridLineCount)
    {
        if (gridLineCount <= 0) return 0f;
        return (GetAppropriateFillRectSize() - GetAppropriateGridSize() * gridLineCount) / gridLineCount;
    }

    /// <summary>The full fill length along the bar (measured on first use).</summary>
    public float GetAppropriateFillRectSize()
    {
        if (_fillRectWidth == 0f || _fillRectHeight == 0f) CalculateOrgRectWidthHeight();
        return IsVertical ? _fillRectHeight : _fillRectWidth;
    }

    /// <summary>A line's thickness along the bar.</summary>
    public float GetAppropriateGridSize()
    {
        if (PlaceholderGrid == null) return 0f;
        var rect = PlaceholderGrid.rect;
        return IsVertical ? rect.height : rect.width;
    }

    /// <summary>Takes the lines down: each goes back to the pool (switched off), from the last to the first.</summary>
    public void DeactivateGrids()
    {
        ShowGrids = false;
        for (int i = _gridObjs.Count - 1; i >= 0; i--)
            if (_gridObjs[i] != null) _gridObjs[i].gameObject.SetActive(false);
        _gridObjs.Clear();
    }
}
