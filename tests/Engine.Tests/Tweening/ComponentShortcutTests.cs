/*
 * Checks the tween shortcuts on UI graphics, rectangles, sprites, materials and rigid bodies by
 * stepping a TweenHost and reading the component back. The expected values follow from frames of
 * 0.125 s, so 2 frames are half of a 0.5 s tween. Tests that look at a value on the way set a
 * linear ease; those that wait for the end can leave the ease alone. Rigid bodies are the
 * exception in timing, as their position follows the tween one frame later.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Tweening;

public class ComponentShortcutTests
{
    /// <summary>
    /// The RectTransform is added first, so the UI component finds it already on the object.
    /// </summary>
    static T OnRect<T>(string name) where T : Component
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<T>();
    }

    [Fact]
    public void Graphic_fades_keep_the_colour_and_colour_tweens_change_all_of_it()
    {
        using var host = TweenHost.Create();
        var faded = OnRect<Image>("Faded");
        // Starts transparent but red, so a fade that overwrote the other channels would show up.
        faded.color = new Color(1f, 0f, 0f, 0f);
        var tinted = OnRect<Image>("Tinted");
        tinted.color = Color.black;
        faded.TweenFade(1f, 0.5f).SetEase(Ease.Linear);
        tinted.TweenColor(Color.white, 0.5f).SetEase(Ease.Linear);
        host.Step(2);
        // After 0.25 s of 0.5 s the alpha is halfway from 0 to 1, while red stays at 1. The tinted
        // image goes from opaque black to opaque white, so its alpha stays at 1.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), faded.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), tinted.color);
    }

    [Fact]
    public void Text_fades_and_font_size_tweens()
    {
        using var host = TweenHost.Create();
        var text = OnRect<Text>("Label");
        text.color = new Color(0f, 0f, 1f, 1f);
        text.fontSize = 20f;
        text.TweenFade(0f, 0.25f).SetEase(Ease.Linear);
        text.TweenFontSize(40f, 0.25f).SetEase(Ease.Linear);
        // One frame is half of 0.25 s: the alpha falls from 1 to 0.5, and the font size rises from
        // 20 to 30.
        host.Step(1);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), text.color);
        Assert.Equal(30f, text.fontSize);
    }

    [Fact]
    public void Canvas_group_fill_and_slider_tweens_reach_their_ends()
    {
        using var host = TweenHost.Create();
        var group = OnRect<CanvasGroup>("Group");
        var image = OnRect<Image>("Fill");
        image.fillAmount = 0f;
        var slider = OnRect<Slider>("Health");
        slider.value = 1f;
        group.TweenFade(0.65f, 0.1f);
        image.TweenFillAmount(1f, 0.25f);
        slider.TweenValue(0.25f, 0.1f);
        // Two frames cover 0.25 s, enough for the longest of the three. The 0.1 s tweens end
        // within a single frame and must stop on their end value without overshooting.
        host.Step(2);
        Assert.Equal(0.65f, group.alpha);
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(0.25f, slider.value);
    }

    [Fact]
    public void Rect_tweens_move_the_anchored_position_and_size()
    {
        using var host = TweenHost.Create();
        var rt = new GameObject("Panel").AddComponent<RectTransform>();
        rt.anchoredPosition = new Vector2(0f, -100f);
        rt.TweenAnchorPosY(100f, 0.5f).SetEase(Ease.Linear).SetUpdate(true);
        rt.TweenSizeDelta(new Vector2(40f, 20f), 0.5f).SetEase(Ease.Linear);
        // Stops scaled time for both tweens. Only the position tween was given SetUpdate(true), so
        // it alone goes on.
        Time.timeScale = 0f;
        host.Step(2);
        // The position is halfway from -100 to 100. The size tween has not moved, leaving the
        // rectangle at its starting 100 by 100.
        Assert.Equal(new Vector2(0f, 0f), rt.anchoredPosition);
        Assert.Equal(new Vector2(100f, 100f), rt.sizeDelta);
    }

    [Fact]
    public void Sprite_and_material_tweens_write_their_colours_and_named_values()
    {
        using var host = TweenHost.Create();
        var sprite = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        var material = new Material("Standard");
        material.SetFloat("_Radius", 2f);
        sprite.TweenFade(0f, 0.25f);
        material.TweenColor(Color.red, 0.25f);
        material.TweenFloat(6f, "_Radius", 0.5f).SetEase(Ease.Linear);
        // The 0.25 s fade and colour tweens are finished, whatever their ease. The 0.5 s float
        // tween is halfway from 2 to 6, which is 4.
        host.Step(2);
        Assert.Equal(0f, sprite.color.a);
        Assert.Equal(Color.red, material.color);
        Assert.Equal(4f, material.GetFloat("_Radius"));
    }

    [Fact]
    public void A_rigid_body_move_goes_through_the_physics_step()
    {
        using var host = TweenHost.Create();
        var rb = new GameObject("Body").AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.TweenMove(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // The tween covers 8 units in 1 s, 1 per frame, and has reached 4 here while the body is
        // still at 3.
        host.Step(4);
        // The move asked for in a frame is carried out by the next frame's fixed steps.
        Assert.Equal(new Vector3(3f, 0f, 0f), rb.position);
        // The tween ends in frame 8, and frame 9 carries its last move out to the body.
        host.Step(5);
        Assert.Equal(new Vector3(8f, 0f, 0f), rb.position);
    }

    [Fact]
    public void A_speed_based_rigid_body_move_with_a_curve_ease()
    {
        using var host = TweenHost.Create();
        var rb = new GameObject("Body").AddComponent<Rigidbody>();
        rb.isKinematic = true;
        bool arrived = false;
        // When speed based, the second argument is units per second: 4 units at 8 a second take
        // 0.5 s, or 4 frames. The straight curve from (0, 0) to (1, 1) acts as a linear ease.
        rb.TweenMove(new Vector3(0f, 0f, 4f), 8f).SetSpeedBased().SetEase(AnimationCurve.Linear(0f, 0f, 1f, 1f)).OnComplete(() => arrived = true);
        host.Step(4);
        Assert.True(arrived);
        // Completion is reported in frame 4, but the body needs one more frame to arrive.
        host.Step(1);
        Assert.Equal(new Vector3(0f, 0f, 4f), rb.position);
    }
}
