using CVFramework.TasksV2;
using Engine;

namespace CVFramework.EqipmentSystem;

/// <summary>In a slot's unequip tasks: destroys the equipment that is leaving the slot.</summary>
public class CVTask_DestroyUnequippedEquipment : CVTask
{
    public override ETaskStatus Execute(Component caller)
    {
        if (caller is EquipmentSlot slot && slot.Equipment != null) Destroy(slot.Equipment.gameObject);
        return ETaskStatus.Completed;
    }
}
