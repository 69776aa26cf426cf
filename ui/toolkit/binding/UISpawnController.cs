using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// Hands out item containers cloned on demand from an inactive template. The cache only grows: clones are
/// deactivated, never destroyed, and reused in cache order.
/// </summary>
public class UISpawnController : Behaviour
{
    const string PlaceholderWord = "Placeholder";

    [SerializeField] GameObject? _placeholder;
    readonly List<GameObject> _cachedSpawnedColl = new();

    /// <summary>The template of one item container (designer setting; kept inactive).</summary>
    public GameObject? Placeholder { get => _placeholder; set => _placeholder = value; }

    /// <summary>Every clone made so far, in order of creation.</summary>
    public List<GameObject> CachedSpawneds => _cachedSpawnedColl;

    protected override void Awake()
    {
        if (_placeholder != null) _placeholder!.SetActive(false);
    }

    /// <summary>Grows the cache by the shortfall, then hands out <paramref name="amount"/> inactive containers.</summary>
    public List<T> LoadSpawnables<T>(int amount, bool activateAll) where T : class
    {
        IncreasePool(UpdateAmountWithCachedSpawnables(amount));
        return GetCachedSpawnablesOf<T>(amount, activateAll);
    }

    /// <summary>How many new clones <paramref name="amount"/> needs beside the inactive cached ones.</summary>
    public int UpdateAmountWithCachedSpawnables(int amount)
    {
        if (_cachedSpawnedColl.Count == 0) return amount;
        int inactive = CountInactive();
        return inactive >= amount ? 0 : amount - inactive;
    }

    /// <summary>Clones the template <paramref name="amount"/> times under its parent, at its parent's origin.</summary>
    public void IncreasePool(int amount)
    {
        if (_placeholder == null) return;
        var template = _placeholder!;
        for (int i = 0; i < amount; i++)
        {
            var clone = Instantiate(template, Vector3.zero, Quaternion.identity, template.transform.parent);
            clone.transform.localPosition = Vector3.zero;
            clone.transform.localEulerAngles = Vector3.zero;
            _cachedSpawnedColl.Add(clone);
            clone.name = clone.name.Replace(PlaceholderWord, "");
        }
    }

    /// <summary>The component T of the first <paramref name="amount"/> inactive clones, each set active when <paramref name="activateAll"/>.</summary>
    public List<T> GetCachedSpawnablesOf<T>(int amount, bool activateAll) where T : class
    {
        var handedOut = new List<T>();
        int taken = 0;
        foreach (var clone in _cachedSpawnedColl.ToArray())
        {
            if (taken >= amount) break;
            if (clone == null || clone.activeInHierarchy) continue;
            taken++;
            var component = clone.GetComponent<T>();
            if (component is Engine.Object engineObject ? engineObject != null : component != null) handedOut.Add(component);
            clone.SetActive(activateAll);
        }
        return handedOut;
    }

    /// <summary>Deactivates the last min(<paramref name="amount"/>, cached count) clones; the cache keeps them.</summary>
    public void UnloadSpawned(int amount)
    {
        int count = System.Math.Min(amount, _cachedSpawnedColl.Count);
        for (int i = _cachedSpawnedColl.Count - count; i < _cachedSpawnedColl.Count; i++)
            if (_cachedSpawnedColl[i] != null) _cachedSpawnedColl[i].SetActive(false);
    }

    public void UnloadAllSpawned() => UnloadSpawned(_cachedSpawnedColl.Count);

    int CountInactive()
    {
        int inactive = 0;
        foreach (var clone in _cachedSpawnedColl)
            if (clone != null && !clone.activeInHierarchy) inactive++;
        return inactive;
    }
}
