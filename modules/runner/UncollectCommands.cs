using System;
using System.Collections.Generic;
using Engine;

/// <summary>How a collectible leaves the character; a template copied for every use.</summary>
public abstract class BaseUncollectCommand : ConfigAsset
{
    public List<Collectible> CollectedCollectibles { get; set; } = new();

    /// <summary>Nothing sets it.</summary>
    public Character Character { get; set; }

    /// <summary>Has no setter, so it stays empty.</summary>
    public Action? OnUncollectCommandStarted { get; }

    public Action? OnUncollectCommandFinished { get; set; }

    public Collectible Collectible { get; set; }

    /// <summary>Stops the collectible's running command first, then lets it go.</summary>
    public void Execute(Collectible collectible)
    {
        if (collectible.MoveRoutine != null) collectible.StopCommandExecution();
        Collectible = collectible;
        OnUncollectCommandStarted?.Invoke();
        ExecuteCustomActions(collectible, () => OnUncollectCommandFinished?.Invoke());
    }

    public virtual void StopExecution()
    {
        if (Collectible == null || Collectible.MoveRoutine == null) return;
        CoroutineRunner.Instance.StopRoutine(Collectible.MoveRoutine);
    }

    protected abstract void ExecuteCustomActions(Collectible collectible, Action onExecuted);
}

/// <summary>Throws the collectible off: solid again, under gravity, kicked up and to a random side.</summary>
public class ThrowUncollectCommand : BaseUncollectCommand
{
    const float Force = 300f;

    protected override void ExecuteCustomActions(Collectible collectible, Action onExecuted)
    {
        var collider = collectible.Collider;
        if (collider != null)
        {
            collider.enabled = true;
            collider.isTrigger = false;
        }
        var body = collectible.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.isKinematic = false;
            body.useGravity = true;
            float r1 = Rand.Range(-1f, 1f);
            float r2 = Rand.Range(-1f, 1f);
            body.AddForce((Vector3.up + Vector3.right * r1 + Vector3.forward * r2) * Force);
        }
        onExecuted();
    }
}

/// <summary>Hands the collectible back: out of the container, solid again, at the world origin.</summary>
public class UncollectFromProducerCommand : BaseUncollectCommand
{
    protected override void ExecuteCustomActions(Collectible collectible, Action onExecuted)
    {
        collectible.transform.SetParent(null, true);
        var collider = collectible.Collider;
        if (collider != null)
        {
            collider.enabled = true;
            collider.isTrigger = false;
        }
        collectible.transform.position = Vector3.zero;
        onExecuted();
    }
}
