using Engine;

/// <summary>Helpers on transforms.</summary>
public static class TransformExtensions
{
    /// <summary>Zeroes the local rotation, then the local position; the scale is untouched.</summary>
    public static void ResetLocalTransform(this Transform t)
    {
        t.localEulerAngles = Vector3.zero;
        t.localPosition = Vector3.zero;
    }

    /// <summary>Sets the layer of the transform's object and, when recursive, of every descendant in child order.</summary>
    public static void SetLayer(this Transform t, int layer, bool isRecursive)
    {
        t.gameObject.layer = layer;
        if (!isRecursive) return;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).SetLayer(layer, true);
    }
}
