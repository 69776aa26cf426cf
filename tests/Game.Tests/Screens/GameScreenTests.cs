using App.Scenes;
using CVUI;
using Engine;
using Game.Tests.Ship;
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
}
