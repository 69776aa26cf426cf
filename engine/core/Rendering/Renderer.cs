namespace Engine;

/// <summary>
/// Draws something of its object while enabled and active. <see cref="sharedMaterial"/> may be shared with
/// other renderers; reading <see cref="material"/> gives this renderer its own copy first.
/// </summary>
public abstract class Renderer : Behaviour
{
    public const string DefaultSortingLayer = "Default";

    [SerializeField] Material? materialValue;
    [SerializeField] int sortingOrderValue;
    [SerializeField] string sortingLayerNameValue = DefaultSortingLayer;
    bool ownsMaterial;
    MaterialPropertyBlock? block;
    internal int registryIndex = -1;

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? sharedMaterial
    {
        get => materialValue;
        set
        {
            materialValue = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one (named "... (Instance)").</summary>
    public Material? material
    {
        get
        {
            if (!ownsMaterial && materialValue != null)
            {
                materialValue = new Material(materialValue) { name = materialValue.name + " (Instance)" };
                ownsMaterial = true;
            }
            return materialValue;
        }
        set => sharedMaterial = value;
    }

    /// <summary>The box around what it draws, in world space.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>
    /// Whether <see cref="bounds"/> depend on nothing but the transform's pose and the meshes (their epoch):
    /// culling then keeps the last box while neither changes.
    /// </summary>
    internal virtual bool BoundsFollowPose => false;

    /// <summary>Whether the main camera saw it in the last drawn frame.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>Order within its sorting layer for sprites and transparent surfaces: higher draws later.</summary>
    public int sortingOrder { get => sortingOrderValue; set => sortingOrderValue = value; }

    public string sortingLayerName
    {
        get => sortingLayerNameValue;
        set => sortingLayerNameValue = string.IsNullOrEmpty(value) ? DefaultSortingLayer : value;
    }

    public bool HasPropertyBlock() => block is not null && !block.isEmpty;

    /// <summary>Copies this renderer's overrides into <paramref name="properties"/> (cleared when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties)
    {
        if (block is null) properties.Clear();
        else properties.CopyFrom(block);
    }

    /// <summary>Draws with the block's values in place of the material's; null removes the overrides.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        if (properties is null || properties.isEmpty) { block = null; return; }
        block ??= new MaterialPropertyBlock();
        block.CopyFrom(properties);
    }

    /// <summary>The colour the drawer uses for a property: the block's, else the material's, else the fallback.</summary>
    internal Color ResolveColor(Material material, string property, Color fallback)
    {
        if (block is not null && block.TryGetColor(property, out var c)) return c;
        return material.HasProperty(property) ? material.GetColor(property) : fallback;
    }

    internal float ResolveFloat(Material material, string property, float fallback)
    {
        if (block is not null && block.TryGetFloat(property, out var f)) return f;
        return material.HasProperty(property) ? material.GetFloat(property) : fallback;
    }

    // Sealed: the registry must hear every enable and disable, whatever a subclass does.
    protected internal sealed override void OnEnable() => RenderSystem.Current.Register(this);

    protected internal sealed override void OnDisable()
    {
        isVisible = false;
        RenderSystem.Current.Unregister(this);
    }
}
