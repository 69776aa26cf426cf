/*
 * Wraps a reference to a SceneData, so copies of a handle compare equal and follow the same scene
 * through its states. The default value has no data and answers with fallbacks such as handle 0
 * and no roots. SceneData holds the root list and starts as Loading; SceneRegistry moves it on to
 * Loaded, Unloading and Unloaded.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>A handle to a scene. The default handle is invalid and has build index -1.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    readonly SceneData? data;

    internal Scene(SceneData data) => this.data = data;

    internal SceneData? Data => data;

    public int handle => data?.HandleId ?? 0;
    public string name => data?.Name ?? "";
    public int buildIndex => data?.BuildIndex ?? -1;
    public bool isLoaded => data is not null && data.State == SceneData.LoadState.Loaded;
    public int rootCount => data?.roots.Count ?? 0;

    /// <summary>
    /// True during Loading and Unloading as well, unlike isLoaded; a handle kept after the unload
    /// turns invalid but still gives its name.
    /// </summary>
    public bool IsValid() => data is not null && data.State != SceneData.LoadState.Unloaded;

    public GameObject[] GetRootGameObjects() => data is null ? Array.Empty<GameObject>() : data.roots.ToArray();

    public void GetRootGameObjects(List<GameObject> into)
    {
        into.Clear();
        data?.roots.CopyTo(into);
    }

    public bool Equals(Scene other) => ReferenceEquals(data, other.data);
    public override bool Equals(object? obj) => obj is Scene s && Equals(s);
    public override int GetHashCode() => handle;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    public override string ToString() => $"Scene {name} ({buildIndex})";
}

public enum LoadSceneMode { Single, Additive }

/// <summary>The state behind a scene handle.</summary>
internal sealed class SceneData
{
    public enum LoadState { Loading, Loaded, Unloading, Unloaded }

    /// <summary>
    /// Counts from 1, which leaves 0 to the default handle.
    /// </summary>
    static int nextHandle = 1;

    public readonly int HandleId = nextHandle++;
    public readonly string Name;
    public readonly int BuildIndex;
    public readonly RootList roots = new();
    public LoadState State = LoadState.Loading;

    public SceneData(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>Objects of a live scene run callbacks; a scene that is being built does not until it is done.</summary>
    public bool IsLive => State == LoadState.Loaded || State == LoadState.Unloading;

    public Scene Handle => new(this);

    public void AddRoot(GameObject go)
    {
        // Sets the scene on this object only, not on its children. An object listed in another
        // scene must be removed there first, because Add overwrites the rootSlot that removal
        // needs.
        go.sceneData = this;
        roots.Add(go);
    }
}
