using Engine;

/// <summary>Layer-mask tests.</summary>
public static class LayerMaskExtensions
{
    /// <summary>Whether bit <paramref name="layer"/> (0 to 31) of the mask is set.</summary>
    public static bool IsInLayerMask(this LayerMask layerMask, int layer) => (layerMask.value & (1 << layer)) != 0;
}
