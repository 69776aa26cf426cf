/*
 * Checks the icon sheet against its manifest, once through the scene's own IconSheetCheck and once
 * by reading sprites directly. Both tests build the scene in a headless host and step it before
 * looking for objects.
 */
using System.Linq;
using App.Scenes;
using Engine;
using Xunit;

namespace App.Tests;

public class IconSheetTests
{
    [Fact]
    public void Every_icon_the_script_wrote_loads_with_its_size_and_sampled_pixel()
    {
        var manifest = IconSheetSceneBuilder.Manifest();
        Assert.True(manifest.Count >= 17);
        using var host = HeadlessHost.WithScenes(new IconSheetSceneBuilder());
        using var log = new LogCapture();
        host.Step(2);

        var check = Object.FindObjectOfType<IconSheetCheck>()!;
        Assert.Empty(check.Mismatches);
        // An empty mismatch list would also come from a check that looked at nothing, so the count
        // must equal the manifest's.
        Assert.Equal(manifest.Count, check.Checked);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("Images/Coin")]
    [InlineData("Images/TutorialHand")]
    [InlineData("Images/Weapons/Mortar")]
    public void The_sheet_shows_each_icon_as_a_sprite_of_its_image(string path)
    {
        var entry = IconSheetSceneBuilder.Manifest().Single(e => e.Path == path);
        using var host = HeadlessHost.WithScenes(new IconSheetSceneBuilder());
        host.Step();
        // Icons share one name; the parent carries the path.
        var icon = Object.FindObjectsOfType<Image>().Single(i => i.name == "Icon" && i.transform.parent!.name == path);
        Assert.Equal(new Rect(0f, 0f, entry.Width, entry.Height), icon.sprite!.rect);
        // Color32 makes both sides bytes, so they compare exactly.
        Color32 pixel = icon.sprite.texture.GetPixel(entry.SampleX, entry.SampleY);
        Assert.Equal((entry.Sample.r, entry.Sample.g, entry.Sample.b, entry.Sample.a), (pixel.r, pixel.g, pixel.b, pixel.a));
    }
}
