/// <summary>The weapon kinds a slot can hold; None marks an empty slot.</summary>
public enum EWeaponType
{
    Turret = 0,
    Cannon = 1,
    FlameThrower = 2,
    GuidedMissile = 3,
    Mine = 4,
    Mortar = 5,
    None = 6,
}
