using System.Collections.Generic;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the helpers: the navigation graph over the islands they walk, helper templates (a little figure with a
/// carrier's load, its load and unload behaviours for paper and folders, its walker and its state machine), and
/// the spawner with the hire upgrade.
/// </summary>
public static class HelperRigs
{
    /// <summary>A walkable island top: its centre (at the height helpers stand), and how far from it they may walk.</summary>
    public readonly record struct WalkArea(Vector3 Centre, float Radius);

    /// <summary>
    /// A helper's designer numbers: walking speed, the wait after appearing, seconds between station searches, its
    /// carrying numbers, and whether it carries folders besides paper.
    /// </summary>
    public readonly record struct HelperSettings(float Speed, float IdleDelay, float PollDelay, StationRigs.CarrierSettings Carrier, bool CarriesFolders = true);

    public const float GraphCellSize = 0.5f;

    /// <summary>How far round a station's centre its building blocks the walk.</summary>
    public const float StationBlockRadius = 1.3f;

    /// <summary>The height of a helper's load above its feet.</summary>
    public const float LoadHeight = 1.1f;

    public const string HireUpgradableId = "helper_hire";
    /// <summary>The helpers' walking-speed upgradable (SHIP HELPER_SPEED), one of the run's upgradables: every helper's walk follows it.</summary>
    public const string SpeedUpgradableId = "helper_speed";

    /// <summary>The animator states of a helper's figure.</summary>
    public const string IdleStateName = "Idle", WalkStateName = "Walk";

    /// <summary>How far round itself a walking helper keeps other walking helpers.</summary>
    public const float AvoidanceRadius = 0.3f;

    /// <summary>
    /// The graph over the islands' tops: cells within an area walkable, the rest (the sea) and the stations'
    /// buildings blocked. It becomes the active graph.
    /// </summary>
    public static NavGraph BuildGraph(IReadOnlyList<WalkArea> areas, IEnumerable<Vector3> stations)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var a in areas)
        {
            minX = Mathf.Min(minX, a.Centre.x - a.Radius);
            maxX = Mathf.Max(maxX, a.Centre.x + a.Radius);
            minZ = Mathf.Min(minZ, a.Centre.z - a.Radius);
            maxZ = Mathf.Max(maxZ, a.Centre.z + a.Radius);
        }
        var graph = new NavGraph(new Rect(minX, minZ, maxX - minX, maxZ - minZ), GraphCellSize, areas.Count > 0 ? areas[0].Centre.y : 0f);
        for (int r = 0; r < graph.rows; r++)
            for (int c = 0; c < graph.columns; c++)
            {
                var centre = new Vector3(minX + (c + 0.5f) * GraphCellSize, 0f, minZ + (r + 0.5f) * GraphCellSize);
                bool inside = false;
                foreach (var a in areas)
                    if (new Vector2(centre.x - a.Centre.x, centre.z - a.Centre.z).magnitude <= a.Radius) inside = true;
                graph.SetWalkable(c, r, inside);
            }
        foreach (var s in stations) graph.BlockCircle(s, StationBlockRadius);
        NavGraph.active = graph;
        return graph;
    }

    /// <summary>The standing height at a point: that of the smallest area holding it, else of the nearest area.</summary>
    public static System.Func<Vector3, float> GroundOf(IReadOnlyList<WalkArea> areas) => p =>
    {
        float nearest = float.MaxValue, smallest = float.MaxValue, height = p.y;
        bool inside = false;
        foreach (var a in areas)
        {
            float d = new Vector2(p.x - a.Centre.x, p.z - a.Centre.z).magnitude - a.Radius;
            if (d <= 0f)
            {
                if (!inside || a.Radius < smallest) { smallest = a.Radius; height = a.Centre.y; }
                inside = true;
            }
            else if (!inside && d < nearest) { nearest = d; height = a.Centre.y; }
        }
        return height;
    };

    /// <summary>An inactive helper template carrying paper and folders between the stations in <paramref name="pools"/>.</summary>
    public static AIHelper BuildHelperTemplate(Transform parent, string name, Color shirt, ResourcePoolManager pools, HelperSettings settings,
        CurrencyWorthCollector collector, System.Func<Vector3, float>? ground)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.transform.SetParent(parent, false);
        var t = root.transform;
        // The figure stands on its own object, which the animator rocks about its feet.
        var model = SceneKit.Empty(t, "Model", Vector3.zero).transform;
        SceneKit.Part(model, "Legs", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.32f, 0.3f, 0.32f), SceneKit.Lit("Trousers", new Color(0.25f, 0.3f, 0.45f)));
        SceneKit.Part(model, "Body", PrimitiveType.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.45f, 0.25f, 0.35f), SceneKit.Lit("Shirt " + name, shirt));
        SceneKit.Part(model, "Head", PrimitiveType.Sphere, new Vector3(0f, 1.25f, 0f), new Vector3(0.34f, 0.34f, 0.34f), SceneKit.Lit("Skin", new Color(0.96f, 0.78f, 0.62f)));
        SceneKit.Part(model, "Cap", PrimitiveType.Cylinder, new Vector3(0f, 1.42f, 0.03f), new Vector3(0.36f, 0.04f, 0.36f), SceneKit.Lit("Cap " + name, shirt * 0.8f));
        var animation = root.AddComponent<HelperAnimationController>();
        animation.Animator = model.gameObject.AddComponent<Animator>();
        animation.Animator.runtimeAnimatorController = HelperAnimations();
        animation.AnimationInfos.Add(new HelperAnimationController.AnimationInfo(EHelperAnimation.Idle, IdleStateName));
        animation.AnimationInfos.Add(new HelperAnimationController.AnimationInfo(EHelperAnimation.Walk, WalkStateName));

        var carrier = StationRigs.AddCarrier(t, LoadHeight, settings.Carrier, collector);
        carrier.Root.transform.localPosition = new Vector3(0f, LoadHeight, 0.35f);
        foreach (var load in new BaseLoadBehaviour[] { carrier.PaperLoad, carrier.FolderLoad, carrier.MoneyLoad }) load.IsActiveOnStart = false;
        foreach (var unload in new BaseUnloadBehaviour[] { carrier.PaperUnload, carrier.FolderUnload }) unload.IsActiveOnStart = false;

        var follower = root.AddComponent<AIHelperPathFollower>();
        follower.speed = settings.Speed;
        follower.angularSpeed = 720f;
        follower.GroundHeight = ground;
        var avoidance = root.AddComponent<NavAvoidance>();
        avoidance.radius = AvoidanceRadius;

        var helper = root.AddComponent<AIHelper>();
        var paper = TemplateOf<Paper>(pools);
        var folder = TemplateOf<Folder>(pools);
        helper.Resources.Add(paper);
        if (settings.CarriesFolders) helper.Resources.Add(folder);
        helper.ResourceToLoadBehaviour[paper] = carrier.PaperLoad;
        helper.ResourceToLoadBehaviour[folder] = carrier.FolderLoad;
        helper.ResourceToUnloadBehaviour[paper] = carrier.PaperUnload;
        helper.ResourceToUnloadBehaviour[folder] = carrier.FolderUnload;

        var movement = root.AddComponent<AIMovementBehaviour>();
        movement.RootTransform = t;
        movement.PathFollower = follower;
        movement.AttributeCategory = EAttributeCategory.SHIP;
        movement.SpeedUpgradableType = EUpgradable.HELPER_SPEED;
        movement.MovementSpeed = settings.Speed;

        var states = SceneKit.Empty(t, "States", Vector3.zero);
        states.AddComponent<AIHelperFSM>();
        var idle = states.AddComponent<AIHelperIdleState>();
        idle.Delay = settings.IdleDelay;
        idle.HelperAnimationController = animation;
        var loading = states.AddComponent<AIHelperLoadState>();
        loading.LocalAvoidance = avoidance;
        var unloading = states.AddComponent<AIHelperUnloadState>();
        foreach (var state in new AIHelperWorkState[] { loading, unloading })
        {
            state.AiHelper = helper;
            state.MovementBehaviour = movement;
            state.PollDelay = settings.PollDelay;
            state.HelperAnimationController = animation;
        }
        root.AddComponent<AIHelperFSMController>();
        return helper;
    }

    /// <summary>
    /// The spawner at <paramref name="spawnPoint"/> with its hire upgradable (the SHIP category's HELPER_HIRE), and
    /// one helper template per shirt colour under it.
    /// </summary>
    public static HelperSpawner AddSpawner(Vector3 spawnPoint, float heading, ResourcePoolManager pools, HelperSettings settings,
        CurrencyWorthCollector collector, IReadOnlyList<WalkArea> areas, params Color[] shirts)
    {
        var go = new GameObject("Helper Spawner");
        go.SetActive(false);
        go.transform.SetPositionAndRotation(spawnPoint, Quaternion.Euler(0f, heading, 0f));
        var templates = SceneKit.Empty(go.transform, "Helper Templates", Vector3.zero);
        templates.SetActive(false);
        var spawner = go.AddComponent<HelperSpawner>();
        spawner.SpawnTarget = go.transform;
        spawner.AttributeCategory = EAttributeCategory.SHIP;
        var ground = GroundOf(areas);
        for (int i = 0; i < shirts.Length; i++)
            spawner.HelperTemplates.Add(BuildHelperTemplate(templates.transform, "Helper " + (i + 1), shirts[i], pools, settings, collector, ground));

        spawner.HelperHireUpgradable = ProgressionRigs.AddUpgradable(go.transform,
            new ProgressionRigs.UpgradableEntry(typeof(Upgradable), HireUpgradableId, EAttributeCategory.SHIP, EUpgradable.HELPER_HIRE));
        go.SetActive(true);
        return spawner;
    }

    /// <summary>Standing: a slow breath (squash and stretch); walking: a quick waddle from foot to foot.</summary>
    static RuntimeAnimatorController HelperAnimations()
    {
        var controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        controller.AddState(IdleStateName, new AnimationClip("Breathe", 1.6f, true) { motion = new ProceduralMotion(ProceduralMotionKind.Squash, 0.03f) });
        controller.AddState(WalkStateName, new AnimationClip("Waddle", 0.5f, true) { motion = new ProceduralMotion(ProceduralMotionKind.Sway, 9f) });
        controller.defaultState = IdleStateName;
        return controller;
    }

    static T TemplateOf<T>(ResourcePoolManager pools) where T : BaseResource
    {
        foreach (var template in pools.Resources)
            if (template is T found) return found;
        throw new System.InvalidOperationException("No item template of " + typeof(T).Name + ".");
    }
}
