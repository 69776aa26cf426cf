/*
 * Takes a snapshot of one frame into plain lists that another renderer can replay without touching
 * scene objects. Capture empties the lists, copies the camera, then walks mesh renderers, sprites,
 * particle systems, world texts and the UI's draw order, turning what passes its visibility tests
 * into small draw records. Geometry and pixels go through ShapeOf and PictureOf, whose caches
 * outlive a capture, so records of the same mesh or texture share one copy. It relies on
 * visibility flags and UI layout already being up to date for the frame. WriteScreen stands apart:
 * it reads the window's pixels, not the lists.
 */
using System.Collections.Generic;
using Engine;

namespace Bench.Level;

/// <summary>
/// What the game drew in one frame, read through the engine's public surface: each visible mesh with its
/// geometry, world matrix, colour and texture; sprites as world quads; live particles; world texts and UI texts
/// as lines of text at their window places; UI images as window rectangles of their sprites. The bare loop
/// draws the same from it.
/// </summary>
public sealed class DrawnFrame
{
    /// <summary>A mesh's own data (copied, shared by every renderer of the mesh).</summary>
    public sealed class Shape
    {
        /// <summary>
        /// Triangles holds three vertex indices per triangle, which is why counts divide its length
        /// by 3.
        /// </summary>
        public Vector3[] Vertices = null!, Normals = null!;
        public Vector2[] Uvs = null!;
        public int[] Triangles = null!;
    }

    /// <summary>A texture's pixels, bottom row first as the engine keeps them.</summary>
    public sealed class Picture
    {
        public Color32[] Pixels = null!;
        public int Width, Height;
        public bool Point;
    }

    /// <summary>
    /// Distance is the squared distance from the camera to the renderer's position. It serves only
    /// to order blended meshes, and squaring keeps that order without a square root.
    /// </summary>
    public readonly record struct MeshDraw(Shape Shape, Matrix4x4 Model, Color Colour, Picture? Texture, bool Blended, float Distance);

    /// <summary>A sprite: its four world corners (top left, bottom left, bottom right, top right) and their UVs (v down).</summary>
    public readonly record struct QuadDraw(Picture Texture, Vector3 A, Vector3 B, Vector3 C, Vector3 D, Rect Uv, Color Colour);

    public readonly record struct ParticleDraw(Vector3 Position, float Size, Color Colour, Picture? Texture);

    /// <summary>A line of text: its top-left corner in window pixels (origin top left) and its pixel size.</summary>
    public readonly record struct LabelDraw(string Text, Vector2 TopLeft, float Size, Color Colour, Font Font);

    /// <summary>A UI image: its sprite's pixel rectangle (origin top left; empty without a sprite) and its window rectangle.</summary>
    public readonly record struct PanelDraw(Picture? Texture, Rect Source, Rect Target, Color Colour);

    public readonly List<MeshDraw> Meshes = new();
    public readonly List<QuadDraw> Sprites = new();
    public readonly List<ParticleDraw> Particles = new();
    public readonly List<LabelDraw> WorldLabels = new();

    /// <summary>The UI in its draw order: <see cref="PanelDraw"/> and <see cref="LabelDraw"/> items.</summary>
    public readonly List<object> Overlay = new();
    public int ScreenWidth, ScreenHeight;
    public Color Clear;
    public Vector3 CameraPosition, CameraRight, CameraUp;
    public Matrix4x4 Projection, View;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents get separate entries. Entries
    /// are not removed: a mesh changed after its first capture keeps its first copy here.
    /// </summary>
    readonly Dictionary<Mesh, Shape> shapes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, Picture> pictures = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Counts what was cached over all captures of this instance, which can exceed what the last
    /// frame used.
    /// </summary>
    public int ShapeCount => shapes.Count;
    public int PictureCount => pictures.Count;

    /// <summary>
    /// Counts per draw, not per distinct shape: two renderers sharing a 12-triangle mesh add 24.
    /// </summary>
    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var m in Meshes) n += m.Shape.Triangles.Length / 3;
            return n;
        }
    }

    /// <summary>Reads what the main camera sees now (call after culling, in the draw pass).</summary>
    public void Capture()
    {
        // Only the draw lists are reset; the shape and picture caches stay, so a later capture
        // reuses their copies.
        Meshes.Clear(); Sprites.Clear(); Particles.Clear(); WorldLabels.Clear(); Overlay.Clear();
        ScreenWidth = Screen.width;
        ScreenHeight = Screen.height;
        var camera = Camera.main;
        // Without a main camera the lists stay empty and the camera fields keep their earlier
        // values, though the screen size is already new.
        if (camera == null) return;
        var ct = camera.transform;
        CameraPosition = ct.position;
        CameraRight = ct.right;
        CameraUp = ct.up;
        Projection = camera.projectionMatrix;
        View = camera.worldToCameraMatrix;
        Clear = camera.backgroundColor;
        var eye = CameraPosition;
        var block = new MaterialPropertyBlock();

        foreach (var r in Object.FindObjectsOfType<MeshRenderer>())
        {
            if (!r.isVisible || !r.isActiveAndEnabled) continue;
            var material = r.sharedMaterial;
            var filter = r.GetComponent<MeshFilter>();
            var mesh = filter == null ? null : filter.sharedMesh;
            if (material == null || mesh == null || mesh.triangles.Length == 0) continue;
            r.GetPropertyBlock(block);
            // The two colours multiply, and a property set nowhere resolves to white, which
            // changes nothing. Alphas of 0.5 and 0.5 give 0.25, so the mesh counts as blended
            // below.
            var colour = Resolve(block, material, ShaderCatalog.ColorProperty) * Resolve(block, material, ShaderCatalog.TintColorProperty);
            // The fog hole shader is blended even at full alpha, so it must be named here: the
            // alpha test alone would sort it among the opaque meshes.
            bool blended = colour.a < 1f || material.shaderName == ShaderCatalog.FogHole;
            Meshes.Add(new MeshDraw(ShapeOf(mesh), r.transform.localToWorldMatrix, colour, PictureOf(material.mainTexture), blended,
                (r.transform.position - eye).sqrMagnitude));
        }
        // Opaque first, then see-through from far to near.
        Meshes.Sort((a, b) => a.Blended != b.Blended ? a.Blended.CompareTo(b.Blended) : a.Blended ? b.Distance.CompareTo(a.Distance) : 0);

        foreach (var s in Object.FindObjectsOfType<SpriteRenderer>())
        {
            var sprite = s.sprite;
            if (!s.isVisible || !s.isActiveAndEnabled || sprite == null) continue;
            var texture = sprite.texture;
            var rect = sprite.rect;
            float ppu = sprite.pixelsPerUnit;
            // The sprite's edges in local units, measured from its pivot. A 64 by 32 pixel rect
            // with pivot (32, 0) at 16 pixels per unit gives left -2, right 2, bottom 0 and top 2.
            float left = -sprite.pivot.x / ppu, right = (rect.width - sprite.pivot.x) / ppu;
            float bottom = -sprite.pivot.y / ppu, top = (rect.height - sprite.pivot.y) / ppu;
            var m = s.transform.localToWorldMatrix;
            // Sprite rects count y from the texture's bottom while these UVs run down, so the top
            // edge gives the smaller v. In a texture 128 high, a rect from y 96 to 128 gets v 0 to
            // 0.25.
            var uv = Rect.MinMaxRect(rect.xMin / texture.width, 1f - rect.yMax / texture.height, rect.xMax / texture.width, 1f - rect.yMin / texture.height);
            var tint = s.color;
            if (s.sharedMaterial != null) tint *= s.sharedMaterial.color;
            Sprites.Add(new QuadDraw(PictureOf(texture)!, m.MultiplyPoint3x4(new Vector3(left, top, 0f)), m.MultiplyPoint3x4(new Vector3(left, bottom, 0f)),
                m.MultiplyPoint3x4(new Vector3(right, bottom, 0f)), m.MultiplyPoint3x4(new Vector3(right, top, 0f)), uv, tint));
        }

        // Shared by the systems in turn and only ever enlarged, so it may hold leftovers of an
        // earlier system; only the first n entries belong to the current one.
        var buffer = new ParticleSystem.Particle[256];
        foreach (var ps in Object.FindObjectsOfType<ParticleSystem>())
        {
            var pr = ps.GetComponent<ParticleSystemRenderer>();
            if (!ps.isActiveAndEnabled || ps.particleCount == 0 || pr == null || !pr.isActiveAndEnabled || !pr.isVisible) continue;
            if (buffer.Length < ps.particleCount) buffer = new ParticleSystem.Particle[ps.particleCount];
            int n = ps.GetParticles(buffer);
            var material = pr.sharedMaterial;
            var tint = material == null ? Color.white : material.color;
            var texture = material == null ? null : PictureOf(material.mainTexture);
            // Locally simulated particles store positions relative to their system and need its
            // matrix; for the other simulation spaces the position is used as it stands.
            bool local = ps.main.simulationSpace == ParticleSystemSimulationSpace.Local;
            var toWorld = ps.transform.localToWorldMatrix;
            for (int k = 0; k < n; k++)
            {
                var p = buffer[k];
                var colour = p.startColor * tint;
                // Fades the particle linearly over its life: at normalized age 0.75 an alpha of
                // 0.8 becomes 0.2. The clamp keeps an age past 1 from making alpha negative.
                colour.a *= Mathf.Clamp01(1f - p.normalizedAge);
                Particles.Add(new ParticleDraw(local ? toWorld.MultiplyPoint3x4(p.position) : p.position, Mathf.Max(p.startSize, pr.minParticleSize), colour, texture));
            }
        }

        foreach (var t in Object.FindObjectsOfType<TextMesh>())
        {
            if (!t.isShown || t.text.Length == 0) continue;
            var sp = camera.WorldToScreenPoint(t.transform.position);
            // A point at or behind the camera's plane has no usable screen position, so its text
            // is dropped.
            if (sp.z <= 0f) continue;
            // Projects a second point one line height up the text's own axis; the vertical gap is
            // the size in pixels. Points at y 300 and 324 give 24.
            var above = camera.WorldToScreenPoint(t.transform.position + t.transform.up * t.lineHeight);
            float size = Mathf.Abs(above.y - sp.y);
            var font = t.font ?? Font.Default;
            WorldLabels.Add(new LabelDraw(t.text, new Vector2(sp.x, ScreenHeight - sp.y), size, t.drawnColor, font));
        }

        var ui = EngineRuntime.Current.GetSystem<UISystem>();
        // One scratch mesh serves the images in turn; AddPanel looks only at its triangle count.
        var mesh2d = new UIMesh();
        foreach (var g in ui.DrawOrder)
        {
            // Skipping fully transparent items keeps them out of the overlay. Graphics that are
            // neither Image nor Text pass this test but add nothing.
            if (g == null || !g.isActiveAndEnabled || g.drawColor.a <= 0f) continue;
            if (g is Image image) AddPanel(image, mesh2d);
            else if (g is Text text) AddLabels(text);
        }
    }

    void AddPanel(Image image, UIMesh mesh)
    {
        // The mesh is built just to learn whether the image draws anything; with no triangles
        // there is no panel.
        image.PopulateMesh(mesh);
        if (mesh.triangleCount == 0) return;
        var rect = ((RectTransform)image.transform).rect;
        var a = image.LocalToScreen(new Vector3(rect.xMin, rect.yMax, 0f));
        var b = image.LocalToScreen(new Vector3(rect.xMax, rect.yMin, 0f));
        // Min and max keep the rectangle's size positive if scaling mirrors the image. Screen y
        // grows upward, so the higher corner becomes the top: in a window 1024 high, corners at y
        // 900 and 800 give 124 to 224.
        var target = Rect.MinMaxRect(Mathf.Min(a.x, b.x), ScreenHeight - Mathf.Max(a.y, b.y), Mathf.Max(a.x, b.x), ScreenHeight - Mathf.Min(a.y, b.y));
        var sprite = image.activeSprite;
        if (sprite == null || sprite.texture == null)
        {
            Overlay.Add(new PanelDraw(null, default, target, image.drawColor));
            return;
        }
        var r = sprite.rect;
        // Turns the bottom-up sprite rect into a top-down one: in a texture 256 high, a rect at y
        // 192 with height 64 starts at 0.
        var source = new Rect(r.x, sprite.texture.height - r.y - r.height, r.width, r.height);
        Overlay.Add(new PanelDraw(PictureOf(sprite.texture), source, target, image.drawColor));
    }

    /// <summary>
    /// Splits laid-out text into one label per line by watching the characters' line numbers. A
    /// label takes its place, size and colour from the line's first character, so mixed styles
    /// within a line are flattened.
    /// </summary>
    void AddLabels(Text text)
    {
        var info = text.textInfo;
        var line = new System.Text.StringBuilder();
        int lineNumber = -1;
        TextCharacterInfo first = default;
        // Runs one step past the last character so that the final line is flushed by the same
        // branch as the others.
        for (int i = 0; i <= info.characterCount; i++)
        {
            bool end = i == info.characterCount;
            var ch = end ? default : info.characterInfo[i];
            if (end || ch.lineNumber != lineNumber)
            {
                // Skips the empty buffer met at the first character, and lines of nothing but
                // white space.
                if (line.Length > 0 && line.ToString().Trim().Length > 0)
                {
                    // The top lies one ascent above the baseline and the bottom one point size
                    // below that top. With baseline 10, ascent 18 and size 20 they are 28 and 8;
                    // projecting both gives the size in window pixels.
                    var top = text.LocalToScreen(new Vector3(first.origin.x, first.origin.y + text.font.Ascent(first.pointSize), 0f));
                    var bottom = text.LocalToScreen(new Vector3(first.origin.x, first.origin.y + text.font.Ascent(first.pointSize) - first.pointSize, 0f));
                    var colour = first.color * text.tintColor;
                    var own = text.color * text.tintColor;
                    // Dividing the drawn alpha by the text's own leaves whatever further fade
                    // applies, and the zero test avoids dividing by zero. With own alpha 0.5 and
                    // drawn alpha 0.25 the factor is 0.5. A character with its own colour is also
                    // multiplied by the text's alpha.
                    colour.a *= (own.a > 0f ? text.drawColor.a / own.a : 0f) * (first.hasColor ? text.color.a : 1f);
                    Overlay.Add(new LabelDraw(line.ToString(), new Vector2(top.x, ScreenHeight - top.y), Mathf.Abs(top.y - bottom.y), colour, text.font));
                }
                line.Clear();
                if (end) break;
                lineNumber = ch.lineNumber;
                first = ch;
            }
            // Spaces are kept even when not marked visible, or words would run together.
            // ConvertFromUtf32 yields a surrogate pair for code points above FFFF, which a cast to
            // char would break.
            if (ch.isVisible || ch.codepoint == ' ') line.Append(char.ConvertFromUtf32(ch.codepoint));
        }
    }

    /// <summary>
    /// The renderer's block wins over the material, and white is the neutral fallback when neither
    /// has the property.
    /// </summary>
    static Color Resolve(MaterialPropertyBlock block, Material material, string property) =>
        block.HasColor(property) ? block.GetColor(property) : material.HasProperty(property) ? material.GetColor(property) : Color.white;

    Shape ShapeOf(Mesh mesh)
    {
        if (!shapes.TryGetValue(mesh, out var shape))
            shapes.Add(mesh, shape = new Shape { Vertices = mesh.vertices, Normals = mesh.normals, Uvs = mesh.uv, Triangles = mesh.triangles });
        return shape;
    }

    /// <summary>
    /// Copies a texture's pixels on first sight and returns the same Picture afterwards, so later
    /// changes to the texture are not picked up. Null passes through as null, meaning untextured.
    /// </summary>
    Picture? PictureOf(Texture2D? texture)
    {
        if (texture == null) return null;
        if (!pictures.TryGetValue(texture, out var picture))
            pictures.Add(texture, picture = new Picture { Pixels = texture.GetPixels32(), Width = texture.width, Height = texture.height, Point = texture.filterMode == FilterMode.Point });
        return picture;
    }

    /// <summary>Writes what the window holds so far as a PNG.</summary>
    public static void WriteScreen(string path)
    {
        // Raylib batches draw calls, so what is still queued must be flushed first or it would be
        // missing from the pixels read back.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        Raylib_cs.Raylib.ExportImage(image, path);
        // The image's pixels live in native memory that the garbage collector does not free.
        Raylib_cs.Raylib.UnloadImage(image);
    }
}
