namespace CVFramework.Modifiers;

/// <summary>Something that carries a modifier list and recalculates itself after every change of it.</summary>
public interface IModifyable<TModifier, TData>
    where TModifier : ModifierBase<TData>
    where TData : ModifyData
{
    Modifyable<TModifier, TData> Modifyable { get; }

    /// <summary>Called after every apply or unapply.</summary>
    void ModifyableUpdated();
}
