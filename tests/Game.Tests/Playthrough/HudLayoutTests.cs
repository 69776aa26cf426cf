/*
 * Plays the opening of the game through PlaythroughBot at several screen sizes and measures where
 * the texts, panels, pointers and coins end up on the screen. Each test sets the resolution,
 * accepts the consent pop-up and goes only as far as the moment it needs. Rectangles come from
 * Pointer.ScreenRect and are compared with Overlap and Inside. Since the tooltip pulses, the
 * tooltip checks measure again on every frame over a stretch of frames instead of once.
 */
using System;
using System.IO;
using App.Scenes;
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Engine.Services;
using Xunit;

namespace Game.Tests.Playthrough;

/// <summary>What the top of the screen shows while the tutorial talks, on the game as it starts on a new folder.</summary>
public sealed class HudLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each row gets its own folder name and
    /// starts as a first run, with the consent pop-up and the tutorial still ahead.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "seaidle-hud-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test body, whose using has already closed the bot. Deleting is best effort: a
    /// locked file leaves the folder behind but does not fail the test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 and one starting at 100 are clear. Both must have their minimum below their
    /// maximum, or a real overlap can be missed.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(388, 691)]   // the desktop window on a 1366x768 screen
    [InlineData(1080, 2340)] // a tall phone
    [InlineData(768, 1024)]  // a tablet
    public void The_tutorials_tooltip_and_the_conquest_text_stay_clear_of_each_other(int width, int height)
    {
        using var bot = new PlaythroughBot(_folder);
        Screen.SetResolution(width, height);
        Assert.True(bot.WaitUntil(() => bot.ConsentPopup != null, 4000), "no consent pop-up");
        bot.Tap(bot.ConsentPopup!.gameObject, ConsentPopup.AcceptAllLabel);
        // The pattern is also false while there is no tracker or the phase is another one, so the
        // wait can begin before the menu exists. The start prompt is tapped only once the phase is
        // running.
        Assert.True(bot.WaitUntil(() => PhaseTracker.Instance is { CurrentPhase: MainMenuPhase { IsRunning: true } }, 4000), "no main menu");
        bot.Tap(bot.Level.StartPrompt.gameObject, ScreenRigs.TapToStartText);
        Assert.True(bot.WaitUntil(() => TutorialContent.Current.SailTheShip.IsStepActive, 600), "the sailing step did not start");

        var tooltip = TooltipTextUI.Instance!.TooltipText!;
        var quest = bot.Level.QuestText;
        Assert.Equal(TutorialTexts.SailTheShip, tooltip.text);
        Assert.StartsWith(IslandQuestUI.ProgressPrefix, quest.IslandQusetText.text);
        // Through the pop-in and two beats of the pulse, both on screen and neither over the other.
        for (int frame = 0; frame < 60; frame++)
        {
            bot.Step();
            Assert.True(tooltip.gameObject.activeInHierarchy && quest.gameObject.activeInHierarchy);
            // Read again on each frame, because the pop-in and the pulse change the tooltip's
            // size; a single measurement could miss the widest moment.
            var a = Pointer.ScreenRect(tooltip.rectTransform);
            var b = Pointer.ScreenRect((RectTransform)quest.transform);
            Assert.True(b.yMin >= 0f && b.yMax <= height && a.yMax <= height, $"off the screen: tooltip {a}, conquest text {b}");
            Assert.True(a.xMin >= 0f && a.xMax <= width && b.xMin >= 0f && b.xMax <= width, $"frame {frame}: wider than the screen: tooltip {a}, conquest text {b}");
            Assert.False(Overlap(a, b), $"frame {frame}: the tooltip {a} covers the conquest text {b}");
        }
    }

    [Theory]
    [InlineData(388, 691)]
    [InlineData(1080, 2340)]
    [InlineData(768, 1024)]
    public void The_panels_the_tutorial_closes_show_their_close_buttons_clear_of_the_tooltip_and_the_pointers_stay_on_screen(int width, int height)
    {
        using var bot = new PlaythroughBot(_folder);
        Screen.SetResolution(width, height);
        PlaythroughTests.AcceptConsent(bot);
        PlaythroughTests.StartFromMainMenu(bot);
        var level = bot.Level;
        // The check goes in as a callback because it needs the panel open and the closing step's
        // tooltip showing; after the purchase it would be too late.
        PlaythroughTests.BuyFirstShipUpgrade(bot, PlaythroughTests.Gold,
            () => AssertCloseButtonClear(bot, level.UpgradePanel.Frame.Window, (RectTransform)level.UpgradePanel.Frame.CloseButton.transform, width, height));

        // On the way to the weapon island the tutorial's pointer shows the way, below the texts at the top.
        bot.Step(30);
        AssertPointersClear(bot, width, height);
        PlaythroughTests.EquipStartingWeapon(bot,
            () => AssertCloseButtonClear(bot, level.WeaponShop.Window, (RectTransform)level.WeaponShop.CloseButton.transform, width, height));
        bot.Step(30);
        AssertPointersClear(bot, width, height);
    }

    // A turned image's corners may come in any order.
    static bool Inside(Rect r, int width, int height) =>
        Math.Min(r.xMin, r.xMax) >= 0f && Math.Min(r.yMin, r.yMax) >= 0f && Math.Max(r.xMin, r.xMax) <= width && Math.Max(r.yMin, r.yMax) <= height;

    // Through a beat and more of the tooltip's pulse the window and its close button stay on the screen, the button clear of the tooltip.
    static void AssertCloseButtonClear(PlaythroughBot bot, RectTransform window, RectTransform close, int width, int height)
    {
        var tooltip = TooltipTextUI.Instance!.TooltipText!;
        for (int frame = 0; frame < 45; frame++)
        {
            // The check itself moves the game on by 45 frames while the panel is open, so whatever
            // the calling helper does next happens that much later.
            bot.Step();
            var w = Pointer.ScreenRect(window);
            var c = Pointer.ScreenRect(close);
            var t = Pointer.ScreenRect(tooltip.rectTransform);
            Assert.True(Inside(w, width, height) && Inside(c, width, height), $"{window.parent!.name}: window {w} or close button {c} off a {width}x{height} screen");
            Assert.True(tooltip.gameObject.activeInHierarchy, "the close step shows its tooltip");
            Assert.False(Overlap(t, c), $"{window.parent!.name}: the tooltip {t} covers the close button {c}");
        }
    }

    static void AssertPointersClear(PlaythroughBot bot, int width, int height)
    {
        var manager = bot.Level.Pointers;
        var quest = Pointer.ScreenRect((RectTransform)bot.Level.QuestText.transform);
        // Pointers that are missing or hidden are skipped, so without this count the test would
        // pass with nothing checked.
        int shown = 0;
        foreach (var pointer in new[] { manager.TutorialQuestPointer, manager.WeaponShopIslandPointer, manager.UpgradeIslandPointer, manager.LighthouseIslandPointer })
        {
            if (pointer == null || !pointer.gameObject.activeInHierarchy) continue;
            shown++;
            var badge = Pointer.ScreenRect(pointer.ImageContainer);
            // Measures the turned image inside the arrow, whose corners can come back swapped. The
            // next step sorts them, so x values of 120 and 90 become a range from 90 to 120, which
            // Overlap needs to give a right answer.
            var corners = Pointer.ScreenRect((RectTransform)pointer.ArrowTransform.GetChild(0));
            var tip = Rect.MinMaxRect(Math.Min(corners.xMin, corners.xMax), Math.Min(corners.yMin, corners.yMax),
                Math.Max(corners.xMin, corners.xMax), Math.Max(corners.yMin, corners.yMax));
            Assert.True(Inside(badge, width, height) && Inside(tip, width, height), $"{pointer.name}: badge {badge} or arrow {tip} off a {width}x{height} screen");
            Assert.False(Overlap(badge, quest) || Overlap(tip, quest), $"{pointer.name}: badge {badge} or arrow {tip} over the conquest text {quest}");
        }
        Assert.True(shown > 0, "no pointer shows the way");
    }

    [Fact]
    public void The_coins_fly_into_the_coin_counter_and_nothing_else_shows_under_it()
    {
        using var bot = new PlaythroughBot(_folder);
        Screen.SetResolution(388, 691);
        PlaythroughTests.AcceptConsent(bot);
        bot.Step(30);
        var icon = Pointer.ScreenRect(bot.Level.Screens.Coins.IconTransform);
        // Found by its name path below the canvas, so renaming either object breaks this test and
        // not the game.
        var spot = (RectTransform)bot.Level.Canvas.transform.Find("Coin Flight/Coin Spot")!;
        // Only the centre of the landing spot has to lie within the icon; the spot may be larger
        // than the icon.
        Assert.True(icon.Contains(Pointer.ScreenRect(spot).center), $"the coins fly to {Pointer.ScreenRect(spot).center}, the counter's icon is at {icon}");
        // A graphic counts as showing only when it is active and not fully transparent, so hidden
        // or clear images may stay under the counter.
        foreach (var graphic in spot.GetComponentsInChildren<Graphic>())
            Assert.False(graphic.gameObject.activeInHierarchy && graphic.color.a > 0f, graphic.name + " shows at the coins' landing spot");
    }

    [Fact]
    public void In_the_shop_the_hand_points_at_the_starting_weapons_card_clear_of_its_buttons()
    {
        using var bot = new PlaythroughBot(_folder);
        Screen.SetResolution(388, 691);
        PlaythroughTests.AcceptConsent(bot);
        PlaythroughTests.StartFromMainMenu(bot);
        PlaythroughTests.BuyFirstShipUpgrade(bot, PlaythroughTests.Gold);
        var shop = bot.Level.WeaponShop;
        // The check must run before the card is tapped, while the hand is still pointing at it.
        PlaythroughTests.EquipStartingWeapon(bot, beforeCardTap: () =>
        {
            bot.Step(20);
            var hand = HandController.Instance!.HandTransform!;
            Assert.True(hand.gameObject.activeInHierarchy, "the hand shows in the equip step");
            // The hand's position is used directly as a screen point, without its depth, to
            // compare it with the rectangles from ScreenRect.
            var tip = new Vector2(hand.position.x, hand.position.y);
            var card = shop.Cards[GameConfigManager.Instance!.GameConfig.StartingWeapon];
            Assert.True(Pointer.ScreenRect((RectTransform)card.Card.transform).Contains(tip), $"the hand at {tip} points beside the card");
            foreach (var button in new Component[] { card.Buy, card.Upgrade, card.Video })
                if (button.gameObject.activeInHierarchy)
                {
                    // A finger's width round each button: a tap where the hand points must not land on one.
                    var r = Pointer.ScreenRect((RectTransform)button.transform);
                    // Widens the button by 16 pixels on each side: one spanning x 100 to 140 is
                    // avoided from 84 to 156.
                    var reach = Rect.MinMaxRect(r.xMin - 16f, r.yMin - 16f, r.xMax + 16f, r.yMax + 16f);
                    Assert.False(reach.Contains(tip), $"the hand at {tip} points at the card's {button.name} {r}");
                }
        });
    }
}
