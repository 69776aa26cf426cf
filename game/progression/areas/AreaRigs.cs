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
        var wall = SceneKit.Lit("Wall", Wall);
        var wood = SceneKit.Lit("Wood", Wood);
        SceneKit.Part(t, "Hut", PrimitiveType.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(radius * 0.5f, 2.2f, radius * 0.45f), wall);
        SceneKit.Part(t, "Roof", PrimitiveType.Cone, new Vector3(0f, 3.3f, 0f), new Vector3(radius * 0.62f, 1.3f, radius * 0.6f), SceneKit.Lit("Roof", Roof));
        SceneKit.Part(t, "Crane", PrimitiveType.Cylinder, new Vector3(radius * 0.45f, 2.4f, -radius * 0.2f), new Vector3(0.25f, 2.2f, 0.25f), wood);
        var arm = SceneKit.Part(t, "Crane Arm", PrimitiveType.Cube, new Vector3(radius * 0.45f, 4.5f, -radius * 0.45f), new Vector3(0.22f, 0.22f, radius * 0.6f), wood);
        arm.transform.localRotation = Quaternion.Euler(-10f, 0f, 0f);
        var gear = SceneKit.Part(t, "Gear Sign", PrimitiveType.Cylinder, new Vector3(0f, 2f, -radius * 0.24f), new Vector3(1.1f, 0.08f, 1.1f), SceneKit.Lit("Metal", Metal));
        gear.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        SceneKit.Part(t, "Jetty", PrimitiveType.Cube, new Vector3(0f, 0.25f, -radius * 1.05f), new Vector3(1.4f, 0.12f, radius * 0.7f), wood);

        // The area is the island itself, so that hiding the area until its tutorial step hides the island too.
        island.layer = ShipRigs.AreaLayer;
        var trigger = island.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = areaRadius;
        SceneKit.Part(t, "Area Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(areaRadius * 2f, 0.01f, areaRadius * 2f),
            SceneKit.Unlit("Area Marker", new Color(Marker.r, Marker.g, Marker.b, 0.35f)));

        var indicator = SceneKit.Part(t, "Tutorial Indicator", PrimitiveType.Cone, new Vector3(0f, 7.5f, 0f), new Vector3(1.6f, 1.8f, 1.6f),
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
        SceneKit.Part(t, "Beach", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(radius * 2f, 0.2f, radius * 2f), SceneKit.Lit("Sand", Sand));
        SceneKit.Part(t, "Meadow", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(radius * 1.5f, 0.1f, radius * 1.5f), SceneKit.Lit("Grass", Grass));
        var shore = SceneKit.Empty(t, "Shore", Vector3.zero).AddComponent<CapsuleCollider>();
        shore.direction = 1;
        shore.radius = radius;
        shore.height = ShoreHeight + 2f * radius;
        shore.center = new Vector3(0f, ShoreHeight / 2f, 0f);
        return island;
    }
}
