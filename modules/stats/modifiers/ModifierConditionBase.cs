using Engine;

namespace CVFramework.Modifiers;

/// <summary>A condition a modifier may carry; nothing evaluates it yet.</summary>
public abstract class ModifierConditionBase : Behaviour
{
    public abstract bool IsConditionSatisfied();

    public abstract ModifierConditionBase DeepClone();
}
