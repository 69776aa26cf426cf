using Engine;

namespace ResetableSystem;

/// <summary>Resets every resetable that the provider on its own object supplies.</summary>
public class Resetter : Behaviour
{
    IResetableProvider? _resetableProvider;

    /// <summary>The provider among the components of this object, found on first use and kept.</summary>
    public IResetableProvider? ResetableProvider
    {
        get
        {
            if (_resetableProvider.IsNullOrDestroyed())
                _resetableProvider = GetComponent<IResetableProvider>();
            return _resetableProvider;
        }
    }

    /// <summary>Resets the provider's resetables in list order; places that are none are skipped.</summary>
    public void ResetResetables()
    {
        var provider = ResetableProvider;
        if (provider == null)
        {
            Debug.LogWarning(name + ": no resetable provider on this object; nothing was reset.");
            return;
        }
        foreach (var resetable in provider.GetResetables())
        {
            if (resetable.IsNullOrDestroyed()) continue;
            resetable.ResetResetable();
        }
    }
}
