/// <summary>The ship-upgrade panel: a scale-up prompt holding the upgrade rows.</summary>
public class UpgradePanelVM : ScaleUpDisplayPromptVM
{
}
