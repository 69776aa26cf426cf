using System;
using Engine;

namespace CVFramework.UserSystem;

/// <summary>Places a user in the scene; registers with its manager when created, leaves it when destroyed.</summary>
public abstract class UserWrapper<TUser> : Behaviour where TUser : class
{
    protected TUser? _user;

    public Action? OnUserSet { get; set; }

    /// <summary>Setting the user raises <see cref="OnUserSet"/>.</summary>
    public TUser? User
    {
        get => _user;
        set
        {
            _user = value;
            OnUserSet?.Invoke();
        }
    }

    /// <summary>Runs the callback now when the user is set; it also runs once, the next time the user is set.</summary>
    public void WaitUserSet(Action? callback)
    {
        if (callback == null) return;
        if (_user != null) callback();
        Action? once = null;
        once = () =>
        {
            OnUserSet -= once;
            callback();
        };
        OnUserSet += once;
    }

    public abstract void RegisterToManager();

    public abstract void UnregisterFromManager();

    protected override void Awake() => RegisterToManager();

    protected override void OnDestroy() => UnregisterFromManager();
}
