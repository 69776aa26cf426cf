using Engine;

namespace CVFramework.EndlessPlatorm;

/// <summary>One piece of an endless track; the box collider on its object gives its extent.</summary>
public class PlatformPiece : Behaviour
{
    [SerializeField] BoxCollider _boundCollider;

    /// <summary>The box collider on the same object, found on first use.</summary>
    public BoxCollider BoundCollider
    {
        get
        {
            if (_boundCollider == null) _boundCollider = GetComponent<BoxCollider>()!;
            return _boundCollider;
        }
    }
}
