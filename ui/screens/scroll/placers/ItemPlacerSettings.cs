using System;
using Engine;

namespace CVUI;

/// <summary>Base of the settings of an item placer.</summary>
[Serializable]
public abstract class ItemPlacerSettingBase { }

/// <summary>Settings of a row: the gap between items and how many container widths to fill.</summary>
[Serializable]
public class HorizontalItemPlacerSettings : ItemPlacerSettingBase
{
    /// <summary>Smallest and largest load factor the editor offers.</summary>
    public const int MinLoadFactor = 1, MaxLoadFactor = 5;

    [SerializeField] float _spacing;
    [SerializeField] int _loadFactor = 1;

    public float Spacing { get => _spacing; set => _spacing = value; }

    /// <summary>How many container sizes the fill covers (1 to 5).</summary>
    public int LoadFactor { get => _loadFactor; set => _loadFactor = Math.Clamp(value, MinLoadFactor, MaxLoadFactor); }
}

/// <summary>Settings of a column: the gap between items and how many container heights to fill.</summary>
[Serializable]
public class VerticalItemPlacerSettings : ItemPlacerSettingBase
{
    [SerializeField] float _spacing;
    [SerializeField] int _loadFactor = 1;

    public float Spacing { get => _spacing; set => _spacing = value; }

    /// <summary>How many container sizes the fill covers (1 to 5).</summary>
    public int LoadFactor
    {
        get => _loadFactor;
        set => _loadFactor = Math.Clamp(value, HorizontalItemPlacerSettings.MinLoadFactor, HorizontalItemPlacerSettings.MaxLoadFactor);
    }
}

/// <summary>Settings of a grid filled row by row.</summary>
[Serializable]
public class GridBasedItemPlacerSettings : ItemPlacerSettingBase
{
    [SerializeField] Vector2 _spacing;
    [SerializeField] int _loadFactor = 1;
    [SerializeField] int itemCountMainAxis = 1;

    public Vector2 Spacing { get => _spacing; set => _spacing = value; }

    /// <summary>How many container heights the fill covers (1 to 5).</summary>
    public int LoadFactor
    {
        get => _loadFactor;
        set => _loadFactor = Math.Clamp(value, HorizontalItemPlacerSettings.MinLoadFactor, HorizontalItemPlacerSettings.MaxLoadFactor);
    }

    /// <summary>Items per row, at least 1.</summary>
    public int ItemCountMainAxis { get => Math.Max(1, itemCountMainAxis); set => itemCountMainAxis = value; }
}
