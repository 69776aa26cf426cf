/// <summary>A panel opened or closed.</summary>
public sealed class PanelEvent : CVAnalyticsCustomEvent
{
    public const string Format = "UI:Panel:{0},{1}";

    public enum EPanelType
    {
        Upgrade = 0,
        Weapon = 1,
        BattleOffer = 2,
        Lighthouse = 3,
    }

    public enum EPanelStatus
    {
        Disabled = 0,
        Enabled = 1,
    }

    public PanelEvent(EPanelType panelType, EPanelStatus status)
    {
        PanelType = panelType;
        Status = status;
    }

    public EPanelType PanelType { get; set; }
    public EPanelStatus Status { get; set; }

    /// <summary>
    /// Both enum names go into the text, so Upgrade with Enabled gives "UI:Panel:Upgrade,Enabled";
    /// renaming a member of either enum changes the event name that CVGantryAnalyticsTool passes
    /// on.
    /// </summary>
    public override string ToString() => string.Format(Format, PanelType, Status);
}
