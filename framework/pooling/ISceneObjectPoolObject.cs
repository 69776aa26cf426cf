using Engine;

namespace CVPoolingSystem;

/// <summary>A pooled object backed by a scene object, which the pool copies, re-parents and destroys.</summary>
public interface ISceneObjectPoolObject : IPoolObject
{
    GameObject SceneObject { get; }
}
