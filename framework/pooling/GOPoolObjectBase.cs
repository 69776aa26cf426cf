using System;
using CVFramework.TasksV2;
using Engine;

namespace CVPoolingSystem;

/// <summary>
/// The pooled-object component of a template. A pop marks it handed out and runs the popped tasks (the
/// scene object is not switched on); a push marks it free, switches the scene object off and runs the
/// pushed tasks. Switching the object itself off while handed out pushes it.
/// </summary>
public abstract class GOPoolObjectBase : Behaviour, ISceneObjectPoolObject
{
    [SerializeField] bool _isDebugEnabled;
    [SerializeField] bool _pushOnDisable = true;
    [SerializeField] bool _setActiveFalseOnPush = true;
    [SerializeField] CVTaskExecutor _poppedTaskExecutor = new();
    [SerializeField] CVTaskExecutor _pushedTaskExecutor = new();

    public bool IsDebugEnabled { get => _isDebugEnabled; set => _isDebugEnabled = value; }

    /// <summary>Switching the object itself off returns it to its pool.</summary>
    public bool PushOnDisable { get => _pushOnDisable; set => _pushOnDisable = value; }

    /// <summary>A push switches the scene object off.</summary>
    public bool SetActiveFalseOnPush { get => _setActiveFalseOnPush; set => _setActiveFalseOnPush = value; }

    /// <summary>Tasks run after every pop.</summary>
    public CVTaskExecutor PoppedTaskExecutor { get => _poppedTaskExecutor; set => _poppedTaskExecutor = value; }

    /// <summary>Tasks run after every push.</summary>
    public CVTaskExecutor PushedTaskExecutor { get => _pushedTaskExecutor; set => _pushedTaskExecutor = value; }

    /// <summary>The object is handed out.</summary>
    public bool IsActive { get; set; }

    /// <summary>A push is in progress.</summary>
    protected bool IsDeactivating { get; private set; }

    public Action<IPoolObject>? OnPopped { get; set; }
    public Action<IPoolObject>? OnPushed { get; set; }
    public Action<IPoolObject>? OnDestroyed { get; set; }

    public abstract GameObject SceneObject { get; }

    public void Pop()
    {
        if (IsActive) return;
        this.Popped();
        _poppedTaskExecutor.Execute(this, null);
    }

    public void Push()
    {
        if (!IsActive) return;
        IsDeactivating = true;
        this.Pushed();
        if (_setActiveFalseOnPush) gameObject.SetActive(false);
        IsDeactivating = false;
        _pushedTaskExecutor.Execute(this, null);
    }

    // Only the object's own switch-off returns it: a parent going inactive, or this component alone
    // being disabled, does not.
    protected override void OnDisable()
    {
        if (_pushOnDisable && !IsDeactivating && !gameObject.activeSelf) Push();
    }

    protected override void OnDestroy() => this.Destroyed();
}
