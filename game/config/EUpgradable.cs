/// <summary>The stat an upgradable raises; the key of the value and price tables.</summary>
public enum EUpgradable
{
    None = 0,
    SHIP_SPEED = 1,
    SHIP_ROTATION_SPEED = 2,
    HEALTH = 3,
    SLOTS = 4,
    TURRET = 5,
    CANNON = 6,
    FLAMETHROWER = 7,
    GUIDEDMISSILE = 8,
    MINE = 9,
    LIGHTHOUSE_RANGE = 10,
    MORTAR = 11,
    HELPER_HIRE = 12,
    HELPER_SPEED = 13,
}
