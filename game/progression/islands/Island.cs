using System.Collections.Generic;
using Engine;

/// <summary>An island of the sea: its unlock, and the weapon kinds it makes available once unlocked.</summary>
public class Island : Behaviour
{
    public UnlockableObject UnlockableObject = null!;
    public List<EWeaponType> UnlockWeapons = new();
}
