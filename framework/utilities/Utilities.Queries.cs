using System.Collections.Generic;
using Engine;

namespace CVFramework.Utilities;

public static partial class Utilities
{
    /// <summary>Name of the scene object whose subtree <see cref="FindDontDestroyObjectsOfTypeAll{T}"/> searches.</summary>
    public const string DontDestroyObjectName = "DontDestroy";

    /// <summary>Every T on the active object named "DontDestroy" and its descendants, inactive ones included, in hierarchy order.</summary>
    public static List<T> FindDontDestroyObjectsOfTypeAll<T>() where T : class
    {
        var found = new List<T>();
        GameObject? holder = GameObject.Find(DontDestroyObjectName);
        if (holder == null) return found;
        found.AddRange(holder.GetComponentsInChildren<T>(true));
        return found;
    }

    /// <summary>
    /// Every T under the "DontDestroy" object, then every T under each root of every loaded scene in scene
    /// order, inactive ones included.
    /// </summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class
    {
        List<T> found = FindDontDestroyObjectsOfTypeAll<T>();
        for (int i = 0; i < SceneManager.sceneCount; i++)
        {
            foreach (GameObject root in SceneManager.GetSceneAt(i).GetRootGameObjects())
                found.AddRange(root.GetComponentsInChildren<T>(true));
        }
        return found;
    }

    /// <summary>
    /// The first TComponent below c's object, not on it: depth first, each child's own component before its
    /// descendants. False and none when there is none.
    /// </summary>
    public static bool TryGetComponentInChildren<TComponent>(Component c, out TComponent? component) where TComponent : class
    {
        component = FindBelow<TComponent>(c.transform);
        return component != null;
    }

    static TComponent? FindBelow<TComponent>(Transform parent) where TComponent : class
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            TComponent? own = child.GetComponent<TComponent>();
            if (!own.IsNullOrDestroyed()) return own;
            TComponent? deeper = FindBelow<TComponent>(child);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
