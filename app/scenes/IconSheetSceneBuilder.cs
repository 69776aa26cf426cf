using System;
using System.Collections.Generic;
using Engine;
using Engine.Authoring;
using Engine.Json;

namespace App.Scenes;

/// <summary>
/// "IconSheet" (the --icon-sheet switch): every icon of app/Resources/Images on a grid with its name, over the
/// sea colour, as the designer checks them at phone size. Its <see cref="IconSheetCheck"/> compares each loaded
/// image with the size and sampled pixel the icon script wrote.
/// </summary>
public sealed class IconSheetSceneBuilder : SceneBuilder
{
    public const string SceneName = "IconSheet";
    public const string ManifestPath = "Images/icons";
    const int Columns = 4;
    const float Cell = 120f, IconSize = 88f;

    public override string Name => SceneName;

    /// <summary>One icon as the script wrote it.</summary>
    public readonly record struct IconEntry(string Path, int Width, int Height, int SampleX, int SampleY, Color32 Sample);

    /// <summary>The icons the script wrote, from its manifest.</summary>
    public static List<IconEntry> Manifest()
    {
        var list = new List<IconEntry>();
        var root = JSONNode.Parse(Resources.LoadText(ManifestPath))?.AsArray;
        if (root == null) return list;
        foreach (var node in root)
        {
            var o = node.AsObject!;
            var s = o["sample"]!.AsArray!;
            list.Add(new IconEntry(o.GetString("path"), o["width"]!.AsInt, o["height"]!.AsInt, o["sampleX"]!.AsInt, o["sampleY"]!.AsInt,
                new Color32((byte)s[0].AsInt, (byte)s[1].AsInt, (byte)s[2].AsInt, (byte)s[3].AsInt)));
        }
        return list;
    }

    public override void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = SeaScenery.Sea;

        var canvas = SeaScenery.BuildCanvas();
        var entries = Manifest();
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            int column = i % Columns, row = i / Columns;
            var cell = UiKit.At(canvas.transform, entry.Path, UiKit.TopLeft,
                new Vector2(30f + column * Cell, -40f - row * (Cell + 40f)), new Vector2(Cell, Cell + 34f));
            UiKit.Icon(cell, "Icon", Resources.Load<Sprite>(entry.Path), UiKit.TopCentre, new Vector2(0f, -10f), new Vector2(IconSize, IconSize));
            string name = entry.Path[(entry.Path.LastIndexOf('/') + 1)..];
            UiKit.Label(cell, "Name", name, 15f, Color.white, UiKit.BottomCentre, new Vector2(0f, 4f), new Vector2(Cell, 30f));
        }
        canvas.gameObject.AddComponent<IconSheetCheck>();
    }
}

/// <summary>
/// Compares every icon with its manifest entry once the sheet is up: the decoded texture's size and sampled
/// pixel, and, in the window, the same pixel read back from the GPU copy. Logs the result; counts mismatches.
/// </summary>
public sealed class IconSheetCheck : Behaviour
{
    /// <summary>Reads a pixel of a texture's GPU copy (set by the window; null headless).</summary>
    public static Func<Texture2D, int, int, Color32>? ReadGpuPixel;

    public int Checked { get; private set; }
    public List<string> Mismatches { get; } = new();

    protected override void Start()
    {
        foreach (var entry in IconSheetSceneBuilder.Manifest())
        {
            var texture = Resources.Load<Texture2D>(entry.Path);
            if (texture == null) { Mismatches.Add(entry.Path + ": missing"); continue; }
            if (texture.width != entry.Width || texture.height != entry.Height)
                Mismatches.Add($"{entry.Path}: {texture.width}x{texture.height}, the script wrote {entry.Width}x{entry.Height}");
            Color32 decoded = texture.GetPixel(entry.SampleX, entry.SampleY);
            if (!Same(decoded, entry.Sample)) Mismatches.Add($"{entry.Path}: decoded pixel {decoded}, the script wrote {entry.Sample}");
            if (ReadGpuPixel != null)
            {
                var gpu = ReadGpuPixel(texture, entry.SampleX, entry.SampleY);
                if (!Same(gpu, entry.Sample)) Mismatches.Add($"{entry.Path}: window pixel {gpu}, the script wrote {entry.Sample}");
            }
            Checked++;
        }
        string where = ReadGpuPixel != null ? "decoded and in the window" : "decoded";
        if (Mismatches.Count == 0) Debug.Log($"Icon sheet: {Checked} icons match their size and sampled pixel ({where}).");
        else foreach (var m in Mismatches) Debug.LogError("Icon sheet: " + m);
    }

    static bool Same(Color32 a, Color32 b) => a.r == b.r && a.g == b.g && a.b == b.b && a.a == b.a;
}
