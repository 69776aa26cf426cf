/*
 * Checks where a DollyCart stands on a CameraPath for a given Position, in normalised and distance
 * units, on open, looped and smooth paths, and how Speed moves it. Make builds an L-shaped path of
 * two 10-unit legs, so on the straight, open path the corner lies at half of its 20 units. Setting
 * Position places the cart without a frame being run; the speed test is the one that steps the
 * host. Make hands the host to its caller, which must dispose it.
 */
using Engine;
using Engine.Tests.Maths;
using Xunit;

namespace Engine.Tests.Cameras;

public class DollyCartTests
{
    static (HeadlessHost host, DollyCart cart) Make(bool smooth = false, bool looped = false)
    {
        var host = new HeadlessHost { FrameStep = 0.125f };
        var path = new GameObject("Path").AddComponent<CameraPath>();
        path.Smooth = smooth;
        path.Looped = looped;
        path.Waypoints.AddRange(new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f) });
        var cart = new GameObject("Cart").AddComponent<DollyCart>();
        cart.Path = path;
        return (host, cart);
    }

    /// <summary>
    /// At 0.75 the cart has gone 15 of 20 units: the whole first leg and 5 along z. Values below 0
    /// or above 1 stop at the ends because the path is not looped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 5f, 0f)]
    [InlineData(0.5f, 10f, 0f)]
    [InlineData(0.75f, 10f, 5f)]
    [InlineData(1f, 10f, 10f)]
    [InlineData(1.5f, 10f, 10f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_normalised_position_is_a_share_of_the_path_length(float position, float x, float z)
    {
        var (host, cart) = Make();
        // Here the underscore is a real variable, so the host lives until the test ends.
        using var _ = host;
        cart.Position = position;
        MathAssert.Near(new Vector3(x, 0f, z), cart.transform.position, 1e-4f);
    }

    [Fact]
    public void Distance_units_measure_world_units_along_the_path()
    {
        var (host, cart) = Make();
        using var _ = host;
        cart.PositionUnits = DollyCartUnits.Distance;
        cart.Position = 15f;
        MathAssert.Near(new Vector3(10f, 0f, 5f), cart.transform.position, 1e-4f);
    }

    [Fact]
    public void A_looped_path_wraps_the_position()
    {
        var (host, cart) = Make(looped: true);
        using var _ = host;
        cart.Position = 1.25f;
        // Reads Position back, so the wrapped value must be what the property returns, not just
        // what places the cart.
        Assert.Equal(0.25f, cart.Position, 5);
    }

    [Fact]
    public void A_smooth_path_still_passes_through_its_waypoints()
    {
        var (host, cart) = Make(smooth: true);
        using var _ = host;
        cart.Position = 1f;
        MathAssert.Near(new Vector3(10f, 0f, 10f), cart.transform.position, 1e-4f);
        cart.Position = 0.5f; // the path is symmetric about its middle waypoint
        // Looser than the end point check, because the middle is found by a share of the curve's
        // length and not by naming the waypoint.
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 0f), cart.transform.position) < 0.05f);
    }

    [Fact]
    public void Speed_moves_the_cart_each_frame_and_it_faces_along_the_path()
    {
        var (host, cart) = Make();
        using var _ = host;
        cart.Speed = 0.5f;
        host.Step(2); // 0.25 s
        // Half a path per second for 0.25 s is 0.125 of the path. That is 2.5 units along the
        // first leg, which is why the cart faces along x.
        Assert.Equal(0.125f, cart.Position, 5);
        MathAssert.Near(Vector3.right, cart.transform.forward, 1e-4f);
    }
}
