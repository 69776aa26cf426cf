using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Collects faceted geometry: every face gets its own vertices with the face normal, the clean low-poly look.
/// Faces are turned so that they face away from a given inside point.
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    /// <summary>A triangle facing away from <paramref name="inside"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.sqrMagnitude < 1e-12f) return;
        if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
            n = -n;
        }
        n = n.normalized;
        int start = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        uvs.Add(ua); uvs.Add(ub); uvs.Add(uc);
        indices.Add(start); indices.Add(start + 1); indices.Add(start + 2);
    }

    /// <summary>A flat four-sided face a-b-c-d (in order round its edge) facing away from <paramref name="inside"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud, Vector3 inside)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.sqrMagnitude < 1e-12f) n = Vector3.Cross(c - a, d - a);
        if (n.sqrMagnitude < 1e-12f) return;
        var centre = (a + b + c + d) / 4f;
        if (Vector3.Dot(n, centre - inside) < 0f)
        {
            (b, d) = (d, b);
            (ub, ud) = (ud, ub);
            n = -n;
        }
        n = n.normalized;
        int start = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c); positions.Add(d);
        normals.Add(n); normals.Add(n); normals.Add(n); normals.Add(n);
        uvs.Add(ua); uvs.Add(ub); uvs.Add(uc); uvs.Add(ud);
        indices.Add(start); indices.Add(start + 1); indices.Add(start + 2);
        indices.Add(start); indices.Add(start + 2); indices.Add(start + 3);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.Assign(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
        return mesh;
    }
}
