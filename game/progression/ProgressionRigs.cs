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

    static readonly Color BarBack = new(0.06f, 0.2f, 0.32f, 0.82f);
    static readonly Color BarFill = new(0.98f, 0.72f, 0.3f);
    static readonly Color LabelColour = new(1f, 0.97f, 0.88f);

    /// <summary>The level bar at the top centre of a screen canvas: a dark bar, its gold fill and "Level N" over it.</summary>
    public static ExperienceWidget AddExperienceBar(Transform canvas)
    {
        var holder = Rect(canvas, "Experience Bar", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(300f, 44f));
        holder.gameObject.AddComponent<Image>().color = BarBack;

        var fillRect = Rect(holder, "Fill", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(288f, 32f));
        var fill = fillRect.gameObject.AddComponent<Image>();
        fill.color = BarFill;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = 0;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        var labelRect = Rect(holder, "Level", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(288f, 40f));
        var label = labelRect.gameObject.AddComponent<Text>();
        label.text = ExperienceWidget.LevelPrefix + 1;
        label.fontSize = 24f;
        label.fontStyle = FontStyle.Bold;
        label.color = LabelColour;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;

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
