using Engine;

/// <summary>Builds the ship-upgrade panel: the prompt frame with its title and, inside, the upgrade rows.</summary>
public static class UpgradePanelRigs
{
    public const string Title = "Ship Upgrades";
    public static readonly Vector2 WindowSize = new(500f, 640f);

    public static UpgradePanelRig AddUpgradePanel(Transform canvas)
    {
        var rig = new UpgradePanelRig();
        rig.Frame = PromptRigs.AddPrompt<UpgradePanelVM>(canvas, "Upgrade Panel", Title, WindowSize);
        rig.Prompt = rig.Frame.Prompt;
        return rig;
    }
}
