using System;
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

/// <summary>A weapon's identity and owner, and its designer tasks.</summary>
public class Weapon : Behaviour
{
    [SerializeField] EWeaponType _weaponType;
    [SerializeField] bool _showForwardGizmo = true;
    [SerializeField] Fightable _ownerShip;
    [SerializeField] DamageDealer _damageDealer;
    [SerializeField] AmmoDamageProvider _ammoDamageProvider;
    public CVTaskExecutor OnShootStarted = new();
    public CVTaskExecutor OnShootStopped = new();
    public CVTaskExecutor OnShootTask = new();

    public EWeaponType WeaponType { get => _weaponType; set => _weaponType = value; }
    public bool ShowForwardGizmo { get => _showForwardGizmo; set => _showForwardGizmo = value; }
    public DamageDealer DamageDealer { get => _damageDealer; set => _damageDealer = value; }
    public AmmoDamageProvider AmmoDamageProvider { get => _ammoDamageProvider; set => _ammoDamageProvider = value; }

    /// <summary>The fightable the weapon is mounted on, found in its parents on first use.</summary>
    public Fightable OwnerShip
    {
        get
        {
            if (_ownerShip == null) _ownerShip = GetComponentInParent<Fightable>()!;
            return _ownerShip;
        }
        set => _ownerShip = value;
    }
}

/// <summary>Places weapon copies at a hull's mount points for the weapon slots.</summary>
public class WeaponController : Singleton<WeaponController>
{
    [SerializeField] SerializableDictionary<EWeaponType, GameObject> _weaponTemplates = new();
    [SerializeField] PlayerShip _ownerShip;

    public SerializableDictionary<EWeaponType, GameObject> WeaponTemplates => _weaponTemplates;
    public PlayerShip OwnerShip { get => _ownerShip; set => _ownerShip = value; }

    /// <summary>One copy of the kind's template at every mount point of the hull, under the parent.</summary>
    public List<Weapon> InstantiateWeapon(EWeaponType weaponType, Transform shipTierTransform, Transform parent)
    {
        var made = new List<Weapon>();
        if (!_weaponTemplates.ContainsKey(weaponType) || shipTierTransform == null) return made;
        var template = _weaponTemplates[weaponType];
        for (int i = 0; i < shipTierTransform.childCount; i++)
        {
            var mount = shipTierTransform.GetChild(i);
            var copy = Instantiate(template, mount.position, mount.rotation, parent);
            var weapon = copy.GetComponent<Weapon>();
            if (weapon != null)
            {
                weapon.OwnerShip = _ownerShip;
                made.Add(weapon);
            }
            copy.SetActive(true);
        }
        return made;
    }

    public void ClearWeapon(Transform instantiatedWeaponsContainer)
    {
        if (instantiatedWeaponsContainer == null) return;
        for (int i = instantiatedWeaponsContainer.childCount - 1; i >= 0; i--) Destroy(instantiatedWeaponsContainer.GetChild(i).gameObject);
    }
}

/// <summary>A weapon kind's availability (conquered islands) and purchase (weapon shop) unlocks.</summary>
public class UnlockableWeaponData : Behaviour
{
    public UnlockableObject AvailabilityUnlockable = null!;
    public UnlockableObject PurchaseUnlockable = null!;
    public EWeaponType weaponType;
}

/// <summary>Maps each weapon kind to its unlock data.</summary>
public class UnlockableWeaponManager : Singleton<UnlockableWeaponManager>
{
    [SerializeField] UnlockableWeaponData[] _weapons = Array.Empty<UnlockableWeaponData>();
    readonly Dictionary<EWeaponType, UnlockableWeaponData> _weaponMap = new();

    public UnlockableWeaponData[] Weapons { get => _weapons; set => _weapons = value ?? Array.Empty<UnlockableWeaponData>(); }

    protected override void Awake()
    {
        foreach (var data in _weapons)
            if (data != null && !_weaponMap.ContainsKey(data.weaponType)) _weaponMap.Add(data.weaponType, data);
    }

    /// <summary>A kind missing from the map is a configuration error.</summary>
    public UnlockableWeaponData GetWeaponData(EWeaponType weaponType)
    {
        if (_weaponMap.TryGetValue(weaponType, out var data)) return data;
        throw new KeyNotFoundException("No unlock data for the weapon kind " + weaponType + ".");
    }
}
