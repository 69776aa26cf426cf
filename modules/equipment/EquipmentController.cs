using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

namespace CVFramework.EqipmentSystem;

/// <summary>
/// The slots under its carrier: equips the initial equipment of the carrier's providers when created, passes
/// on every slot's equip and unequip events, and answers queries by slot type and equipment class.
/// </summary>
public class EquipmentController : Behaviour
{
    [SerializeField] Transform _equipmentCarrier;

    EquipmentSlot[] _slots = Array.Empty<EquipmentSlot>();
    EquipmentProviderBase[]? _initialEquipmentProviders;
    IEquipmentCreator? _equipmentCreator;
    bool _isInited;

    /// <summary>The root of the slots and the holder of the providers; the controller's own object when unset.</summary>
    public Transform EquipmentCarrier
    {
        get => _equipmentCarrier != null ? _equipmentCarrier : transform;
        set => _equipmentCarrier = value;
    }

    /// <summary>Every slot on the carrier and below, in hierarchy order, found once.</summary>
    public EquipmentSlot[] Slots
    {
        get
        {
            InitSlots();
            return _slots;
        }
    }

    public event Action<EquipmentSlot, EquipmentBase>? OnEquipped;

    public event Action<EquipmentSlot, EquipmentBase>? OnUnequipped;

    EquipmentProviderBase[] InitialEquipmentProviders => _initialEquipmentProviders ??= EquipmentCarrier.GetComponents<EquipmentProviderBase>();

    IEquipmentCreator? EquipmentCreator
    {
        get
        {
            if (_equipmentCreator == null || (_equipmentCreator is Engine.Object creator && creator == null))
                _equipmentCreator = GetComponent<IEquipmentCreator>();
            return _equipmentCreator;
        }
    }

    protected override void Awake()
    {
        InitSlots();
        foreach (var provider in InitialEquipmentProviders)
            foreach (var creationData in provider.GetCreationData()) TryEquip(creationData, null);
    }

    protected override void OnDestroy()
    {
        foreach (var slot in _slots)
        {
            slot.OnEquipped -= SlotEquipped;
            slot.OnUnequipped -= SlotUnequipped;
        }
    }

    /// <summary>Asks the creator for the equipment, then equips it; false without a creator or when it creates none.</summary>
    public void TryEquip(EquipmentCreationData creationData, Action<bool>? onResult)
    {
        var creator = EquipmentCreator;
        if (creator == null)
        {
            onResult?.Invoke(false);
            return;
        }
        creator.CreateEquipment(creationData, equipment =>
        {
            bool equipped = equipment != null && TryEquip(equipment);
            onResult?.Invoke(equipped);
        });
    }

    /// <summary>Into the first slot of the equipment's type; false when no slot has that type.</summary>
    public bool TryEquip(EquipmentBase equipment)
    {
        var slot = TryGetEquipmentSlot(equipment.EquipmentType);
        return slot != null && slot.TryEquip(equipment);
    }

    /// <summary>The first slot of that type lets its equipment go; false when there is none.</summary>
    public bool TryUnequip(int equipmentType)
    {
        var slot = TryGetEquipmentSlot(equipmentType);
        return slot != null && slot.TryUnequip();
    }

    public EquipmentSlot? TryGetEquipmentSlot(int equipmentType)
    {
        foreach (var slot in Slots)
            if (slot.SlotType == equipmentType) return slot;
        return null;
    }

    public List<EquipmentSlot> GetEquipmentSlots(int equipmentType)
    {
        var result = new List<EquipmentSlot>();
        foreach (var slot in Slots)
            if (slot.SlotType == equipmentType) result.Add(slot);
        return result;
    }

    /// <summary>The first held equipment, in slot order, that is a T.</summary>
    public bool TryGetEquipment<T>([MaybeNullWhen(false)] out T equipment) where T : class
    {
        foreach (var slot in Slots)
        {
            if (slot.Equipment != null && slot.Equipment is T typed)
            {
                equipment = typed;
                return true;
            }
        }
        equipment = null;
        return false;
    }

    /// <summary>Every held equipment that is a T, in slot order; true when there is one.</summary>
    public bool TryGetEquipments<T>(out List<T> equipments) where T : class
    {
        equipments = new List<T>();
        foreach (var slot in Slots)
            if (slot.Equipment != null && slot.Equipment is T typed) equipments.Add(typed);
        return equipments.Count > 0;
    }

    void InitSlots()
    {
        if (_isInited) return;
        _isInited = true;
        _slots = EquipmentCarrier.GetComponentsInChildren<EquipmentSlot>(true);
        foreach (var slot in _slots)
        {
            slot.OnEquipped += SlotEquipped;
            slot.OnUnequipped += SlotUnequipped;
            slot.Init(this);
        }
    }

    void SlotEquipped(EquipmentSlot slot, EquipmentBase equipment) => OnEquipped?.Invoke(slot, equipment);

    void SlotUnequipped(EquipmentSlot slot, EquipmentBase equipment) => OnUnequipped?.Invoke(slot, equipment);
}
