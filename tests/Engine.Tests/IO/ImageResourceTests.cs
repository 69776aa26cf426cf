/*
 * Runs PNG files through Resources.Load as textures and sprites, and follows the loaded assets
 * until UnloadUnusedAssets releases them. The constructor starts a headless host and points the
 * static Resources.Root at a temporary folder; tests write images there with PutPng and load them
 * by relative path. Loaded assets and the root are shared static state, so Dispose unloads before
 * it puts the old root back.
 */
using System;
using System.IO;
using Engine;
using Xunit;

namespace Engine.Tests.IO;

public class ImageResourceTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the redirect.
    /// </summary>
    readonly string previousRoot = Resources.Root;
    readonly HeadlessHost host;

    public ImageResourceTests()
    {
        host = new HeadlessHost();
        Resources.Root = Path.Combine(folder.Path, "Resources");
        Directory.CreateDirectory(Path.Combine(Resources.Root, "Images"));
    }

    public void Dispose()
    {
        Resources.UnloadUnusedAssets();
        host.Dispose();
        Resources.Root = previousRoot;
        folder.Dispose();
    }

    /// <summary>A 3 x 2 image: bottom row red, green, blue; top row white, clear, half-grey.</summary>
    static Texture2D Sample()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(0, 0, Color.red);
        t.SetPixel(1, 0, Color.green);
        t.SetPixel(2, 0, Color.blue);
        t.SetPixel(0, 1, Color.white);
        t.SetPixel(1, 1, Color.clear);
        // Grey 128 at alpha 128 shows up any premultiplying: 128 * 128 / 255 would come back as
        // about 64.
        t.SetPixel(2, 1, new Color32(128, 128, 128, 128));
        return t;
    }

    void PutPng(string relative, Texture2D t) => File.WriteAllBytes(Path.Combine(Resources.Root, relative), ImageFiles.EncodePng(t));

    [Fact]
    public void A_png_loads_as_a_texture_with_its_rows_the_right_way_up()
    {
        PutPng("Images/Sample.png", Sample());
        var texture = Resources.Load<Texture2D>("Images/Sample")!;
        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal("Sample", texture.name);
        Assert.Equal(Sample().GetPixels32(), texture.GetPixels32());
    }

    [Fact]
    public void A_sprite_shows_the_whole_image_round_its_middle_and_loads_are_shared()
    {
        PutPng("Images/Sample.png", Sample());
        var sprite = Resources.Load<Sprite>("Images/Sample")!;
        Assert.Equal(new Rect(0f, 0f, 3f, 2f), sprite.rect);
        // The pivot is in pixels, not a fraction: half of 3 x 2 is (1.5, 1).
        Assert.Equal(new Vector2(1.5f, 1f), sprite.pivot);
        Assert.Same(sprite, Resources.Load<Sprite>("Images/Sample"));
        Assert.Same(sprite.texture, Resources.Load<Texture2D>("Images/Sample.png"));
    }

    [Theory]
    [InlineData("Images/Missing")]
    [InlineData("../outside")]
    public void A_missing_or_refused_image_is_null(string path)
    {
        // A real PNG sits one level above the root, so null for "../outside" means the path was
        // refused, not that the file was absent.
        File.WriteAllBytes(Path.Combine(folder.Path, "outside.png"), ImageFiles.EncodePng(Sample()));
        Assert.Null(Resources.Load<Texture2D>(path));
        Assert.Null(Resources.Load<Sprite>(path));
    }

    [Fact]
    public void A_file_that_is_no_image_logs_an_error_and_loads_nothing()
    {
        File.WriteAllText(Path.Combine(Resources.Root, "Images/Broken.png"), "not a png");
        using var log = new LogCapture();
        Assert.Null(Resources.Load<Texture2D>("Images/Broken"));
        Assert.Single(log.Errors);
        Assert.False(new Texture2D(1, 1).LoadImage(new byte[] { 1, 2, 3 }));
    }

    [Fact]
    public void Unloading_releases_what_no_scene_object_shows_and_keeps_what_one_does()
    {
        PutPng("Images/Shown.png", Sample());
        PutPng("Images/Dropped.png", Sample());
        var canvas = Engine.Authoring.UiKit.Canvas();
        var image = Engine.Authoring.UiKit.Image(canvas.transform, "Icon", 0f, 0f, 10f, 10f);
        image.sprite = Resources.Load<Sprite>("Images/Shown");
        var dropped = Resources.Load<Texture2D>("Images/Dropped")!;

        Resources.UnloadUnusedAssets();

        // The variable still refers to the old object, so this holds through the engine's own ==
        // operator, which treats a destroyed object as null; NotSame below compares plain
        // references.
        Assert.True(dropped == null);
        Assert.True(image.sprite != null && image.sprite!.texture != null);
        Assert.Same(image.sprite, Resources.Load<Sprite>("Images/Shown"));
        var again = Resources.Load<Texture2D>("Images/Dropped")!;
        Assert.True(again != null);
        Assert.NotSame(dropped, again);

        // With the icon gone nothing in the scene shows the sprite, and the local variable "again"
        // doesn't count as a use, so the count drops to zero.
        Object.DestroyImmediate(image.gameObject);
        Assert.True(Resources.UnloadUnusedAssets().isDone);
        Assert.Equal(0, Resources.LoadedAssetCount);
    }
}
