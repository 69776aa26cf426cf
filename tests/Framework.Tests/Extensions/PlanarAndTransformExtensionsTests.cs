/*
 * Checks vector helpers that work on the XZ plane, a layer-mask test and two transform helpers.
 * The vector and mask tests are plain calls on values, while the transform tests hold a
 * HeadlessHost for as long as they use GameObjects. Planar results are two-component vectors whose
 * y carries the world z, so read the expected values that way.
 */
using Engine;
using Xunit;

namespace Framework.Tests.Extensions;

public class PlanarAndTransformExtensionsTests
{
    /// <summary>
    /// The first row sets bit 3, whose value 8 equals the layer asked for, so comparing numbers
    /// instead of testing the bit would fail. Bit 31 makes the mask negative and must still match.
    /// </summary>
    [Theory]
    [InlineData(1 << 3, 8, false)]
    [InlineData(0, 0, false)]
    [InlineData((1 << 0) | (1 << 5), 5, true)]
    [InlineData(1 << 31, 31, true)]
    public void Layer_is_in_mask_when_its_bit_is_set(int mask, int layer, bool expected)
    {
        Assert.Equal(expected, ((LayerMask)mask).IsInLayerMask(layer));
    }

    /// <summary>
    /// The direction runs from the argument to the receiver: (3, 4) minus (0, 0), over length 5,
    /// gives (0.6, 0.8). A length of 0.000005 counts as zero and is not scaled up to (1, 0).
    /// </summary>
    [Theory]
    [InlineData(3f, 7f, 4f, 0f, 0f, 0f, 0.6f, 0.8f)]
    [InlineData(0f, 5f, 0f, 0f, -2f, 0f, 0f, 0f)]
    [InlineData(0.000005f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Planar_direction_is_normalised_or_zero(float ax, float ay, float az, float bx, float by, float bz, float dx, float dy)
    {
        var d = new Vector3(ax, ay, az).GetXZPlanarDirecton(new Vector3(bx, by, bz));
        Assert.Equal(dx, d.x, 5);
        Assert.Equal(dy, d.y, 5);
    }

    /// <summary>
    /// The first row has no planar part in its first vector and must give 0, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, -3f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 5f, -1f, 90f)]
    [InlineData(1f, 2f, 0f, -4f, 0f, 0f, 180f)]
    public void Planar_angle_ignores_height(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, new Vector3(ax, ay, az).AngleBetweenXZPlanar(new Vector3(bx, by, bz)), 3);
    }

    [Fact]
    public void Planar_distances_ignore_height()
    {
        // The planar offset is (3, 4), hence 25 and 5.
        var a = new Vector3(1f, 100f, 1f);
        var b = new Vector3(4f, -3f, 5f);
        Assert.Equal(25f, a.GetXZPlanarSqrDistance(b));
        Assert.Equal(5f, a.GetXZPlanarDistance(b));
        Assert.Equal(new Vector3(4f, 100f, 5f), a.GetXZPlanarWithSameY(b));
        Assert.Equal(new Vector3(1f, 0f, 1f), a.GetXZPlanar().GetVector3OfPlanar());
    }

    [Fact]
    public void Resetting_the_local_transform_keeps_the_scale()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("T").transform;
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localEulerAngles = new Vector3(10f, 20f, 30f);
        t.localScale = new Vector3(2f, 2f, 2f);

        t.ResetLocalTransform();

        Assert.Equal(Vector3.zero, t.localPosition);
        Assert.Equal(Quaternion.identity, t.localRotation);
        Assert.Equal(new Vector3(2f, 2f, 2f), t.localScale);
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void Setting_a_layer_reaches_descendants_only_when_recursive(bool recursive, int grandchildLayer)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var grandchild = new GameObject("Grandchild");
        child.transform.SetParent(root.transform);
        grandchild.transform.SetParent(child.transform);

        root.transform.SetLayer(7, recursive);

        Assert.Equal(7, root.layer);
        Assert.Equal(grandchildLayer, grandchild.layer);
    }
}
