namespace Engine;

/// <summary>
/// One row of a timeline. It drives the object the director binds to it
/// (<see cref="PlayableDirector.SetGenericBinding"/>); an unbound track does nothing.
/// </summary>
public abstract class TrackAsset : ConfigAsset
{
    /// <summary>The time its last clip or key ends.</summary>
    public abstract float end { get; }

    internal abstract void Evaluate(float time, Object binding);

    internal static GameObject? GameObjectOf(Object binding) => binding switch
    {
        GameObject go => go,
        Component c => c.gameObject,
        _ => null,
    };
}
