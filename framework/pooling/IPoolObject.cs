using System;

namespace CVPoolingSystem;

/// <summary>
/// The contract of a pooled object. <see cref="Pop"/> on a free object sets <see cref="IsActive"/> and then
/// raises <see cref="OnPopped"/>; <see cref="Push"/> on a handed-out object clears it and raises
/// <see cref="OnPushed"/>; destruction raises <see cref="OnDestroyed"/>. Each does nothing otherwise.
/// </summary>
public interface IPoolObject
{
    /// <summary>The object is handed out.</summary>
    bool IsActive { get; set; }

    Action<IPoolObject>? OnPopped { get; set; }
    Action<IPoolObject>? OnPushed { get; set; }
    Action<IPoolObject>? OnDestroyed { get; set; }

    void Pop();
    void Push();
}
