using Engine;
using Engine.Authoring;

/// <summary>Builds the level's quest pointers on a screen canvas: a round badge with an arrow that swings round it toward the target.</summary>
public static class PointerRigs
{
    public const float BadgeSize = 64f, ArrowSize = 40f, ArrowDistance = 50f;

    /// <summary>
    /// Canvas units between a badge held at an edge and that edge: room for the arrow, which reaches past the
    /// badge toward the edge, at the height of the badge's breathing, and a little more.
    /// </summary>
    public const float EdgeMargin = (ArrowDistance + ArrowSize / 2f) * 1.12f - BadgeSize / 2f + 6f;

    static readonly Color BadgeColour = new(0.06f, 0.2f, 0.32f, 0.92f);
    static readonly Color BadgeRim = new(1f, 0.74f, 0.2f);

    /// <summary>
    /// "QuestPointerManager" with the three island pointers and the tutorial's, all hidden, under
    /// <paramref name="canvas"/>; a missing island keeps its pointer hidden.
    /// </summary>
    public static QuestPointerManager AddQuestPointers(Transform canvas, Camera camera, Transform? shopIsland, Transform? upgradeIsland,
        Transform? lighthouse)
    {
        var layer = UiKit.Fill(canvas, "Quest Pointers");
        var manager = layer.gameObject.AddComponent<QuestPointerManager>();
        manager.ShopIsland = shopIsland;
        manager.UpgradeIsland = upgradeIsland;
        manager.LighthouseIslandTransform = lighthouse;
        manager.WeaponShopIslandPointer = AddPointer(layer, "Weapon Shop Pointer", camera, Resources.Load<Sprite>("Images/Weapons/Cannon"));
        manager.UpgradeIslandPointer = AddPointer(layer, "Upgrade Island Pointer", camera, Resources.Load<Sprite>("Images/Arrow"), iconTurn: 90f);
        manager.LighthouseIslandPointer = AddPointer(layer, "Lighthouse Pointer", camera, Resources.Load<Sprite>("Images/Lock"));
        manager.TutorialQuestPointer = AddPointer(layer, "Tutorial Pointer", camera, Resources.Load<Sprite>("Images/Arrow"), iconTurn: 90f);
        var margins = layer.gameObject.AddComponent<PointerMargins>();
        margins.Manager = manager;
        margins.SetUnits(EdgeMargin, EdgeMargin, IslandRigs.QuestTextTop + IslandRigs.QuestTextSize.y + EdgeMargin);
        return manager;
    }

    /// <summary>A hidden pointer placed by screen position (anchored at the canvas's lower left).</summary>
    /// <param name="iconTurn">Degrees the icon is turned (the arrow icon points right; turned 90 it reads as "upgrade").</param>
    public static ObjectPointer AddPointer(Transform parent, string name, Camera camera, Sprite? icon, float height = 6f, float iconTurn = 0f)
    {
        var container = UiKit.Rect(parent, name, Vector2.zero, Vector2.zero, UiKit.Middle, Vector2.zero, new Vector2(BadgeSize, BadgeSize));
        container.gameObject.SetActive(false);

        var arrow = UiKit.Rect(container, "Arrow", UiKit.Middle, UiKit.Middle, UiKit.Middle, Vector2.zero, Vector2.zero);
        // The arrow image points up; turned half round it points down, the way the unrotated arrow leads.
        var tip = UiKit.Icon(arrow, "Tip", Resources.Load<Sprite>("Images/PointerArrow"), UiKit.Middle, new Vector2(0f, -ArrowDistance),
            new Vector2(ArrowSize, ArrowSize));
        tip.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 180f);

        var rim = UiKit.Disc(container, "Rim", UiKit.Middle, BadgeSize, BadgeRim);
        var badge = UiKit.Disc(rim, "Badge", UiKit.Middle, BadgeSize - 8f, BadgeColour);
        // A press on a pointer steers the ship like any press on the sea.
        rim.GetComponent<Image>()!.raycastTarget = false;
        badge.GetComponent<Image>()!.raycastTarget = false;
        var iconImage = UiKit.Icon(badge, "Icon", icon, UiKit.Middle, Vector2.zero, new Vector2(BadgeSize - 22f, BadgeSize - 22f));
        iconImage.rectTransform.localRotation = Quaternion.Euler(0f, 0f, iconTurn);

        var pointer = container.gameObject.AddComponent<ObjectPointer>();
        pointer.MainCamera = camera;
        pointer.ImageContainer = container;
        pointer.ArrowTransform = arrow;
        pointer.Img = rim.GetComponent<Image>()!;
        pointer.Offset = new Vector3(0f, height, 0f);
        return pointer;
    }
}
