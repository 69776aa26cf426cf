/*
 * Pins down the conversions between world, viewport and screen coordinates, along with the rays
 * and matrices built on the same camera. The tests place a camera through CameraFixture in a fresh
 * HeadlessHost, convert points and compare them with pixels worked out from a 60 degree vertical
 * field of view on a 540 by 960 screen. Screen points have their origin at the bottom left and
 * carry the depth along the camera's forward in z. Round trips then check that the conversions
 * undo each other, and later tests vary the rect, resolution and object scale.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraProjectionTests
{
    /// <summary>
    /// A hundredth of a pixel, for comparing screen points; depths and world points use tolerances
    /// of their own.
    /// </summary>
    const float Pixel = 1e-2f;
    /// <summary>
    /// Half the default 60 degree field of view. Multiplied by a depth it gives half the visible
    /// height there, about 5.77 at depth 10, and Aspect turns that into half the width, about 3.25.
    /// </summary>
    static readonly float TanHalfFov = MathF.Tan(30f * MathF.PI / 180f);
    const float Aspect = 540f / 960f;

    public static IEnumerable<object[]> PointsSeenByACameraLookingAlongZ()
    {
        // world point -> expected screen point (pixels, origin bottom left; z = depth)
        yield return new object[] { new Vector3(0, 0, 10), new Vector3(270, 480, 10) };
        yield return new object[] { new Vector3(0, 10 * TanHalfFov, 10), new Vector3(270, 960, 10) };
        yield return new object[] { new Vector3(0, -10 * TanHalfFov, 10), new Vector3(270, 0, 10) };
        yield return new object[] { new Vector3(10 * TanHalfFov * Aspect, 0, 10), new Vector3(540, 480, 10) };
        // Half of the half-width to the left, so the point lands halfway between the centre and
        // the left edge: 270 - 135 = 135.
        yield return new object[] { new Vector3(-5 * TanHalfFov * Aspect, 0, 10), new Vector3(135, 480, 10) };
        // A point right on the default near plane still projects normally.
        yield return new object[] { new Vector3(0, 0, 0.3f), new Vector3(270, 480, 0.3f) };
    }

    [Theory]
    [MemberData(nameof(PointsSeenByACameraLookingAlongZ))]
    public void World_to_screen_puts_the_forward_axis_at_the_centre_and_up_and_right_where_they_belong(Vector3 world, Vector3 expectedScreen)
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero);
        RenderAssert.Near(expectedScreen, camera.WorldToScreenPoint(world), Pixel);
    }

    [Fact]
    public void World_to_viewport_is_the_screen_point_over_the_screen_size()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero);
        var world = new Vector3(1f, 2f, 9f);
        var screen = camera.WorldToScreenPoint(world);
        // Only x and y are divided by the screen size; z stays the depth of 9 in world units.
        RenderAssert.Near(new Vector3(screen.x / 540f, screen.y / 960f, 9f), camera.WorldToViewportPoint(world), 1e-5f);
    }

    [Fact]
    public void A_camera_turned_to_look_along_x_sees_minus_z_on_its_right()
    {
        using var host = new HeadlessHost();
        // Yaw 90 looks along +X; its right is then -Z in the left-handed world.
        var camera = CameraFixture.MainCamera(Vector3.zero, new Vector3(0, 90, 0));
        RenderAssert.Near(new Vector3(270, 480, 10), camera.WorldToScreenPoint(new Vector3(10, 0, 0)), Pixel);
        // At depth 10 one unit is about 83 pixels, so this point should land near x = 353. The
        // test checks only the side, which is what a wrong handedness would flip.
        Assert.True(camera.WorldToScreenPoint(new Vector3(10, 0, -1)).x > 270f);
    }

    [Fact]
    public void A_camera_looking_down_sees_points_ahead_of_it_higher_on_the_screen()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(new Vector3(0, 10, 0), new Vector3(90, 0, 0));
        RenderAssert.Near(new Vector3(270, 480, 10), camera.WorldToScreenPoint(Vector3.zero), Pixel);
        // When the camera is pitched straight down its up direction is world +Z, so a point one
        // unit along Z appears above the centre.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 1)).y > 480f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth_and_projects_mirrored()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero);
        var ahead = camera.WorldToScreenPoint(new Vector3(1, 1, 5));
        var behind = camera.WorldToScreenPoint(new Vector3(1, 1, -5));
        RenderAssert.Near(-5f, behind.z, 1e-4f);
        // Dividing by a negative depth flips both axes about the centre. The point ahead is near
        // (436, 646), so the one behind lands near (104, 314). Callers must check the sign of z to
        // know that it isn't really in view.
        RenderAssert.Near(540f - ahead.x, behind.x, Pixel);
        RenderAssert.Near(960f - ahead.y, behind.y, Pixel);
    }

    /// <summary>
    /// Two projections, four depths and four screen points make 32 cases. The depths lie between
    /// the default near and far planes, and the points cover the centre, two opposite corners and a
    /// fractional pixel.
    /// </summary>
    public static IEnumerable<object[]> RoundTrips()
    {
        float[] depths = { 0.5f, 3f, 10f, 250f };
        var screens = new[] { new Vector2(270, 480), new Vector2(0, 0), new Vector2(540, 960), new Vector2(37.5f, 812.25f) };
        foreach (bool ortho in new[] { false, true })
            foreach (var d in depths)
                foreach (var s in screens)
                    yield return new object[] { ortho, s.x, s.y, d };
    }

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void Screen_to_world_and_back_gives_the_same_screen_point_and_depth(bool orthographic, float x, float y, float depth)
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(new Vector3(3, 12, -8), new Vector3(50, 20, 0), orthographic);
        var screen = new Vector3(x, y, depth);
        var world = camera.ScreenToWorldPoint(screen);
        // The tolerance grows with depth because float error does: 0.01 pixels up to depth 10, and
        // 0.25 at depth 250.
        RenderAssert.Near(screen, camera.WorldToScreenPoint(world), Pixel * MathF.Max(1f, depth / 10f));
        // The depth is the distance along the camera's forward.
        RenderAssert.Near(depth, Vector3.Dot(world - camera.transform.position, camera.transform.forward), 1e-3f * MathF.Max(1f, depth));
    }

    [Fact]
    public void World_to_screen_and_back_gives_the_same_world_point()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(new Vector3(0, 15, -11), new Vector3(50, 0, 0));
        // The z from WorldToScreenPoint has to be passed back unchanged, since a pixel without a
        // depth stands for a whole line of world points. These three lie at depths of roughly 16
        // to 22.
        foreach (var world in new[] { Vector3.zero, new Vector3(4, 0, 6), new Vector3(-3, 2, -1) })
            RenderAssert.Near(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)), 1e-3f);
    }

    [Fact]
    public void A_ray_through_the_centre_of_the_screen_is_the_camera_forward_from_the_near_plane()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(new Vector3(2, 10, -6), new Vector3(50, 30, 0));
        var ray = camera.ScreenPointToRay(new Vector3(270, 480, 0));
        RenderAssert.Near(camera.transform.forward, ray.direction, 1e-5f);
        // The ray starts on the near plane and not at the camera, although the screen point given
        // has z = 0.
        RenderAssert.Near(camera.transform.position + camera.transform.forward * camera.nearClipPlane, ray.origin, 1e-4f);
    }

    [Fact]
    public void A_ray_through_a_screen_point_passes_through_the_world_points_shown_there()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(new Vector3(0, 15, -11), new Vector3(50, 0, 0));
        var target = new Vector3(4, 0, 6);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(target));
        // The direction is measured from the ray's own origin, so the check holds wherever along
        // the line the ray starts.
        var toTarget = target - ray.origin;
        RenderAssert.Near(toTarget.normalized, ray.direction, 1e-4f);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_in_world_units_at_any_depth()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero, orthographic: true);
        // A size of 4 puts the top edge 4 units above the centre and the right edge 4 * 0.5625 =
        // 2.25 units across, whatever the depth.
        camera.orthographicSize = 4f;
        foreach (float depth in new[] { 1f, 20f, 500f })
        {
            RenderAssert.Near(new Vector3(270, 960, depth), camera.WorldToScreenPoint(new Vector3(0, 4, depth)), Pixel);
            RenderAssert.Near(new Vector3(540, 480, depth), camera.WorldToScreenPoint(new Vector3(4 * Aspect, 0, depth)), Pixel);
        }
        var ray = camera.ScreenPointToRay(new Vector3(540, 960, 0));
        // Orthographic rays all run parallel to forward, so the screen corner shifts the origin
        // instead of the direction.
        RenderAssert.Near(Vector3.forward, ray.direction, 1e-5f);
        RenderAssert.Near(new Vector3(4 * Aspect, 4, camera.nearClipPlane), ray.origin, 1e-4f);
    }

    [Fact]
    public void Viewport_points_are_relative_to_the_camera_rect()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero);
        // The right half of the screen covers pixels 270 to 540, so viewport x = 0 is pixel 270
        // and the centre is 270 + 135 = 405.
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        RenderAssert.Near(new Vector3(0.5f, 0.5f, 2f), camera.ScreenToViewportPoint(new Vector3(405, 480, 2)), 1e-5f);
        RenderAssert.Near(new Vector3(270, 0, 7), camera.ViewportToScreenPoint(new Vector3(0, 0, 7)), 1e-5f);
        Assert.Equal(270, camera.pixelWidth);
        // The centre of the half-screen view is its forward axis.
        RenderAssert.Near(new Vector3(405, 480, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10)), Pixel);
    }

    [Fact]
    public void Viewport_points_stay_put_when_the_window_is_resized()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero);
        var world = new Vector3(1, -2, 12);
        var before = camera.WorldToViewportPoint(world);
        // Both sides double, so the aspect ratio is unchanged and the viewport point can stay the
        // same. A new ratio would move its x.
        Screen.SetResolution(1080, 1920);
        RenderAssert.Near(before, camera.WorldToViewportPoint(world), 1e-5f);
        RenderAssert.Near(new Vector3(before.x * 1080, before.y * 1920, 12), camera.WorldToScreenPoint(world), Pixel);
    }

    [Fact]
    public void The_view_matrix_flips_z_so_the_camera_looks_down_minus_z()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(new Vector3(1, 2, 3), new Vector3(0, 0, 0));
        // The point is 5 units ahead of the camera, so its view-space z is -5, whereas the screen
        // functions report such a depth as +5. Code that mixes the two must change the sign.
        RenderAssert.Near(new Vector3(0, 0, -5), camera.worldToCameraMatrix.MultiplyPoint3x4(new Vector3(1, 2, 8)), 1e-5f);
        RenderAssert.Near(new Vector3(1, 2, 8), camera.cameraToWorldMatrix.MultiplyPoint3x4(new Vector3(0, 0, -5)), 1e-5f);
    }

    [Fact]
    public void A_scaled_camera_object_projects_as_an_unscaled_one()
    {
        using var host = new HeadlessHost();
        var camera = CameraFixture.MainCamera(Vector3.zero, Vector3.zero);
        var before = camera.WorldToScreenPoint(new Vector3(1, 1, 10));
        // The uneven scale would distort the picture if it entered the view matrix, so the
        // projection must use only position and rotation.
        camera.transform.localScale = new Vector3(2, 3, 4);
        RenderAssert.Near(before, camera.WorldToScreenPoint(new Vector3(1, 1, 10)), Pixel);
    }
}
