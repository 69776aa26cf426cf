namespace Engine;

/// <summary>
/// Creates a scene's objects: the designer's data for one scene of the build list. Objects created inside
/// <see cref="Build"/> join the scene being loaded; their callbacks run after the whole scene is built.
/// </summary>
public abstract class SceneBuilder
{
    /// <summary>The scene's name in the build list.</summary>
    public abstract string Name { get; }

    public abstract void Build();
}

/// <summary>A scene builder made from a name and a function, for tests and small tools.</summary>
public sealed class DelegateSceneBuilder : SceneBuilder
{
    readonly System.Action build;

    public DelegateSceneBuilder(string name, System.Action build)
    {
        Name = name;
        this.build = build;
    }

    public override string Name { get; }

    public override void Build() => build();
}
