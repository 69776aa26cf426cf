using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Triangles of a graphic in its local space, with texture coordinates in the sprite's texture (0..1, origin at
/// the bottom left). Filled by <see cref="Image.PopulateMesh"/>; the window's drawer draws it, tests measure it.
/// </summary>
public sealed class UIMesh
{
    public readonly List<Vector2> positions = new();
    public readonly List<Vector2> uvs = new();
    /// <summary>Three indices per triangle.</summary>
    public readonly List<int> indices = new();

    public int vertexCount => positions.Count;
    public int triangleCount => indices.Count / 3;

    public void Clear()
    {
        positions.Clear();
        uvs.Clear();
        indices.Clear();
    }

    public int AddVertex(Vector2 position, Vector2 uv)
    {
        positions.Add(position);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        int a = AddVertex(min, uvMin);
        int b = AddVertex(new Vector2(min.x, max.y), new Vector2(uvMin.x, uvMax.y));
        int c = AddVertex(max, uvMax);
        int d = AddVertex(new Vector2(max.x, min.y), new Vector2(uvMax.x, uvMin.y));
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>The covered area (the sum of the triangles' areas).</summary>
    public float Area()
    {
        float sum = 0f;
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            Vector2 a = positions[indices[i]], b = positions[indices[i + 1]], c = positions[indices[i + 2]];
            sum += System.MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) * 0.5f;
        }
        return sum;
    }
}
