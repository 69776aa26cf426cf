using Engine;

/// <summary>Marks a row that depends on another upgradable; no behaviour of its own.</summary>
public class DependentUpgradeItemDisplayer : Behaviour { }
