using System;
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;

/// <summary>A track obstacle; its tasks run at the first contact only.</summary>
public class Obstacle : Behaviour
{
    [SerializeField] CVTaskExecutor _onCollidedTasks;

    public CVTaskExecutor OnCollidedTasks { get => _onCollidedTasks; set => _onCollidedTasks = value; }

    public Collider Collider { get; set; }

    public bool IsCollided { get; set; }

    public event Action<Obstacle>? OnCollided;

    public bool TryCollide()
    {
        if (IsCollided) return false;
        IsCollided = true;
        if (_onCollidedTasks != null) _onCollidedTasks.Execute(this, null);
        OnCollided?.Invoke(this);
        return true;
    }
}

public abstract class BaseObstacleDetector : BaseDetector<Obstacle> { }

/// <summary>Detects the obstacle of each trigger object its hit controller touches.</summary>
public class TriggerBasedObstacleDetector : BaseObstacleDetector
{
    [SerializeField] TriggerObjectHitController _obstacleHitController;
    TriggerObjectHitController? _subscribed;

    public TriggerObjectHitController ObstacleHitController { get => _obstacleHitController; set => _obstacleHitController = value; }

    protected override void Awake()
    {
        if (_obstacleHitController == null) return;
        _subscribed = _obstacleHitController;
        _subscribed.OnHitTriggerObject += Hit;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnHitTriggerObject -= Hit;
        _subscribed = null;
    }

    void Hit(TriggerObject triggerObject)
    {
        var obstacle = triggerObject.GetComponentInParent<Obstacle>(true);
        if (obstacle != null) Detected(obstacle);
    }
}

/// <summary>
/// On the character: every obstacle contact knocks the last collected collectible off (its own copy of the
/// uncollect command); the obstacle's tasks and <see cref="OnObstacleCollided"/> come at its first contact only.
/// </summary>
public class ObstacleHandler : Behaviour
{
    [SerializeField] BaseUncollectCommand _uncollectCommand;
    [SerializeField] CollectibleController _collectibleController;
    BaseObstacleDetector[]? _obstacleDetectors;
    List<Collectible> _collectedCollectibles = new();
    BaseObstacleDetector[] _subscribed = Array.Empty<BaseObstacleDetector>();

    public BaseUncollectCommand UncollectCommand { get => _uncollectCommand; set => _uncollectCommand = value; }
    public CollectibleController CollectibleController { get => _collectibleController; set => _collectibleController = value; }

    /// <summary>Every obstacle detector on the handler and its children, found on first use.</summary>
    public BaseObstacleDetector[] ObstacleDetectors => _obstacleDetectors ??= GetComponentsInChildren<BaseObstacleDetector>(true);

    public event Action<Obstacle>? OnObstacleCollided;

    protected override void Awake()
    {
        if (_collectibleController != null) _collectedCollectibles = _collectibleController.CollectedCollectibles;
        _subscribed = ObstacleDetectors;
        foreach (var detector in _subscribed)
            if (detector != null) detector.OnDetected += Detected;
    }

    protected override void OnApplicationQuit()
    {
        foreach (var detector in _subscribed)
            if (detector != null) detector.OnDetected -= Detected;
        _subscribed = Array.Empty<BaseObstacleDetector>();
    }

    /// <summary>A copy of the uncollect command over the handler's collected list; none without a command.</summary>
    public BaseUncollectCommand? CreateCommand()
    {
        if (_uncollectCommand == null) return null;
        var command = Instantiate(_uncollectCommand);
        command.CollectedCollectibles = _collectedCollectibles;
        return command;
    }

    public Collectible? GetLastCollectible()
    {
        Follow();
        return _collectedCollectibles.Count == 0 ? null : _collectedCollectibles[^1];
    }

    // A formation change gives the controller a new list; the handler follows it.
    void Follow()
    {
        if (_collectibleController != null) _collectedCollectibles = _collectibleController.CollectedCollectibles;
    }

    void Detected(Obstacle obstacle)
    {
        Follow();
        var command = CreateCommand();
        var last = GetLastCollectible();
        if (last != null)
        {
            last.OnUncollected += Uncollected;
            if (!last.TryUncollect(command)) last.OnUncollected -= Uncollected;
        }
        obstacle.OnCollided += ObstacleCollided;
        if (!obstacle.TryCollide()) obstacle.OnCollided -= ObstacleCollided;
    }

    void Uncollected(Collectible collectible)
    {
        collectible.OnUncollected -= Uncollected;
        _collectedCollectibles.Remove(collectible);
    }

    void ObstacleCollided(Obstacle obstacle)
    {
        obstacle.OnCollided -= ObstacleCollided;
        OnObstacleCollided?.Invoke(obstacle);
    }
}
