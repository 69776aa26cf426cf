using Engine;

/// <summary>A condition every trigger-object hit and hit end must pass.</summary>
public abstract class TriggerObjectHitConditionBase : Behaviour
{
    public abstract bool CanDetectHit(TriggerObject triggerObject);
}
