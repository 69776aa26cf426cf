using Engine;

/// <summary>Switches the upgrade panel's tabs: one page and background shown, its tab button not clickable.</summary>
public class UpgradableTabController : Behaviour
{
    [SerializeField] Button button;

    TabItem[] _tabItems = System.Array.Empty<TabItem>();
    ContentItem[] _contentItems = System.Array.Empty<ContentItem>();
    BackGroundItem[] _backGroundItems = System.Array.Empty<BackGroundItem>();
    bool _gathered;

    /// <summary>The tab shown now.</summary>
    public ETabCategory SelectedTab { get; private set; }

    protected override void Start()
    {
        _tabItems = GetComponentsInChildren<TabItem>();
        _contentItems = GetComponentsInChildren<ContentItem>();
        _backGroundItems = GetComponentsInChildren<BackGroundItem>();
        _gathered = true;
        foreach (var tab in _tabItems) tab.OnTabButtonClicked += OnTabButtonClicked;
        OnTabButtonClicked(ETabCategory.TAB_1);
    }

    protected override void OnEnable()
    {
        if (_gathered) OnTabButtonClicked(ETabCategory.TAB_1);
    }

    protected override void OnDestroy()
    {
        foreach (var tab in _tabItems)
            if (tab != null) tab.OnTabButtonClicked -= OnTabButtonClicked;
    }

    /// <summary>Selects TAB_1.</summary>
    public void InitFirstTab() => OnTabButtonClicked(ETabCategory.TAB_1);

    /// <summary>Shows the tab's page and background, hides the others; only the other tabs stay clickable.</summary>
    public void OnTabButtonClicked(ETabCategory tab)
    {
        SelectedTab = tab;
        foreach (var content in _contentItems)
            if (content != null) content.gameObject.SetActive(content.TabCategory == tab);
        foreach (var background in _backGroundItems)
            if (background != null) background.gameObject.SetActive(background.TabCategory == tab);
        foreach (var item in _tabItems)
            if (item != null) item.SetButtonActive(item.TabCategory != tab);
    }
}
