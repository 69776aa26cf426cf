using System;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RFont = Raylib_cs.Font;

namespace Engine.Desktop;

/// <summary>
/// Draws the canvases in the desktop overlay pass, in the UI system's draw order (sorting layer, order,
/// hierarchy): images with their sprites, fills and slices, and texts with the shipped font and their rich-text
/// colours, each tinted and faded by its canvas groups. Camera and world-space canvases are projected through
/// their camera and drawn over the 3D scene.
/// </summary>
public static unsafe class CanvasDrawer
{
    /// <summary>Slant of italic glyphs (horizontal shift per unit of height).</summary>
    const float ItalicSlant = 0.2f;

    static readonly UIMesh Mesh = new();
    static bool installed;
    static Rect? scissor;

    /// <summary>Joins the desktop frame's overlay pass; calling it again does nothing.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        DesktopDrawHooks.DrawOverlay += Draw;
    }

    static void Draw()
    {
        if (!EngineRuntime.HasCurrent) return;
        var ui = EngineRuntime.Current.FindSystem<UISystem>();
        if (ui is null) return;
        ui.PrepareFrame();
        var order = ui.DrawOrder;
        scissor = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        try
        {
            for (int i = 0; i < order.Count; i++)
            {
                var g = order[i];
                if (g == null || !g.isActiveAndEnabled) continue;
                var color = g.drawColor;
                if (color.a <= 0f) continue;
                Clip(g.clipRect);
                var map = new ScreenMap(g);
                if (g is Image image) DrawImage(image, color, map);
                else if (g is Text text) DrawText(text, map);
            }
        }
        finally
        {
            Clip(null);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetTexture(0);
        }
    }

    static void DrawImage(Image image, Color color, ScreenMap map)
    {
        image.PopulateMesh(Mesh);
        if (Mesh.triangleCount == 0) return;
        var sprite = image.activeSprite;
        var texture = sprite != null && sprite!.texture != null ? DesktopTextures.Get(sprite.texture) : DesktopTextures.White;
        var c = ToRaylib(color);
        Rlgl.CheckRenderBatchLimit(Mesh.indices.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var idx = Mesh.indices;
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            // The texture copy holds its top row first: v turns over.
            var a = map.ToWindow(Mesh.positions[idx[t]]);
            var b = map.ToWindow(Mesh.positions[idx[t + 1]]);
            var d = map.ToWindow(Mesh.positions[idx[t + 2]]);
            var ua = Mesh.uvs[idx[t]]; var ub = Mesh.uvs[idx[t + 1]]; var ud = Mesh.uvs[idx[t + 2]];
            Triangle(a, new Vector2(ua.x, 1f - ua.y), b, new Vector2(ub.x, 1f - ub.y), d, new Vector2(ud.x, 1f - ud.y));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawText(Text text, ScreenMap map)
    {
        var info = text.textInfo;
        var tint = text.tintColor;
        float groupAlpha = CanvasGroup.AlphaOver(text.transform);
        float baseAlpha = text.color.a;
        var font = text.font;
        for (int i = 0; i < info.characterCount; i++)
        {
            ref readonly var ch = ref info.characterInfo[i];
            if (!ch.isVisible) continue;
            var face = ch.bold ? font.bold : font;
            bool fakeBold = ch.bold && ReferenceEquals(face, font);
            var atlas = UIFontAtlas.Get(face);
            var color = ch.color * tint;
            color.a *= groupAlpha * (ch.hasColor ? baseAlpha : 1f);
            if (color.a <= 0f) continue;
            Glyph(atlas, face, ch, color, map, 0f);
            if (fakeBold) Glyph(atlas, face, ch, color, map, Math.Max(1f, ch.pointSize / 24f));
        }
    }

    static void Glyph(RFont atlas, Font face, in TextCharacterInfo ch, Color color, ScreenMap map, float shift)
    {
        int index = Raylib.GetGlyphIndex(atlas, ch.codepoint);
        var info = atlas.Glyphs[index];
        var rec = atlas.Recs[index];
        float s = ch.pointSize / atlas.BaseSize;
        float pad = atlas.GlyphPadding;
        float lineTop = ch.origin.y + face.Ascent(ch.pointSize);
        float left = ch.origin.x + (info.OffsetX - pad) * s + shift;
        float top = lineTop - (info.OffsetY - pad) * s;
        float width = (rec.Width + 2f * pad) * s, height = (rec.Height + 2f * pad) * s;
        float bottom = top - height;
        float slantTop = ch.italic ? (top - ch.origin.y) * ItalicSlant : 0f;
        float slantBottom = ch.italic ? (bottom - ch.origin.y) * ItalicSlant : 0f;

        var tl = map.ToWindow(new Vector2(left + slantTop, top));
        var tr = map.ToWindow(new Vector2(left + width + slantTop, top));
        var br = map.ToWindow(new Vector2(left + width + slantBottom, bottom));
        var bl = map.ToWindow(new Vector2(left + slantBottom, bottom));
        float tw = atlas.Texture.Width, th = atlas.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;

        var c = ToRaylib(color);
        Rlgl.CheckRenderBatchLimit(8);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.x, tl.y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.x, bl.y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.x, br.y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.x, tr.y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Raylib batches textured geometry as quads (a change of draw mode would drop the texture), so a triangle
    // goes out as a quad with its last corner twice, counter-clockwise on the screen whatever the graphic's
    // orientation.
    static void Triangle(Vector2 a, Vector2 ua, Vector2 b, Vector2 ub, Vector2 c, Vector2 uc)
    {
        float cross = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
        if (cross < 0f) { (b, c) = (c, b); (ub, uc) = (uc, ub); }
        Rlgl.TexCoord2f(ua.x, ua.y); Rlgl.Vertex2f(a.x, a.y);
        Rlgl.TexCoord2f(ub.x, ub.y); Rlgl.Vertex2f(b.x, b.y);
        Rlgl.TexCoord2f(uc.x, uc.y); Rlgl.Vertex2f(c.x, c.y);
        Rlgl.TexCoord2f(uc.x, uc.y); Rlgl.Vertex2f(c.x, c.y);
    }

    static void Clip(Rect? rect)
    {
        if (Nullable.Equals(rect, scissor)) return;
        Rlgl.DrawRenderBatchActive();
        scissor = rect;
        if (rect is not Rect r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        // Scissor boxes count from the bottom left, as the engine's screen does.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(r.xMin), (int)MathF.Floor(r.yMin), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
    }

    static RColor ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>From a graphic's local space to window pixels (origin top left).</summary>
    readonly struct ScreenMap
    {
        readonly Matrix4x4 toWorld;
        readonly Camera? camera;
        readonly float height;

        public ScreenMap(Graphic g)
        {
            toWorld = g.transform.localToWorldMatrix;
            var canvas = g.canvas;
            camera = canvas == null ? null : canvas!.EventCamera;
            height = Screen.height;
        }

        public Vector2 ToWindow(Vector2 local)
        {
            var world = toWorld.MultiplyPoint3x4(new Vector3(local.x, local.y, 0f));
            if (camera == null) return new Vector2(world.x, height - world.y);
            var sp = camera!.WorldToScreenPoint(world);
            return new Vector2(sp.x, height - sp.y);
        }
    }
}
