namespace ResetableSystem;

/// <summary>Something that can be put back into its initial state.</summary>
public interface IResetable
{
    /// <summary>Puts the implementer back into its initial state.</summary>
    void ResetResetable();
}

/// <summary>Supplies the resetables a <see cref="Resetter"/> resets.</summary>
public interface IResetableProvider
{
    IResetable?[] GetResetables();
}
