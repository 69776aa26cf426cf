using System;
using CVFramework.TasksV2;
using Engine;

namespace CVFramework.EqipmentSystem;

/// <summary>Holds at most one equipment of its type as a child, running its equip and unequip tasks.</summary>
public class EquipmentSlot : Behaviour
{
    [SerializeField] int _slotType;
    [SerializeField] CVTaskExecutor _equipTaskExecutor = new();
    [SerializeField] CVTaskExecutor _unequipTaskExecutor = new();

    public EquipmentController EquipmentController { get; set; }

    public int SlotType { get => _slotType; set => _slotType = value; }

    public CVTaskExecutor EquipTaskExecutor { get => _equipTaskExecutor; set => _equipTaskExecutor = value ?? new CVTaskExecutor(); }

    public CVTaskExecutor UnequipTaskExecutor { get => _unequipTaskExecutor; set => _unequipTaskExecutor = value ?? new CVTaskExecutor(); }

    /// <summary>The held equipment; none while empty.</summary>
    public EquipmentBase Equipment { get; set; }

    public event Action<EquipmentSlot, EquipmentBase>? OnEquipped;

    public event Action<EquipmentSlot, EquipmentBase>? OnUnequipped;

    public void Init(EquipmentController controller) => EquipmentController = controller;

    /// <summary>
    /// Takes the equipment in place of what the slot holds. Equipment this slot cannot take is refused before
    /// anything leaves the slot; the equipment it already holds stays as it is.
    /// </summary>
    public bool TryEquip(EquipmentBase equipment)
    {
        if (equipment == null) return false;
        if (Equipment != null && Equipment == equipment) return true;
        if (!equipment.CanBeEquipped(this)) return false;
        if (Equipment != null && !TryUnequip()) return false;
        if (!equipment.TryEquip(this)) return false;

        Equipment = equipment;
        InitEquipmentTransform();
        _equipTaskExecutor.Execute(this, null);
        OnEquipped?.Invoke(this, equipment);
        return true;
    }

    /// <summary>Puts the held equipment under the slot with no local offset or turn.</summary>
    public void InitEquipmentTransform()
    {
        if (Equipment == null) return;
        var equipmentTransform = Equipment.transform;
        equipmentTransform.SetParent(transform, false);
        equipmentTransform.localEulerAngles = Vector3.zero;
        equipmentTransform.localPosition = Vector3.zero;
    }

    /// <summary>Lets the held equipment go: the unequip tasks run while it is still held, then the slot empties.</summary>
    public bool TryUnequip()
    {
        if (Equipment == null || !Equipment.TryUnEquip(this)) return false;
        _unequipTaskExecutor.Execute(this, null);
        var former = Equipment;
        Equipment = null!;
        OnUnequipped?.Invoke(this, former);
        return true;
    }

    /// <summary>Only when the slot holds that equipment.</summary>
    public bool TryUnequip(EquipmentBase equipment) => equipment != null && Equipment == equipment && TryUnequip();
}
