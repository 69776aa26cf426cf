/*
 * Checks that a text is drawn through a mesh renderer of its own, so that switching or fading the
 * renderer does the same to the text. The tests change the renderer and read the outcome from
 * isShown and drawnColor, then confirm that other texts and copies are untouched.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class TextMeshRendererTests
{
    [Fact]
    public void A_text_draws_through_its_renderer_which_hides_and_fades_it()
    {
        using var host = new HeadlessHost();
        var text = new GameObject("Coin Text").AddComponent<TextMesh>();
        text.text = "+5";
        var renderer = text.meshRenderer!;
        Assert.True(renderer != null);
        Assert.Equal(TextMesh.FontMaterialName, renderer.sharedMaterial!.name);
        Assert.True(text.isShown);

        renderer.enabled = false;
        Assert.False(text.isShown);
        renderer.enabled = true;

        // Its own material copy: fading it leaves the other texts alone.
        var other = new GameObject("Other").AddComponent<TextMesh>();
        // Reading material swaps in a private copy; going through sharedMaterial here would fade
        // the other text too.
        renderer.material!.color = new Color(1f, 1f, 1f, 0f);
        Assert.Equal(0f, text.drawnColor.a);
        Assert.Equal(1f, other.drawnColor.a);
        Assert.Same(TextMesh.FontMaterial, other.meshRenderer!.sharedMaterial);
    }

    [Fact]
    public void A_copy_of_a_text_has_its_own_renderer_in_the_same_state()
    {
        using var host = new HeadlessHost();
        var text = new GameObject("Label").AddComponent<TextMesh>();
        text.text = "x2";
        // Switched off before copying, to show that the copy inherits the disabled state.
        text.meshRenderer!.enabled = false;

        var copy = Object.Instantiate(text.gameObject).GetComponent<TextMesh>()!;
        Assert.Equal("x2", copy.text);
        Assert.NotSame(text.meshRenderer, copy.meshRenderer);
        Assert.False(copy.isShown);
        copy.meshRenderer!.enabled = true;
        Assert.True(copy.isShown);
        // Enabling the copy's renderer does not bring the source text back.
        Assert.False(text.isShown);
    }
}
