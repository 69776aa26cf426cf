/*
 * Ties a page object to the tab that makes UpgradableTabController show it.
 */
using Engine;

/// <summary>A tab's page.</summary>
public class ContentItem : Behaviour
{
    [SerializeField] ETabCategory _tabCategory;

    public ETabCategory TabCategory { get => _tabCategory; set => _tabCategory = value; }
}
