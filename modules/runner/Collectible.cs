using System;
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

/// <summary>
/// Something a runner picks up: collected once (stacked or flown in by its command), later perhaps uncollected
/// once (thrown off or handed back).
/// </summary>
public class Collectible : Behaviour
{
    [SerializeField] CVTaskExecutor _onCollectedTasks;
    [SerializeField] CVTaskExecutor _onUncollectedTasks;
    [SerializeField] Collider _collider;

    BaseCollectCommand? _collectCommand;
    BaseUncollectCommand? _uncollectCommand;

    public CVTaskExecutor OnCollectedTasks { get => _onCollectedTasks; set => _onCollectedTasks = value; }
    public CVTaskExecutor OnUncollectedTasks { get => _onUncollectedTasks; set => _onUncollectedTasks = value; }

    /// <summary>Switched off by the stacking commands; the collider on the object unless set.</summary>
    public Collider Collider
    {
        get
        {
            if (_collider == null) _collider = GetComponent<Collider>()!;
            return _collider;
        }
        set => _collider = value;
    }

    /// <summary>Set by a collect; cleared only by a formation's re-stack.</summary>
    public bool IsCollected { get; set; }

    public bool IsUncollected { get; private set; }

    /// <summary>The routine the last stacking command started.</summary>
    public Routine? MoveRoutine { get; set; }

    public BaseCollectCommand? CollectCommand => _collectCommand;
    public BaseUncollectCommand? UncollectCommand => _uncollectCommand;

    public event Action<Collectible>? OnCollected;
    public event Action<Collectible>? OnUncollected;

    public bool TryCollect(BaseCollectCommand? command)
    {
        if (IsCollected) return false;
        IsCollected = true;
        if (_onCollectedTasks != null) _onCollectedTasks.Execute(this, null);
        if (command == null)
        {
            OnCollected?.Invoke(this);
            return true;
        }
        _collectCommand = command;
        command.OnCollectCommandFinished += CollectFinished;
        command.Execute(this);
        return true;
    }

    public bool TryUncollect(BaseUncollectCommand? command)
    {
        if (IsUncollected) return false;
        IsUncollected = true;
        if (_onUncollectedTasks != null) _onUncollectedTasks.Execute(this, null);
        if (command == null)
        {
            OnUncollected?.Invoke(this);
            return true;
        }
        _uncollectCommand = command;
        command.OnUncollectCommandFinished += UncollectFinished;
        command.Execute(this);
        return true;
    }

    public void StopCommandExecution()
    {
        if (_collectCommand != null) _collectCommand.StopExecution();
        if (_uncollectCommand != null) _uncollectCommand.StopExecution();
    }

    void CollectFinished()
    {
        if (_collectCommand != null) _collectCommand.OnCollectCommandFinished -= CollectFinished;
        OnCollected?.Invoke(this);
    }

    void UncollectFinished()
    {
        if (_uncollectCommand != null) _uncollectCommand.OnUncollectCommandFinished -= UncollectFinished;
        OnUncollected?.Invoke(this);
    }
}

/// <summary>The character's collected collectibles, and those an obstacle took (left out of a re-stack).</summary>
public class CollectibleController : Behaviour
{
    public List<Collectible> CollectedCollectibles { get; set; } = new();

    public List<Collectible> CollidedCollectibles { get; set; } = new();
}
