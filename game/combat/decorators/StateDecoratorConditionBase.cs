using Engine;

/// <summary>A guard of a decorator: the decorator runs only while all its conditions hold.</summary>
public abstract class StateDecoratorConditionBase : Behaviour
{
    DecoratorController? _parent;

    /// <summary>The controller above this condition, looked up among its parents on first use unless set.</summary>
    public DecoratorController? Parent
    {
        get
        {
            if (_parent == null) _parent = GetComponentInParent<DecoratorController>(true);
            return _parent;
        }
        set => _parent = value;
    }

    /// <summary>Whether the decorator may rewrite this record for this other object.</summary>
    public abstract bool IsSatisfied<T1>(GameObject? other, T1 info);
}
