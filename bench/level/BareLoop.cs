/*
 * Draws one captured DrawnFrame over and over in a bare window and returns how long each measured
 * frame took. FrameMilliseconds opens the window first, since uploads need its graphics context,
 * then turns shapes, pictures, fonts and texts into data held in dictionaries. The loop draws
 * meshes, sprites and particles under the camera, then labels and panels in screen coordinates.
 * The draw helpers index those dictionaries directly, so whatever they draw must have been
 * prepared before the loop, or the lookup throws.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using Raylib_cs;
using static Bench.Level.DrawnFrame;
using EColor = Engine.Color;
using EMatrix = Engine.Matrix4x4;
using EVector3 = Engine.Vector3;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;

namespace Bench.Level;

/// <summary>
/// A plain Raylib loop drawing what the level drew in its first measured frame, in the same window size with the
/// same multisampling and camera: every mesh uploaded once as the game has it (vertices, normals, UVs, indices)
/// and drawn with its world matrix, colour and texture through Raylib's default material; sprites as textured
/// quads; particles as billboards; world and UI texts with DrawTextEx in the game's font; UI images with
/// DrawTexturePro. It leaves out the game's lighting, sea fog and ring shading (the default shader is unlit),
/// image slicing and fills (an image is one stretched quad), UI clipping and text anchors.
/// </summary>
/// <remarks>The camera's matrices are the game's (its view turns the Z axis over), so each triangle turns over too.</remarks>
internal static unsafe class BareLoop
{
    /// <summary>Runs the loop; the real time of each measured frame in milliseconds.</summary>
    public static double[] FrameMilliseconds(DrawnFrame frame, int warmup, int measured, string? screenshotPath = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling belongs to the window's framebuffer, so the flag has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(frame.ScreenWidth, frame.ScreenHeight, "bare raylib");
        // Zero lifts Raylib's frame cap, so it adds no waiting to the times.
        Raylib.SetTargetFPS(0);
        var projection = ToRaylib(frame.Projection);
        var view = ToRaylib(frame.View);
        var clear = new Color(Byte(frame.Clear.r), Byte(frame.Clear.g), Byte(frame.Clear.b), (byte)255);

        // Keys compare by instance: draws sharing one Shape object share one upload, while two
        // objects with equal contents are uploaded separately.
        var meshes = new Dictionary<Shape, Mesh>(ReferenceEqualityComparer.Instance);
        var textures = new Dictionary<Picture, Texture2D>(ReferenceEqualityComparer.Instance);
        var fonts = new Dictionary<Engine.Font, Font>(ReferenceEqualityComparer.Instance);
        var texts = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var material = Raylib.LoadMaterialDefault();
        // A handle to Raylib's own default texture. It stays out of the textures dictionary, so
        // the cleanup at the end does not unload it.
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var dotImage = Raylib.GenImageGradientRadial(32, 32, 0.35f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        var dot = Raylib.LoadTextureFromImage(dotImage);
        Raylib.UnloadImage(dotImage);

        // Everything goes to the GPU once, before the loop.
        var draws = new (Mesh Mesh, System.Numerics.Matrix4x4 Model, Color Colour, Texture2D Texture, bool Mirrored)[frame.Meshes.Count];
        for (int i = 0; i < draws.Length; i++)
        {
            var m = frame.Meshes[i];
            if (!meshes.TryGetValue(m.Shape, out var gpu)) meshes.Add(m.Shape, gpu = Upload(m.Shape));
            // A negative determinant means the matrix mirrors the mesh, as a scale of (-1, 1, 1)
            // does, which reverses the winding of its triangles.
            draws[i] = (gpu, ToRaylib(m.Model), Colour(m.Colour), TextureOf(m.Texture, textures, white), m.Model.determinant < 0f);
        }
        // The returned textures are dropped; the calls matter because they fill the dictionary the
        // draw helpers index.
        foreach (var s in frame.Sprites) TextureOf(s.Texture, textures, white);
        foreach (var p in frame.Particles) TextureOf(p.Texture, textures, white);
        foreach (var l in frame.WorldLabels) Prepare(l, fonts, texts);
        foreach (var o in frame.Overlay)
            if (o is LabelDraw l) Prepare(l, fonts, texts);
            else if (o is PanelDraw p) TextureOf(p.Texture, textures, white);

        var times = new double[measured];
        long last = 0;
        try
        {
            for (int f = 0; f < warmup + measured; f++)
            {
                long stamp = Stopwatch.GetTimestamp();
                // A frame's time runs from its start to the start of the next, so each pass stores
                // the time of the one before. With warmup 2 and measured 3, f = 3 stores frame 2
                // in times[0], f = 4 stores frame 3 in times[1], and the line after the loop
                // stores frame 4 in times[2]. That last write needs measured to be at least 1.
                if (f > warmup) times[f - warmup - 1] = (stamp - last) * 1000.0 / Stopwatch.Frequency;
                last = stamp;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(clear);
                BeginCamera(projection, view);
                foreach (var d in draws)
                {
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = d.Colour;
                    material.Maps[(int)MaterialMapIndex.Albedo].Texture = d.Texture;
                    // Culls front faces (0) instead of back faces (1) for a mirrored mesh, whose
                    // visible side would otherwise vanish. DrawMesh draws at once rather than
                    // batching, so the state can be restored right after it.
                    if (d.Mirrored) Rlgl.SetCullFace(0);
                    Raylib.DrawMesh(d.Mesh, material, d.Model);
                    if (d.Mirrored) Rlgl.SetCullFace(1);
                }
                DrawSprites(frame.Sprites, textures);
                DrawParticles(frame, textures, dot);
                // Pops the projection that BeginCamera pushed and turns the depth test off, so
                // what follows is layered by draw order alone.
                Raylib.EndMode3D();
                foreach (var l in frame.WorldLabels) DrawLabel(l, fonts, texts);
                foreach (var o in frame.Overlay)
                {
                    if (o is LabelDraw l) DrawLabel(l, fonts, texts);
                    else if (o is PanelDraw p) DrawPanel(p, textures);
                }
                if (f == warmup && screenshotPath != null) WriteScreen(screenshotPath);
                Raylib.EndDrawing();
            }
            times[measured - 1] = (Stopwatch.GetTimestamp() - last) * 1000.0 / Stopwatch.Frequency;
        }
        finally
        {
            // Unloading needs the graphics context, so it comes before CloseWindow.
            foreach (var gpu in meshes.Values) Raylib.UnloadMesh(gpu);
            foreach (var t in textures.Values) Raylib.UnloadTexture(t);
            foreach (var font in fonts.Values) Raylib.UnloadFont(font);
            Raylib.UnloadTexture(dot);
            Raylib.CloseWindow();
        }
        return times;
    }

    static void DrawSprites(List<QuadDraw> sprites, Dictionary<Picture, Texture2D> textures)
    {
        if (sprites.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        foreach (var s in sprites)
        {
            var c = Colour(s.Colour);
            Rlgl.SetTexture(textures[s.Texture].Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(s.A, s.Uv.xMin, s.Uv.yMin);
            Corner(s.B, s.Uv.xMin, s.Uv.yMax);
            Corner(s.C, s.Uv.xMax, s.Uv.yMax);
            Corner(s.D, s.Uv.xMax, s.Uv.yMin);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        // rlgl batches quads and draws them on a flush, with the culling state of that moment.
        // Flushing before culling returns keeps sprites visible from both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Corner(EVector3 p, float u, float v)
    {
        // Vertex3f stores the current texture coordinate with the vertex, so the coordinate has to
        // be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.x, p.y, p.z);
    }

    /// <summary>As BeginMode3D does, with the game camera's own matrices.</summary>
    static void BeginCamera(System.Numerics.Matrix4x4 projection, System.Numerics.Matrix4x4 view)
    {
        // Flushes what is still batched, so that it is drawn with the old matrices. The projection
        // pushed below is popped by EndMode3D, so the two calls must stay paired.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(view);
        Rlgl.EnableDepthTest();
    }

    // Billboards facing the camera, as DrawBillboard draws them (its camera would be right-handed).
    static void DrawParticles(DrawnFrame frame, Dictionary<Picture, Texture2D> textures, Texture2D dot)
    {
        if (frame.Particles.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Particles still test depth, so meshes in front hide them, but they don't write it, so
        // overlapping translucent quads don't cut each other out. The flush above and the one
        // after the loop confine these states to the particles.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var right = frame.CameraRight;
        var up = frame.CameraUp;
        foreach (var p in frame.Particles)
        {
            var c = Colour(p.Colour);
            var r = right * (p.Size * 0.5f);
            var u = up * (p.Size * 0.5f);
            // A particle without a picture gets the soft round dot, not the white texture that
            // TextureOf returns for null.
            Rlgl.SetTexture((p.Texture == null ? dot : textures[p.Texture]).Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p.Position - r + u, 0f, 0f);
            Corner(p.Position - r - u, 0f, 1f);
            Corner(p.Position + r - u, 1f, 1f);
            Corner(p.Position + r + u, 1f, 0f);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    static void DrawLabel(LabelDraw l, Dictionary<Engine.Font, Font> fonts, Dictionary<string, byte[]> texts)
    {
        // The bytes already end in a zero from Prepare, so they can be passed as a C string
        // without encoding in the timed loop.
        fixed (byte* p = texts[l.Text])
            Raylib.DrawTextEx(fonts[l.Font], (sbyte*)p, new NVector2(l.TopLeft.x, l.TopLeft.y), l.Size, 0f, Colour(l.Colour));
    }

    static void DrawPanel(PanelDraw p, Dictionary<Picture, Texture2D> textures)
    {
        var target = new Rectangle(p.Target.x, p.Target.y, p.Target.width, p.Target.height);
        if (p.Texture == null) Raylib.DrawRectangleRec(target, Colour(p.Colour));
        else Raylib.DrawTexturePro(textures[p.Texture], new Rectangle(p.Source.x, p.Source.y, p.Source.width, p.Source.height), target, NVector2.Zero, 0f, Colour(p.Colour));
    }

    static void Prepare(LabelDraw l, Dictionary<Engine.Font, Font> fonts, Dictionary<string, byte[]> texts)
    {
        if (!fonts.ContainsKey(l.Font))
        {
            // Glyphs are rasterised once at 64 pixels and scaled to each label's size when drawn,
            // hence the bilinear filter. The null and 0 ask for Raylib's default character set.
            var font = Raylib.LoadFontFromMemory(".ttf", l.Font.Data, 64, null!, 0);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts.Add(l.Font, font);
        }
        if (!texts.ContainsKey(l.Text))
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(l.Text + "\0");
            texts.Add(l.Text, bytes);
        }
    }

    /// <summary>
    /// Returns the uploaded texture for a picture, uploading it on first use. Null gives the shared
    /// white texture and adds no entry, so code that indexes the dictionary must handle null
    /// itself.
    /// </summary>
    static Texture2D TextureOf(Picture? picture, Dictionary<Picture, Texture2D> textures, Texture2D white)
    {
        if (picture == null) return white;
        if (textures.TryGetValue(picture, out var t)) return t;
        // Top row first, as Raylib's textures are.
        int w = picture.Width, h = picture.Height;
        var rows = new Engine.Color32[w * h];
        // Reverses the row order: with h = 4, row 0 goes to row 3 and row 3 to row 0.
        for (int y = 0; y < h; y++) Array.Copy(picture.Pixels, y * w, rows, (h - 1 - y) * w, w);
        fixed (Engine.Color32* p = rows)
            t = Raylib.LoadTextureFromImage(new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(t, picture.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        textures.Add(picture, t);
        return t;
    }

    /// <summary>The mesh as the game has it; each triangle turns over with the Z axis.</summary>
    static Mesh Upload(Shape shape)
    {
        int vertices = shape.Vertices.Length;
        // Raylib's indices are 16-bit. A shape with more than 65,535 vertices is therefore
        // unrolled to one vertex per triangle corner and drawn without indices: 70,000 vertices
        // and 300,000 triangle entries give a count of 300,000.
        bool indexed = vertices <= ushort.MaxValue;
        int count = indexed ? vertices : shape.Triangles.Length;
        var mesh = new Mesh { VertexCount = count, TriangleCount = shape.Triangles.Length / 3 };
        // UnloadMesh frees these arrays with Raylib's allocator, so they must come from MemAlloc,
        // not from managed memory.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        // Normals or UVs whose length differs from the vertex count are left out, and their
        // pointers stay null.
        bool hasNormals = shape.Normals.Length == vertices, hasUvs = shape.Uvs.Length == vertices;
        if (hasNormals) mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        if (hasUvs) mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        if (indexed) mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(shape.Triangles.Length * sizeof(ushort)));
        for (int o = 0; o < count; o++)
        {
            // Swaps the second and third corner of each triangle: o = 3, 4, 5 reads entries 3, 5,
            // 4. Only the unrolled form uses t; the indexed form swaps in its index loop below.
            int t = o - o % 3 + (o % 3 == 1 ? 2 : o % 3 == 2 ? 1 : 0);
            int i = indexed ? o : shape.Triangles[t];
            var p = shape.Vertices[i];
            mesh.Vertices[o * 3] = p.x; mesh.Vertices[o * 3 + 1] = p.y; mesh.Vertices[o * 3 + 2] = p.z;
            if (hasNormals)
            {
                var n = shape.Normals[i];
                mesh.Normals[o * 3] = n.x; mesh.Normals[o * 3 + 1] = n.y; mesh.Normals[o * 3 + 2] = n.z;
            }
            if (hasUvs)
            {
                mesh.TexCoords[o * 2] = shape.Uvs[i].x;
                // Textures are uploaded top row first, so V is flipped: 0, the bottom of the
                // picture, becomes 1.
                mesh.TexCoords[o * 2 + 1] = 1f - shape.Uvs[i].y;
            }
        }
        if (indexed)
            for (int t = 0; t + 2 < shape.Triangles.Length; t += 3)
            {
                mesh.Indices[t] = (ushort)shape.Triangles[t];
                mesh.Indices[t + 1] = (ushort)shape.Triangles[t + 2];
                mesh.Indices[t + 2] = (ushort)shape.Triangles[t + 1];
            }
        // The arrays stay with the mesh, as Raylib keeps them (DrawMesh reads the indices pointer); UnloadMesh frees them.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    static Color Colour(EColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Clamps before scaling, so values outside 0 to 1 can't wrap round in the cast: 1.2 gives 255
    /// and -0.1 gives 0.
    /// </summary>
    static byte Byte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);

    /// <summary>
    /// Copies row by row without transposing. Raylib's matrix has its translation in the fourth
    /// column, so m03 lands in M14, whereas System.Numerics' own transform methods expect
    /// translation in M41; don't mix them with these results.
    /// </summary>
    static System.Numerics.Matrix4x4 ToRaylib(EMatrix m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);
}
