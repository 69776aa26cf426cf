using Engine;

namespace CVPoolingSystem;

/// <summary>The pool of <see cref="GOPoolObject"/> copies.</summary>
public class GameObjectPool : GameObjectPool<GOPoolObject, GOPoolingInfo>
{
    public GameObjectPool(Transform poolTransform, GOPoolingInfo poInfo) : base(poolTransform, poInfo) { }
}
