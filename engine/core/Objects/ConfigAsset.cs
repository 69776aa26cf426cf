namespace Engine;

/// <summary>A configuration asset: plain designer data that lives outside scenes. Instantiate makes a copy.</summary>
public abstract class ConfigAsset : Object
{
    internal override void DestroyNow() => isDestroyed = true;

    /// <summary>Creates an asset of the type; the designer's data is then set on it.</summary>
    public static T CreateInstance<T>() where T : ConfigAsset, new() => new() { name = typeof(T).Name };
}
