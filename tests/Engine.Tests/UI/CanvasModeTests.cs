/*
 * Checks where clicks land for a camera canvas, a world-space canvas and a masked area, and that
 * sorting layers do not leak from one host to the next. The hit tests build a canvas and an event
 * system under a live host, step a frame, then click one point inside the visible area and one
 * outside it. PointerLog.Events is shared static state, so it is cleared before the clicks whose
 * entries are checked.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.UI;

public class CanvasModeTests
{
    /// <summary>
    /// The position is off the origin on each axis, so a canvas that failed to follow its camera
    /// would miss the screen corners.
    /// </summary>
    static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        go.transform.position = new Vector3(3f, 2f, -5f);
        return cam;
    }

    [Fact]
    public void A_camera_canvas_fills_the_view_and_is_hit_through_its_camera()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera();
        var canvas = UiKit.Canvas();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.planeDistance = 10f;
        UiKit.EventSystem();
        var centre = UiKit.Rect(canvas.transform, "Centre", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        centre.gameObject.AddComponent<Image>().gameObject.AddComponent<PointerLog>();
        host.Step();

        // GetWorldCorners starts at the lower left and goes clockwise, so 0 and 2 are opposite
        // corners. Projected through the camera they must meet the screen's own corners.
        var corners = new Vector3[4];
        ((RectTransform)canvas.transform).GetWorldCorners(corners);
        var lowerLeft = RectTransformUtility.WorldToScreenPoint(cam, corners[0]);
        var upperRight = RectTransformUtility.WorldToScreenPoint(cam, corners[2]);
        Assert.Equal(0f, lowerLeft.x, 2);
        Assert.Equal(0f, lowerLeft.y, 2);
        Assert.Equal(Screen.width, upperRight.x, 2);
        Assert.Equal(Screen.height, upperRight.y, 2);
        Assert.Equal(10f, cam.transform.InverseTransformPoint(canvas.transform.position).z, 3);

        PointerLog.Events.Clear();
        // The image is 100 wide and centred, so it reaches 50 from the middle: an offset of 40
        // hits it and the later one of 60 misses.
        Pointer.Click(host, new Vector2(Screen.width / 2f + 40f, Screen.height / 2f - 40f));
        Assert.Contains("click:Centre", PointerLog.Events);
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(Screen.width / 2f + 60f, Screen.height / 2f));
        Assert.DoesNotContain("click:Centre", PointerLog.Events);
    }

    [Fact]
    public void A_world_space_canvas_is_hit_where_the_camera_sees_it()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera();
        cam.transform.position = Vector3.zero;
        var canvas = UiKit.Canvas();
        canvas.renderMode = RenderMode.WorldSpace;
        var rt = (RectTransform)canvas.transform;
        rt.sizeDelta = new Vector2(200f, 100f);
        rt.position = new Vector3(0f, 0f, 20f);
        // At this scale the 200 by 100 canvas is 2 by 1 world units, with its right edge at x = 1.
        // The points at 0.9 and 1.1 lie just either side of it.
        rt.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        UiKit.EventSystem();
        // Anchors from zero to one with no size delta stretch the panel over the whole canvas, so
        // the canvas edge is also the panel's edge.
        var panel = UiKit.Rect(rt, "Panel", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        panel.gameObject.AddComponent<Image>().gameObject.AddComponent<PointerLog>();
        host.Step();
        var rightEdge = cam.WorldToScreenPoint(new Vector3(0.9f, 0f, 20f));
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(rightEdge.x, rightEdge.y));
        Assert.Contains("click:Panel", PointerLog.Events);
        var beyond = cam.WorldToScreenPoint(new Vector3(1.1f, 0f, 20f));
        PointerLog.Events.Clear();
        Pointer.Click(host, new Vector2(beyond.x, beyond.y));
        Assert.DoesNotContain("click:Panel", PointerLog.Events);
    }

    [Fact]
    public void A_rect_mask_clips_hits_to_its_rectangle()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        UiKit.EventSystem();
        var viewport = UiKit.Box(canvas.transform, "Viewport", 0f, 0f, 100f, 100f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var big = UiKit.Image(viewport, "Big", 0f, 0f, 300f, 300f);
        big.gameObject.AddComponent<PointerLog>();
        host.Step();
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), big.clipRect);
        PointerLog.Events.Clear();
        // Inside the 300 by 300 image but outside the 100 by 100 viewport, so only the mask can
        // reject this click.
        Pointer.Click(host, new Vector2(200f, 50f));
        Assert.DoesNotContain("click:Big", PointerLog.Events);
        Pointer.Click(host, new Vector2(50f, 50f));
        Assert.Contains("click:Big", PointerLog.Events);
    }

    [Fact]
    public void Sorting_layers_set_by_one_host_do_not_reach_the_next()
    {
        // The block disposes the first host before the next one is created; the static layer list
        // must then be back at its defaults. Within the block, SetLayers keeps "Default" in front
        // of the given names, and an unknown name yields 0.
        using (var host = new HeadlessHost())
        {
            SortingLayer.SetLayers("Back", "Front");
            Assert.Equal(new[] { "Default", "Back", "Front" }, SortingLayer.layers);
            Assert.Equal(0, SortingLayer.GetLayerValueFromName("Nowhere"));
        }
        using var next = new HeadlessHost();
        Assert.Equal(new[] { "Default", "UI", "UIHighlight" }, SortingLayer.layers);
    }
}
