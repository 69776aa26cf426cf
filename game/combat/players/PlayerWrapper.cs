using System;
using Engine;

/// <summary>Wraps the local user as this scene's player and keeps it registered with the player registry.</summary>
public class PlayerWrapper : Behaviour
{
    Player? _player;

    public event Action? OnPlayerSet;

    /// <summary>The wrapped player; setting it raises <see cref="OnPlayerSet"/>.</summary>
    public Player? Player
    {
        get => _player;
        set
        {
            _player = value;
            OnPlayerSet?.Invoke();
        }
    }

    protected override void Awake() => RegisterToManager();

    protected override void OnDestroy() => UnregisterFromManager();

    /// <summary>Wraps the local user (without raising <see cref="OnPlayerSet"/>) and registers with the manager.</summary>
    public void RegisterToManager()
    {
        var users = UserManager.Instance;
        if (users != null) _player = new Player(users.LocalUser);
        var manager = PlayerWrapperManager.Instance;
        if (manager != null) manager.Register(this);
    }

    public void UnregisterFromManager()
    {
        var manager = PlayerWrapperManager.Instance;
        if (manager != null) manager.Unregister(this);
    }

    /// <summary>Runs the callback now when a player is set, and in any case once more the next time one is set.</summary>
    public void WaitUntilPlayerSet(Action callback)
    {
        if (callback == null) return;
        if (_player != null) callback();
        Action? once = null;
        once = () =>
        {
            OnPlayerSet -= once;
            callback();
        };
        OnPlayerSet += once;
    }
}
