using Engine;

/// <summary>What <see cref="UpgradePanelRigs.AddUpgradePanel"/> built: the ship-upgrade panel.</summary>
public sealed class UpgradePanelRig
{
    public UpgradePanelVM Prompt = null!;
    public PromptRig<UpgradePanelVM> Frame = null!;
}
