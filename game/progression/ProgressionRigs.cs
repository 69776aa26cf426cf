using Engine;

/// <summary>
/// Builds the game's record keepers as the manager scene holds them: the configuration manager and the
/// user's managers. Scene builders and tests build them through here.
/// </summary>
public static class ProgressionRigs
{
    /// <summary>"GameConfigManager" holding the configuration (read from the app's data file when none is given).</summary>
    public static GameConfigManager AddGameConfigManager(GameConfig? config = null)
    {
        // Inactive while it is filled, so that its creation callback already sees the configuration.
        var go = new GameObject("GameConfigManager");
        go.SetActive(false);
        var manager = go.AddComponent<GameConfigManager>();
        manager.SetGameConfig(config ?? GameConfigFile.Load());
        go.SetActive(true);
        return manager;
    }

    /// <summary>"UserManager": creates and loads the local user before the default components run.</summary>
    public static UserManager AddUserManager() => new GameObject("UserManager").AddComponent<UserManager>();

    /// <summary>"ExperienceManager": the player's level record.</summary>
    public static ExperienceManager AddExperienceManager() => new GameObject("ExperienceManager").AddComponent<ExperienceManager>();

    /// <summary>One of the upgradables the whole run keeps: its marker type, id, category and stat.</summary>
    public readonly record struct UpgradableEntry(System.Type Kind, string Id, EAttributeCategory Category, EUpgradable Type);

    /// <summary>The ship's, the weapons' and the lighthouse's upgradables, priced in gold from the configuration.</summary>
    public static readonly UpgradableEntry[] RunUpgradables =
    {
        new(typeof(CharacterSpeedUpgradable), "ship_speed", EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED),
        new(typeof(CharacterRotationalSpeedUpgradable), "ship_rotation_speed", EAttributeCategory.SHIP, EUpgradable.SHIP_ROTATION_SPEED),
        new(typeof(HealthUpgradable), "ship_health", EAttributeCategory.SHIP, EUpgradable.HEALTH),
        new(typeof(SlotUpgradable), "ship_slots", EAttributeCategory.SHIP, EUpgradable.SLOTS),
        new(typeof(WeaponTurretUpgrade), "weapon_turret", EAttributeCategory.WEAPON, EUpgradable.TURRET),
        new(typeof(WeaponCannonUpgrade), "weapon_cannon", EAttributeCategory.WEAPON, EUpgradable.CANNON),
        new(typeof(WeaponFlameThrowerUpgrade), "weapon_flamethrower", EAttributeCategory.WEAPON, EUpgradable.FLAMETHROWER),
        new(typeof(WeaponGuidedMissileUpgrade), "weapon_guidedmissile", EAttributeCategory.WEAPON, EUpgradable.GUIDEDMISSILE),
        new(typeof(WeaponMineUpgrade), "weapon_mine", EAttributeCategory.WEAPON, EUpgradable.MINE),
        new(typeof(Upgradable), "weapon_mortar", EAttributeCategory.WEAPON, EUpgradable.MORTAR),
        new(typeof(Upgradable), "lighthouse_range", EAttributeCategory.LIGHTHOUSE, EUpgradable.LIGHTHOUSE_RANGE),
        new(typeof(Upgradable), HelperRigs.SpeedUpgradableId, EAttributeCategory.SHIP, EUpgradable.HELPER_SPEED),
    };

    /// <summary>"UpgradableManager" with the run's upgradables under it; the currency requirements refresh the coins through the controller.</summary>
    public static UpgradableManager AddUpgradableManager(CurrencyController currencyController)
    {
        var manager = new GameObject("UpgradableManager").AddComponent<UpgradableManager>();
        manager.CurrencyController = currencyController;
        foreach (var entry in RunUpgradables) AddUpgradable(manager.transform, entry);
        return manager;
    }

    /// <summary>An upgradable under <paramref name="parent"/>, with a gold requirement carrier under it.</summary>
    public static Upgradable AddUpgradable(Transform parent, UpgradableEntry entry)
    {
        var go = new GameObject(entry.Id);
        go.transform.SetParent(parent, false);
        go.SetActive(false);
        var upgradable = (Upgradable)go.AddComponent(entry.Kind);
        upgradable.UpgradableId = entry.Id;
        upgradable.AttributeCategory = entry.Category;
        upgradable.UpgradableType = entry.Type;
        var requirement = EconomyRigs.AddRequirement<UpgradableCurrencyRequirement>(go.transform);
        upgradable.RequirementExecutor.RequirementsTransform = requirement.transform;
        go.SetActive(true);
        return upgradable;
    }

    /// <summary>An unlockable under <paramref name="parent"/> priced with an unlock currency requirement.</summary>
    public static UnlockableObject AddUnlockable(Transform? parent, string id, ECurrency currency, int price)
    {
        var go = new GameObject("Unlockable " + id);
        if (parent != null) go.transform.SetParent(parent, false);
        go.SetActive(false);
        var unlockable = go.AddComponent<UnlockableObject>();
        unlockable.SetId(id);
        var requirement = EconomyRigs.AddRequirement<UnlockableCurrencyRequirement>(go.transform);
        requirement.CurrencyType = currency;
        requirement.RequiredAmount = price;
        unlockable.Unlockable.RequirementExecutor.RequirementsTransform = requirement.transform;
        go.SetActive(true);
        return unlockable;
    }

    static readonly Color BarBack = new(0.06f, 0.2f, 0.32f, 0.88f);
    static readonly Color BarTrack = new(0.02f, 0.1f, 0.17f, 1f);
    static readonly Color BarFill = new(0.98f, 0.72f, 0.3f);
    static readonly Color LabelColour = new(1f, 0.97f, 0.88f);

    /// <summary>
    /// The level bar at the top centre of a screen canvas: "Level N" on the left of a dark plate, the
    /// experience track with its gold fill on the right.
    /// </summary>
    public static ExperienceWidget AddExperienceBar(Transform canvas)
    {
        var holder = Rect(canvas, "Experience Bar", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(330f, 52f));
        holder.gameObject.AddComponent<Image>().color = BarBack;

        var labelRect = Rect(holder, "Level", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(120f, 40f));
        var label = labelRect.gameObject.AddComponent<Text>();
        label.text = ExperienceWidget.LevelPrefix + 1;
        label.fontSize = 24f;
        label.fontStyle = FontStyle.Bold;
        label.color = LabelColour;
        label.alignment = TextAnchor.MiddleLeft;
        label.raycastTarget = false;

        var trackRect = Rect(holder, "Track", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(180f, 20f));
        var track = trackRect.gameObject.AddComponent<Image>();
        track.color = BarTrack;
        track.raycastTarget = false;

        var fillRect = Rect(holder, "Fill", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(180f, 20f));
        var fill = fillRect.gameObject.AddComponent<Image>();
        fill.color = BarFill;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        var widget = holder.gameObject.AddComponent<ExperienceWidget>();
        widget.Init(holder, label, fill);
        return widget;
    }

    static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }
}
