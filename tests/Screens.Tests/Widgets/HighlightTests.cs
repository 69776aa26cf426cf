/*
 * Checks HighlightPopUp, which takes a marker from a pool for each highlighted object and places
 * it over that object. Screen objects are also lifted onto a sorting layer through a Canvas and
 * given a GraphicRaycaster, while world objects only get a marker at their projected position.
 * Build sets up one target of each kind, and the tests highlight, un-highlight or deactivate, then
 * compare HighlightedObjects, the markers and the components on the targets. Undoing must remove
 * what highlighting added and keep what the object owned before.
 */
using System.Collections.Generic;
using CVPoolingSystem;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>The highlight overlay: markers over screen and world objects, lifting screen objects and undoing exactly that.</summary>
public class HighlightTests
{
    static readonly Vector2 DefaultSize = new(80f, 80f);
    /// <summary>
    /// Not zero, so that a marker placed without the default offset is noticed.
    /// </summary>
    static readonly Vector2 DefaultOffset = new(0f, 10f);

    /// <summary>
    /// Handles to the built objects. The fields are filled by the callback in Build, which has to
    /// run before a test reads them.
    /// </summary>
    sealed class HighlightScene
    {
        public HighlightPopUp PopUp = null!;
        public UIHighlightManager Manager = null!;
        public RectTransform Button = null!, Label = null!, Hidden = null!, OwnCanvas = null!;
        public GameObject Buoy = null!;
        public Camera Camera = null!;
    }

    static HeadlessHost Build(out HighlightScene scene, int maxMarkers = -1)
    {
        var s = new HighlightScene();
        var host = Hosts.Scene(() =>
        {
            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            // The camera looks from z = -10 and the buoy stands at z = 5, which puts the buoy in
            // front of it and gives it a usable projection.
            cameraObject.transform.position = new Vector3(0f, 0f, -10f);
            s.Camera = cameraObject.AddComponent<Camera>();
            s.Buoy = new GameObject("Buoy");
            s.Buoy.transform.position = new Vector3(1f, 2f, 5f);

            var canvas = UiKit.Canvas();
            s.Button = UiKit.Box(canvas.transform, "Button", 100f, 200f, 120f, 60f);
            s.Button.gameObject.AddComponent<Image>();
            s.Label = UiKit.Box(canvas.transform, "Label", 300f, 500f, 100f, 40f);
            s.Hidden = UiKit.Box(canvas.transform, "Hidden", 10f, 10f, 10f, 10f);
            // Switched off on purpose: this is the target for the case in which the sorting
            // override does not take effect.
            s.Hidden.gameObject.SetActive(false);
            s.OwnCanvas = UiKit.Box(canvas.transform, "Own Canvas", 50f, 50f, 40f, 40f);
            var own = s.OwnCanvas.gameObject.AddComponent<Canvas>();
            // A value other than the usual 0, so the test can see that the object's own canvas
            // keeps its order through a highlight.
            own.sortingOrder = 3;

            var popUpRect = UiKit.Rect(canvas.transform, "Highlight Pop Up", Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
            // Kept off while the pop-up gets its pool and its ActiveOnAwake value, so that it
            // wakes fully configured and stays deactive until the first highlight.
            popUpRect.gameObject.SetActive(false);
            s.PopUp = popUpRect.gameObject.AddComponent<HighlightPopUp>();
            s.PopUp.ActiveOnAwake = false;
            var template = Pools.Template<HighlightImageWidget>("Marker", new Vector2(50f, 50f));
            template.gameObject.AddComponent<Image>();
            // The look for a highlight without a setting of its own. It sits on the template, from
            // which the pooled markers get it.
            template.GetComponent<HighlightImageWidget>()!.DefaultSetting = new HighlightSetting(null, false, DefaultSize, DefaultOffset);
            s.PopUp.PoolInfo = Pools.Info(template, maxMarkers);
            popUpRect.gameObject.SetActive(true);

            s.Manager = new GameObject("Highlight Manager").AddComponent<UIHighlightManager>();
            s.Manager.HighlightPopUp = s.PopUp;
        });
        scene = s;
        return host;
    }

    /// <summary>
    /// Works only while the target is highlighted, since it reads the target's entry in
    /// HighlightedObjects. Tests that need the marker after un-highlighting fetch it beforehand.
    /// </summary>
    static HighlightImageWidget Marker(HighlightScene s, GameObject target) => s.PopUp.HighlightedObjects[target].ImageWidget;

    /// <summary>
    /// Drops z, so that only the place on the screen is compared.
    /// </summary>
    static Vector2 Xy(Vector3 v) => new(v.x, v.y);

    [Fact]
    public void Highlighting_shows_the_pop_up_and_a_marker_over_the_screen_object_with_the_default_look()
    {
        using var host = Build(out var s);

        s.PopUp.HighlightObject(s.Button.gameObject, null);

        Assert.Equal(VMBase.EState.Active, s.PopUp.State);
        var marker = Marker(s, s.Button.gameObject);
        Assert.Equal(VMBase.EState.Active, marker.State);
        Assert.Equal(DefaultSize, ((RectTransform)marker.transform).sizeDelta);
        // The marker's place is the target's position plus the offset, here 10 units above the
        // button.
        Assert.Equal(Xy(s.Button.position) + DefaultOffset, Xy(marker.transform.position));
        Assert.Equal(0, marker.transform.GetSiblingIndex());
        Assert.Same(s.PopUp, s.Manager.HighlightPopUp);
    }

    [Fact]
    public void A_second_highlight_of_the_same_object_changes_nothing()
    {
        using var host = Build(out var s);
        s.PopUp.HighlightObject(s.Button.gameObject, null);
        var marker = Marker(s, s.Button.gameObject);
        var position = marker.transform.position;

        // This setting would shrink the marker to 5x5 and push it 100 to the right, so any part of
        // it being applied would show in the checks below.
        s.PopUp.HighlightObject(s.Button.gameObject, new HighlightSetting(null, false, new Vector2(5f, 5f), new Vector2(100f, 0f)));

        Assert.Single(s.PopUp.HighlightedObjects);
        // Counting in the pool as well catches a marker that was taken for the second call but
        // never entered in HighlightedObjects.
        Assert.Equal(1, HandedOut(s));
        Assert.Equal(position, marker.transform.position);
        Assert.Equal(DefaultSize, ((RectTransform)marker.transform).sizeDelta);
    }

    [Fact]
    public void The_call_s_setting_replaces_the_size_and_its_offset_adds_to_the_default_one()
    {
        using var host = Build(out var s);

        // The size is replaced, the offset is summed: (0, 10) + (5, 0) puts the marker at (5, 10)
        // from the label.
        s.PopUp.HighlightObject(s.Label.gameObject, new HighlightSetting(null, false, new Vector2(30f, 20f), new Vector2(5f, 0f)));

        var marker = Marker(s, s.Label.gameObject);
        Assert.Equal(new Vector2(30f, 20f), ((RectTransform)marker.transform).sizeDelta);
        Assert.Equal(Xy(s.Label.position) + DefaultOffset + new Vector2(5f, 0f), Xy(marker.transform.position));
    }

    [Fact]
    public void A_sprite_with_native_size_wins_over_the_size_and_without_a_sprite_the_flag_does_nothing()
    {
        using var host = Build(out var s);
        var sprite = Sprite.Create(64, 32, Color.white);

        // Both calls ask for native size with 30x20 as the alternative. The sprite's 64x32 wins
        // for the button, while the label has no sprite to measure and falls back to 30x20.
        s.PopUp.HighlightObject(s.Button.gameObject, new HighlightSetting(sprite, true, new Vector2(30f, 20f), Vector2.zero));
        s.PopUp.HighlightObject(s.Label.gameObject, new HighlightSetting(null, true, new Vector2(30f, 20f), Vector2.zero));

        var withSprite = Marker(s, s.Button.gameObject);
        Assert.Same(sprite, withSprite.GetComponent<Image>()!.sprite);
        Assert.Equal(new Vector2(64f, 32f), ((RectTransform)withSprite.transform).sizeDelta);
        Assert.Equal(new Vector2(30f, 20f), ((RectTransform)Marker(s, s.Label.gameObject).transform).sizeDelta);
    }

    [Fact]
    public void A_screen_object_is_lifted_onto_the_highlight_layer_with_a_receiver_of_its_own()
    {
        using var host = Build(out var s);

        s.PopUp.HighlightObject(s.Button.gameObject, null);

        // The button had no Canvas, so this one was added by the highlight. The raycaster comes
        // with it because graphics under a nested canvas need one there to receive pointer input.
        var canvas = s.Button.GetComponent<Canvas>()!;
        Assert.True(canvas.overrideSorting);
        Assert.Equal(HighlightPopUp.DefaultSortingLayer, canvas.sortingLayerName);
        Assert.NotNull(s.Button.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void Un_highlighting_removes_the_added_canvas_and_receiver_and_the_object_can_be_highlighted_again()
    {
        using var host = Build(out var s);
        s.PopUp.HighlightObject(s.Button.gameObject, null);

        s.PopUp.DehighlightObj(s.Button.gameObject);
        // One frame passes before the components are looked for, so that a removal deferred to the
        // end of the frame has happened.
        host.Step();

        Assert.Null(s.Button.GetComponent<Canvas>());
        Assert.Null(s.Button.GetComponent<GraphicRaycaster>());
        Assert.Empty(s.PopUp.HighlightedObjects);
        // Highlighting again proves that no leftover entry or component blocks a second round.
        s.PopUp.HighlightObject(s.Button.gameObject, null);
        Assert.NotNull(s.Button.GetComponent<Canvas>());
        Assert.Single(s.PopUp.HighlightedObjects);
    }

    [Fact]
    public void Un_highlighting_leaves_a_canvas_the_object_already_had_as_it_was()
    {
        using var host = Build(out var s);
        var own = s.OwnCanvas.GetComponent<Canvas>()!;
        s.PopUp.HighlightObject(s.OwnCanvas.gameObject, null);
        Assert.True(own.overrideSorting);
        Assert.Equal(HighlightPopUp.DefaultSortingLayer, own.sortingLayerName);

        s.PopUp.DehighlightAllObjects();
        host.Step();

        // An engine object converts to true while it has not been destroyed. Together with the
        // next check this shows that the canvas was kept, not removed and replaced by a new one.
        Assert.True(own);
        Assert.Same(own, s.OwnCanvas.GetComponent<Canvas>());
        Assert.False(own.overrideSorting);
        Assert.Equal(SortingLayer.DefaultLayerName, own.sortingLayerName);
        Assert.Equal(3, own.sortingOrder);
        // The raycaster was added by the highlight, so it goes although the canvas stays.
        Assert.Null(s.OwnCanvas.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void The_pop_up_stays_while_one_object_is_highlighted_and_closes_after_the_last()
    {
        using var host = Build(out var s);
        s.PopUp.HighlightObject(s.Button.gameObject, null);
        s.PopUp.HighlightObject(s.Label.gameObject, null);
        // Fetched now, because the button's entry is gone after DehighlightObj.
        var marker = Marker(s, s.Button.gameObject);

        s.PopUp.DehighlightObj(s.Button.gameObject);
        Assert.Equal(VMBase.EState.Active, s.PopUp.State);
        Assert.Equal(VMBase.EState.Deactive, marker.State);
        // The marker must go back to the pool at once, even though the pop-up stays open for the
        // label.
        Assert.False(marker.GetComponent<GOPoolObject>()!.IsActive);

        s.PopUp.DehighlightObj(s.Label.gameObject);
        Assert.Equal(VMBase.EState.Deactive, s.PopUp.State);
    }

    [Fact]
    public void Deactivating_the_pop_up_from_outside_un_highlights_every_object()
    {
        using var host = Build(out var s);
        s.PopUp.HighlightObject(s.Button.gameObject, null);
        // One screen and one world object, so that closing has to clear both kinds.
        s.PopUp.HighlightObject(s.Buoy, null);

        s.PopUp.TryDeactivate(true, null);
        host.Step();

        Assert.Empty(s.PopUp.HighlightedObjects);
        Assert.Equal(VMBase.EState.Deactive, s.PopUp.State);
        Assert.Null(s.Button.GetComponent<Canvas>());
    }

    [Fact]
    public void A_world_object_gets_a_marker_at_its_projection_and_is_not_changed()
    {
        using var host = Build(out var s);

        // The negated offset cancels the default one, (0, 10) + (0, -10), which leaves the marker
        // exactly on the projection.
        s.PopUp.HighlightObject(s.Buoy, new HighlightSetting(null, false, DefaultSize, -DefaultOffset));

        var marker = Marker(s, s.Buoy);
        Assert.False(s.PopUp.HighlightedObjects[s.Buoy].IsUIObject);
        var screen = s.Camera.WorldToScreenPoint(s.Buoy.transform.position);
        Assert.Equal(screen.x, marker.transform.position.x, 3);
        Assert.Equal(screen.y, marker.transform.position.y, 3);
        Assert.Null(s.Buoy.GetComponent<Canvas>());
    }

    [Fact]
    public void An_inactive_screen_object_is_warned_about_but_still_gets_its_receiver_and_is_remembered()
    {
        using var host = Build(out var s);
        var warnings = new List<string>();
        // A named local function, so that the same handler can be removed again. The event is
        // static, and a handler left on it would go on collecting messages from other tests.
        void Capture(LogEntry e) { if (e.Type == LogType.Warning) warnings.Add(e.Message); }
        Debug.MessageLogged += Capture;
        try { s.PopUp.HighlightObject(s.Hidden.gameObject, null); }
        finally { Debug.MessageLogged -= Capture; }

        Assert.Contains(Highlighter_UIObject.OverrideSortingWarning, warnings);
        Assert.NotNull(s.Hidden.GetComponent<GraphicRaycaster>());
        // The canvas is there but the override did not stick on the inactive object, which is what
        // the warning reports. The entry is kept all the same, so the highlight can still be
        // undone.
        Assert.False(s.Hidden.GetComponent<Canvas>()!.overrideSorting);
        Assert.True(s.PopUp.HighlightedObjects.ContainsKey(s.Hidden.gameObject));
    }

    [Fact]
    public void An_exhausted_marker_pool_highlights_nothing_more()
    {
        using var host = Build(out var s, maxMarkers: 1);

        s.PopUp.HighlightObject(s.Button.gameObject, null);
        s.PopUp.HighlightObject(s.Label.gameObject, null);

        Assert.Single(s.PopUp.HighlightedObjects);
        // Without a free marker the label must be left untouched: no entry, and no canvas that
        // nothing would later remove.
        Assert.Null(s.Label.GetComponent<Canvas>());
    }

    // Markers handed out by the pop-up's pool (they are its children).
    static int HandedOut(HighlightScene s)
    {
        int count = 0;
        foreach (Transform child in s.PopUp.transform)
        {
            var pooled = child.GetComponent<GOPoolObject>();
            // Returned markers can remain as children, so the active flag decides and not the mere
            // number of children.
            if (pooled != null && pooled.IsActive) count++;
        }
        return count;
    }
}
