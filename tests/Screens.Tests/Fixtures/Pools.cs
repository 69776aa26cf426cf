using CVPoolingSystem;
using CVUI;
using Engine;

namespace Screens.Tests.Fixtures;

/// <summary>Item templates built as prefabs, as the designer's pooled templates would be.</summary>
public static class Pools
{
    /// <summary>A prefab carrying a rect transform of the given size, the component <typeparamref name="T"/> and a pooled-object component.</summary>
    public static GOPoolObject Template<T>(string name, Vector2 size, Vector2? anchor = null, Vector2? pivot = null, Vector2? position = null)
        where T : Component
    {
        var prefab = GameObject.CreatePrefab(name);
        var rt = prefab.AddComponent<RectTransform>();
        rt.anchorMin = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position ?? Vector2.zero;
        prefab.AddComponent<T>();
        return prefab.AddComponent<GOPoolObject>();
    }

    public static GOPoolingInfo Info(GOPoolObject template, int max = -1, int min = 0) => new(max, min, 0f, template);
}
