/*
 * Tests parts of the upgrade panel without a ship level: a row that depends on another, the video
 * and gift buttons without an ad manager, and a card that shows levels as pips. PanelScene loads
 * the records first and then adds the panel's scene beside them, gives gold and opens the panel.
 * Its constructor must finish before a test reads the fields, since the scene builder fills them.
 * The card test builds its own smaller host instead, with the records alone.
 */
using System;
using Engine;
using Xunit;

namespace Game.Tests.Areas;

/// <summary>The upgrade panel on its own canvas beside the run's records, at 0.05 s per frame; the panel is shown at once.</summary>
public sealed class PanelScene : IDisposable
{
    public readonly HeadlessHost Host;
    /// <summary>
    /// Filled in by the second scene's builder, so it is null until the constructor has loaded that
    /// scene.
    /// </summary>
    public UpgradePanelRig Panel = null!;
    public UpgradeItemDependencyHandler Dependency = null!;
    public Sprite Ready = null!, NotReady = null!;

    public PanelScene()
    {
        // The records live in a scene of their own, loaded first, as the manager scene is in the game.
        Host = Hosts.Started(0.05f, new DelegateSceneBuilder("Records", () =>
        {
            ProgressionRigs.AddGameConfigManager();
            ProgressionRigs.AddUserManager();
            // Created before the upgradable manager, which is handed the currency controller.
            var currency = EconomyRigs.AddCurrency();
            ProgressionRigs.AddUpgradableManager(currency.Controller);
        }), new DelegateSceneBuilder("Panel", () =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas("Canvas", new Vector2(540f, 960f), 0.5f);
            Panel = UpgradePanelRigs.AddUpgradePanel(canvas.transform);

            // The turning row waits for the first speed upgrade.
            var turning = Panel.Rows[UpgradeEvent.EShipUpgradeType.Agility];
            // Starts disabled, so a later enabled state can only come from the dependency handler.
            turning.BuyButton.interactable = false;
            Ready = UiKit.BlankSprite("Ready");
            NotReady = UiKit.BlankSprite("Not Ready");
            Dependency = turning.Row.gameObject.AddComponent<UpgradeItemDependencyHandler>();
            Dependency.UpgradableImage = turning.BuyButton.GetComponent<Image>()!;
            Dependency.UpgradableButton = turning.BuyButton;
            Dependency.ReadyToUpgradeSprite = Ready;
            Dependency.NotReadyToUpgradeSprite = NotReady;
            Dependency.AttributeCategory = EAttributeCategory.SHIP;
            // The turning row watches the ship's speed upgrade, so buying that row once is what
            // opens this one.
            Dependency.DependsOn = EUpgradable.SHIP_SPEED;
        }));
        // Additive loading keeps the records scene and its managers alive while the panel's scene
        // joins it.
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        Host.Step();
        // Ample gold, so that a purchase in these tests does not fail for lack of it.
        CurrencyObserver.Instance!.CurrencyWorthCollector.CollectWorth(new CurrencyWorth(ECurrency.Gold, 10_000f));
        Panel.Prompt.DisplayPanel();
        // Ten frames of 0.05 s give the panel half a second to open.
        Host.Step(10);
    }

    public void Dispose() => Host.Dispose();
}

public class UpgradePanelPiecesTests
{
    [Fact]
    public void A_dependent_row_looks_not_ready_until_its_upgradable_is_bought_once_then_becomes_buyable()
    {
        using var scene = new PanelScene();
        var turning = scene.Panel.Rows[UpgradeEvent.EShipUpgradeType.Agility];
        var image = turning.BuyButton.GetComponent<Image>()!;
        Assert.Same(scene.NotReady, image.sprite);
        Assert.False(turning.BuyButton.interactable);

        // Buys the upgrade the turning row waits for; its look and its button must change within
        // this same click, as no frame is stepped before the checks.
        Pointer.Click(scene.Host, (RectTransform)scene.Panel.Rows[UpgradeEvent.EShipUpgradeType.Speed].BuyButton.transform);

        Assert.Same(scene.Ready, image.sprite);
        Assert.True(turning.BuyButton.interactable);
        // Goes beyond the enabled flag and buys, to show that the opened row really works.
        Pointer.Click(scene.Host, (RectTransform)turning.BuyButton.transform);
        Assert.Equal("Level 2", turning.Row.LevelText.text);
    }

    [Fact]
    public void Without_an_ad_manager_the_video_and_gift_buttons_change_nothing()
    {
        using var scene = new PanelScene();
        var row = scene.Panel.Rows[UpgradeEvent.EShipUpgradeType.Speed];
        // Compared with the total at the end, as the scene starts with gold and the gift would add
        // to it.
        float gold = CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold);

        Pointer.Click(scene.Host, (RectTransform)row.VideoButton.transform);
        Pointer.Click(scene.Host, (RectTransform)scene.Panel.MoneyGift.Button.transform);
        // Two seconds let a delayed reward show itself, if there were one.
        scene.Host.RunFor(2f);

        Assert.Equal("Level 1", row.Row.LevelText.text);
        Assert.Equal(gold, CurrencyController.Instance!.GetCurrentCurrencyWithType(ECurrency.Gold));
    }

    [Fact]
    public void A_card_row_fills_its_pips_from_the_first()
    {
        using var host = Hosts.Started(0.05f, new DelegateSceneBuilder("Card", () =>
        {
            ProgressionRigs.AddGameConfigManager();
            ProgressionRigs.AddUserManager();
            var currency = EconomyRigs.AddCurrency();
            ProgressionRigs.AddUpgradableManager(currency.Controller);
        }));
        // Upgraded twice before the card exists, so the card has to read the level when it starts
        // and cannot rely on an upgrade event.
        var upgradable = UpgradableManager.Instance!.GetUpgradable(EAttributeCategory.SHIP, EUpgradable.SHIP_SPEED)!;
        upgradable.TryUpgrade(true);
        upgradable.TryUpgrade(true);

        var card = new GameObject("Card");
        // Inactive while it is built, so the handler has its upgradable and its pips' parent
        // before the card comes alive.
        card.SetActive(false);
        var pips = new GameObject("Pips").transform;
        pips.SetParent(card.transform, false);
        // Five pips against two upgrades leave both lit and unlit ones to check.
        var bars = new UpgradeLevelBarHandler[5];
        var on = UiKit.BlankSprite("On");
        for (int i = 0; i < bars.Length; i++)
        {
            var pip = new GameObject("Pip " + i);
            pip.transform.SetParent(pips, false);
            pip.AddComponent<Image>();
            bars[i] = pip.AddComponent<UpgradeLevelBarHandler>();
            bars[i].LevelUnlockedSprite = on;
            bars[i].LevelLockedSprite = UiKit.BlankSprite("Off");
        }
        var handler = card.AddComponent<UpgradeCardHandler>();
        handler.Upgradable = upgradable;
        handler.LevelsParent = pips;
        card.SetActive(true);
        host.Step();

        // Two upgrades light the first two pips, counted from the front, whereas the panel's rows
        // light theirs from the end.
        Assert.Equal(new[] { true, true, false, false, false }, Array.ConvertAll(bars, b => b.IsUnlocked));
    }
}
