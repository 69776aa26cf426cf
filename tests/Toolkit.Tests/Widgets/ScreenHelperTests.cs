/*
 * Covers the screen and canvas helpers: safe-area fitting, change events, distance fading, camera
 * lookup, input blocking, facing the camera and point conversion. CanvasHelper keeps its helper
 * list, last known screen values and events in static members, so the constructor resets and
 * subscribes, and Dispose unsubscribes. Tests set the simulated Screen and Application values,
 * build a canvas inside a host and step frames so that the polling can notice a difference.
 */
using System;
using Engine;
using MVVM;
using Toolkit.Tests.Layout;
using Toolkit.Tests.Tweening;
using Xunit;

namespace Toolkit.Tests.Widgets;

public sealed class ScreenHelperTests : IDisposable
{
    int orientationChanges;
    int resolutionChanges;

    public ScreenHelperTests()
    {
        // Clearing the flag makes the next helper take the current screen as its baseline.
        // Otherwise values left by an earlier test could count as a change.
        CanvasHelper.screenChangeVarsInitialized = false;
        CanvasHelper.onOrientationChange += CountOrientation;
        CanvasHelper.onResolutionChange += CountResolution;
    }

    public void Dispose()
    {
        // The events are static and would keep this instance alive and counting. Named methods are
        // used as handlers so that the same delegate can be removed again.
        CanvasHelper.onOrientationChange -= CountOrientation;
        CanvasHelper.onResolutionChange -= CountResolution;
        Application.isMobilePlatform = false;
    }

    void CountOrientation() => orientationChanges++;
    void CountResolution() => resolutionChanges++;

    static CanvasHelper Helper(string name = "Canvas", bool withSafeArea = true)
    {
        var canvas = UiKit.Canvas(name);
        // The canvas is switched off while the helper is added, so the helper already has its
        // SafeAreaTransform when it wakes.
        canvas.gameObject.SetActive(false);
        var helper = canvas.gameObject.AddComponent<CanvasHelper>();
        if (withSafeArea) helper.SafeAreaTransform = UiKit.Fill(canvas.transform, "SafeArea");
        canvas.gameObject.SetActive(true);
        return helper;
    }

    [Fact]
    public void The_safe_area_transform_is_anchored_to_the_safe_area_as_fractions_of_the_canvas()
    {
        using var host = TweenFixture.Host();
        Screen.SetResolution(1080, 2340);
        Screen.safeArea = new Rect(0f, 102f, 1080f, 2136f);
        var helper = Helper();
        host.Step();
        var anchors = helper.SafeAreaTransform!;
        Assert.Equal(0f, anchors.anchorMin.x, 4);
        // 102 / 2340 = 0.0436 at the bottom, and (102 + 2136) / 2340 = 0.9564 at the top.
        Assert.Equal(0.0436f, anchors.anchorMin.y, 4);
        Assert.Equal(1f, anchors.anchorMax.x, 4);
        Assert.Equal(0.9564f, anchors.anchorMax.y, 4);
    }

    [Fact]
    public void A_safe_area_change_on_a_phone_refits_every_helper()
    {
        using var host = TweenFixture.Host();
        Application.isMobilePlatform = true;
        var first = Helper("First");
        var second = Helper("Second");
        host.Step();
        Assert.Equal(new[] { first, second }, CanvasHelper.helpers);
        Screen.safeArea = new Rect(0f, 96f, 540f, 768f);
        host.Step();
        // The host's screen is 960 high here, so the edges are 96 / 960 = 0.1 and (96 + 768) / 960
        // = 0.9. One is read from each helper to show that both were refitted.
        Assert.Equal(0.1f, first.SafeAreaTransform!.anchorMin.y, 4);
        Assert.Equal(0.9f, second.SafeAreaTransform!.anchorMax.y, 4);
        // Only the size of the safe area is remembered here, not its position.
        Assert.Equal(new Vector2(540f, 768f), CanvasHelper.lastSafeArea);
    }

    [Fact]
    public void The_next_helper_polls_when_the_first_is_destroyed()
    {
        using var host = TweenFixture.Host();
        Application.isMobilePlatform = true;
        var first = Helper("First");
        var second = Helper("Second");
        host.Step();
        // Polling is the job of the first helper in the list. Immediate destruction takes it off
        // the list at once, so the second has to notice the next change.
        DestroyNow(first);
        Assert.Equal(new[] { second }, CanvasHelper.helpers);
        Screen.safeArea = new Rect(0f, 96f, 540f, 768f);
        host.Step();
        Assert.Equal(0.1f, second.SafeAreaTransform!.anchorMin.y, 4);
    }

    [Fact]
    public void Turning_a_phone_to_landscape_reports_the_orientation_once()
    {
        using var host = TweenFixture.Host();
        Application.isMobilePlatform = true;
        Helper();
        host.Step();
        // Swapping the sides also changes the resolution, but a mobile platform reports that as an
        // orientation change only. The additional frames would show a repeated event.
        Screen.SetResolution(960, 540);
        host.Step(3);
        Assert.True(CanvasHelper.isLandscape);
        Assert.Equal(1, orientationChanges);
        Assert.Equal(0, resolutionChanges);
        Assert.Equal(new Vector2(960f, 540f), CanvasHelper.lastResolution);
    }

    [Fact]
    public void Resizing_a_desktop_window_reports_the_resolution_once()
    {
        using var host = TweenFixture.Host();
        // Set before the helper exists, so 800 x 600 is the baseline and does not count as a
        // change itself.
        Screen.SetResolution(800, 600);
        Helper();
        host.Step();
        Screen.SetResolution(600, 800);
        host.Step(3);
        // The window went from wide to tall, and the flag follows, yet a desktop raises only the
        // resolution event.
        Assert.False(CanvasHelper.isLandscape);
        Assert.Equal(1, resolutionChanges);
        Assert.Equal(0, orientationChanges);
    }

    [Fact]
    public void Sizes_come_from_the_first_helper_and_its_safe_area()
    {
        using var host = TweenFixture.Host();
        var plain = Helper("Plain", withSafeArea: false);
        plain.rectTransform!.sizeDelta = new Vector2(300f, 500f);
        Assert.Equal(new Vector2(300f, 500f), CanvasHelper.GetCanvasSize());
        // Without a safe area to measure, the canvas size is returned instead.
        Assert.Equal(new Vector2(300f, 500f), CanvasHelper.GetSafeAreaSize());
        var fitted = Helper("Fitted");
        fitted.SafeAreaTransform!.sizeDelta = new Vector2(-10f, -20f);
        // The plain helper still comes first but has no safe area, so the fitted one supplies the
        // size. The negative numbers show that sizeDelta is returned as it is, not the size of the
        // laid-out rectangle.
        Assert.Equal(new Vector2(-10f, -20f), CanvasHelper.GetSafeAreaSize());
    }

    /// <summary>
    /// The starting distance is 10. At 5 the alpha is 0.2 + (1 - 5 / 10) * 0.8 = 0.6, and at 20 it
    /// is held at the minimum instead of dropping below it.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.2f)]
    [InlineData(20f, 0.2f)]
    [InlineData(5f, 0.6f)]
    [InlineData(0f, 1f)]
    public void Distance_fading_rises_from_the_minimum_at_the_starting_distance_to_the_maximum_at_the_target(float distance, float alpha)
    {
        using var host = TweenFixture.Host();
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10f, 0f, 0f);
        var fader = TweenFixture.Make<DistanceBasedAlphaSetter>(f =>
        {
            f.TargetTransform = target;
            f.MinAlpha = 0.2f;
            f.MaxAlpha = 1f;
            f.Coef = 1f;
        }, "Fader", typeof(RectTransform), typeof(Image));
        // This frame must pass before the fader moves, because it fixes the starting distance at
        // 10 while the fader is still at the origin.
        host.Step();
        fader.transform.position = new Vector3(10f - distance, 0f, 0f);
        host.Step();
        Assert.Equal(alpha, fader.GetComponent<Image>()!.color.a, 4);
    }

    /// <summary>
    /// Fader and target both start at the origin, so the distance ratio would be 0/0, and 1/0 after
    /// the move. The alpha must stay at the minimum in both situations.
    /// </summary>
    [Fact]
    public void Distance_fading_from_a_starting_distance_of_0_sets_the_minimum_and_no_NaN()
    {
        using var host = TweenFixture.Host();
        var target = new GameObject("Target").transform;
        var fader = TweenFixture.Make<DistanceBasedAlphaSetter>(f =>
        {
            f.TargetTransform = target;
            f.MinAlpha = 0.3f;
            f.MaxAlpha = 1f;
            f.Coef = 1f;
        }, "Fader", typeof(RectTransform), typeof(Image));
        host.Step(2);
        Assert.Equal(0.3f, fader.GetComponent<Image>()!.color.a);
        fader.transform.position = new Vector3(1f, 0f, 0f);
        host.Step();
        Assert.Equal(0.3f, fader.GetComponent<Image>()!.color.a);
    }

    /// <summary>
    /// The third camera carries both tag and layer, so it would match the first two cases as well,
    /// but the cameras created before it are found first. With both switches off, a camera needs
    /// the tag and the layer together.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Tagged")]
    [InlineData(false, true, "Layered")]
    [InlineData(false, false, "Both")]
    public void The_camera_finder_uses_the_tag_first_then_the_layer_then_both(bool byTag, bool byLayer, string expected)
    {
        using var host = TweenFixture.Host();
        var tagged = new GameObject("Tagged").AddComponent<Camera>();
        tagged.tag = "UICamera";
        var layered = new GameObject("Layered").AddComponent<Camera>();
        layered.gameObject.layer = 5;
        var both = new GameObject("Both").AddComponent<Camera>();
        both.tag = "UICamera";
        both.gameObject.layer = 5;
        var canvas = UiKit.Canvas();
        canvas.gameObject.SetActive(false);
        var finder = canvas.gameObject.AddComponent<UICameraFinder>();
        finder.ByTag = byTag;
        finder.ByLayer = byLayer;
        finder.Tag = "UICamera";
        finder.Layer = 5;
        finder.CanvasRenderMode = RenderMode.ScreenSpaceCamera;
        finder.PlaneDistance = 7f;
        // The finder does its work on activation, so its settings have to be complete by now; no
        // frame is stepped before the checks.
        canvas.gameObject.SetActive(true);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.renderMode);
        Assert.Equal(7f, canvas.planeDistance);
        Assert.Equal(expected, canvas.worldCamera!.name);
    }

    [Fact]
    public void The_camera_finder_sets_no_camera_when_none_matches()
    {
        using var host = TweenFixture.Host();
        new GameObject("Other").AddComponent<Camera>();
        var canvas = UiKit.Canvas();
        canvas.gameObject.SetActive(false);
        var finder = canvas.gameObject.AddComponent<UICameraFinder>();
        finder.ByTag = true;
        finder.Tag = "Missing";
        canvas.gameObject.SetActive(true);
        Assert.True(canvas.worldCamera == null);
    }

    [Fact]
    public void The_input_blocker_switches_every_graphic_under_it_also_children_added_later()
    {
        using var host = TweenFixture.Host();
        var canvas = UiKit.Canvas();
        var root = UiKit.Fill(canvas.transform, "Blocker");
        var image = UiKit.Fill(root, "Image").gameObject.AddComponent<Image>();
        var blocker = root.gameObject.AddComponent<UIInputBlocker>();
        // Adding the component is enough to switch the existing graphics off, without a call to
        // SetInputBlocker.
        Assert.False(image.raycastTarget);
        blocker.SetInputBlocker(true);
        Assert.True(image.raycastTarget);
        var later = UiKit.Fill(root, "Later").gameObject.AddComponent<Image>();
        // Turned off by hand, so that the true after the next frame can only come from the blocker
        // picking up the new child.
        later.raycastTarget = false;
        host.Step();
        Assert.True(later.raycastTarget);
        blocker.SetInputBlocker(false);
        Assert.False(later.raycastTarget);
        Assert.False(image.raycastTarget);
    }

    [Fact]
    public void A_world_space_canvas_turns_to_face_the_main_camera()
    {
        using var host = TweenFixture.Host();
        var camera = new GameObject("Main").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var canvas = UiKit.Canvas("World");
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.transform.position = new Vector3(10f, 0f, -10f);
        var look = canvas.gameObject.AddComponent<CanvasLookAtCameraScript>();
        host.Step();
        // From the canvas at x = 10 to the camera at x = 0 the direction is (-1, 0, 0), and the
        // canvas's forward axis points along it.
        Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), canvas.transform.forward) < 1e-4f);
        look.LookToDir = true;
        host.Step();
        // With LookToDir the canvas takes the camera's viewing direction instead of its position.
        // The camera is not rotated, so that is the world's forward axis.
        Assert.True(Vector3.Distance(Vector3.forward, canvas.transform.forward) < 1e-4f);
    }

    [Fact]
    public void A_look_at_script_on_a_screen_canvas_warns_when_enabled()
    {
        using var host = TweenFixture.Host();
        using var warnings = new TweenFixture.Warnings();
        var canvas = UiKit.Canvas("Flat");
        // The canvas is active, so adding the script enables it immediately and the warning is
        // there without a frame being stepped. The capture has to be open before this.
        canvas.gameObject.AddComponent<CanvasLookAtCameraScript>();
        Assert.Contains("The canvas on the Flat must be set to world space rendering, to be able to use look at functionality!", warnings.Lines);
    }

    [Fact]
    public void A_screen_point_on_an_overlay_canvas_maps_to_the_same_canvas_point()
    {
        using var host = TweenFixture.Host();
        var camera = new GameObject("Main").AddComponent<Camera>();
        var canvas = UiKit.Canvas();
        // Brings the canvas's layout up to date first, since the conversion depends on its size
        // and no frame has been stepped.
        Canvas.ForceUpdateCanvases();
        var target = UiKit.Centred(canvas.transform, "Target", Vector2.zero, new Vector2(10f, 10f));
        var point = UISystemUtilities.ScreenToCanvasPos(target, new Vector2(135f, 240f), camera, canvas, false);
        Assert.Equal(135f, point.x, 3);
        Assert.Equal(240f, point.y, 3);
        Assert.Same(canvas.transform, UISystemUtilities.GetProjectionTransform(target, canvas, false));
        Assert.Same(canvas.transform, UISystemUtilities.GetProjectionTransform(target, canvas, true));
    }

    /// <summary>
    /// Removes the whole game object without waiting for the end of the frame. The name is
    /// qualified because Object alone would be ambiguous with the one in System.
    /// </summary>
    static void DestroyNow(Behaviour behaviour) => Engine.Object.DestroyImmediate(behaviour.gameObject);
}
