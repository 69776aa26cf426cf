/*
 * Assembles the battle parts of a level. AddBattles comes first and makes the ammunition pools,
 * arena, screens, offer prompt, crates and damage texts; AddPlayerCombat then turns an existing
 * ship into a fighter, and AddEnemyIsland and AddEnemyShip build opponents, both using
 * AddOfferArea for the zone where their battle is offered. Much of the wiring happens on
 * switched-off objects, which are switched on once their links are set, so that components do not
 * wake half wired. The Add methods for the player, the enemies and the hub return rigs of
 * references, and SetQuestIslands completes the hub once the islands exist.
 */
using System;
using System.Collections.Generic;
using Engine;
using CVUI;
using Engine.Authoring;

/// <summary>
/// The battle pieces of a level: the player's ship as a combatant, enemy ships and islands, the battle hub with its
/// ring arena and result screens, the offer prompt, the reward crate, floating damage and the vignette.
/// </summary>
public static partial class CombatRigs
{
    /// <summary>The arena's radius until the layout names one.</summary>
    public const float DefaultArenaRadius = 30f;

    /// <summary>The ship's hit capsule: along the hull, clear of the mine rack at its stern.</summary>
    public const float ShipHitRadius = 0.9f, ShipHitHeight = 3.2f;

    /// <summary>How far beyond an enemy island's shore its battle is offered at least.</summary>
    public const float IslandOfferMargin = 6f;

    /// <summary>Result-screen texts.</summary>
    public const string SuccessTitle = "Victory!", FailTitle = "Defeat", AcceptLabel = "Fight!", OfferTitle = "Sea Battle";

    static readonly Color EnemyHullColour = new(0.25f, 0.22f, 0.26f);
    static readonly Color EnemySailColour = new(0.15f, 0.14f, 0.16f);
    static readonly Color SkullColour = new(0.95f, 0.95f, 0.9f);
    static readonly Color BossColour = new(0.9f, 0.2f, 0.2f);
    static readonly Color FortColour = new(0.55f, 0.52f, 0.5f);
    static readonly Color EnemyFlagColour = new(0.1f, 0.1f, 0.1f);
    static readonly Color HealthBack = new(0.15f, 0.05f, 0.05f);
    static readonly Color HealthFill = new(0.3f, 0.85f, 0.3f);
    static readonly Color BuoyColour = new(1f, 0.45f, 0.2f);
    /// <summary>
    /// Alpha 0.08 keeps the sea visible through the arena's disc.
    /// </summary>
    static readonly Color ArenaColour = new(1f, 0.4f, 0.2f, 0.08f);
    static readonly Color CrateColour = new(0.72f, 0.5f, 0.25f);
    static readonly Color OfferMarker = new(1f, 0.3f, 0.25f, 0.3f);

    // ---------- the player ----------

    /// <summary>What <see cref="AddPlayerCombat"/> added to the ship.</summary>
    public sealed class PlayerCombatRig
    {
        /// <summary>
        /// Filled by AddPlayerCombat. Health may be the store the ship already had or one made
        /// there, so compare it with the ship's own before assuming a new one.
        /// </summary>
        public PlayerShip Ship = null!;
        public HealthProvider Health = null!;
        public Damagable Damagable = null!;
        public CapsuleCollider HitCapsule = null!;
        public ShipVisualController Visuals = null!;
        public ShipShakeController Shake = null!;
        public Transform VisualContainer = null!;
        public Transform Weapons = null!;
        public PlayerOnDieTask DiedTask = null!;
        public PlayerHealthUpgradeController HealthUpgrade = null!;
    }

    /// <summary>The hull shapes per tier: controller and hit capsule grow with the hull.</summary>
    public static ShipVisualController.VisualInfo HullShape(float size) => new()
    {
        CharContCenter = new Vector3(0f, 1.15f, 0f),
        CharContRadius = 0.9f * size,
        CapCollCenter = new Vector3(0f, 0.6f, 0f),
        CapCollRadius = ShipHitRadius * size,
        CapCollHeight = ShipHitHeight + (size - 1f) * 2f,
    };

    /// <summary>
    /// Makes the ship a combatant: health from the HEALTH upgrade, a receiver whose death sinks the hull, a hit
    /// capsule and target point, the hull swap per tier and the hull's shake, and a weapon mount that follows the
    /// shown hull. The battle hub must exist already: the ship registers with it.
    /// </summary>
    public static PlayerCombatRig AddPlayerCombat(ShipRig ship, float maxHealth = 100f)
    {
        EnsureCombatLayers();
        var rig = new PlayerCombatRig();
        var root = ship.Root;
        // The hulls move under a container of their own and keep their local pose (second argument
        // false). Shake and death task are given this container, not the root, which carries the
        // hit capsule, target point and weapon mount.
        var container = new GameObject("Visuals").transform;
        container.SetParent(root.transform, false);
        foreach (var hull in ship.Hulls) hull.transform.SetParent(container, false);
        rig.VisualContainer = container;
        rig.Shake = container.gameObject.AddComponent<ShipShakeController>();

        // The ship's own health store, which its HEALTH upgrade fills; one is made when the ship has none.
        rig.Health = ship.Health;
        // maxHealth counts only in this branch: a ship that brings its own store keeps that
        // store's values. The new store is also handed to the character, so both sides refer to
        // one health value.
        if (rig.Health == null)
        {
            rig.Health = root.AddComponent<HealthProvider>();
            rig.Health.SetMaxHealth(maxHealth, true);
            ship.Character.PlayerHealthProvider = rig.Health;
        }
        // Kept in a variable because the died task is added to this carrier further down, once
        // health and container are known.
        var deaths = AddChild(root.transform, "DiedTasks");
        // The receiver gets three carriers, one per event, as children of the ship; a task
        // component belongs on the child of the event it answers. No health reference is assigned
        // here: the receiver sits on the root, as a newly made store does.
        rig.Damagable = root.AddComponent<Damagable>();
        rig.Damagable.TookDamageTaskExecutor.TaskCarrier = AddChild(root.transform, "TookDamageTasks");
        rig.Damagable.DiedTaskExecutor.TaskCarrier = deaths;
        rig.Damagable.HealedTaskExecutor.TaskCarrier = AddChild(root.transform, "HealedTasks");
        root.AddComponent<DamageDealer>();
        root.AddComponent<TriggerObject>();

        rig.HitCapsule = root.AddComponent<CapsuleCollider>();
        rig.HitCapsule.isTrigger = true;
        // Direction 2 is the Z axis, so the capsule lies along the hull: 3.2 long and centred, it
        // runs from 1.6 astern to 1.6 ahead.
        rig.HitCapsule.direction = 2;
        // The capsule starts with the size 1 shape, the same one the first tier gets below. It is
        // then handed to the visual controller together with the shapes of the other tiers.
        var shape = HullShape(1f);
        rig.HitCapsule.center = shape.CapCollCenter;
        rig.HitCapsule.radius = shape.CapCollRadius;
        rig.HitCapsule.height = shape.CapCollHeight;

        // The task remembers the ship's start when it is created, so it is wired before its carrier comes alive.
        deaths.gameObject.SetActive(false);
        rig.DiedTask = deaths.gameObject.AddComponent<PlayerOnDieTask>();
        rig.DiedTask.HealthProvider = rig.Health;
        rig.DiedTask.PlayerObject = root;
        rig.DiedTask.ShipVisualContainer = container;
        deaths.gameObject.SetActive(true);

        rig.Ship = root.AddComponent<PlayerShip>();
        rig.Ship.FightableType = EPlayerType.Player;
        rig.Ship.Damagable = rig.Damagable;
        rig.Ship.ShipShakeController = rig.Shake;
        rig.Ship.TargetPoint = SceneKit.Empty(root.transform, "Target Point", new Vector3(0f, 0.8f, 0f)).transform;
        // The player's battle area follows the root itself, so this reference moves with the ship.
        rig.Ship.BattleAreaTransform = root.transform;
        rig.Ship.Icon = FighterIcon("PlayerShip");

        var weapons = new GameObject("Weapons");
        weapons.transform.SetParent(root.transform, false);
        rig.Weapons = weapons.transform;
        // The mount is a child of the root, not of a hull, so weapons survive a hull swap. The
        // constraint gets no source here; it is handed to the visual controller, which knows the
        // hull of each tier.
        var constraint = weapons.AddComponent<ParentConstraint>();

        var visuals = new GameObject("Ship Visuals");
        // Off until both tier tables, the capsule, the constraint and the particle are set, so the
        // controller does not wake with empty tables.
        visuals.SetActive(false);
        visuals.transform.SetParent(root.transform, false);
        rig.Visuals = visuals.AddComponent<ShipVisualController>();
        rig.Visuals.Ship = rig.Ship;
        rig.Visuals.AnimationController = ship.Animation;
        rig.Visuals.CharacterController = ship.Controller;
        rig.Visuals.CapsuleColliders = new[] { rig.HitCapsule };
        rig.Visuals.ParentConstraint = constraint;
        // Fills at most three tiers, and fewer when the ship has fewer hulls; a tier without a
        // hull gets no entry in either table. Tier values start at 1 while the array starts at 0.
        // For i = 1 that gives tier 2 at size 1.2: hit radius 0.9 times 1.2 = 1.08 and height 3.2
        // + 0.4 = 3.6.
        for (int i = 0; i < ship.Hulls.Length && i < 3; i++)
        {
            var tier = (EShipTier)(i + 1);
            rig.Visuals.ShipTierToTransform[tier] = ship.Hulls[i];
            rig.Visuals.ShipTierToVisualInfo[tier] = HullShape(1f + 0.2f * i);
        }
        rig.Visuals.ShipChangedParticle = Burst(visuals.transform, "Tier Change", new Color(1f, 0.9f, 0.5f));
        visuals.SetActive(true);

        // The argument true includes inactive children, so an upgrade controller that is present
        // but switched off is found and not doubled. One that is found is left as it is; its
        // health provider is not set again.
        rig.HealthUpgrade = root.GetComponentInChildren<PlayerHealthUpgradeController>(true)!;
        if (rig.HealthUpgrade == null)
        {
            var upgrade = new GameObject("HealthUpgrade");
            // Switched off so that the controller has its health provider before it wakes.
            upgrade.SetActive(false);
            upgrade.transform.SetParent(root.transform, false);
            rig.HealthUpgrade = upgrade.AddComponent<PlayerHealthUpgradeController>();
            rig.HealthUpgrade.HealthProvider = rig.Health;
            upgrade.SetActive(true);
        }
        return rig;
    }

    /// <summary>
    /// DestroyImmediate removes the object during the call, where Destroy would wait for the end of
    /// the frame, so the build steps that follow no longer meet it.
    /// </summary>
    static void UnityObjectDestroy(GameObject go) => Engine.Object.DestroyImmediate(go);

    // ---------- enemies ----------

    /// <summary>An enemy island of the layout.</summary>
    public readonly record struct EnemyIslandSpec(string Name, Vector3 Position, float Radius, float Health, int AttributeLevel, int DisplayLevel,
        int Reward, int KillXP, string UnlockId, EWeaponType[] Weapons, EWeaponType[] UnlockWeapons);

    /// <summary>An enemy ship of the layout.</summary>
    public readonly record struct EnemyShipSpec(string Name, Vector3 Position, float Heading, Vector3[] Patrol, int Reward, int KillXP,
        bool IsBoss, bool ForceWeaker, EWeaponType[] Weapons);

    /// <summary>What <see cref="AddEnemyIsland"/> built.</summary>
    public sealed class EnemyIslandRig
    {
        /// <summary>
        /// Two components on the same root are easy to mix up: Island is the fightable that takes
        /// part in battle, Conquest is the part that carries the unlock and the weapons it grants.
        /// DiedTask sits on the DiedTasks child instead, and links the two phases by holding
        /// Conquest.
        /// </summary>
        public GameObject Root = null!;
        public EnemyIsland Island = null!;
        public Island Conquest = null!;
        public UnlockableObject Unlockable = null!;
        public HealthProvider Health = null!;
        public Damagable Damagable = null!;
        public BattleOfferArea OfferArea = null!;
        public GameObject HealthBar = null!;
        public FlagController Flag = null!;
        public EnemyIslandOnDiedTask DiedTask = null!;
        public List<WeaponRig> Weapons = new();
    }

    /// <summary>
    /// A fortified enemy island: its unlock (0 Gold, so a conquest always unlocks it), a fort with weapons, a flag
    /// that drops when it is conquered, a health bar, and the offer area around it. Its arena centre is the island itself.
    /// </summary>
    public static EnemyIslandRig AddEnemyIsland(EnemyIslandSpec spec, float areaRadius)
    {
        EnsureCombatLayers();
        var rig = new EnemyIslandRig();
        var island = AreaRigs.AddIsland(spec.Name, spec.Position, spec.Radius);
        // From here to the end of the method the island is off, so the order of the additions
        // below matters only where one needs a reference to another.
        island.SetActive(false);
        rig.Root = island;
        var t = island.transform;
        var stone = SceneKit.Lit("Fort", FortColour);
        // The block is 0.8 of the radius wide and stands from y 0.3 to 2.1. Its top is the height
        // at which the weapons are placed below, so the two numbers must change together.
        SceneKit.Part(t, "Fort", PrimitiveType.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(spec.Radius * 0.8f, 1.8f, spec.Radius * 0.8f), stone);
        for (int i = 0; i < 4; i++)
        {
            // The low bit of i picks the side in x, the high bit the side in z: 0 is (-, -), 1 is
            // (+, -), 2 is (-, +), 3 is (+, +). The factor 0.4 is half the fort's width, which
            // puts the towers on its corners.
            float x = (i % 2 == 0 ? -1f : 1f) * spec.Radius * 0.4f, z = (i < 2 ? -1f : 1f) * spec.Radius * 0.4f;
            SceneKit.Part(t, "Tower " + i, PrimitiveType.Cylinder, new Vector3(x, 1.8f, z), new Vector3(0.9f, 1.8f, 0.9f), stone);
        }

        var hitBody = new GameObject("Hit Body") { layer = FightableLayer };
        hitBody.transform.SetParent(t, false);
        rig.Unlockable = ProgressionRigs.AddUnlockable(t, spec.UnlockId, ECurrency.Gold, 0);
        rig.Conquest = island.AddComponent<Island>();
        rig.Conquest.UnlockableObject = rig.Unlockable;
        rig.Conquest.UnlockWeapons.AddRange(spec.UnlockWeapons);

        // The fightable is the island's root; its hit body is a trigger capsule on the fightable layer.
        island.layer = FightableLayer;
        var hit = island.AddComponent<CapsuleCollider>();
        hit.isTrigger = true;
        // Slightly smaller than the island: at radius 5 the capsule has radius 4 and reaches from
        // y -2 to 6, so it also catches shots that come in low over the water.
        hit.radius = spec.Radius * 0.8f;
        hit.height = 8f;
        hit.center = new Vector3(0f, 2f, 0f);
        UnityObjectDestroy(hitBody);
        island.AddComponent<TriggerObject>();
        rig.Health = island.AddComponent<HealthProvider>();
        // Unlike a ship's, an island's health comes straight from the layout, and so do its
        // attribute and display levels below; no level scaler is added here.
        rig.Health.SetMaxHealth(spec.Health, true);
        var deaths = AddChild(t, "DiedTasks");
        rig.Damagable = island.AddComponent<Damagable>();
        rig.Damagable.DiedTaskExecutor.TaskCarrier = deaths;
        rig.Damagable.TookDamageTaskExecutor.TaskCarrier = AddChild(t, "TookDamageTasks");
        rig.Damagable.HealedTaskExecutor.TaskCarrier = AddChild(t, "HealedTasks");

        rig.Island = island.AddComponent<EnemyIsland>();
        rig.Island.FightableType = EPlayerType.Island;
        rig.Island.Damagable = rig.Damagable;
        rig.Island.AttributeLevel = spec.AttributeLevel;
        rig.Island.EnemyShipDisplayLevel = spec.DisplayLevel;
        rig.Island.EnemyKillReward = spec.Reward;
        rig.Island.EnemyKillXP = spec.KillXP;
        rig.Island.EnemyCurrentLevelExperience = 0.5f;
        rig.Island.Icon = FighterIcon("Fort");
        rig.Island.UnlockableObject = rig.Unlockable;
        rig.Island.TargetPoint = SceneKit.Empty(t, "Target Point", new Vector3(0f, 1.5f, 0f)).transform;
        rig.Island.BattleAreaTransform = t;
        rig.Island.LevelText = LevelText(t, new Vector3(0f, 6.5f, 0f));

        // The same bar object goes to three holders: the rig, the island and the died task.
        // Replacing it later means updating the island and the task as well.
        rig.HealthBar = HealthBar(t, new Vector3(0f, 5.6f, 0f), rig.Health, 3f);
        rig.Island.HealthCanvas = rig.HealthBar;

        var flagPole = SceneKit.Part(t, "Flag Pole", PrimitiveType.Cylinder, new Vector3(0f, 3.6f, 0f), new Vector3(0.1f, 1.5f, 0.1f), SceneKit.Lit("Pole", Wood));
        var flag = SceneKit.Part(t, "Enemy Flag", PrimitiveType.Cube, new Vector3(0.45f, 4.6f, 0f), new Vector3(0.9f, 0.55f, 0.04f), SceneKit.Lit("Enemy Flag", EnemyFlagColour));
        _ = flagPole;
        rig.Flag = island.AddComponent<FlagController>();
        rig.Flag.Island = rig.Conquest;
        // Only the cloth is given to the flag controller, so the pole is no part of what it
        // controls.
        rig.Flag.FlagObject = flag;

        // The offer reaches a little beyond the shore, whatever the island's size.
        rig.OfferArea = AddOfferArea(t, rig.Island, Mathf.Max(areaRadius, spec.Radius + IslandOfferMargin), Vector3.zero);
        rig.Island.BattleArea = rig.OfferArea.gameObject;

        // Added after the health bar and the offer area because it needs both. Its carrier lies
        // under the switched-off island, so the task wakes only once its links are set.
        rig.DiedTask = deaths.gameObject.AddComponent<EnemyIslandOnDiedTask>();
        rig.DiedTask.Island = rig.Conquest;
        rig.DiedTask.BattleOfferArea = rig.OfferArea.gameObject;
        rig.DiedTask.HealthCanvas = rig.HealthBar;

        var weapons = AddChild(t, "Weapons");
        // Spreads the weapons evenly on a circle of 0.4 of the radius, each turned outwards. With
        // four weapons, i = 1 gives a quarter turn: place (0.4 radius, 2.1, 0) and heading 90
        // degrees, along +X. An empty list leaves the fort unarmed; a null one fails at Length.
        for (int i = 0; i < spec.Weapons.Length; i++)
        {
            float a = Mathf.PI * 2f * i / Math.Max(1, spec.Weapons.Length);
            var at = new Vector3(Mathf.Sin(a) * spec.Radius * 0.4f, 2.1f, Mathf.Cos(a) * spec.Radius * 0.4f);
            rig.Weapons.Add(AddWeapon(spec.Weapons[i], weapons, at, a * Mathf.Rad2Deg));
        }
        // Wakes the whole island at once, fightable, offer area and weapons together, with the
        // links between them complete.
        island.SetActive(true);
        return rig;
    }

    /// <summary>What <see cref="AddEnemyShip"/> built.</summary>
    public sealed class EnemyShipRig
    {
        /// <summary>
        /// BattleMovement and Patrol are two states that steer through the one Movement component,
        /// so its speeds and steering values serve both.
        /// </summary>
        public GameObject Root = null!;
        public EnemyShip Ship = null!;
        public HealthProvider Health = null!;
        public Damagable Damagable = null!;
        public EnemyLevelScaler Scaler = null!;
        public EnemyMovement Movement = null!;
        public EnemyMovementState BattleMovement = null!;
        public EnemyPatrolState Patrol = null!;
        public EnemyOnDiedTask DiedTask = null!;
        public BattleOfferArea OfferArea = null!;
        public GameObject HealthBar = null!;
        public Transform VisualContainer = null!;
        public List<WeaponRig> Weapons = new();
    }

    /// <summary>
    /// A pirate ship that patrols its points, scales itself against the player each time it is enabled, fights
    /// broadside in its own battle, and sinks and respawns when defeated. Its offer area sails with it.
    /// </summary>
    public static EnemyShipRig AddEnemyShip(EnemyShipSpec spec, float areaRadius)
    {
        EnsureCombatLayers();
        var rig = new EnemyShipRig();
        var root = new GameObject(spec.Name) { layer = FightableLayer };
        root.SetActive(false);
        // Place and heading are set before children are added; the later parts use local
        // positions, apart from the patrol points.
        root.transform.position = spec.Position;
        root.transform.rotation = Quaternion.Euler(0f, spec.Heading, 0f);
        rig.Root = root;
        var t = root.transform;

        rig.VisualContainer = AddChild(t, "Visuals");
        var hull = SceneKit.Empty(rig.VisualContainer, "Hull", Vector3.zero);
        var hullMat = SceneKit.Lit("Enemy Hull", EnemyHullColour);
        SceneKit.Part(hull.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(1.3f, 0.5f, 3.2f), hullMat);
        var bow = SceneKit.Part(hull.transform, "Bow", PrimitiveType.Cone, new Vector3(0f, 0.25f, 1.9f), new Vector3(1.3f, 0.7f, 0.6f), hullMat);
        bow.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        SceneKit.Part(hull.transform, "Mast", PrimitiveType.Cylinder, new Vector3(0f, 1.8f, 0.2f), new Vector3(0.12f, 1.4f, 0.12f), SceneKit.Lit("Mast", Wood));
        SceneKit.Part(hull.transform, "Sail", PrimitiveType.Cube, new Vector3(0f, 2f, 0.28f), new Vector3(1.5f, 1.4f, 0.04f), SceneKit.Lit("Black Sail", EnemySailColour));
        SceneKit.Part(hull.transform, "Skull", PrimitiveType.Sphere, new Vector3(0f, 2.1f, 0.32f), new Vector3(0.4f, 0.4f, 0.05f), SceneKit.Lit("Skull", SkullColour));
        // The shake sits on the hull inside the container, while the died task below is given the
        // container itself, so the two hold different transforms and need not write over each
        // other.
        var shake = hull.AddComponent<ShipShakeController>();

        var hit = root.AddComponent<CapsuleCollider>();
        hit.isTrigger = true;
        hit.direction = 2;
        hit.radius = ShipHitRadius;
        // 3.2 + 0.6 = 3.8 along Z, from -1.9 to 1.9. The body box ends at 1.6, so the extra length
        // takes in part of the bow cone.
        hit.height = ShipHitHeight + 0.6f;
        hit.center = new Vector3(0f, 0.6f, 0f);
        root.AddComponent<TriggerObject>();
        rig.Health = root.AddComponent<HealthProvider>();
        // A starting value only: the level scaler below holds this same provider and works out the
        // ship's strength against the player.
        rig.Health.SetMaxHealth(100f, true);
        var deaths = AddChild(t, "DiedTasks");
        rig.Damagable = root.AddComponent<Damagable>();
        rig.Damagable.DiedTaskExecutor.TaskCarrier = deaths;
        rig.Damagable.TookDamageTaskExecutor.TaskCarrier = AddChild(t, "TookDamageTasks");
        rig.Damagable.HealedTaskExecutor.TaskCarrier = AddChild(t, "HealedTasks");

        // Touching the player's ship pauses the patrol until the ships part.
        var contacts = root.AddComponent<SimpleCollisionReceiver>();
        var touches = root.AddComponent<TriggerObjectHitController>();
        touches.CollisionReceiver = contacts;
        // Only the player's ship layer, narrower than FightableMask: contact with another enemy on
        // the fightable layer does not count as a touch and leaves the patrol alone.
        touches.TargetTriggerObjectMask = 1 << ShipRigs.ShipLayer;

        rig.Movement = root.AddComponent<EnemyMovement>();
        // The following values, 4.5 and 1.5, are a little above the ordinary 4 and 1.2, so the
        // ship is quicker and turns harder while following.
        rig.Movement.Speed = 4f;
        rig.Movement.FollowingSpeed = 4.5f;
        rig.Movement.Steering = 1.2f;
        rig.Movement.FollowingSteering = 1.5f;

        rig.Ship = root.AddComponent<EnemyShip>();
        rig.Ship.FightableType = EPlayerType.Enemy;
        rig.Ship.Damagable = rig.Damagable;
        rig.Ship.ShipShakeController = shake;
        rig.Ship.EnemyKillReward = spec.Reward;
        rig.Ship.EnemyKillXP = spec.KillXP;
        rig.Ship.EnemyCurrentLevelExperience = 0.5f;
        rig.Ship.Icon = FighterIcon("PirateShip");
        rig.Ship.IsBoss = spec.IsBoss;
        rig.Ship.ForceWeaker = spec.ForceWeaker;
        rig.Ship.TargetPoint = SceneKit.Empty(t, "Target Point", new Vector3(0f, 0.8f, 0f)).transform;
        // A separate child at the ship's origin, where the player uses its root: it sails along,
        // yet can be moved without moving the ship.
        rig.Ship.BattleAreaTransform = SceneKit.Empty(t, "Battle Area Centre", Vector3.zero).transform;
        rig.Ship.LevelText = LevelText(t, new Vector3(0f, 4.6f, 0f));
        rig.Ship.BossIcon = SceneKit.Part(t, "Boss Icon", PrimitiveType.Cone, new Vector3(0f, 5.6f, 0f), new Vector3(0.6f, 0.5f, 0.6f), SceneKit.Lit("Boss", BossColour));
        rig.Ship.EnemyIcon = SceneKit.Part(t, "Enemy Icon", PrimitiveType.Sphere, new Vector3(0f, 5.6f, 0f), Vector3.one * 0.45f, SceneKit.Lit("Enemy", SkullColour));
        rig.Ship.BossIcon.SetActive(spec.IsBoss);

        rig.Scaler = root.AddComponent<EnemyLevelScaler>();
        // Scaler and ship refer to each other, so both must exist before either link is set; the
        // switched-off root keeps them from waking in between.
        rig.Scaler.EnemyShip = rig.Ship;
        rig.Scaler.EnemyHealthProvider = rig.Health;
        rig.Ship.EnemyLevelScaler = rig.Scaler;

        rig.BattleMovement = root.AddComponent<EnemyMovementState>();
        rig.BattleMovement.ship = rig.Ship;
        rig.BattleMovement.movementController = rig.Movement;
        rig.Patrol = root.AddComponent<EnemyPatrolState>();
        rig.Patrol.ship = rig.Ship;
        rig.Patrol.movementController = rig.Movement;
        var points = new Transform[spec.Patrol.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new GameObject("Patrol Point " + i).transform;
            points[i].SetParent(t, true);
            // The layout gives patrol points in world coordinates. They are set through position
            // and not localPosition, because the root already has a place and heading that would
            // otherwise shift them. An empty list gives an empty array.
            points[i].position = spec.Patrol[i];
        }
        rig.Patrol.PatrolPoints = points;
        rig.Ship.PatrolState = rig.Patrol;
        // Connects the touch detector with the patrol state: it gets the hit controller that
        // watches for the player's ship and the state it has to pause.
        var patrolControl = root.AddComponent<PatrolController>();
        patrolControl.ShipController = touches;
        patrolControl.PatrolStateComponent = rig.Patrol;

        rig.HealthBar = HealthBar(t, new Vector3(0f, 3.9f, 0f), rig.Health, 2f);
        // The radius is used as given, without the margin islands get, since a ship has no shore
        // to clear.
        rig.OfferArea = AddOfferArea(t, rig.Ship, areaRadius, Vector3.zero);

        var weapons = AddChild(t, "Weapons");
        // Weapons alternate between the sides and step 0.9 aft each time: i = 0 is starboard at z
        // 0.9 facing 90 degrees, i = 1 port at z 0 facing -90, i = 2 starboard at z -0.9. The body
        // runs from z 1.6 to -1.6, so three weapons fit its length.
        for (int i = 0; i < spec.Weapons.Length; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            var at = new Vector3(side * 0.35f, 0.5f, 0.9f - 0.9f * i);
            rig.Weapons.Add(AddWeapon(spec.Weapons[i], weapons, at, side * 90f));
        }

        // Gathers what a sinking has to reach: hit capsule, bar, offer area, weapons, scaler and
        // hull container. A new part of the ship that should vanish or return with it needs a link
        // here too, because the task works from these references.
        rig.DiedTask = deaths.gameObject.AddComponent<EnemyOnDiedTask>();
        rig.DiedTask.Colliders.Add(hit);
        rig.DiedTask.HealthCanvas = rig.HealthBar;
        rig.DiedTask.EnemyObject = root;
        rig.DiedTask.BattleOfferArea = rig.OfferArea.gameObject;
        rig.DiedTask.WeaponContainer = weapons;
        rig.DiedTask.LevelScaler = rig.Scaler;
        rig.DiedTask.Ship = rig.Ship;
        rig.DiedTask.ShipVisualContainer = rig.VisualContainer;
        root.SetActive(true);
        return rig;
    }

    /// <summary>A battle offer area on the ship's area layer, with its marking on the water.</summary>
    public static BattleOfferArea AddOfferArea(Transform parent, Fightable enemy, float radius, Vector3 localPosition)
    {
        var go = new GameObject("Battle Offer Area") { layer = ShipRigs.AreaLayer };
        // Off while collider, enemy and marker are linked. Under a parent that is itself still
        // off, as in both enemy builders, switching it on below wakes nothing yet; the area starts
        // together with its parent.
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = radius;
        // Radius becomes diameter, because the cylinder is one unit wide at scale 1: radius 14
        // needs a disc of 28 to match the trigger. It lies 0.04 up so that it does not flicker
        // against the water.
        var marker = SceneKit.Part(go.transform, "Offer Marker", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(radius * 2f, 0.01f, radius * 2f),
            SceneKit.Unlit("Offer Marker", OfferMarker));
        var area = go.AddComponent<BattleOfferArea>();
        area.EnemyShip = enemy;
        area.TriggerCollider = trigger;
        area.OfferAreaSprite = marker;
        go.SetActive(true);
        return area;
    }

    static TextMesh LevelText(Transform parent, Vector3 localPosition)
    {
        var go = SceneKit.Empty(parent, "Level Text", localPosition);
        var text = go.AddComponent<TextMesh>();
        text.anchor = TextAnchor.MiddleCenter;
        // A large font drawn at a small character size keeps the letters sharp in the world; the
        // two belong together, and changing one alone changes the text's size. The text itself is
        // left for the fightable to write.
        text.fontSize = 48;
        text.characterSize = 0.12f;
        text.color = Color.white;
        go.AddComponent<FaceCamera>();
        return text;
    }

    static GameObject HealthBar(Transform parent, Vector3 localPosition, HealthProvider health, float width)
    {
        var go = SceneKit.Empty(parent, "Health Bar", localPosition);
        SceneKit.Part(go.transform, "Back", PrimitiveType.Cube, Vector3.zero, new Vector3(width, 0.25f, 0.05f), SceneKit.Unlit("Health Back", HealthBack));
        // Fill and back are equally thick, so the fill is moved 0.03 along -Z to show in front
        // instead of flickering. The full width also goes to the bar component, which needs it as
        // the measure of full health.
        var fill = SceneKit.Part(go.transform, "Fill", PrimitiveType.Cube, new Vector3(0f, 0f, -0.03f), new Vector3(width, 0.2f, 0.05f), SceneKit.Unlit("Health Fill", HealthFill));
        var bar = go.AddComponent<WorldHealthBar>();
        bar.Health = health;
        bar.Fill = fill.transform;
        bar.Width = width;
        go.AddComponent<FaceCamera>();
        return go;
    }

    static ParticleSystem Burst(Transform parent, string name, Color colour)
    {
        var go = SceneKit.Empty(parent, name, new Vector3(0f, 1f, 0f));
        var ps = go.AddComponent<ParticleSystem>();
        // Plays once and only on request. Unlike a projectile's hit burst, the particles come out
        // over the whole 0.6 seconds: at 60 a second, about 36 per play.
        ps.main.loop = false;
        ps.main.duration = 0.6f;
        ps.main.playOnAwake = false;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.4f, 0.8f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 4f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.2f, 0.4f);
        ps.main.startColor = colour;
        ps.emission.rateOverTime = 60f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 1f;
        return ps;
    }

    // ---------- the hub ----------

    /// <summary>What <see cref="AddBattles"/> built.</summary>
    public sealed class BattlesRig
    {
        /// <summary>
        /// Offer is the prompt with its window, while OfferHolder is the separate BattleVM object
        /// that refers to that prompt. Accept and EarnedAmount are parts of the prompts, repeated
        /// here for direct access.
        /// </summary>
        public BattleManager Manager = null!;
        public BattleArea Arena = null!;
        public AreaCollider Ring = null!;
        public PromptRig<BattleSuccessVM> Success = null!;
        public PromptRig<BattleFailScreen> Fail = null!;
        public PromptRig<BattleOfferPrompt> Offer = null!;
        public Text EarnedAmount = null!;
        public ButtonWidget Accept = null!;
        public BattleVM OfferHolder = null!;
        public LootCrateSpawner Crates = null!;
        public FloatingDamageIndicatorManager FloatingTexts = null!;
        public DamageIndicatorVM Vignette = null!;
        public AmmoPoolsRig Ammo = null!;
        public IslandUnlockableQuestManager Quest = null!;
    }

    /// <summary>
    /// The battle hub of a level on the screen canvas: the ring arena of <paramref name="arenaRadius"/>, the success
    /// and fail screens, the offer prompt, the crate spawner, the floating damage texts, the damage vignette, the
    /// ammunition pools and the conquest count. Built before the ship, which registers with it.
    /// </summary>
    public static BattlesRig AddBattles(Transform canvas, float arenaRadius = DefaultArenaRadius, TutorialStep? goToOfferStep = null,
        TutorialStep? acceptOfferStep = null)
    {
        EnsureCombatLayers();
        var rig = new BattlesRig();
        // The hub owns the pools, so a level that calls AddBattles should not call AddAmmoPools as
        // well, or it would have two sets.
        rig.Ammo = AddAmmoPools();

        var arena = new GameObject("Battle Area");
        var ringHolder = AddChild(arena.transform, "Ring");
        var capsule = new GameObject("Arena Capsule");
        // The capsule is only a template for the ring and stays off. Its buoy is a child, so each
        // copy of the capsule brings its own buoy along.
        capsule.SetActive(false);
        capsule.transform.SetParent(arena.transform, false);
        var capsuleCollider = capsule.AddComponent<CapsuleCollider>();
        capsuleCollider.height = 6f;
        capsuleCollider.center = new Vector3(0f, 1f, 0f);
        SceneKit.Part(capsule.transform, "Buoy", PrimitiveType.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.45f, 0.2f, 0.45f), SceneKit.Lit("Buoy", BuoyColour));
        rig.Ring = arena.AddComponent<AreaCollider>();
        rig.Ring.ColliderHolder = ringHolder;
        rig.Ring.CapsuleTemplate = capsuleCollider;
        var indicator = SceneKit.Empty(arena.transform, "Area Indicator", Vector3.zero);
        // At indicator scale 1 the disc is 10 wide, a radius of 5. Whatever scales it to the arena
        // has to count from that: radius 30 takes a scale of 6.
        SceneKit.Part(indicator.transform, "Disc", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(10f, 0.005f, 10f), SceneKit.Unlit("Arena", ArenaColour));
        rig.Arena = arena.AddComponent<BattleArea>();
        rig.Arena.AreaCollider = rig.Ring;
        rig.Arena.AreaIndicator = indicator.transform;
        // Left off when the hub is finished, unlike the managers below, so ring and disc stay out
        // of sight until the arena is switched on for a battle.
        arena.SetActive(false);

        rig.Success = PromptRigs.AddPrompt<BattleSuccessVM>(canvas, "Battle Success", SuccessTitle, new Vector2(460f, 360f));
        UiKit.Label(rig.Success.Content, "Message", "The enemy is sunk!", 34f, PromptRigs.InkColour, UiKit.TopCentre, new Vector2(0f, -40f), new Vector2(400f, 60f));
        rig.EarnedAmount = UiKit.Label(rig.Success.Content, "Earned", "$0", 64f, new Color(0.85f, 0.6f, 0.1f), UiKit.Middle, new Vector2(0f, -20f), new Vector2(400f, 90f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        // The label starts as "$0" and is handed to the screen, which can then write the sum
        // earned into it.
        rig.Success.Prompt.EarnedAmountText = rig.EarnedAmount;
        rig.Fail = PromptRigs.AddPrompt<BattleFailScreen>(canvas, "Battle Fail", FailTitle, new Vector2(460f, 300f));
        UiKit.Label(rig.Fail.Content, "Message", "Your ship was sunk.", 34f, PromptRigs.InkColour, UiKit.Middle, Vector2.zero, new Vector2(400f, 60f));

        rig.Offer = PromptRigs.AddPrompt<BattleOfferPrompt>(canvas, "Battle Offer", OfferTitle, new Vector2(480f, 460f));
        // Two cards 170 wide, centred 110 to either side, leave a gap of 50 in the middle where
        // the "VS" label is centred.
        var player = Card(rig.Offer.Content, "Player Card", new Vector2(-110f, 40f), "You");
        var enemy = Card(rig.Offer.Content, "Enemy Card", new Vector2(110f, 40f), "Enemy");
        UiKit.Label(rig.Offer.Content, "Versus", "VS", 44f, PromptRigs.InkColour, UiKit.Middle, new Vector2(0f, 40f), new Vector2(80f, 60f), TextAnchor.MiddleCenter, FontStyle.Bold);
        var acceptRect = UiKit.At(rig.Offer.Content, "Accept Button", UiKit.BottomCentre, new Vector2(0f, 20f), new Vector2(220f, 80f));
        rig.Accept = PromptRigs.RoundedButton(acceptRect, AcceptLabel, new Color(0.86f, 0.3f, 0.27f), Color.white, 40f);
        rig.Offer.Prompt.PlayerVM = player;
        rig.Offer.Prompt.EnemyVM = enemy;
        rig.Offer.Prompt.AcceptButton = rig.Accept;
        // Both tutorial steps may be null, the default, when the level has no tutorial for
        // battles; they are passed on unchecked.
        rig.Offer.Prompt.GoToBattleOfferAreaStep = goToOfferStep;
        rig.Offer.Prompt.AcceptBattleOfferStep = acceptOfferStep;
        PromptRigs.AddScaleUpParts(rig.Offer.Prompt, new ScaleUpDisplayPromptVM.ScaleUpData(acceptRect, 0.15f, 0.2f));
        rig.OfferHolder = new GameObject("BattleVM").AddComponent<BattleVM>();
        rig.OfferHolder.BattleOfferPrompt = rig.Offer.Prompt;

        var vignette = UiKit.Fill(canvas, "Damage Vignette");
        // Alpha 0 makes the image invisible at first. The colour supplies the red and the sprite
        // the shape, so raising the alpha is enough to show it.
        var vignetteImage = UiKit.Panel(vignette, new Color(0.9f, 0.05f, 0.05f, 0f));
        vignetteImage.sprite = VignetteSprite;
        // The image covers the whole canvas; if it took clicks, it could block the buttons of the
        // prompts.
        vignetteImage.raycastTarget = false;
        var vm = new GameObject("DamageIndicatorVM");
        vm.SetActive(false);
        rig.Vignette = vm.AddComponent<DamageIndicatorVM>();
        rig.Vignette.DamageVignetteImage = vignetteImage;
        vm.SetActive(true);

        var managerGo = new GameObject("BattleManager");
        // Off until area, radius and both screens are set. The radius goes to the manager and not
        // to the arena, so the manager is the place to change it.
        managerGo.SetActive(false);
        rig.Manager = managerGo.AddComponent<BattleManager>();
        rig.Manager.BattleArea = rig.Arena;
        rig.Manager.BattleAreaRadius = arenaRadius;
        rig.Manager.SuccessScreen = rig.Success.Prompt;
        rig.Manager.FailScreen = rig.Fail.Prompt;
        managerGo.SetActive(true);

        var crates = new GameObject("Loot Crates");
        crates.SetActive(false);
        rig.Crates = crates.AddComponent<LootCrateSpawner>();
        // The template hangs under the spawner and has its own switch off, so switching on the
        // spawner does not show it.
        rig.Crates.Template = CrateTemplate(crates.transform);
        crates.SetActive(true);

        var texts = new GameObject("Floating Damage");
        texts.SetActive(false);
        // The tilt belongs to the holder, and the template below takes it over as a child with no
        // turn of its own. These texts need it because, unlike the level texts, they carry no
        // FaceCamera.
        texts.transform.rotation = Quaternion.Euler(50f, 0f, 0f);
        rig.FloatingTexts = texts.AddComponent<FloatingDamageIndicatorManager>();
        rig.FloatingTexts.Template = FloatingTextTemplate(texts.transform);
        texts.SetActive(true);

        var quest = new GameObject("IslandUnlockableQuestManager");
        quest.SetActive(false);
        rig.Quest = quest.AddComponent<IslandUnlockableQuestManager>();
        // The quest is switched on here without islands, because the hub is built before they are.
        // SetQuestIslands therefore has to follow in the same build.
        quest.SetActive(true);
        return rig;
    }

    /// <summary>Lists the islands the conquest counts (before the quest starts).</summary>
    public static void SetQuestIslands(BattlesRig battles, IEnumerable<UnlockableObject> islands) =>
        battles.Quest.Islands = new List<UnlockableObject>(islands).ToArray();

    static KeelwardVM Card(RectTransform parent, string name, Vector2 position, string caption)
    {
        var rect = UiKit.At(parent, name, UiKit.Middle, position, new Vector2(170f, 190f));
        // The card is only for show, so its background takes no clicks; the same goes for the
        // track and its fill.
        PromptRigs.Rounded(rect, new Color(0.9f, 0.85f, 0.75f), raycastTarget: false);
        var icon = UiKit.Icon(rect, "Icon", PromptRigs.DiscSprite, UiKit.TopCentre, new Vector2(0f, -12f), new Vector2(76f, 76f), Color.white);
        // Portraits replace the disc sprite, and keeping the aspect stops one that is not square
        // from being stretched.
        icon.preserveAspect = true;
        UiKit.Label(rect, "Caption", caption, 24f, PromptRigs.InkColour, UiKit.TopCentre, new Vector2(0f, -90f), new Vector2(160f, 32f));
        var level = UiKit.Label(rect, "Level", "Level 1", 28f, PromptRigs.InkColour, UiKit.BottomCentre, new Vector2(0f, 36f), new Vector2(160f, 38f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        var track = UiKit.At(rect, "Track", UiKit.BottomCentre, new Vector2(0f, 16f), new Vector2(140f, 16f));
        UiKit.Panel(track, new Color(0.2f, 0.14f, 0.08f)).raycastTarget = false;
        var fill = UiKit.Panel(UiKit.Fill(track, "Fill"), new Color(0.98f, 0.72f, 0.3f));
        fill.raycastTarget = false;
        // A horizontal fill shows progress by revealing part of the image, so its rectangle always
        // spans the track and needs no resizing.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var card = rect.gameObject.AddComponent<KeelwardVM>();
        card.FightableIcon = icon;
        card.FillImage = fill;
        card.LevelText = level;
        return card;
    }

    /// <summary>The portrait of a kind of fighter on the battle offer (Images/Fighters), a plain disc when it is missing.</summary>
    static Sprite FighterIcon(string name)
    {
        var sprite = Resources.Load<Sprite>(FighterIconFolder + name);
        return sprite != null ? sprite : PromptRigs.DiscSprite;
    }

    /// <summary>
    /// The name is appended directly, so the closing slash is needed: "Fort" gives
    /// "Images/Fighters/Fort". Resource paths carry no file extension.
    /// </summary>
    const string FighterIconFolder = "Images/Fighters/";

    static LootCrate CrateTemplate(Transform parent)
    {
        var go = new GameObject("Loot Crate");
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var wood = SceneKit.Lit("Crate", CrateColour);
        // The box is 0.6 high and centred at 0.3, so the crate's origin lies at its base. The band
        // is 0.05 larger in width and depth and so stands out 0.025 on each side.
        SceneKit.Part(go.transform, "Box", PrimitiveType.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.7f), wood);
        SceneKit.Part(go.transform, "Band", PrimitiveType.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(0.95f, 0.12f, 0.75f), SceneKit.Lit("Band", BrassColour));
        return go.AddComponent<LootCrate>();
    }

    static FloatingDamageIndicator FloatingTextTemplate(Transform parent)
    {
        var go = new GameObject("Floating Damage Text");
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var text = go.AddComponent<TextMesh>();
        text.anchor = TextAnchor.MiddleCenter;
        text.fontSize = 56;
        text.characterSize = 0.12f;
        text.color = new Color(1f, 0.3f, 0.2f);
        var indicator = go.AddComponent<FloatingDamageIndicator>();
        indicator.Text = text;
        return indicator;
    }

    static readonly Color Wood = new(0.55f, 0.38f, 0.24f);

    /// <summary>
    /// Kept for the life of the program, so a rebuilt hub uses the same sprite again. The getter
    /// tests it on each read and makes a new one if it is gone.
    /// </summary>
    static Sprite? _vignette;

    /// <summary>White at the screen's edges fading to clear in the middle; the vignette image tints it red.</summary>
    static Sprite VignetteSprite => _vignette != null ? _vignette : _vignette = MakeVignette(64);

    static Sprite MakeVignette(int size)
    {
        var texture = new Texture2D(size, size) { name = "Vignette" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Pixel centres are mapped to -1..1, and the larger of the two distances makes
                // square bands that follow the screen's edges. Up to 0.6 from the middle the alpha
                // is 0, then it rises with the square: 0.8 gives a = 0.5 and alpha 0.2; the
                // outermost pixels of a 64 texture lie at 0.984 and reach about 0.74.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float edge = Mathf.Max(Mathf.Abs(dx), Mathf.Abs(dy));
                float a = Mathf.Clamp01((edge - 0.6f) / 0.4f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * 0.8f));
            }
        // SetPixel changes only the copy in memory; without Apply the graphics card would not get
        // the pixels.
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, size, size), UiKit.Middle, 100f);
        sprite.name = "Vignette";
        return sprite;
    }
}
