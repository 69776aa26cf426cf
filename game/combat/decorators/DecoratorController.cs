using System.Collections.Generic;
using Engine;

/// <summary>An ordered set of decorators that rewrite records on their way, the last one first.</summary>
public class DecoratorController : Behaviour
{
    [SerializeField] Transform _decoratorCarrier;
    List<StateDecoratorBase>? _decorators;

    /// <summary>Where the decorators sit; read when the list is first built.</summary>
    public Transform DecoratorCarrier { get => _decoratorCarrier; set => _decoratorCarrier = value; }

    /// <summary>Every decorator under the carrier (its children included), built on first use, each bound to this controller.</summary>
    public List<StateDecoratorBase> Decorators
    {
        get
        {
            if (_decorators != null) return _decorators;
            _decorators = new List<StateDecoratorBase>();
            if (_decoratorCarrier != null)
            {
                foreach (var decorator in _decoratorCarrier.GetComponentsInChildren<StateDecoratorBase>())
                {
                    decorator.Init(this);
                    _decorators.Add(decorator);
                }
            }
            return _decorators;
        }
    }

    /// <summary>Adds a decorator of type <typeparamref name="T"/> on a new child object named after the type and appends it.</summary>
    public T AttachDecorator<T>() where T : StateDecoratorBase
    {
        // Built before the new object exists, so the new decorator is not found a second time.
        var decorators = Decorators;
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(transform, false);
        var decorator = go.AddComponent<T>();
        decorators.Add(decorator);
        decorator.Init(this);
        return decorator;
    }

    /// <summary>Removes the decorator from the list and destroys its object.</summary>
    public void DeattachDecorator(StateDecoratorBase decorator)
    {
        Decorators.Remove(decorator);
        if (decorator != null) Destroy(decorator.gameObject);
    }

    /// <summary>Destroys every decorator component, from the last to the first, and empties the list.</summary>
    public void ResetDecorators()
    {
        var decorators = Decorators;
        for (int i = decorators.Count - 1; i >= 0; i--)
        {
            Destroy(decorators[i]);
            decorators.RemoveAt(i);
        }
    }

    /// <summary>
    /// Passes the record through every decorator of the matching kind whose conditions hold, from the last in the
    /// list to the first, each receiving the previous one's output; answers the last output.
    /// </summary>
    public T1 Decorate<T1, T2>(GameObject? other, T1 decoratingInfo)
    {
        var decorators = Decorators;
        for (int i = decorators.Count - 1; i >= 0; i--)
        {
            if (decorators[i] is not StateDecoratorBase<T1, T2> decorator || decorator == null) continue;
            if (!decorator.CanDecorate(other, decoratingInfo)) continue;
            decorator.RaiseBeforeDecoration(other, decoratingInfo);
            decoratingInfo = decorator.Decorate(decoratingInfo, out var decoration);
            decorator.RaiseAfterDecoration(other, decoratingInfo, decoration);
        }
        return decoratingInfo;
    }
}
