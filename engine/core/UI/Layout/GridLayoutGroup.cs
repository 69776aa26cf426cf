/*
 * Places children in equal cells, ignoring the sizes the children ask for. The two
 * CalculateLayoutInput methods report how much room the grid wants, and the two SetLayout methods
 * call PlaceCells to position and size the children on one axis at a time. Widths must be settled
 * before the vertical calculation, because a flexible grid derives its row count from the current
 * width. Property setters call NoteLayoutChange so that a changed setting leads to a new layout.
 */
using System;

namespace Engine;

/// <summary>Lays its children out in a grid of equal cells, row by row or column by column from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The values are read as two bits by PlaceCells: the remainder by 2 means right and the
    /// quotient by 2 means lower, so renumbering them would break the placement.
    /// </summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    [SerializeField] Corner startCornerValue = Corner.UpperLeft;
    [SerializeField] Axis startAxisValue = Axis.Horizontal;
    [SerializeField] Vector2 cellSizeValue = new(100f, 100f);
    [SerializeField] Vector2 spacingValue = Vector2.zero;
    [SerializeField] Constraint constraintValue = Constraint.Flexible;
    [SerializeField] int constraintCountValue = 2;

    public Corner startCorner { get => startCornerValue; set { startCornerValue = value; NoteLayoutChange(); } }
    /// <summary>Which way the cells fill first.</summary>
    public Axis startAxis { get => startAxisValue; set { startAxisValue = value; NoteLayoutChange(); } }
    public Vector2 cellSize { get => cellSizeValue; set { cellSizeValue = value; NoteLayoutChange(); } }
    public Vector2 spacing { get => spacingValue; set { spacingValue = value; NoteLayoutChange(); } }
    public Constraint constraint { get => constraintValue; set { constraintValue = value; NoteLayoutChange(); } }
    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int constraintCount { get => constraintCountValue; set { constraintCountValue = Math.Max(1, value); NoteLayoutChange(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraintValue)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCountValue;
                break;
            case Constraint.FixedRowCount:
                // Taking off 0.001 keeps a quotient that rounding left just above a whole number
                // from adding a column; 7 children in 3 rows still give 2.333, hence 3 columns.
                minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)constraintCountValue - 0.001f);
                break;
            default:
                minColumns = 1;
                // A flexible grid prefers a roughly square shape: 10 children ask for 4 columns,
                // though it accepts a single one as its minimum.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        // Every column brings a gap and the surplus one is taken off: 3 columns of 100 with
        // spacing 10 and padding 20 need 20 + 330 - 10 = 340.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSizeValue.x + spacingValue.x) * minColumns - spacingValue.x,
            padding.horizontal + (cellSizeValue.x + spacingValue.x) * preferredColumns - spacingValue.x,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = rectChildren.Count;
        int minRows;
        switch (constraintValue)
        {
            case Constraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)constraintCountValue - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = constraintCountValue;
                break;
            default:
            {
                float width = rectTransform.rect.width;
                // One gap is added to the width because n cells have only n - 1 gaps. With no
                // padding, a width of 320 holds three cells of 100 spaced by 10, as 330 / 110 = 3,
                // and the 0.001 stops rounding from making that 2.
                int columns = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacingValue.x + 0.001f) / (cellSizeValue.x + spacingValue.x)));
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
            }
        }
        float space = padding.vertical + (cellSizeValue.y + spacingValue.y) * minRows - spacingValue.y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => PlaceCells(0);
    public override void SetLayoutVertical() => PlaceCells(1);

    /// <summary>
    /// Works out the whole grid on either call, since a child's column and row both depend on the
    /// wrap length, but writes only the given axis.
    /// </summary>
    void PlaceCells(int axis)
    {
        var kids = rectChildren;
        int count = kids.Count;
        // Besides saving work, this keeps the upper limits of the clamps below at 1 or more;
        // Math.Clamp throws when its maximum is under its minimum.
        if (count == 0) return;
        var size = rectTransform.rect.size;
        int cellsX, cellsY;
        switch (constraintValue)
        {
            case Constraint.FixedColumnCount:
                cellsX = constraintCountValue;
                cellsY = (int)MathF.Ceiling(count / (float)cellsX - 0.001f);
                break;
            case Constraint.FixedRowCount:
                cellsY = constraintCountValue;
                cellsX = (int)MathF.Ceiling(count / (float)cellsY - 0.001f);
                break;
            default:
                cellsX = FitCount(size.x - padding.horizontal, cellSizeValue.x, spacingValue.x);
                cellsY = FitCount(size.y - padding.vertical, cellSizeValue.y, spacingValue.y);
                break;
        }
        int cornerX = (int)startCornerValue % 2, cornerY = (int)startCornerValue / 2;
        int perMainAxis, actualX, actualY;
        if (startAxisValue == Axis.Horizontal)
        {
            // The wrap length is the full capacity of a line, while the actual counts cover only
            // cells in use. Five children in a row with room for 8 give actualX = 5 and actualY =
            // 1, so alignment acts on the five cells rather than on the empty space. The clamps
            // also tame the int.MaxValue that FitCount can return.
            perMainAxis = cellsX;
            actualX = Math.Clamp(cellsX, 1, count);
            actualY = Math.Clamp(cellsY, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, count);
            actualX = Math.Clamp(cellsX, 1, (int)MathF.Ceiling(count / (float)perMainAxis));
        }
        var required = new Vector2(actualX * cellSizeValue.x + (actualX - 1) * spacingValue.x, actualY * cellSizeValue.y + (actualY - 1) * spacingValue.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (int i = 0; i < count; i++)
        {
            int x, y;
            // With a wrap length of 3, child 5 lands in column 2, row 1 when filling rows first,
            // and in column 1, row 2 when filling columns first.
            if (startAxisValue == Axis.Horizontal) { x = i % perMainAxis; y = i / perMainAxis; }
            else { x = i / perMainAxis; y = i % perMainAxis; }
            // Mirrors the index within the used cells: with 3 columns, column 0 becomes 2, so an
            // incomplete last row gathers at the right.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            if (axis == 0) SetChildAlongAxis(kids[i], 0, start.x + (cellSizeValue.x + spacingValue.x) * x, cellSizeValue.x);
            else SetChildAlongAxis(kids[i], 1, start.y + (cellSizeValue.y + spacingValue.y) * y, cellSizeValue.y);
        }
    }

    /// <summary>
    /// Counts the cells that fit in the space, at least 1 so that the wrap length is never zero.
    /// When a cell plus its gap takes up no room, the count is unlimited and the division is
    /// skipped.
    /// </summary>
    static int FitCount(float space, float cell, float gap) =>
        cell + gap <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));
}
