using Engine;

/// <summary>
/// A group of weapon mounts on the hull. Its chosen kind is saved in its own record and re-created on the mount of
/// the current hull tier whenever the record loads or the hull changes tier.
/// </summary>
public class WeaponSlot : Behaviour
{
    [SerializeField] EWeaponType _selectedWeaponType = EWeaponType.None;
    [SerializeField] SerializableDictionary<EShipTier, Transform> _ShipTierToWeaponTierTransform = new();
    [SerializeField] PlayerShip _ship;
    [SerializeField] WeaponSlotSaveManager _weaponSlotSaveManager;
    [SerializeField] Transform _instantiatedWeapons;

    /// <summary>The slot's record id.</summary>
    public string WeaponSlotID = "";

    PlayerShip? _subscribedShip;
    WeaponSlotSaveManager? _subscribedSaveManager;

    public EWeaponType SelectedWeaponType { get => _selectedWeaponType; set => _selectedWeaponType = value; }
    public SerializableDictionary<EShipTier, Transform> ShipTierToWeaponTierTransform => _ShipTierToWeaponTierTransform;
    public PlayerShip Ship { get => _ship; set => _ship = value; }
    public WeaponSlotSaveManager WeaponSlotSaveManager { get => _weaponSlotSaveManager; set => _weaponSlotSaveManager = value; }
    public Transform InstantiatedWeapons { get => _instantiatedWeapons; set => _instantiatedWeapons = value; }

    protected override void Awake()
    {
        if (_weaponSlotSaveManager != null)
        {
            _subscribedSaveManager = _weaponSlotSaveManager;
            _subscribedSaveManager.OnSaveManagerLoaded += Reload;
        }
        if (_ship != null)
        {
            _subscribedShip = _ship;
            _subscribedShip.OnShipTierUpdated += Reload;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribedSaveManager != null) _subscribedSaveManager.OnSaveManagerLoaded -= Reload;
        if (_subscribedShip != null) _subscribedShip.OnShipTierUpdated -= Reload;
        _subscribedSaveManager = null;
        _subscribedShip = null;
    }

    void Reload()
    {
        if (_selectedWeaponType != EWeaponType.None) SelectWeapon(_selectedWeaponType);
    }

    /// <summary>Equips the kind on the current hull's mount, clearing the slot first when it holds one; saved at once.</summary>
    public void SelectWeapon(EWeaponType weaponType)
    {
        if (_selectedWeaponType != EWeaponType.None) ClearWeapon();
        _selectedWeaponType = weaponType;
        var controller = WeaponController.Instance;
        if (controller != null) controller.InstantiateWeapon(weaponType, CurrentMount()!, _instantiatedWeapons);
        Save(weaponType);
    }

    /// <summary>Empties the slot and saves None.</summary>
    public void ClearWeapon()
    {
        _selectedWeaponType = EWeaponType.None;
        Save(EWeaponType.None);
        var controller = WeaponController.Instance;
        if (controller != null) controller.ClearWeapon(_instantiatedWeapons);
    }

    /// <summary>The mount of this slot on the hull tier the ship shows now; none when the tier has none.</summary>
    public Transform? CurrentMount()
    {
        var tier = _ship == null ? EShipTier.Tier1 : _ship.ShipTier;
        return _ShipTierToWeaponTierTransform.TryGetValue(tier, out var mount) ? mount : null;
    }

    void Save(EWeaponType weaponType)
    {
        if (_weaponSlotSaveManager != null) _weaponSlotSaveManager.SaveSelectedWeaponType(weaponType);
    }
}

/// <summary>Finds or creates its slot's record when it starts and hands the stored kind to the slot.</summary>
public class WeaponSlotSaveManager : Behaviour
{
    [SerializeField] WeaponSlot _weaponSlot;
    string _weaponSlotId = "";
    WeaponSlotTrackData? _weaponSlotTrackData;
    WeaponSlotTrackable? _weaponSlotTrackable;

    /// <summary>The record was found or created and the slot has its kind.</summary>
    public event System.Action? OnSaveManagerLoaded;

    public WeaponSlot WeaponSlot { get => _weaponSlot; set => _weaponSlot = value; }

    public WeaponSlotTrackData? WeaponSlotTrackData => _weaponSlotTrackData;

    static WeaponSlotData Records => UserManager.Instance!.LocalUser.GetUserData<WeaponSlotData>()!;

    protected override void Start()
    {
        if (_weaponSlot == null) return;
        _weaponSlotId = _weaponSlot.WeaponSlotID;
        var records = Records;
        if (records.Tracker.TryGetSingle(_weaponSlotId, out var found))
        {
            _weaponSlotTrackable = found;
            _weaponSlotTrackData = found.TrackData;
        }
        else
        {
            _weaponSlotTrackData = new WeaponSlotTrackData(_weaponSlotId, EWeaponType.None);
            _weaponSlotTrackable = new WeaponSlotTrackable(_weaponSlotTrackData);
            records.Tracker.TryCreate(_weaponSlotTrackable, true);
        }
        _weaponSlot.SelectedWeaponType = records.GetSavedSlotWeapon(_weaponSlotId);
        OnSaveManagerLoaded?.Invoke();
    }

    /// <summary>Writes the slot's record; the file is rewritten at once.</summary>
    public void SaveSelectedWeaponType(EWeaponType weaponType)
    {
        if (_weaponSlot == null) return;
        Records.SetSlotWeapon(_weaponSlotId.Length > 0 ? _weaponSlotId : _weaponSlot.WeaponSlotID, weaponType);
    }
}

/// <summary>Gives weapons their ids in the editor; nothing at run time.</summary>
public class WeaponIdGenerator : Behaviour { }
