/*
 * Checks sprites and the textures behind them: size and pivot, rects that must fit the texture,
 * row order and version counting. Neither needs a running host, so the tests create them directly.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class SpriteTests
{
    [Fact]
    public void A_plain_sprite_is_a_texture_of_one_colour_with_its_pivot_in_the_middle()
    {
        var sprite = Sprite.Create(64, 32, Color.red);
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.rect);
        Assert.Equal(new Vector2(32, 16), sprite.pivot);
        Assert.All(sprite.texture.GetPixels32(), p => Assert.Equal(new Color32(255, 0, 0, 255), p));
        // Sprites use 100 pixels per world unit by default, so 64 by 32 pixels become 0.64 by
        // 0.32.
        RenderAssert.Near(new Vector3(0.64f, 0.32f, 0f), sprite.bounds.size, 1e-6f);
        RenderAssert.Near(Vector3.zero, sprite.bounds.center, 1e-6f);
    }

    /// <summary>
    /// In order: one pixel too wide, starting left of the texture, running over the right and top
    /// edges (10 + 8 &gt; 16, 5 + 4 &gt; 8), and empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 17f, 8f)]
    [InlineData(-1f, 0f, 4f, 4f)]
    [InlineData(10f, 5f, 8f, 4f)]
    [InlineData(0f, 0f, 0f, 4f)]
    public void A_rect_outside_its_texture_is_refused(float x, float y, float w, float h)
    {
        var texture = new Texture2D(16, 8);
        Assert.Throws<ArgumentException>(() => Sprite.Create(texture, new Rect(x, y, w, h), new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void Texture_rows_count_from_the_bottom()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(1, 1, Color.blue);
        var pixels = texture.GetPixels32();
        Assert.Equal(new Color32(255, 0, 0, 255), pixels[0]);
        // The index is y * width + x, here 1 * 2 + 1 = 3.
        Assert.Equal(new Color32(0, 0, 255, 255), pixels[3]);
        // Coordinates outside the texture do not throw; these read the blue pixel at (1, 1).
        Assert.Equal(Color.blue, texture.GetPixel(5, 9));
    }

    [Fact]
    public void Apply_bumps_the_texture_version()
    {
        var texture = new Texture2D(2, 2);
        int before = texture.version;
        texture.SetPixel(0, 0, Color.green);
        // Writing pixels leaves the version alone until Apply publishes them.
        Assert.Equal(before, texture.version);
        texture.Apply();
        Assert.True(texture.version > before);
    }
}
