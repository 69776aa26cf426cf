namespace Engine;

/// <summary>Something a <see cref="PlayableDirector"/> can play: it has a duration and sets its bound objects for a time.</summary>
public abstract class PlayableAsset : ConfigAsset
{
    /// <summary>Seconds.</summary>
    public abstract float duration { get; }

    /// <summary>Sets every bound object to how it is at <paramref name="time"/> seconds.</summary>
    internal abstract void Evaluate(float time, PlayableDirector director);
}
