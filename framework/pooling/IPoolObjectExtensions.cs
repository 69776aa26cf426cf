namespace CVPoolingSystem;

/// <summary>The flag-and-notify steps every pooled object shares.</summary>
public static class IPoolObjectExtensions
{
    /// <summary>Marks the object handed out, then raises its popped callback.</summary>
    public static void Popped(this IPoolObject obj)
    {
        obj.IsActive = true;
        obj.OnPopped?.Invoke(obj);
    }

    /// <summary>Marks the object free, then raises its pushed callback.</summary>
    public static void Pushed(this IPoolObject obj)
    {
        obj.IsActive = false;
        obj.OnPushed?.Invoke(obj);
    }

    public static void Destroyed(this IPoolObject obj) => obj.OnDestroyed?.Invoke(obj);
}
