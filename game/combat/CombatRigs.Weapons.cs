/*
 * Builds complete weapons in code, from primitive shapes to working shooting logic, ready to hang
 * on a fightable. AddWeapon creates an inactive root, lets a switch on the weapon kind supply
 * model, muzzles and shooter, then wires the view, binding, visual and range circle the same way
 * for all kinds and activates the root last. The Weapon component, the shooter and the field of
 * view are shared between those pieces, so they act on the same instances. Range circle sizes come
 * from the upgrade table while building, and the circles draw on one cached disc mesh with a
 * material each.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Authoring;

/// <summary>The six weapon kinds as mounted on a fightable: model, muzzles, view, battle binding and range circle.</summary>
public static partial class CombatRigs
{
    /// <summary>Seconds a range circle takes to grow in and shrink away.</summary>
    public const float RangeCircleTweenDuration = 0.3f;

    /// <summary>Seconds between two looks of a weapon's view.</summary>
    public const float WeaponViewInterval = 0.1f;

    static readonly Color GunMetal = new(0.3f, 0.32f, 0.36f);
    static readonly Color BrassColour = new(0.8f, 0.62f, 0.25f);
    static readonly Color RangeColour = new(1f, 1f, 1f, 0.45f);

    /// <summary>The range circle's rim ring, as a share of its radius.</summary>
    const float RangeRingWidth = 0.06f;

    /// <summary>What <see cref="AddWeapon"/> built.</summary>
    public sealed class WeaponRig
    {
        public GameObject Root = null!;
        public Weapon Weapon = null!;
        public WeaponShootBehaviour Binding = null!;
        public BaseShootBehaviour Shooter = null!;
        /// <summary>
        /// Null for the flame thrower and the mine, whose models have no turning part; the other
        /// four kinds set it.
        /// </summary>
        public Transform? MovablePart;
        public Transform[] Muzzles = Array.Empty<Transform>();
        public FieldOfView View = null!;
        public FovBasedFightableDetector Detector = null!;
        public FOVVisualController RangeCircle = null!;
        public WeaponVisualController Visual = null!;
    }

    /// <summary>
    /// Mounts a weapon of <paramref name="type"/> under <paramref name="parent"/> at a local position; its owner is
    /// the fightable in its parents. A cannon gets <paramref name="muzzles"/> barrels (3 by default), a turret two.
    /// </summary>
    public static WeaponRig AddWeapon(EWeaponType type, Transform parent, Vector3 localPosition, float localYaw = 0f, int muzzles = 0)
    {
        EnsureCombatLayers();
        var rig = new WeaponRig();
        var root = new GameObject(type + " Weapon");
        // Kept inactive until the wiring is finished, so that components do not start with their
        // references still unset. The matching activation is the last step before returning.
        root.SetActive(false);
        root.transform.SetParent(parent, false);
        root.transform.localPosition = localPosition;
        root.transform.localRotation = Quaternion.Euler(0f, localYaw, 0f);
        rig.Root = root;
        rig.Weapon = root.AddComponent<Weapon>();
        // Must be set before the range circle is added, because its sizes are looked up by this
        // type during the build.
        rig.Weapon.WeaponType = type;

        // Holds the model parts of the weapon under one transform, which is later handed to the
        // visual controller. The view and range circle hang on the root instead, outside the
        // model.
        var visual = SceneKit.Empty(root.transform, "Visual", Vector3.zero).transform;
        var metal = SceneKit.Lit("Gun Metal", GunMetal);
        var brass = SceneKit.Lit("Brass", BrassColour);
        // Becomes the binding's UseLookAt. It is true for exactly the kinds that also set
        // MovablePart, and a new kind should keep the two in step.
        bool look;
        switch (type)
        {
            case EWeaponType.Turret:
                SceneKit.Part(visual, "Base", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.1f, 0.5f), metal);
                rig.MovablePart = SceneKit.Part(visual, "Head", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.4f, 0.25f, 0.4f), brass).transform;
                // Zero or a negative count means the default. Only the turret and cannon read the
                // muzzles argument; the other kinds have a fixed number.
                rig.Muzzles = Barrels(rig.MovablePart, muzzles > 0 ? muzzles : 2, 0.12f, 0.5f, metal);
                rig.Shooter = root.AddComponent<TurretShootBehaviour>();
                look = true;
                break;
            case EWeaponType.Cannon:
                SceneKit.Part(visual, "Carriage", PrimitiveType.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(0.6f, 0.3f, 0.5f), SceneKit.Lit("Wood", new Color(0.45f, 0.3f, 0.18f)));
                rig.MovablePart = SceneKit.Empty(visual, "Barrels", new Vector3(0f, 0.38f, 0f)).transform;
                rig.Muzzles = Barrels(rig.MovablePart, muzzles > 0 ? muzzles : 3, 0.16f, 0.7f, SceneKit.Lit("Iron", IronColour));
                rig.Shooter = root.AddComponent<CannonShootBehaviour>();
                look = true;
                break;
            case EWeaponType.Mortar:
                SceneKit.Part(visual, "Base", PrimitiveType.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.7f, 0.1f, 0.7f), metal);
                rig.MovablePart = SceneKit.Empty(visual, "Tube Mount", new Vector3(0f, 0.2f, 0f)).transform;
                var tube = SceneKit.Part(rig.MovablePart, "Tube", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, 0.1f), new Vector3(0.35f, 0.3f, 0.35f), SceneKit.Lit("Iron", IronColour));
                // Leans the top of the tube 20 degrees towards +z, which is why the muzzle below
                // sits forward at z 0.25 as well as up at 0.65.
                tube.transform.localRotation = Quaternion.Euler(20f, 0f, 0f);
                rig.Muzzles = new[] { SceneKit.Empty(rig.MovablePart, "Muzzle 0", new Vector3(0f, 0.65f, 0.25f)).transform };
                rig.Shooter = root.AddComponent<MortarShootBehaviour>();
                // Set before the shared wiring below, which copies the value into the visual
                // controller's UpgradableOffset. Only the mortar changes it here.
                rig.Shooter.UpgradeOffset = 1;
                look = true;
                break;
            case EWeaponType.GuidedMissile:
                rig.MovablePart = SceneKit.Empty(visual, "Launcher", new Vector3(0f, 0.3f, 0f)).transform;
                SceneKit.Part(rig.MovablePart, "Box", PrimitiveType.Cube, Vector3.zero, new Vector3(0.6f, 0.35f, 0.6f), metal);
                rig.Muzzles = new[]
                {
                    SceneKit.Empty(rig.MovablePart, "Muzzle 0", new Vector3(-0.15f, 0.25f, 0.2f)).transform,
                    SceneKit.Empty(rig.MovablePart, "Muzzle 1", new Vector3(0.15f, 0.25f, 0.2f)).transform,
                };
                // Pitches each muzzle's forward 60 degrees above the horizontal, roughly (0, 0.87,
                // 0.5), so it points up out of the box.
                foreach (var m in rig.Muzzles) m.localRotation = Quaternion.Euler(-60f, 0f, 0f);
                rig.Shooter = root.AddComponent<GuidedMissileShootBehaviour>();
                ((GuidedMissileShootBehaviour)rig.Shooter).LookAtYOffest = 1f;
                look = true;
                break;
            case EWeaponType.FlameThrower:
                SceneKit.Part(visual, "Tank", PrimitiveType.Cylinder, new Vector3(0f, 0.3f, -0.1f), new Vector3(0.3f, 0.3f, 0.3f), SceneKit.Lit("Tank", WarheadColour));
                var nozzle = SceneKit.Part(visual, "Nozzle", PrimitiveType.Cylinder, new Vector3(0f, 0.4f, 0.3f), new Vector3(0.12f, 0.3f, 0.12f), metal);
                nozzle.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
                // The nozzle is centred at z 0.3 and reaches 0.3 further, so the muzzle at 0.65
                // lies just beyond its tip at 0.6.
                rig.Muzzles = new[] { SceneKit.Empty(visual, "Muzzle 0", new Vector3(0f, 0.4f, 0.65f)).transform };
                rig.Shooter = root.AddComponent<FlameThrowerShootBehaviour>();
                look = false;
                break;
            case EWeaponType.Mine:
                SceneKit.Part(visual, "Rack", PrimitiveType.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.3f, 0.5f), metal);
                SceneKit.Part(visual, "Mine", PrimitiveType.Sphere, new Vector3(0f, 0.45f, 0f), Vector3.one * 0.35f, SceneKit.Lit("Mine", MineColour));
                // The muzzle lies 1.4 behind the weapon's origin, well clear of the rack, unlike
                // the forward muzzles of the other kinds.
                rig.Muzzles = new[] { SceneKit.Empty(visual, "Muzzle 0", new Vector3(0f, 0.3f, -1.4f)).transform };
                rig.Shooter = root.AddComponent<MineShootBehaviour>();
                look = false;
                break;
            // The wiring below needs a shooter and muzzles, so a kind without a case stops here.
            default:
                throw new ArgumentException("No weapon of kind " + type + ".", nameof(type));
        }
        rig.Shooter.Weapon = rig.Weapon;
        rig.Shooter.ShootingInitialTransforms = rig.Muzzles;

        // The view is a child object of its own. The same FieldOfView goes to the detector's
        // controller and to the shooter, so both work from one range and one set of targets.
        var detector = new GameObject("Weapon View");
        detector.transform.SetParent(root.transform, false);
        rig.View = detector.AddComponent<FieldOfView>();
        rig.View.ShapeType = EShape.Sphere;
        rig.View.FovAngle = FieldOfView.FullCircle;
        rig.View.TargetMask = FightableMask;
        var fov = detector.AddComponent<FightableFovController>();
        fov.FovColl.Add(rig.View);
        fov.UpdateInterval = WeaponViewInterval;
        rig.Detector = detector.AddComponent<FovBasedFightableDetector>();
        rig.Detector.fightableFovController = fov;
        rig.Shooter.Fov = rig.View;

        rig.Binding = root.AddComponent<WeaponShootBehaviour>();
        rig.Binding.Weapon = rig.Weapon;
        rig.Binding.ShootBehaviour = rig.Shooter;
        rig.Binding.EnemyDetector = rig.Detector;
        rig.Binding.UseLookAt = look;
        // Without a moving part the binding keeps its own default, matching UseLookAt being false
        // for those kinds.
        if (rig.MovablePart != null) rig.Binding.MovablePart = rig.MovablePart;

        rig.Visual = root.AddComponent<WeaponVisualController>();
        rig.Visual.Weapon = rig.Weapon;
        rig.Visual.Visual = visual;
        rig.Visual.UpgradableOffset = rig.Shooter.UpgradeOffset;

        rig.RangeCircle = AddRangeCircle(root.transform, rig.Weapon, rig.Shooter);
        root.SetActive(true);
        return rig;
    }

    /// <summary>
    /// Lays the barrels side by side, centred on the head and pointing along +z, and returns one
    /// muzzle per barrel in order from -x to +x.
    /// </summary>
    static Transform[] Barrels(Transform head, int count, float gauge, float length, Material material)
    {
        var muzzles = new Transform[count];
        float spacing = gauge * 1.6f;
        for (int i = 0; i < count; i++)
        {
            // Dividing by 2f keeps the half step for even counts. Three cannon barrels of gauge
            // 0.16 have spacing 0.256 and sit at -0.256, 0 and 0.256; two turret barrels of gauge
            // 0.12 sit at -0.096 and 0.096.
            float x = (i - (count - 1) / 2f) * spacing;
            var barrel = SceneKit.Part(head, "Barrel " + i, PrimitiveType.Cylinder, new Vector3(x, 0f, length / 2f), new Vector3(gauge, length / 2f, gauge), material);
            // A cylinder stands along y and is 2 high, so a y scale of half the length, turned by
            // 90 degrees, spans z from 0 to the full length.
            barrel.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            // Sits 0.05 past the barrel's tip, for example at 0.75 for a cannon barrel of 0.7.
            muzzles[i] = SceneKit.Empty(head, "Muzzle " + i, new Vector3(x, 0f, length + 0.05f)).transform;
        }
        return muzzles;
    }

    /// <summary>
    /// The range circle of a weapon: a flat ring on the water whose scale per weapon level is the level's range from
    /// the player's weapon table (1 without a configuration).
    /// </summary>
    static FOVVisualController AddRangeCircle(Transform weapon, Weapon identity, BaseShootBehaviour shooter)
    {
        var go = new GameObject("Range Circle");
        go.transform.SetParent(weapon, false);
        go.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        var image = new GameObject("Circle");
        image.transform.SetParent(go.transform, false);
        image.AddComponent<MeshFilter>().sharedMesh = CircleMesh;
        var renderer = image.AddComponent<MeshRenderer>();
        // Each circle gets its own material, so changing a shader property on one leaves the
        // others alone, while the mesh is shared.
        var material = new Material(ShaderCatalog.RangeRing) { name = "Range Circle" };
        material.SetColor(ShaderCatalog.ColorProperty, RangeColour);
        material.SetFloat(ShaderCatalog.RingWidthProperty, RangeRingWidth);
        renderer.sharedMaterial = material;
        var circle = go.AddComponent<FOVVisualController>();
        circle.FovImage = renderer;
        circle.Weapon = identity;
        circle.BaseShootBehaviour = shooter;
        circle.TweenDuration = RangeCircleTweenDuration;
        // The disc has radius 1, so a size equals the circle's radius in the weapon's local units.
        // The array is filled once here and does not follow later changes to the table.
        circle.UpgradeLevelsToFovImageSize = RangeSizes(identity.WeaponType);
        return circle;
    }

    /// <summary>
    /// Returns one size per row in table order, so rows with ranges 8, 9 and 10 give 8, 9, 10. The
    /// result has at least one entry, even for an empty table.
    /// </summary>
    static float[] RangeSizes(EWeaponType type)
    {
        var config = GameConfigManager.Instance;
        // The order matters: the manager is checked before its config is read, and the key before
        // the indexer below would throw on a missing type.
        if (config == null || !config.GameConfig.WeaponUpgrades.ContainsKey(type)) return new[] { 1f };
        var table = config.GameConfig.WeaponUpgrades[type];
        var sizes = new List<float>();
        foreach (var row in table) sizes.Add(row.Range);
        return sizes.Count == 0 ? new[] { 1f } : sizes.ToArray();
    }

    /// <summary>
    /// Built on first use and then shared by the range circles, so editing this mesh would alter
    /// them all.
    /// </summary>
    static Mesh? _circleMesh;

    /// <summary>A flat disc of radius 1 in the water plane: the range shader draws its rim ring and pulse on it.</summary>
    static Mesh CircleMesh => _circleMesh != null ? _circleMesh : _circleMesh = BuildDisc(1f, 64);

    /// <summary>
    /// Makes a triangle fan: the rim vertices come first and the centre takes the last index. With
    /// 64 segments that is 65 vertices and 192 triangle indices.
    /// </summary>
    static Mesh BuildDisc(float radius, int segments)
    {
        var vertices = new Vector3[segments + 1];
        var triangles = new int[segments * 3];
        vertices[segments] = Vector3.zero;
        for (int i = 0; i < segments; i++)
        {
            // The angle starts at +z and runs towards +x, so of 64 segments vertex 0 is (0, 0, 1)
            // and vertex 16 is (1, 0, 0).
            float a = Mathf.PI * 2f * i / segments;
            vertices[i] = new Vector3(Mathf.Sin(a), 0f, Mathf.Cos(a)) * radius;
            int t = i * 3;
            // The order centre, current, next makes the face normal point up; swapping two would
            // turn the disc face down. The modulo joins the last rim vertex back to vertex 0 and
            // closes the circle.
            triangles[t] = segments; triangles[t + 1] = i; triangles[t + 2] = (i + 1) % segments;
        }
        var mesh = new Mesh { name = "Range Circle", vertices = vertices, triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
