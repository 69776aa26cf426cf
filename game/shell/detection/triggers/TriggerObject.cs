using Engine;

/// <summary>Marks a scene object with the kind a trigger-object hit reports.</summary>
public class TriggerObject : Behaviour
{
    [SerializeField] ETriggerObject _triggerObjectType;

    public ETriggerObject TriggerObjectType { get => _triggerObjectType; set => _triggerObjectType = value; }
}
