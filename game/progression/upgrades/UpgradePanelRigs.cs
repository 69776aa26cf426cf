using Engine;

/// <summary>Builds the ship-upgrade panel: the prompt frame with its title and, inside, the upgrade rows.</summary>
public static class UpgradePanelRigs
{
    public const string Title = "Ship Upgrades";
    public static readonly Vector2 WindowSize = new(500f, 620f);

    /// <summary>Adds the hidden panel on <paramref name="canvas"/>, following the tutorial's panel steps when given.</summary>
    public static UpgradePanelRig AddUpgradePanel(Transform canvas, TutorialStep? goToUpgradeIsland = null, TutorialStep? description = null,
        TutorialStep? close = null)
    {
        var rig = new UpgradePanelRig();
        rig.Frame = PromptRigs.AddPrompt<UpgradePanelVM>(canvas, "Upgrade Panel", Title, WindowSize);
        rig.Prompt = rig.Frame.Prompt;
        rig.Prompt.GoToUpgradeIslandTutorial = goToUpgradeIsland;
        rig.Prompt.UpgradePanelDescriptionStep = description;
        rig.Prompt.UpgradePanelCloseTutorialStep = close;
        return rig;
    }
}
