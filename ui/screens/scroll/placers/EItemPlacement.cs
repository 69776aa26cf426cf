/*
 * Tells which layout a placer uses; the grid placers report Grid.
 */
namespace CVUI;

public enum EItemPlacement
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Grid = 3,
}
