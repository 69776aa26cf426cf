/*
 * Checks the in-level screens against a running ShipLevel: the start tap, the coin counter, the
 * health bar and the settings switches. Each test changes the game's state through a click or a
 * direct call, steps the host so that the widgets can react, then reads what the widget shows or
 * what the preferences hold. With start: false the level stays on the main menu; the other tests
 * begin with the game already started.
 */
using App.Scenes;
using CVUI;
using Engine;
using Game.Tests.Ship;
using Engine.IO;
using Xunit;

namespace Game.Tests.Screens;

public class GameScreenTests
{
    [Fact]
    public void A_tap_on_the_main_menu_starts_the_game_phase()
    {
        using var level = new ShipLevel(start: false);
        var screens = level.Level.Screens;
        Assert.Equal(VMBase.EState.Active, screens.MainMenu.State);
        Assert.IsType<MainMenuPhase>(PhaseTracker.Instance!.CurrentPhase);

        level.TapToStart();
        level.Host.Step(2);

        Assert.IsType<GamePhase>(PhaseTracker.Instance!.CurrentPhase);
        Assert.False(screens.MainMenu.gameObject.activeSelf);
        Assert.Equal(VMBase.EState.Active, screens.InGame.State);
        Assert.True(level.Level.JoystickVM.ViewCanvas!.enabled);
    
    }

    [Theory]
    [InlineData(ECurrency.Gold, 25f, "25")]
    [InlineData(ECurrency.Gold, 2.5f, "2.5")]
    [InlineData(ECurrency.Gem, 25f, null)]
    public void The_coin_counter_shows_the_gold_total_after_a_collection_and_ignores_gems(ECurrency currency, float amount, string? shown)
    {
        using var level = new ShipLevel();
        var coins = level.Level.Screens.Coins;
        // The text before the collection is what the gem case must still show afterwards.
        string before = coins.CoinText.text;
        Assert.Equal(NumberText.Format(level.Gold), before);

        CurrencyObserver.Instance!.CurrencyWorthCollector.CollectWorth(new CurrencyWorth(currency, amount));
        level.Host.Step();

        // Gold is compared with the formatted running total, so the check does not depend on the
        // starting amount. The EndsWith below then pins the number format, such as 2.5 ending in
        // "2.5".
        Assert.Equal(shown == null ? before : NumberText.Format(level.Gold), coins.CoinText.text);
        if (shown != null) Assert.EndsWith(shown, coins.CoinText.text);
        Assert.True(coins.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_health_bar_tweens_to_the_new_share_of_the_maximum()
    {
        using var level = new ShipLevel();
        var health = level.Ship.Health;
        var slider = level.Level.Screens.HealthBar.Slider;
        Assert.Equal(1f, slider.value, 3);

        health.SetCurHealth(health.GetMaxHealth() / 4f);
        level.Host.Step();
        // One frame in, the bar must have left 1 without having to be at 0.25 yet; a bar that has
        // not moved fails the upper bound.
        Assert.InRange(slider.value, 0.25f, 0.999f);
        level.Host.RunFor(0.15f);

        Assert.Equal(0.25f, slider.value, 3);
    }

    [Fact]
    public void The_settings_switches_store_their_state_at_once_and_a_tap_turns_one_off()
    {
        using var level = new ShipLevel();
        var screens = level.Level.Screens;
        // The fallback of -1 tells a key that was never stored from a switch stored as off, which
        // is 0.
        Assert.Equal(1, Preferences.GetInt(ScreenRigs.SoundKey, -1));
        Assert.Equal(1, Preferences.GetInt(ScreenRigs.HapticsKey, -1));

        Pointer.Click(level.Host, screens.SettingsButton);
        level.Host.Step(2);
        Assert.Equal(VMBase.EState.Active, screens.Settings.State);

        Pointer.Click(level.Host, screens.HapticToggle);
        level.Host.Step(5);
        Assert.Equal(0, Preferences.GetInt(ScreenRigs.HapticsKey, -1));
        // The other switch keeps its 1, so a tap must not write both keys.
        Assert.Equal(1, Preferences.GetInt(ScreenRigs.SoundKey, -1));
        Assert.Equal(screens.HapticToggle.ToggleBGDisableColor, screens.HapticToggle.BGImage.color);
        Assert.False(screens.HapticToggle.GetToggleStatus());

        Pointer.Click(level.Host, screens.SettingsCloseButton);
        level.Host.Step(2);
        Assert.False(screens.Settings.gameObject.activeSelf);

        // A level built later reads the stored state.
        SceneManager.LoadScene(ShipLevel.LevelScene);
        level.Host.Step(2);
        // Fetched again after the load, because screens still refers to the rig of the level
        // before it.
        var next = LevelSceneBuilder.LastBuilt!.Screens;
        Assert.False(next.HapticToggle.Toggle.isOn);
        Assert.True(next.SoundToggle.Toggle.isOn);
    }
}
