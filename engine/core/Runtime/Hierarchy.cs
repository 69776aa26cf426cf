/*
 * Keeps each object in exactly one list, its parent's children or its scene's roots, and carries
 * scene and prefab membership down the subtree. Reparent ends by handing over to Lifecycle, which
 * runs the callbacks the move makes due.
 */
using System.Collections.Generic;

namespace Engine;

/// <summary>Parent/child links and scene membership of objects.</summary>
internal static class Hierarchy
{
    public static void Reparent(Transform t, Transform? newParent)
    {
        var go = t.owner;
        if (t.parentRef is not null) t.parentRef.children.Remove(t);
        else go.sceneData?.roots.Remove(go);

        t.parentRef = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(t);
            SetScene(go, newParent.owner.sceneData, newParent.owner.isPrefab);
        }
        else
        {
            // A prefab root belongs to no scene; another object stays in the scene it has, or gets
            // the creation target if it has none.
            var scene = go.isPrefab ? null : go.sceneData ?? EngineRuntime.Current.Scenes.CreationTarget;
            SetScene(go, scene, go.isPrefab);
            scene?.roots.Add(go);
        }
        // Runs last because activation is worked out from the new parent or scene.
        if (!go.isDestroyed) Lifecycle.RefreshActivation(go);
    }

    static void SetScene(GameObject go, SceneData? scene, bool prefab)
    {
        go.sceneData = scene;
        go.isPrefab = prefab;
        foreach (var c in go.transformRef.children) SetScene(c.owner, scene, prefab);
    }

    public static void SetSiblingIndex(Transform t, int index)
    {
        var list = t.parentRef is not null ? (IList<Transform>)t.parentRef.children : null;
        if (list is not null)
        {
            // Removal comes first, so the clamp sees the shortened list: with three children,
            // index 5 becomes 2, the end.
            list.Remove(t);
            list.Insert(System.Math.Clamp(index, 0, list.Count), t);
            return;
        }
        var roots = t.owner.sceneData?.roots;
        if (roots is null) return;
        roots.Remove(t.owner);
        roots.Insert(index, t.owner);
    }

    /// <summary>Removes a destroyed object from its parent or its scene's roots.</summary>
    public static void Detach(GameObject go)
    {
        // The object's own links stay set; only the list above it forgets it.
        var t = go.transformRef;
        if (t.parentRef is not null) t.parentRef.children.Remove(t);
        else go.sceneData?.roots.Remove(go);
    }
}
