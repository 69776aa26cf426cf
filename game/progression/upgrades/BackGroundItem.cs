/*
 * Ties a background object to the tab during which UpgradableTabController shows it.
 */
using Engine;

/// <summary>A tab's background.</summary>
public class BackGroundItem : Behaviour
{
    [SerializeField] ETabCategory _tabCategory;

    public ETabCategory TabCategory { get => _tabCategory; set => _tabCategory = value; }
}
