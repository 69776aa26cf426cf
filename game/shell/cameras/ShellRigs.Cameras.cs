using System.Collections.Generic;
using CameraSystem;
using Engine;

/// <summary>Builders' helpers that put the shell's rigs into a scene being built.</summary>
public static partial class ShellRigs
{
    /// <summary>The camera types the game raises; each level scene has one virtual camera of each.</summary>
    public static readonly ECameraType[] GameCameraTypes =
    {
        ECameraType.MainMenu, ECameraType.Game, ECameraType.Movement, ECameraType.Battle, ECameraType.Win,
        ECameraType.Fail, ECameraType.Unlock, ECameraType.LighthouseUpgrade,
    };

    /// <summary>Seconds of a blend between any two shots the table does not name.</summary>
    public const float DefaultShotBlend = 0.75f;

    // Where each shot sits relative to what it frames, and its lens, in gameplay units: the sailing shots show
    // about 20 units round the ship (enemies follow at 7 and attack at 10), the battle shot the arena of radius
    // 30, the lighthouse shot its ring of radius 75.
    static readonly Dictionary<ECameraType, (Vector3 Offset, float FieldOfView)> Shots = new()
    {
        [ECameraType.PreGame] = (new Vector3(0f, 26f, -26f), 55f),
        [ECameraType.MainMenu] = (new Vector3(0f, 23f, -27f), 55f),
        [ECameraType.Game] = (new Vector3(0f, 28f, -21f), 55f),
        [ECameraType.Movement] = (new Vector3(0f, 31f, -23f), 55f),
        [ECameraType.Battle] = (new Vector3(0f, 62f, -42f), 55f),
        [ECameraType.EndGame] = (new Vector3(0f, 26f, -22f), 55f),
        [ECameraType.Fail] = (new Vector3(0f, 36f, -14f), 55f),
        [ECameraType.Unlock] = (new Vector3(0f, 30f, -24f), 50f),
        [ECameraType.LighthouseUpgrade] = (new Vector3(0f, 150f, -110f), 55f),
        [ECameraType.Win] = (new Vector3(0f, 12f, -20f), 50f),
    };

    /// <summary>Where a shot sits relative to what it frames, and its field of view.</summary>
    public static (Vector3 Offset, float FieldOfView) Shot(ECameraType type) =>
        Shots.TryGetValue(type, out var s) ? s : DefaultShot;

    static readonly (Vector3 Offset, float FieldOfView) DefaultShot = (new Vector3(0f, 30f, -22f), 50f);

    /// <summary>The object name of a shot's camera, by which the blend table names it.</summary>
    public static string CameraObjectName(ECameraType type) => "CM " + type + "Camera";

    /// <summary>
    /// Adds the level scene's camera frame: the main camera with its blending component and blend table (unless one
    /// is given), one virtual camera per type in <paramref name="types"/> (default <see cref="GameCameraTypes"/>),
    /// the camera manager raising <paramref name="initialCamera"/> and the phase-driven switcher. The shots follow
    /// and look at <paramref name="target"/>, or a fixed focus at the origin when none is given.
    /// </summary>
    public static CameraRig AddCameraRig(Transform? target = null, ECameraType initialCamera = ECameraType.MainMenu,
        Camera? mainCamera = null, IReadOnlyList<ECameraType>? types = null)
    {
        var rig = new CameraRig();
        var focus = target;
        if (focus == null) focus = new GameObject("Camera Focus").transform;
        rig.Focus = focus!;

        rig.BlendTable = CreateBlendTable();
        if (mainCamera == null)
        {
            var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            mainCamera = go.AddComponent<Camera>();
            mainCamera.clearFlags = CameraClearFlags.SolidColor;
            mainCamera.backgroundColor = new Color(0.62f, 0.82f, 0.93f);
        }
        rig.MainCamera = mainCamera!;
        var brain = mainCamera!.GetComponent<CameraBrain>();
        if (brain == null) brain = mainCamera.gameObject.AddComponent<CameraBrain>();
        brain!.CustomBlends = rig.BlendTable;
        rig.Brain = brain;

        var root = new GameObject("Virtual Cameras").transform;
        foreach (var type in types ?? GameCameraTypes) rig.Cameras[type] = AddVirtualCamera(root, type, rig.Focus, target != null);

        if (rig.Cameras.TryGetValue(ECameraType.Battle, out var battle))
        {
            var noise = battle.gameObject.AddComponent<VirtualCameraNoise>();
            noise.AmplitudeGain = 0f;
            rig.Shake = battle.gameObject.AddComponent<CameraShake>();
        }

        var managers = new GameObject("Camera Manager");
        rig.Manager = managers.AddComponent<CameraManager>();
        rig.Manager.InitialCamera = initialCamera;
        rig.Transitions = managers.AddComponent<CameraTransitionManager>();
        return rig;
    }

    /// <summary>The level's blends: short between sailing shots, longer into and out of battles and the end shots.</summary>
    public static CameraBlendTable CreateBlendTable()
    {
        var table = ConfigAsset.CreateInstance<CameraBlendTable>();
        string any = CameraBlendTable.AnyCamera;
        table.Add(CameraObjectName(ECameraType.MainMenu), CameraObjectName(ECameraType.Game), 1.5f)
            .Add(CameraObjectName(ECameraType.Game), CameraObjectName(ECameraType.Movement), 0.5f)
            .Add(CameraObjectName(ECameraType.Movement), CameraObjectName(ECameraType.Game), 0.5f)
            .Add(any, CameraObjectName(ECameraType.Battle), 1f)
            .Add(CameraObjectName(ECameraType.Battle), any, 1f)
            .Add(any, CameraObjectName(ECameraType.Win), 1f)
            .Add(any, CameraObjectName(ECameraType.Fail), 1f)
            .Add(any, CameraObjectName(ECameraType.Unlock), 0.8f)
            .Add(CameraObjectName(ECameraType.Unlock), any, 0.8f)
            .Add(any, any, DefaultShotBlend);
        return table;
    }

    static VirtualCameraBase AddVirtualCamera(Transform parent, ECameraType type, Transform focus, bool follows)
    {
        var shot = Shot(type);
        var go = new GameObject(CameraObjectName(type));
        go.transform.SetParent(parent, false);

        if (type == ECameraType.Win) AddWinDolly(go, focus, shot.Offset);
        else
        {
            go.transform.position = focus.position + shot.Offset;
            go.transform.rotation = Quaternion.LookRotation(-shot.Offset);
        }

        var camera = go.AddComponent<VirtualCamera>();
        camera.Lens.FieldOfView = shot.FieldOfView;
        camera.LookAt = focus;
        if (follows && type != ECameraType.Win)
        {
            camera.Follow = focus;
            camera.FollowOffset = shot.Offset;
            camera.FollowDamping = 0.3f;
        }

        VirtualCameraBase shotCamera = type switch
        {
            ECameraType.PreGame => go.AddComponent<VirtualCameraPreGame>(),
            ECameraType.MainMenu => go.AddComponent<VirtualCameraMainMenu>(),
            ECameraType.Game => go.AddComponent<VirtualCameraGame>(),
            ECameraType.Movement => go.AddComponent<VirtualCameraMovement>(),
            ECameraType.Battle => go.AddComponent<VirtualCameraBattle>(),
            ECameraType.EndGame => go.AddComponent<VirtualCameraEndGame>(),
            ECameraType.Fail => go.AddComponent<VirtualCameraFail>(),
            ECameraType.Unlock => go.AddComponent<VirtualCameraUnlock>(),
            ECameraType.Win => go.AddComponent<VirtualCameraWin>(),
            _ => go.AddComponent<VirtualCameraBase>(),
        };
        shotCamera.CameraType = type;
        if (shotCamera is VirtualCameraWin win) win.DollyCart = go.transform.parent!.GetComponent<DollyCart>()!;
        return shotCamera;
    }

    // The win shot rides a cart along a half circle in front of what it frames.
    static void AddWinDolly(GameObject camera, Transform focus, Vector3 offset)
    {
        var track = new GameObject("Win Camera Track");
        track.transform.SetParent(camera.transform.parent, false);
        track.transform.position = focus.position;
        var path = track.AddComponent<CameraPath>();
        float radius = new Vector2(offset.x, offset.z).magnitude;
        path.Waypoints.Add(new Vector3(-radius, offset.y, -radius * 0.4f));
        path.Waypoints.Add(new Vector3(0f, offset.y * 0.8f, -radius));
        path.Waypoints.Add(new Vector3(radius, offset.y * 0.6f, -radius * 0.4f));

        var cartObject = new GameObject("Win Camera Cart");
        cartObject.transform.SetParent(camera.transform.parent, false);
        var cart = cartObject.AddComponent<DollyCart>();
        cart.Path = path;
        cart.FaceAlongPath = false;
        camera.transform.SetParent(cartObject.transform, false);
    }
}
