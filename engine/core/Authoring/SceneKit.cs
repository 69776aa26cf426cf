namespace Engine.Authoring;

/// <summary>Builders for 3D scene content written in code: one-colour materials and built-in shapes.</summary>
public static class SceneKit
{
    /// <summary>A lit material of one colour.</summary>
    public static Material Lit(string name, Color color) => new(ShaderCatalog.Standard) { name = name, color = color };

    /// <summary>An unlit material of one colour.</summary>
    public static Material Unlit(string name, Color color) => new(ShaderCatalog.Unlit) { name = name, color = color };

    /// <summary>A built-in shape under <paramref name="parent"/> (or at the root) at a local position and scale, with its material.</summary>
    public static GameObject Part(Transform? parent, string name, PrimitiveType shape, Vector3 localPosition, Vector3 localScale, Material material)
    {
        var go = Primitives.Create(shape, name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localScale = localScale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }

    /// <summary>An empty object under <paramref name="parent"/> at a local position.</summary>
    public static GameObject Empty(Transform? parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
