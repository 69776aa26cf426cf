using System.Collections.Generic;
using Engine;

namespace ResetableSystem;

/// <summary>A designer-filled list of components to reset together.</summary>
public class ResetableProvider : Behaviour, IResetableProvider
{
    const string NotResetableSuffix = " is not IResetable!";

    [SerializeField] List<Component> _resetables = new();
    IResetable?[]? _resetableArr;

    public List<Component> Resetables { get => _resetables; set => _resetables = value; }

    /// <summary>The cached array, sized on the first call; every call refreshes each place from the list (none for a component that is not resetable).</summary>
    public IResetable?[] GetResetables()
    {
        _resetableArr ??= new IResetable?[_resetables.Count];
        for (int i = 0; i < _resetableArr.Length; i++)
            _resetableArr[i] = i < _resetables.Count ? _resetables[i] as IResetable : null;
        return _resetableArr;
    }

    /// <summary>Editor check: swaps an entry that is not resetable for the first resetable component on its object, or drops it with an error.</summary>
    public void OnValidate()
    {
        _resetables ??= new List<Component>();
        for (int i = _resetables.Count - 1; i >= 0; i--)
        {
            var entry = _resetables[i];
            if (entry is IResetable) continue;
            var replacement = entry == null ? null : entry.GetComponent<IResetable>() as Component;
            if (replacement != null)
            {
                _resetables[i] = replacement;
                continue;
            }
            Debug.LogError((entry == null ? "null" : entry.ToString()) + NotResetableSuffix);
            _resetables.RemoveAt(i);
        }
    }
}
