namespace Engine;

/// <summary>Makes scene objects that show a built-in shape.</summary>
public static class Primitives
{
    /// <summary>
    /// An object in the active scene with a mesh filter holding the shape's shared mesh and a mesh renderer
    /// with the shared default material. No collider is added.
    /// </summary>
    public static GameObject Create(PrimitiveType type, string? name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = RenderSystem.Current.DefaultMaterial;
        return go;
    }
}
