/*
 * Checks where the quest pointer sits and which way its arrow turns for targets on the screen, off
 * it, behind the camera and exactly on the edge. PointerScene fixes the screen size, the badge
 * size and the margins so that expected positions can be worked out by hand. PointAt moves the
 * target, shows the pointer and steps a few frames; the tests then compare Position and
 * ArrowDirection in screen terms.
 */
using System;
using Engine;
using Xunit;

namespace Game.Tests.Screens;

/// <summary>
/// A pointer built by the pointer rigs on a 1080 x 1920 screen with a 100 x 100 pixel badge and no margins,
/// under a camera at the origin looking along +z.
/// </summary>
public sealed class PointerScene : IDisposable
{
    public const int Width = 1080, Height = 1920;

    public readonly HeadlessHost Host;
    public ObjectPointer Pointer = null!;
    public Camera Camera = null!;
    public Transform Target = null!;

    public PointerScene(bool orthographic = false)
    {
        Host = Hosts.Scene(() =>
        {
            // The projection and the edge positions expected by the tests both depend on this
            // size.
            Screen.SetResolution(Width, Height);
            var cameraObject = new GameObject("Camera");
            Camera = cameraObject.AddComponent<Camera>();
            Camera.orthographic = orthographic;
            Camera.orthographicSize = 16f;
            Target = new GameObject("Target").transform;
            Target.position = new Vector3(0f, 0f, 10f);
            var canvas = UiKit.Canvas("Canvas");
            Pointer = PointerRigs.AddPointer(canvas.transform, "Pointer", Camera, null, height: 0f);
            // Half the badge, 50 pixels, is kept inside the screen, so a clamped pointer ranges
            // over x 50 to 1030 and y 50 to 1870.
            Pointer.Img.rectTransform.sizeDelta = new Vector2(100f, 100f);
            // Without the tween the pointer is at its final place within the few frames that
            // PointAt steps.
            Pointer.UseTween = false;
            Pointer.SetMargins(0f, 0f, 0f);
        });
    }

    public Vector2 Position => Pointer.ImageContainer.position;

    /// <summary>Where the arrow's tip points, on the screen.</summary>
    public Vector3 ArrowDirection => Pointer.ArrowTransform.rotation * Vector3.down;

    public void PointAt(Vector3 target, int frames = 3)
    {
        Target.position = target;
        Pointer.ShowPointer(Target);
        Host.Step(frames);
    }

    public void Dispose() => Host.Dispose();
}

public class QuestPointerTests
{
    [Fact]
    public void An_on_screen_target_has_the_pointer_on_its_screen_point_with_the_arrow_unrotated()
    {
        using var scene = new PointerScene();
        var target = new Vector3(1f, 2f, 10f);
        scene.PointAt(target);

        var expected = scene.Camera.WorldToScreenPoint(target);
        Assert.Equal(expected.x, scene.Position.x, 2);
        Assert.Equal(expected.y, scene.Position.y, 2);
        Assert.Equal(Quaternion.identity, scene.Pointer.ArrowTransform.rotation);
        Assert.Equal(-1f, scene.ArrowDirection.y, 4);
    }

    // Targets far off each side, in front of the camera and behind it (behind to the right reads as the left
    // through the projection: without the depth test it would even sit on the screen).
    [Theory]
    [InlineData(200f, 0f, 10f, 1030f, 960f, 1f, 0f)]
    [InlineData(-200f, 0f, 10f, 50f, 960f, -1f, 0f)]
    [InlineData(0f, 400f, 10f, 540f, 1870f, 0f, 1f)]
    [InlineData(0f, -400f, 10f, 540f, 50f, 0f, -1f)]
    [InlineData(3f, 0f, -10f, 1030f, 960f, 1f, 0f)]
    [InlineData(-3f, 0f, -10f, 50f, 960f, -1f, 0f)]
    [InlineData(0f, 0f, -10f, 540f, 50f, 0f, -1f)]
    public void An_off_screen_target_clamps_the_pointer_to_the_edge_with_the_arrow_turned_toward_it(
        float x, float y, float z, float pointerX, float pointerY, float arrowX, float arrowY)
    {
        using var scene = new PointerScene();
        scene.PointAt(new Vector3(x, y, z));

        // For example, (3, 0, -10) is behind and to the right: the pointer goes to the right edge
        // at 1080 - 50 = 1030, at mid-height 960. A target straight behind has no side to lean to
        // and is expected at the bottom, (540, 50).
        Assert.Equal(pointerX, scene.Position.x, 2);
        Assert.Equal(pointerY, scene.Position.y, 2);
        Assert.Equal(arrowX, scene.ArrowDirection.x, 2);
        Assert.Equal(arrowY, scene.ArrowDirection.y, 2);
    }

    [Fact]
    public void A_target_behind_the_camera_in_the_middle_of_the_view_is_off_screen()
    {
        using var scene = new PointerScene();
        scene.PointAt(new Vector3(0.5f, 0.5f, -10f));

        Assert.NotEqual(Quaternion.identity, scene.Pointer.ArrowTransform.rotation);
        // The band a clamped badge centre can occupy: 50 to 1030 across and 50 to 1870 up. The
        // pointer must lie on one of its borders, give or take 0.01 pixel; which one is left open.
        var rect = new Rect(50f, 50f, 980f, 1820f);
        Assert.True(scene.Position.x <= rect.xMin + 0.01f || scene.Position.x >= rect.xMax - 0.01f
            || scene.Position.y <= rect.yMin + 0.01f || scene.Position.y >= rect.yMax - 0.01f, $"at {scene.Position}");
    }

    [Fact]
    public void A_target_exactly_on_the_left_edge_counts_as_off_screen()
    {
        using var scene = new PointerScene(orthographic: true);
        // The world x whose screen x is exactly 0.
        float worldX = -16f * scene.Camera.aspect;
        // The starting value is -16 x 0.5625 = -9, but rounding in the projection may leave the
        // screen x slightly off 0. The loop moves one representable float at a time, left while x
        // is positive and right while it is negative, for at most 64 tries.
        for (int i = 0; i < 64 && scene.Camera.WorldToScreenPoint(new Vector3(worldX, 0f, 10f)).x != 0f; i++)
            worldX = scene.Camera.WorldToScreenPoint(new Vector3(worldX, 0f, 10f)).x > 0f
                ? MathF.BitDecrement(worldX) : MathF.BitIncrement(worldX);
        // Guards the test's premise: without an exact 0 the edge case would not be tested at all.
        Assert.Equal(0f, scene.Camera.WorldToScreenPoint(new Vector3(worldX, 0f, 10f)).x);

        scene.PointAt(new Vector3(worldX, 0f, 10f));

        // An on-screen target would put the pointer on its own point, x = 0; 50 shows that the
        // clamping was applied.
        Assert.Equal(50f, scene.Position.x, 2);
        Assert.Equal(-1f, scene.ArrowDirection.x, 2);
    }

    [Fact]
    public void A_target_on_screen_under_the_top_margin_holds_the_pointer_below_it_with_the_arrow_turned_up()
    {
        using var scene = new PointerScene();
        scene.Pointer.SetMargins(0f, 0f, 400f);
        // Screen y of about 1,800: on the screen, but behind a 400-pixel HUD band at the top.
        var target = new Vector3(0f, 0f, 10f);
        // Raises the target in steps of 0.05 until it projects to 1800 or higher; the next line
        // makes sure that it did not leave the screen.
        for (float y = 0f; scene.Camera.WorldToScreenPoint(target).y < 1800f; y += 0.05f) target = new Vector3(0f, y, 10f);
        Assert.True(scene.Camera.WorldToScreenPoint(target).y < PointerScene.Height);

        scene.PointAt(target);

        // 1920 - 50 - 400 = 1470: the top margin is taken off in addition to half the badge.
        Assert.Equal(PointerScene.Height - 50f - 400f, scene.Position.y, 2);
        Assert.True(scene.ArrowDirection.y > 0.99f, $"the arrow points {scene.ArrowDirection}, not up at the target");
    }

    [Fact]
    public void A_hidden_pointer_without_a_target_stays_where_it_is()
    {
        using var scene = new PointerScene();
        // Switched on directly and not through ShowPointer, so the pointer runs its frames with a
        // null Target.
        scene.Pointer.gameObject.SetActive(true);
        var before = scene.Position;
        scene.Host.Step(3);
        Assert.Equal(before, scene.Position);
        Assert.Null(scene.Pointer.Target);
    }
}
