using CVFramework.StatSystem;
using Engine;

/// <summary>Switches the regeneration of the regenerating stat on its own object on and off.</summary>
public abstract class RegenStatControllerBase : Behaviour
{
    IRegenStat? _regenStat;

    public bool IsActive { get; private set; }

    /// <summary>The regenerating stat on the same object, found on first use.</summary>
    public IRegenStat RegenStat => _regenStat ??= GetComponent<IRegenStat>()!;

    /// <summary>Activates or deactivates; nothing when the state is already that.</summary>
    public void SetActive(bool isActive)
    {
        if (isActive == IsActive) return;
        IsActive = isActive;
        if (isActive) Activate();
        else Deactivate();
    }

    protected virtual void Activate() => RegenStat.RegenStat.StartRegenProgress();

    protected virtual void Deactivate() => RegenStat.RegenStat.StopRegenProgress();
}
