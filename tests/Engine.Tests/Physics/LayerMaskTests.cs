/*
 * Checks the mapping between layer numbers, layer names and bit masks. The name lookups run in
 * both directions, with -1 and the empty string as the answers for unknown names and unnamed
 * layers. Names live in static state on LayerMask, so a test that sets one has to clear it again.
 */
using System;
using Engine;
using Xunit;

namespace Engine.Tests.Physics;

public class LayerMaskTests
{
    [Theory]
    [InlineData(0, "Default")]
    [InlineData(1, "TransparentFX")]
    [InlineData(2, "Ignore Raycast")]
    [InlineData(4, "Water")]
    [InlineData(5, "UI")]
    public void Built_in_layers_have_their_names_both_ways(int layer, string name)
    {
        Assert.Equal(name, LayerMask.LayerToName(layer));
        Assert.Equal(layer, LayerMask.NameToLayer(name));
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void An_unknown_name_is_layer_minus_one(string name) => Assert.Equal(-1, LayerMask.NameToLayer(name));

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    [InlineData(7)]
    public void A_layer_without_a_name_or_out_of_range_has_an_empty_name(int layer) => Assert.Equal("", LayerMask.LayerToName(layer));

    [Fact]
    public void A_user_layer_takes_a_name_and_appears_in_masks()
    {
        // The name stays registered after the test body, so the finally block clears it even when
        // an assert fails.
        LayerMask.SetLayerName(9, "ShipsUnderTest");
        try
        {
            Assert.Equal(9, LayerMask.NameToLayer("ShipsUnderTest"));
            // Layer 9 gives 512 and layer 4 gives 16, so the mask is 528; the unknown name adds no
            // bit.
            Assert.Equal((1 << 9) | (1 << 4), LayerMask.GetMask("ShipsUnderTest", "Water", "NoSuchLayer"));
        }
        finally { LayerMask.SetLayerName(9, ""); }
        Assert.Equal(-1, LayerMask.NameToLayer("ShipsUnderTest"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Built_in_layers_cannot_be_renamed(int layer) =>
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(layer, "Renamed"));

    [Fact]
    public void A_name_cannot_belong_to_two_layers() =>
        Assert.Throws<ArgumentException>(() => LayerMask.SetLayerName(10, "Water"));

    [Fact]
    public void A_mask_converts_to_and_from_int()
    {
        LayerMask mask = 1 << 4;
        int back = mask;
        Assert.Equal(16, back);
        Assert.Equal(16, mask.value);
        // Contains takes a layer number, not a bit value.
        Assert.True(mask.Contains(4));
        Assert.False(mask.Contains(3));
    }
}
