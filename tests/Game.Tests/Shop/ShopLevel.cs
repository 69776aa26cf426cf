using System;
using System.IO;
using App.Scenes;
using Engine;
using Game.Tests.Support;
using MVVM;

namespace Game.Tests.Shop;

/// <summary>
/// The game's tutorial level built by the level builder beside a manager scene with the records, the currency, the
/// upgradables, the experience and an ad manager, on a save folder that outlives the host (so a second host is a
/// restart of the game). The tutorial counts as finished; the test taps to start and steers with the scripted mouse.
/// </summary>
public sealed class ShopLevel : IDisposable
{
    public const int LevelScene = 1;
    public static readonly Vector2 StickPoint = new(270f, 250f);

    public readonly HeadlessHost Host;
    public readonly SaveFolder Folder;

    public ShopLevel(SaveFolder folder, string levelName = "TutorialLevel")
    {
        Folder = folder;
        Host = new HeadlessHost(new HostOptions
        {
            PersistentDataPath = folder.Path,
            BuildList = new SceneBuilder[]
            {
                new DelegateSceneBuilder("Managers", () =>
                {
                    Keep(ShellRigs.AddMoveInput(enableJoystick: true, enableKeyboard: false).gameObject);
                    Keep(new GameObject("EventSystem").AddComponent<EventSystem>().gameObject);
                    Keep(ShellRigs.AddWorldInput(ConfigAsset.CreateInstance<WorldInputSettings>()).gameObject);
                    Keep(new GameObject("PhaseTracker").AddComponent<PhaseTracker>().gameObject);
                    Keep(ProgressionRigs.AddGameConfigManager().gameObject);
                    Keep(ProgressionRigs.AddUserManager().gameObject);
                    Keep(ProgressionRigs.AddExperienceManager().gameObject);
                    var currency = EconomyRigs.AddCurrency();
                    Keep(currency.Observer.gameObject);
                    Keep(ProgressionRigs.AddUpgradableManager(currency.Controller).gameObject);
                    var ads = new GameObject("AdManager");
                    ads.SetActive(false);
                    ads.AddComponent<FakeAdModule>();
                    ads.AddComponent<AdManager>().InitialModule = AdManager.EAdModule.Fake;
                    ads.SetActive(true);
                    Keep(ads);
                }),
                new LevelSceneBuilder(levelName, 0),
            },
        });
        Host.FrameStep = 1f / 60f;
        Host.Step();
        TutorialManager.IsTutorialCompleted = true;
        SceneManager.LoadScene(LevelScene);
        Host.Step(2);
        Level = LevelSceneBuilder.LastBuilt!;
        Pointer.Click(Host, Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);
        Host.Step(5);
    }

    static void Keep(GameObject go) => Engine.Object.DontDestroyOnLoad(go);

    public LevelSceneRig Level { get; }

    public Transform ShipTransform => Level.Ship.Root.transform;

    public float Gold => CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold);

    public void GiveGold(float amount) =>
        CurrencyObserver.Instance!.CurrencyWorthCollector.CollectWorth(new CurrencyWorth(ECurrency.Gold, amount));

    /// <summary>A save file of the user's records, as it stands on disk.</summary>
    public string SaveFile(string name) => File.ReadAllText(Path.Combine(Folder.UserDataFolder, name + ".json"));

    /// <summary>Steers towards a world point until the condition holds, then lets go; false when it did not within the frames.</summary>
    public bool SailTo(Vector3 point, Func<bool> until, int maxFrames = 2400)
    {
        var from = ShipTransform.position;
        var stick = new Vector2(point.x - from.x, point.z - from.z).normalized;
        Host.Input.MoveMouse(StickPoint);
        Host.Input.MouseDown();
        Host.Step();
        Host.Input.MoveMouse(StickPoint + stick * (ShellRigs.JoystickBackgroundSize / 2f));
        bool reached = false;
        for (int i = 0; i < maxFrames && !reached; i++)
        {
            reached = until();
            if (!reached) Host.Step();
        }
        Host.Input.MouseUp();
        Host.Step();
        return reached;
    }

    /// <summary>Sails into the weapon-shop island's area and waits until the shop is open.</summary>
    public ShopRigs.WeaponShopRig OpenShop()
    {
        var shop = Level.WeaponShop;
        if (!SailTo(Level.WeaponShopArea!.transform.position, () => shop.Shop.State == CVUI.VMBase.EState.Active))
            throw new InvalidOperationException("The ship did not reach the weapon shop.");
        Host.Step(30);
        return shop;
    }

    public void Dispose() => Host.Dispose();
}
