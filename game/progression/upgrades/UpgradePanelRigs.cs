using CVUI;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the ship-upgrade panel: the prompt frame, three tabs (sailing, hull, lighthouse), one row per ship
/// upgradable with its level pips, buy button and video button, and the money gift at the bottom.
/// </summary>
public static class UpgradePanelRigs
{
    public const string Title = "Ship Upgrades";
    public static readonly Vector2 WindowSize = new(500f, 620f);

    public const float RowHeight = 132f, RowGap = 12f, TabHeight = 76f, PipSize = 15f, PipGap = 4f, PipStripWidth = 186f;

    /// <summary>A row of the panel: which tab, its name, its kind for the purchase events and its upgradable.</summary>
    public readonly record struct RowSpec(ETabCategory Tab, string Name, UpgradeEvent.EShipUpgradeType Type, EAttributeCategory Category, EUpgradable Upgradable);

    public static readonly RowSpec[] Rows =
    {
        new(ETabCategory.TAB_1, "Speed", UpgradeEvent.EShipUpgradeType.Speed, EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED),
        new(ETabCategory.TAB_1, "Turning", UpgradeEvent.EShipUpgradeType.Agility, EAttributeCategory.SHIP, EUpgradable.SHIP_ROTATION_SPEED),
        new(ETabCategory.TAB_2, "Hull", UpgradeEvent.EShipUpgradeType.Health, EAttributeCategory.SHIP, EUpgradable.HEALTH),
        new(ETabCategory.TAB_3, "Light Range", UpgradeEvent.EShipUpgradeType.Range, EAttributeCategory.LIGHTHOUSE, EUpgradable.LIGHTHOUSE_RANGE),
    };

    public static readonly string[] TabNames = { "Sailing", "Hull", "Light" };

    static readonly Color RowColour = new(0.93f, 0.87f, 0.74f);
    static readonly Color BuyColour = new(0.33f, 0.72f, 0.36f);
    static readonly Color MaxColour = new(0.62f, 0.62f, 0.6f);
    static readonly Color PipOff = new(0.78f, 0.72f, 0.62f);
    static readonly Color PipOn = new(0.98f, 0.72f, 0.3f);
    static readonly Color VideoColour = new(0.55f, 0.36f, 0.78f);
    static readonly Color TabOn = new(0.16f, 0.45f, 0.66f);
    // Deep enough for the white label to read on it.
    static readonly Color TabSelected = new(0.85f, 0.44f, 0.08f);
    static readonly Color GiftColour = new(0.98f, 0.72f, 0.3f);

    /// <summary>
    /// Adds the hidden panel on <paramref name="canvas"/>, following the tutorial's panel steps when given. The
    /// buy step, which any row's upgrade completes, is the tutorial's own one whenever the panel follows the
    /// description step.
    /// </summary>
    public static UpgradePanelRig AddUpgradePanel(Transform canvas, TutorialStep? goToUpgradeIsland = null, TutorialStep? description = null,
        TutorialStep? close = null, TutorialStep? buy = null)
    {
        if (buy == null && description != null) buy = TutorialContent.Current.BuyShipUpgrade;
        var rig = new UpgradePanelRig();
        rig.Frame = PromptRigs.AddPrompt<UpgradePanelVM>(canvas, "Upgrade Panel", Title, WindowSize);
        rig.Prompt = rig.Frame.Prompt;
        rig.Prompt.GoToUpgradeIslandTutorial = goToUpgradeIsland;
        rig.Prompt.UpgradePanelDescriptionStep = description;
        rig.Prompt.UpgradePanelCloseTutorialStep = close;

        var content = rig.Frame.Content;
        rig.Tabs = content.gameObject.AddComponent<UpgradableTabController>();
        var tabOn = PromptRigs.MakeRoundedSprite("Tab", TabOn, 16);
        var tabSelected = PromptRigs.MakeRoundedSprite("Tab Selected", TabSelected, 16);
        rig.TabButtons = new TabItem[TabNames.Length];
        float tabWidth = (WindowSize.x - 32f - 2f * 8f) / TabNames.Length;
        for (int i = 0; i < TabNames.Length; i++)
        {
            var rect = UiKit.Rect(content, "Tab " + TabNames[i], new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(i * (tabWidth + 8f), 0f), new Vector2(tabWidth, TabHeight));
            var image = rect.gameObject.AddComponent<Image>();
            image.type = Image.Type.Sliced;
            image.sprite = tabOn;
            var button = rect.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            button.transition = Engine.Selectable.Transition.None;
            UiKit.Label(rect, "Label", TabNames[i], 28f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
            var tab = rect.gameObject.AddComponent<TabItem>();
            tab.TabCategory = (ETabCategory)i;
            tab.ActiveSprite = tabOn;
            tab.InactiveSprite = tabSelected;
            rig.TabButtons[i] = tab;

            var page = UiKit.Rect(content, "Page " + TabNames[i], Vector2.zero, Vector2.one, UiKit.TopCentre,
                new Vector2(0f, -TabHeight - 16f), new Vector2(0f, -TabHeight - 16f - 110f));
            page.gameObject.AddComponent<ContentItem>().TabCategory = (ETabCategory)i;
        }

        var sprites = new RowSprites(
            PromptRigs.MakeRoundedSprite("Buy", BuyColour, 20), PromptRigs.MakeRoundedSprite("Buy Max", MaxColour, 20),
            PromptRigs.MakeRoundedSprite("Pip Off", PipOff, 6), PromptRigs.MakeRoundedSprite("Pip On", PipOn, 6));
        int[] rowsOnTab = new int[TabNames.Length];
        foreach (var spec in Rows)
        {
            var page = content.Find("Page " + TabNames[(int)spec.Tab])!;
            rig.Rows[spec.Type] = AddRow(page, spec, rowsOnTab[(int)spec.Tab]++, sprites);
        }

        rig.MoneyGift = AddMoneyGift(content);
        if (buy != null)
        {
            var watcherObject = new GameObject("Buy Step Progresser");
            watcherObject.SetActive(false);
            watcherObject.transform.SetParent(content, false);
            var watcher = watcherObject.AddComponent<UpgradeTutorialStepProgresser>();
            watcher.Step = buy;
            foreach (var row in rig.Rows.Values)
                if (row.Row.Upgradable != null) watcher.Upgradables.Add(row.Row.Upgradable);
            watcherObject.SetActive(true);
        }
        return rig;
    }

    /// <summary>One upgrade row of the panel's look on <paramref name="page"/>, at its place in the page, for other panels that sell an upgradable.</summary>
    public static UpgradeRowRig AddUpgradeRow(Transform page, RowSpec spec, int index) =>
        AddRow(page, spec, index, new RowSprites(
            PromptRigs.MakeRoundedSprite("Buy", BuyColour, 20), PromptRigs.MakeRoundedSprite("Buy Max", MaxColour, 20),
            PromptRigs.MakeRoundedSprite("Pip Off", PipOff, 6), PromptRigs.MakeRoundedSprite("Pip On", PipOn, 6)));

    /// <summary>The row that hires helpers, under the hull row; its upgradable belongs to the level's helper spawner.</summary>
    public static readonly RowSpec HelperRow =
        new(ETabCategory.TAB_2, "Helpers", UpgradeEvent.EShipUpgradeType.Helpers, EAttributeCategory.SHIP, EUpgradable.HELPER_HIRE);

    /// <summary>The row that makes the helpers walk faster, under the helpers row; its upgradable is one of the run's.</summary>
    public static readonly RowSpec HelperSpeedRow =
        new(ETabCategory.TAB_2, "Walking", UpgradeEvent.EShipUpgradeType.HelperSpeed, EAttributeCategory.SHIP, EUpgradable.HELPER_SPEED);

    /// <summary>Adds the helpers row to the panel, selling <paramref name="hire"/>.</summary>
    public static UpgradeRowRig AddHelperRow(UpgradePanelRig panel, Upgradable hire) => AddExtraRow(panel, HelperRow, hire);

    /// <summary>Adds the helper-speed row to the panel, under the helpers row.</summary>
    public static UpgradeRowRig AddHelperSpeedRow(UpgradePanelRig panel) => AddExtraRow(panel, HelperSpeedRow, null);

    // A row after the tab's own rows and the extra rows already on it, selling the given upgradable or else the
    // run's one of its spec; a page it would overflow makes the window
    // taller upwards, so that the rows and the money gift below them keep their places.
    static UpgradeRowRig AddExtraRow(UpgradePanelRig panel, RowSpec spec, Upgradable? upgradable)
    {
        var page = (RectTransform)panel.Frame.Content.Find("Page " + TabNames[(int)spec.Tab])!;
        int index = page.childCount;
        float overflow = index * (RowHeight + RowGap) + RowHeight - page.rect.height;
        if (overflow > 0f)
        {
            PromptRigs.GrowUpwards(panel.Frame.Window, overflow);
        }
        var row = AddUpgradeRow(page, spec, index);
        if (upgradable != null) row.Row.Upgradable = upgradable;
        panel.Rows[spec.Type] = row;
        return row;
    }

    readonly record struct RowSprites(Sprite Buy, Sprite Max, Sprite PipOff, Sprite PipOn);

    static UpgradeRowRig AddRow(Transform page, RowSpec spec, int index, RowSprites sprites)
    {
        var rig = new UpgradeRowRig();
        var rect = UiKit.Rect(page, "Row " + spec.Name, new Vector2(0f, 1f), Vector2.one, UiKit.TopCentre,
            new Vector2(0f, -index * (RowHeight + RowGap)), new Vector2(0f, RowHeight));
        PromptRigs.Rounded(rect, RowColour);
        rig.Name = UiKit.Label(rect, "Name", spec.Name, 32f, PromptRigs.InkColour, UiKit.TopLeft, new Vector2(18f, -12f), new Vector2(200f, 42f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        var level = UiKit.Label(rect, "Level", "", 24f, PromptRigs.InkColour, UiKit.TopLeft, new Vector2(18f, -54f), new Vector2(200f, 32f),
            TextAnchor.MiddleLeft);

        var pipsRect = UiKit.At(rect, "Levels", Vector2.zero, new Vector2(18f, 18f), new Vector2(PipStripWidth, PipSize));
        int pipCount = PipCount(spec);
        var pips = new UpgradeLevelBarHandler[pipCount];
        float pipSize = pipCount <= 10 ? PipSize : (PipStripWidth - (pipCount - 1) * 3f) / pipCount;
        float gap = pipCount <= 10 ? PipGap : 3f;
        // The row lights its pips from the last child, so the children run right to left and the strip fills
        // from its left end.
        for (int i = 0; i < pipCount; i++)
        {
            float x = (pipCount - 1 - i) * (pipSize + gap);
            var pipRect = UiKit.At(pipsRect, "Pip " + (pipCount - i), Vector2.zero, new Vector2(x, 0f), new Vector2(pipSize, PipSize));
            var image = pipRect.gameObject.AddComponent<Image>();
            image.type = Image.Type.Sliced;
            image.sprite = sprites.PipOff;
            image.raycastTarget = false;
            var pip = pipRect.gameObject.AddComponent<UpgradeLevelBarHandler>();
            pip.LevelLockedSprite = sprites.PipOff;
            pip.LevelUnlockedSprite = sprites.PipOn;
            pips[i] = pip;
        }
        rig.Pips = pips;

        var buyRect = UiKit.At(rect, "Buy Button", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(140f, 96f));
        var buyImage = buyRect.gameObject.AddComponent<Image>();
        buyImage.type = Image.Type.Sliced;
        buyImage.sprite = sprites.Buy;
        var buy = buyRect.gameObject.AddComponent<Button>();
        buy.targetGraphic = buyImage;
        var price = UiKit.Label(buyRect, "Price", "", 36f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        rig.BuyButton = buy;

        var videoRect = UiKit.At(rect, "Video Button", new Vector2(1f, 0.5f), new Vector2(-166f, 0f), new Vector2(92f, 96f));
        PromptRigs.Rounded(videoRect, VideoColour);
        var videoButton = videoRect.gameObject.AddComponent<Button>();
        videoButton.targetGraphic = videoRect.GetComponent<Image>();
        UiKit.Label(videoRect, "Label", "FREE\nvideo", 22f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);

        var row = rect.gameObject.AddComponent<UpgradeItemDisplayer>();
        var upgradables = UpgradableManager.Instance;
        row.Upgradable = upgradables == null ? null! : upgradables.GetUpgradable(spec.Category, spec.Upgradable)!;
        row.UpgradeType = spec.Type;
        row.EnabledSprite = sprites.Buy;
        row.DisabledSprite = sprites.Max;
        row.UpgradeButton = buy;
        row.ValueText = price;
        row.LevelsParent = pipsRect;
        row.LevelText = level;
        rig.Row = row;

        var video = videoRect.gameObject.AddComponent<ShipUpgradeRWButtonWidget>();
        video.UpgradeItemDisplayer = row;
        video.ShipUpgradeType = spec.Type;
        video.EnabledColor = VideoColour;
        video.DisabledColor = MaxColour;
        rig.VideoButton = video;
        return rig;
    }

    // One pip per priced level.
    static int PipCount(RowSpec spec)
    {
        var config = GameConfigManager.Instance;
        if (config == null) return 0;
        var prices = config.GetRequirements(spec.Category);
        foreach (var entry in prices)
            if (entry.Key == spec.Upgradable) return entry.Value == null ? 0 : entry.Value.Length;
        return 0;
    }

    static TakeMoneyPanel AddMoneyGift(Transform content)
    {
        var rect = UiKit.At(content, "Money Gift", UiKit.BottomCentre, new Vector2(0f, 4f), new Vector2(320f, 92f));
        var widget = PromptRigs.RoundedButton(rect, "", GiftColour, PromptRigs.InkColour, 30f);
        var label = rect.Find("Label")!.GetComponent<Text>()!;
        label.supportRichText = true;
        var gift = rect.gameObject.AddComponent<TakeMoneyPanel>();
        gift.Button = widget;
        gift.ButtonTMP = label;
        return gift;
    }
}
