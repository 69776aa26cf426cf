/// <summary>The group of stats a table belongs to.</summary>
public enum EAttributeCategory
{
    NONE = 0,
    SHIP = 1,
    WEAPON = 2,
    LIGHTHOUSE = 3,
}
