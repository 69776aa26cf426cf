/// <summary>The player's hull.</summary>
public enum EShipTier
{
    None = 0,
    Tier1 = 1,
    Tier2 = 2,
    Tier3 = 3,
}
