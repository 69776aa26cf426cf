using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the places the ship sails to: the island itself (beach, meadow, a solid shore the ship slides along) and
/// its area, a trigger volume on the area layer that the ship's area view finds, marked by a ring on the water.
/// </summary>
public static class AreaRigs
{
    public static readonly Color Sand = new(0.95f, 0.85f, 0.6f);
    public static readonly Color Grass = new(0.42f, 0.74f, 0.36f);
    public static readonly Color Wood = new(0.55f, 0.38f, 0.24f);
    public static readonly Color Roof = new(0.86f, 0.33f, 0.24f);
    public static readonly Color Wall = new(0.97f, 0.93f, 0.82f);
    public static readonly Color Metal = new(0.7f, 0.74f, 0.78f);
    public static readonly Color Marker = new(1f, 0.95f, 0.6f);

    /// <summary>The lighter water that marks how near the ship must come.</summary>
    public static readonly Color Shallows = new(0.42f, 0.75f, 0.86f);

    /// <summary>How tall the beach stands out of the water, and the meadow on it.</summary>
    public const float BeachHeight = 0.6f, MeadowHeight = 0.3f;

    /// <summary>How high the solid shore reaches, enough to stop a ship.</summary>
    public const float ShoreHeight = 6f;

    /// <summary>
    /// Adds the upgrade island at <paramref name="position"/>: a shipyard with a hut, a crane and a jetty, and its
    /// upgrade area reaching <paramref name="areaRadius"/> from the island's centre, which opens <paramref name="panel"/>;
    /// hidden until <paramref name="goToUpgradeAreaStep"/> starts unless that step or the tutorial is done.
    /// </summary>
    public static UpgradeArea AddUpgradeIsland(string name, Vector3 position, float radius, float areaRadius, UpgradePanelVM panel,
        TutorialStep? goToUpgradeAreaStep = null)
    {
        var island = AddIsland(name, position, radius);
        var t = island.transform;
        // The shipyard is drawn for an island of radius 4.5 and scaled to this one.
        var yard = SceneKit.Empty(t, "Shipyard", new Vector3(0f, BeachHeight + MeadowHeight - 0.4f, 0f)).transform;
        yard.localScale = Vector3.one * (radius / 4.5f);
        const float r = 4.5f;
        var wall = SceneKit.Lit("Wall", Wall);
        var wood = SceneKit.Lit("Wood", Wood);
        SceneKit.Part(yard, "Hut", PrimitiveType.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(r * 0.5f, 2.2f, r * 0.45f), wall);
        SceneKit.Part(yard, "Roof", PrimitiveType.Cone, new Vector3(0f, 3.3f, 0f), new Vector3(r * 0.62f, 1.3f, r * 0.6f), SceneKit.Lit("Roof", Roof));
        SceneKit.Part(yard, "Crane", PrimitiveType.Cylinder, new Vector3(r * 0.45f, 2.4f, -r * 0.2f), new Vector3(0.25f, 2.2f, 0.25f), wood);
        var arm = SceneKit.Part(yard, "Crane Arm", PrimitiveType.Cube, new Vector3(r * 0.45f, 4.5f, -r * 0.45f), new Vector3(0.22f, 0.22f, r * 0.6f), wood);
        arm.transform.localRotation = Quaternion.Euler(-10f, 0f, 0f);
        var gear = SceneKit.Part(yard, "Gear Sign", PrimitiveType.Cylinder, new Vector3(0f, 2f, -r * 0.24f), new Vector3(1.1f, 0.08f, 1.1f), SceneKit.Lit("Metal", Metal));
        gear.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        SceneKit.Part(yard, "Jetty", PrimitiveType.Cube, new Vector3(0f, 0.25f, -r * 1.05f), new Vector3(1.4f, 0.12f, r * 0.7f), wood);

        // The area is the island itself, so that hiding the area until its tutorial step hides the island too.
        island.layer = ShipRigs.AreaLayer;
        var trigger = island.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = areaRadius;
        SceneKit.Part(t, "Area Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(areaRadius * 2f, 0.01f, areaRadius * 2f),
            SceneKit.Lit("Shallows", Shallows));

        var indicator = SceneKit.Part(t, "Tutorial Indicator", PrimitiveType.Cone, new Vector3(0f, 12f, 0f), new Vector3(3f, 3.4f, 3f),
            SceneKit.Lit("Indicator", Marker));
        indicator.transform.localRotation = Quaternion.Euler(180f, 0f, 0f);
        indicator.SetActive(false);

        var area = island.AddComponent<UpgradeArea>();
        area.TriggerCollider = trigger;
        area.WidgetObject = panel;
        area.GoToUpgradeAreaStep = goToUpgradeAreaStep;
        area.TutorialIndicator = indicator.transform;
        return area;
    }

    /// <summary>A round island with a beach and a meadow, and a solid shore the ship cannot sail through.</summary>
    public static GameObject AddIsland(string name, Vector3 position, float radius)
    {
        ShipRigs.EnsureLayerNames();
        var island = new GameObject(name);
        island.transform.position = position;
        var t = island.transform;
        SceneKit.Part(t, "Beach", PrimitiveType.Cylinder, new Vector3(0f, BeachHeight / 2f, 0f), new Vector3(radius * 2f, BeachHeight / 2f, radius * 2f),
            SceneKit.Lit("Sand", Sand));
        SceneKit.Part(t, "Meadow", PrimitiveType.Cylinder, new Vector3(0f, BeachHeight + MeadowHeight / 2f, 0f),
            new Vector3(radius * 1.5f, MeadowHeight / 2f, radius * 1.5f), SceneKit.Lit("Grass", Grass));
        AddShore(t, "Shore", Vector3.zero, radius);
        return island;
    }

    /// <summary>
    /// A solid round shore round an island whose waterline has <paramref name="radius"/>: the ship slides along it
    /// instead of sailing over the island, standing off by <see cref="ShipRigs.ShoreStandOff"/> so that its hull
    /// stops at the water's edge.
    /// </summary>
    public static CapsuleCollider AddShore(Transform? parent, string name, Vector3 position, float radius)
    {
        var go = SceneKit.Empty(parent, name, position);
        var shore = go.AddComponent<CapsuleCollider>();
        shore.direction = 1;
        shore.radius = radius + ShipRigs.ShoreStandOff;
        shore.height = ShoreHeight + 2f * radius;
        shore.center = new Vector3(0f, ShoreHeight / 2f, 0f);
        return shore;
    }
}
