using Engine;

/// <summary>Marks the upgrade panel's widget; no behaviour of its own.</summary>
public class UpgradeWidget : Behaviour { }
