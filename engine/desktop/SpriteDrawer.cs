/*
 * Collects the drawable sprites into a reused queue, sorts it, and writes each one as a quad into
 * Raylib's batch. The batch is flushed before culling is turned off and again before it is turned
 * back on, because batched quads are drawn with the state in force at the flush. Culling is off so
 * that sprites seen from behind or mirrored by a negative scale still show.
 */
using System;
using System.Collections.Generic;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Draws visible sprite renderers as textured quads, by sorting order and then from far to near.</summary>
internal sealed class SpriteDrawer
{
    readonly List<(int order, float distance, SpriteRenderer renderer)> queue = new();

    /// <summary>
    /// Squared distances sort the same as real ones. Sprites equal in both values may come out in
    /// either order, as List.Sort is not stable.
    /// </summary>
    static readonly Comparison<(int order, float distance, SpriteRenderer renderer)> Order = (a, b) =>
        a.order != b.order ? a.order.CompareTo(b.order) : b.distance.CompareTo(a.distance);

    public void Draw(List<Renderer> renderers, Vector3 cameraPosition)
    {
        queue.Clear();
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i] is SpriteRenderer s && s.isVisible && s.sprite != null)
                queue.Add((s.sortingOrder, (s.transform.position - cameraPosition).sqrMagnitude, s));
        if (queue.Count == 0) return;
        queue.Sort(Order);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var (_, _, s) in queue) DrawOne(s);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawOne(SpriteRenderer s)
    {
        var sprite = s.sprite!;
        var texture = sprite.texture;
        var gpu = DesktopTextures.Get(texture);
        var rect = sprite.rect;
        float ppu = sprite.pixelsPerUnit;
        // The pivot is in pixels and becomes the local origin: a 64 pixel wide rect with pivot.x
        // 32 at 32 pixels per unit runs from -1 to 1.
        float left = -sprite.pivot.x / ppu, right = (rect.width - sprite.pivot.x) / ppu;
        float bottom = -sprite.pivot.y / ppu, top = (rect.height - sprite.pivot.y) / ppu;

        // The GPU copy holds the top row first.
        float u0 = rect.xMin / texture.width, u1 = rect.xMax / texture.width;
        // In a texture 128 high, a rect from y 0 to 32 gets vTop 0.75 and vBottom 1.
        float vTop = 1f - rect.yMax / texture.height, vBottom = 1f - rect.yMin / texture.height;
        if (s.flipX) (u0, u1) = (u1, u0);
        if (s.flipY) (vTop, vBottom) = (vBottom, vTop);

        var tint = s.color;
        var material = s.sharedMaterial;
        if (material != null) tint *= material.color;
        var c = RaylibConvert.ToRaylib(tint);
        var m = s.transform.localToWorldMatrix;

        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(m, left, top, u0, vTop);
        Corner(m, left, bottom, u0, vBottom);
        Corner(m, right, bottom, u1, vBottom);
        Corner(m, right, top, u1, vTop);
        Rlgl.End();
    }

    static void Corner(Matrix4x4 m, float x, float y, float u, float v)
    {
        var p = m.MultiplyPoint3x4(new Vector3(x, y, 0f));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.x, p.y, p.z);
    }
}
