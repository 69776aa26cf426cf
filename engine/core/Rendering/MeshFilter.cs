namespace Engine;

/// <summary>Holds the mesh its object's mesh renderer draws.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField] Mesh? meshValue;
    bool ownsMesh;

    /// <summary>The mesh as assigned, possibly shared.</summary>
    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            ownsMesh = false;
            Mesh.BoundsEpoch++;
        }
    }

    /// <summary>This filter's own mesh: the first read copies a shared one, so changes stay on this object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (!ownsMesh && meshValue != null)
            {
                var copy = Instantiate(meshValue);
                copy.name = meshValue.name + " Instance";
                meshValue = copy;
                ownsMesh = true;
                Mesh.BoundsEpoch++;
            }
            return meshValue;
        }
        set
        {
            meshValue = value;
            ownsMesh = value != null;
            Mesh.BoundsEpoch++;
        }
    }
}
