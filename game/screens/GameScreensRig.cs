/*
 * Carries the parts of a level's screens from the builder to the code that drives them. Its fields
 * are null until ScreenRigs.AddGameScreens fills them, helper by helper; all are set once it
 * returns, and its last step reads SettingsButton and Settings back to link them.
 */
using CVUI;
using Engine;

/// <summary>What <see cref="ScreenRigs.AddGameScreens"/> built on a level's canvas.</summary>
public sealed class GameScreensRig
{
    public MainMenuVM MainMenu = null!;
    public LevelInfoUIPanel LevelInfo = null!;
    public InGameVM InGame = null!;
    public UpgradeVM Upgrade = null!;
    public CoinWidget Coins = null!;
    public HealthBarWidget HealthBar = null!;
    public PathProgressionFillBarWidget ProgressionBar = null!;
    public MenuEnterExitButtonBase SettingsButton = null!;
    public SettingsMenuVM Settings = null!;
    public MenuEnterExitButtonBase SettingsCloseButton = null!;
    public SwitchToggleBase SoundToggle = null!;
    public HapticSwitchToggle HapticToggle = null!;
    public WinGameVM Win = null!;
    public ButtonWidget NextLevelButton = null!;
    public FailGameVM Fail = null!;
    public ButtonWidget RetryButton = null!;
}
