using System;

namespace CVFramework.Modifiers;

/// <summary>Marks a modifier that is kept in a modifiable object's list while it applies.</summary>
public interface IAttachableModifier
{
}

/// <summary>A modifier around its record; its applier type says how it is applied.</summary>
public abstract class ModifierBase<TData>
{
    protected ModifierBase(TData modifyData) => ModifyData = modifyData;

    public TData ModifyData { get; }

    /// <summary>The <see cref="ModifierApplierBase"/> type that applies and unapplies this modifier.</summary>
    public abstract Type GetApplierType();
}
