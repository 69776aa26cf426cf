using Engine;

namespace CVPoolingSystem;

/// <summary>The pooled-object component whose scene object is its own.</summary>
public class GOPoolObject : GOPoolObjectBase
{
    public override GameObject SceneObject => gameObject;
}
