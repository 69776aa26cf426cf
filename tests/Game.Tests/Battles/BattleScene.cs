using System;
using System.Collections.Generic;
using App.Scenes;
using Engine;
using MVVM;
using Xunit;

namespace Game.Tests.Battles;

/// <summary>
/// A sea battle set up as a level builds it, at 60 frames per second: a manager scene with the records, the
/// currency, the upgradables and the experience, and a battle scene with the battle hub on the screen canvas, the
/// player's ship made a combatant with the weapons asked for, and one enemy island (no weapons of its own unless
/// asked) in front of the ship, so that its battle is offered at once.
/// </summary>
public sealed class BattleScene : IDisposable
{
    public const int SceneIndex = 1;

    /// <summary>Where the island lies: its offer area reaches the ship at the origin.</summary>
    public static readonly Vector3 IslandAhead = new(0f, 0f, 8f);

    public readonly HeadlessHost Host;
    public CombatRigs.BattlesRig Battles = null!;
    public ShipRig Ship = null!;
    public CombatRigs.PlayerCombatRig Player = null!;
    public CombatRigs.EnemyIslandRig Island = null!;
    public readonly List<CombatRigs.WeaponRig> Weapons = new();
    public readonly List<CombatRigs.EnemyShipRig> EnemyShips = new();

    public sealed class Options
    {
        public string? Folder;
        public EWeaponType[] PlayerWeapons = { EWeaponType.Cannon, EWeaponType.Turret };
        public float IslandHealth = 100f;
        public Vector3 IslandPosition = IslandAhead;
        public EWeaponType[] IslandWeapons = Array.Empty<EWeaponType>();
        public int Reward = 150;
        public Action<BattleScene>? More;
        public int Seed;
    }

    public BattleScene(Options? options = null)
    {
        options ??= new Options();
        var scenes = new SceneBuilder[]
        {
            new DelegateSceneBuilder("Managers", () =>
            {
                Keep(ShellRigs.AddMoveInput(enableJoystick: true, enableKeyboard: false).gameObject);
                Keep(new GameObject("EventSystem").AddComponent<EventSystem>().gameObject);
                Keep(ProgressionRigs.AddGameConfigManager().gameObject);
                Keep(ProgressionRigs.AddUserManager().gameObject);
                Keep(ProgressionRigs.AddExperienceManager().gameObject);
                var currency = EconomyRigs.AddCurrency();
                Keep(currency.Observer.gameObject);
                Keep(ProgressionRigs.AddUpgradableManager(currency.Controller).gameObject);
            }),
            new DelegateSceneBuilder("Battle", () => Build(options)),
        };
        Host = new HeadlessHost(new HostOptions { BuildList = scenes, PersistentDataPath = options.Folder, RandomSeed = options.Seed });
        Host.FrameStep = 1f / 60f;
        Host.Step();
        TutorialManager.IsTutorialCompleted = true;
        SceneManager.LoadScene(SceneIndex);
        Host.Step(2);
    }

    static void Keep(GameObject go) => Engine.Object.DontDestroyOnLoad(go);

    void Build(Options options)
    {
        var camera = SeaScenery.BuildCamera();
        camera.transform.position = new Vector3(0f, 26f, -14f);
        LevelRigs.AddWater();
        var canvas = SeaScenery.BuildCanvas();
        Ship = ShipRigs.AddShip(Vector3.zero, LevelSceneBuilder.DefaultWalkSpeed, LevelSceneBuilder.DefaultRotationalSpeed);
        Ship.SetJoystick(ShellRigs.AddJoystick(canvas));
        Battles = CombatRigs.AddBattles(canvas.transform);
        Player = CombatRigs.AddPlayerCombat(Ship);
        for (int i = 0; i < options.PlayerWeapons.Length; i++)
        {
            var type = options.PlayerWeapons[i];
            var at = type == EWeaponType.Mine ? new Vector3(0f, 0.55f, -1.3f) : new Vector3(0f, 0.55f, 0.8f - 1.2f * i);
            Weapons.Add(CombatRigs.AddWeapon(type, Player.Weapons, at));
        }
        Island = CombatRigs.AddEnemyIsland(new CombatRigs.EnemyIslandSpec("Pirate Fort", options.IslandPosition, 3f, options.IslandHealth, 0, 2,
            options.Reward, 40, "test_enemy_island", options.IslandWeapons, Array.Empty<EWeaponType>()), LevelLayout.DefaultBattleOfferRadius);
        CombatRigs.SetQuestIslands(Battles, new[] { Island.Unlockable });
        options.More?.Invoke(this);
    }

    public BattleManager Manager => Battles.Manager;

    public float Gold => CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold);

    /// <summary>Waits for the offer prompt and taps its "Fight!" button.</summary>
    public void AcceptOffer()
    {
        var offer = Battles.Offer;
        Assert.True(Host.RunUntil(() => offer.Prompt.IsDisplayed, 120), "no battle was offered");
        Host.Step(30);
        Pointer.Click(Host, offer.Root.gameObject, CombatRigs.AcceptLabel);
        Assert.Equal(EBattleStatus.Battle, Manager.BattleStatus);
    }

    /// <summary>Taps the close button of a result screen.</summary>
    public void CloseResult<T>(PromptRig<T> screen) where T : ScaleUpDisplayPromptVM => Pointer.Click(Host, screen.CloseButton);

    public void Dispose() => Host.Dispose();
}
