using System;
using CVFramework.TasksV2;
using Engine;

/// <summary>The root of the player's ship.</summary>
public class Character : Singleton<Character>
{
    [SerializeField] CVTaskExecutor _onCollidedTasks = new();
    [SerializeField] HealthProvider _playerHealthProvider;
    [SerializeField] Collider _collider;

    public Action<Character>? OnCollided;

    /// <summary>Collision flag; nothing in the game sets it.</summary>
    public bool IsCollided { get; set; }

    /// <summary>The ship's health.</summary>
    public HealthProvider PlayerHealthProvider { get => _playerHealthProvider; set => _playerHealthProvider = value; }

    /// <summary>The ship's collider.</summary>
    public Collider Collider { get => _collider; set => _collider = value; }

    /// <summary>The rigidbody on the ship's own object, taken when the component is created.</summary>
    public Rigidbody? CharacterRb { get; private set; }

    public CVTaskExecutor OnCollidedTasks { get => _onCollidedTasks; set => _onCollidedTasks = value; }

    protected override void Awake() => CharacterRb = GetComponent<Rigidbody>();

    /// <summary>Runs the collided tasks with the ship as owner, then raises <see cref="OnCollided"/>; always true.</summary>
    public bool TryCollide()
    {
        if (_onCollidedTasks != null) _onCollidedTasks.Execute(this, null);
        OnCollided?.Invoke(this);
        return true;
    }
}
