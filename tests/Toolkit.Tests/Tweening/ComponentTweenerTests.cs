/*
 * Checks what the concrete tweeners write to their targets: alpha, scale, size, rotation, colour
 * and position, plus shake and the editor operations. Most cases build a one-second linear tweener
 * through the Tweener helper, open the forward direction, call PlayForward and step a headless
 * host frame by frame. A frame samples the clock before advancing it, so at 0.25 s per frame three
 * steps show the half-way value and five reach the end. The host has to exist before the tweener
 * is built and is disposed with the test.
 */
using Engine;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Tweening;

public class ComponentTweenerTests
{
    /// <summary>
    /// Runs setup last, so a test can override the one-second duration and the linear ease.
    /// TweenFixture.Make calls this while the object is still inactive, which is why flags such as
    /// InitOnAwake and UseRigidbody are already set when creation runs.
    /// </summary>
    static T Tweener<T>(System.Action<T> setup, params System.Type[] with) where T : UITweener =>
        TweenFixture.Make<T>(t =>
        {
            t.Duration = 1f;
            t.Ease = UITweeningEaseEnum.Linear;
            setup(t);
        }, "Tweened", with);

    /// <summary>
    /// Gives the object a RectTransform before the tweener is added; the casts of tween.transform
    /// to RectTransform rely on it.
    /// </summary>
    static readonly System.Type[] UIObject = { typeof(RectTransform) };

    [Fact]
    public void An_alpha_tweener_fades_both_the_graphic_and_the_canvas_group_keeping_the_colour()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = Tweener<UITweenAlpha>(t => { t.From = 1f; t.To = 0f; }, typeof(RectTransform), typeof(Image), typeof(CanvasGroup));
        var image = tween.GetComponent<Image>()!;
        var group = tween.GetComponent<CanvasGroup>()!;
        // The colour is set before the start is placed, so the red, green and blue asserted later
        // can only survive if the tweener replaces alpha alone.
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // Placing the start also opens the forward direction; without it a fresh tweener ignores
        // PlayForward.
        tween.InitValueToFROM();
        tween.PlayForward();
        // Three frames sample 0, 0.25 and 0.5, so alpha stands at 1 + (0 - 1) × 0.5 = 0.5.
        host.Step(3);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.color);
        Assert.Equal(0.5f, group.alpha);
        // Two more frames sample 0.75 and 1, which brings both alphas to exactly 0.
        host.Step(2);
        Assert.Equal(0f, image.color.a);
        Assert.Equal(0f, group.alpha);
    }

    [Fact]
    public void An_alpha_tweener_without_graphic_or_canvas_group_computes_values_and_writes_nothing()
    {
        using var host = TweenFixture.Host(0.25f);
        // UIObject adds neither an Image nor a CanvasGroup, so the tweener has no target;
        // InitOnAwake is there to open the forward direction.
        var tween = Tweener<UITweenAlpha>(t => { t.From = 0f; t.To = 1f; t.InitOnAwake = true; }, UIObject);
        tween.PlayForward();
        host.Step(3);
        Assert.Equal(0.5f, tween.Value);
        Assert.Equal(0.5f, tween.CalculateA(0.5f));
    }

    [Fact]
    public void Placing_a_tweener_at_its_start_writes_From_at_once()
    {
        using var host = TweenFixture.Host();
        var tween = Tweener<UITweenScale>(t => { t.From = new Vector3(2f, 3f, 4f); t.To = Vector3.one; }, UIObject);
        // No frame is stepped in this test: both placements must reach the transform within the
        // call itself.
        tween.InitValueToFROM();
        Assert.Equal(new Vector3(2f, 3f, 4f), tween.transform.localScale);
        tween.InitValueToTO();
        Assert.Equal(Vector3.one, tween.transform.localScale);
    }

    [Fact]
    public void InitOnAwake_places_the_start_value_on_creation()
    {
        using var host = TweenFixture.Host();
        var tween = Tweener<UITweenSize>(t => { t.From = new Vector2(10f, 20f); t.To = new Vector2(30f, 40f); t.InitOnAwake = true; }, UIObject);
        // Nothing was called after creation, so this size comes from the activation at the end of
        // TweenFixture.Make.
        Assert.Equal(new Vector2(10f, 20f), ((RectTransform)tween.transform).sizeDelta);
        Assert.True(tween.CanPlayForward);
    }

    [Fact]
    public void A_scale_tween_with_OutBack_overshoots_To_before_settling_on_it()
    {
        using var host = TweenFixture.Host(0.125f);
        var tween = Tweener<UITweenScale>(t => { t.From = Vector3.zero; t.To = Vector3.one; t.Ease = UITweeningEaseEnum.OutBack; t.InitOnAwake = true; }, UIObject);
        float highest = 0f;
        // The callback is persistent (true), so it runs again on later updates and catches the
        // peak, which lies between two ends that look normal.
        tween.AddOnUpdate(() => highest = System.MathF.Max(highest, tween.transform.localScale.x), true);
        tween.PlayForward();
        // Nine frames of 0.125 s sample 0, 0.125 and so on up to 1, so the ninth finishes the
        // tween.
        host.Step(9);
        Assert.True(highest > 1f);
        Assert.Equal(Vector3.one, tween.transform.localScale);
    }

    [Fact]
    public void A_rotation_tween_with_OutBack_stops_at_To()
    {
        using var host = TweenFixture.Host(0.125f);
        var tween = Tweener<UITweenRotation>(t => { t.From = Vector3.zero; t.To = new Vector3(0f, 0f, 90f); t.Ease = UITweeningEaseEnum.OutBack; t.InitOnAwake = true; }, UIObject);
        float highest = 0f;
        // The angle is measured from the unrotated start, so a rotation carried past To would read
        // as more than 90 degrees.
        tween.AddOnUpdate(() => highest = System.MathF.Max(highest, Quaternion.Angle(Quaternion.identity, tween.transform.localRotation)), true);
        tween.PlayForward();
        host.Step(9);
        // Unlike scale, rotation must not follow the ease past 1. The extra 0.01 only absorbs
        // float rounding in the quaternion.
        Assert.True(highest <= 90.01f, $"rotated {highest} degrees");
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 90f), tween.transform.localRotation) < 0.01f);
    }

    [Fact]
    public void A_colour_tween_from_hue_09_to_hue_01_passes_through_red()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = Tweener<UITweenColor>(t =>
        {
            t.From = Color.HSVToRGB(0.9f, 1f, 1f);
            t.To = Color.HSVToRGB(0.1f, 1f, 1f);
        }, typeof(RectTransform), typeof(Image));
        // Hue 1 and hue 0 are both red.
        float middle = tween.CalculateHue(0.5f, 0.9f, 0.1f);
        // The short way from 0.9 to 0.1 is 0.2 long and crosses the wrap, so half-way is 0.9 + 0.1
        // = 1. Rounding may leave the result just below 1 or just above 0, and both are accepted.
        Assert.True(middle < 1e-5f || middle > 1f - 1e-5f, $"hue {middle}");
        // A quarter of the way is 0.9 + 0.25 × 0.2 = 0.95; a straight blend would give 0.7.
        Assert.Equal(0.95f, tween.CalculateHue(0.25f, 0.9f, 0.1f), 5);
        // Three quarters gives 0.9 + 0.15 = 1.05, which wraps to 0.05.
        Assert.Equal(0.05f, tween.CalculateHue(0.75f, 0.9f, 0.1f), 5);

        tween.InitValueToFROM();
        tween.PlayForward();
        // The third frame samples 0.5, so the image must show the red found above.
        host.Step(3);
        var color = tween.GetComponent<Image>()!.color;
        Assert.Equal(1f, color.r, 4);
        Assert.Equal(0f, color.g, 4);
        Assert.Equal(0f, color.b, 4);
    }

    [Fact]
    public void A_colour_tween_blends_saturation_value_and_alpha_straight()
    {
        using var host = TweenFixture.Host();
        var tween = Tweener<UITweenColor>(t =>
        {
            t.From = new Color(1f, 0f, 0f, 0f);
            t.To = new Color(0.5f, 0.5f, 0.5f, 1f);
        }, typeof(RectTransform), typeof(Image));
        // Sets the sample directly, so neither the clock nor a play direction is involved.
        tween.SetValue(0.5f);
        Color.RGBToHSV(tween.Value, out _, out float s, out float v);
        // Red has saturation 1 and value 1, the grey has 0 and 0.5. Half-way that is 0.5 and 0.75,
        // while alpha goes from 0 to 0.5.
        Assert.Equal(0.5f, s, 5);
        Assert.Equal(0.75f, v, 5);
        Assert.Equal(0.5f, tween.Value.a);
        Assert.Equal(0.25f, tween.CalculateSV(0.5f, 0f, 0.5f));
    }

    [Fact]
    public void A_position_tween_keeps_z_in_its_value_but_writes_only_the_anchored_x_and_y()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = Tweener<UITweenPosition>(t => { t.From = new Vector3(0f, 0f, 0f); t.To = new Vector3(100f, -40f, 8f); t.InitOnAwake = true; }, UIObject);
        var rect = (RectTransform)tween.transform;
        tween.PlayForward();
        host.Step(3);
        // Half of (100, -40, 8). The z of 4 lives in Value only; the rect's own z stays 0 below.
        Assert.Equal(new Vector3(50f, -20f, 4f), tween.Value);
        Assert.Equal(new Vector2(50f, -20f), rect.anchoredPosition);
        Assert.Equal(0f, rect.localPosition.z);
    }

    [Fact]
    public void A_rigid_body_position_tween_adds_a_kinematic_body_and_a_box_collider_and_moves_the_body()
    {
        using var host = TweenFixture.Host(0.25f);
        // No component types are passed, so the body and collider found below were added by the
        // tweener during creation.
        var tween = Tweener<UITweenPosition>(t => { t.UseRigidbody = true; t.From = Vector3.zero; t.To = new Vector3(4f, 8f, 12f); t.InitOnAwake = true; });
        var body = tween.GetComponent<Rigidbody>()!;
        Assert.True(body.isKinematic);
        Assert.NotNull(tween.GetComponent<BoxCollider>());
        tween.PlayForward();
        host.Step(3);
        // Half of (4, 8, 12), read from the body and not from the transform.
        Assert.Equal(new Vector3(2f, 4f, 6f), body.position);
    }

    [Fact]
    public void A_rigid_body_position_tween_keeps_the_body_and_collider_it_finds()
    {
        using var host = TweenFixture.Host();
        // These are added before the tweener, so its creation finds them. The body keeps its
        // non-kinematic default, and the sphere counts as a collider, so no box is added.
        var tween = Tweener<UITweenPosition>(t => t.UseRigidbody = true, typeof(Rigidbody), typeof(SphereCollider));
        Assert.False(tween.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Null(tween.GetComponent<BoxCollider>());
    }

    [Theory]
    [InlineData(typeof(UITweenColor))]
    [InlineData(typeof(UITweenAlpha))]
    public void SetEase_Shake_is_refused_by_the_colour_and_alpha_tweeners(System.Type type)
    {
        using var host = TweenFixture.Host();
        var go = new GameObject("T", typeof(RectTransform));
        var tween = (UITweener)go.AddComponent(type);
        // A first accepted ease makes the refusal visible: Shake must leave OutBounce in place,
        // not fall back to a default.
        tween.SetEase(UITweeningEaseEnum.OutBounce);
        tween.SetEase(UITweeningEaseEnum.Shake);
        Assert.Equal(UITweeningEaseEnum.OutBounce, tween.Ease);
    }

    [Fact]
    public void SetEase_Shake_is_taken_by_the_other_tweeners()
    {
        using var host = TweenFixture.Host();
        var tween = new GameObject("T", typeof(RectTransform)).AddComponent<UITweenScale>();
        tween.SetEase(UITweeningEaseEnum.Shake);
        Assert.Equal(UITweeningEaseEnum.Shake, tween.Ease);
    }

    [Fact]
    public void A_shake_adds_its_displacement_to_the_current_value_each_frame_and_finishing_adds_nothing_more()
    {
        using var host = TweenFixture.Host(0.25f);
        var tween = Tweener<UITweenPosition>(t =>
        {
            t.Ease = UITweeningEaseEnum.Shake;
            t.ShakePunchAmount = 10f;
            t.ShakePunchDirection = new Vector3(1f, 0f, 0f);
            // Opens the forward direction without placing a start value, since a shake works from
            // the current position.
            t.SetCanPlayDir(true, false);
        }, UIObject);
        var rect = (RectTransform)tween.transform;
        tween.PlayForward();
        host.Step(2);
        // Samples 0 then 1 (the curve's peak at a quarter): 0 + 0, then 0 + 10.
        Assert.Equal(new Vector2(10f, 0f), rect.anchoredPosition);
        host.Step(1);
        // The curve is at 0 half-way: the displacement stays.
        Assert.Equal(new Vector2(10f, 0f), rect.anchoredPosition);
        // At 0.75 s the curve is at -1, so 10 - 10 brings the rect back to 0.
        host.Step(1);
        Assert.Equal(new Vector2(0f, 0f), rect.anchoredPosition);
        // The fifth frame samples the end, where the curve is 0, and finishes. A finishing
        // placement that added a displacement would show here.
        host.Step(1);
        Assert.False(tween.IsUpdating);
        Assert.Equal(new Vector2(0f, 0f), rect.anchoredPosition);
    }

    [Fact]
    public void Editor_operations_copy_the_property_into_From_and_To_and_preview_them()
    {
        using var host = TweenFixture.Host();
        var go = new GameObject("T", typeof(RectTransform), typeof(Image));
        var rect = (RectTransform)go.transform;
        var position = go.AddComponent<UITweenPosition>();
        var size = go.AddComponent<UITweenSize>();
        var alpha = go.AddComponent<UITweenAlpha>();
        var color = go.AddComponent<UITweenColor>();

        rect.anchoredPosition = new Vector2(3f, 4f);
        rect.sizeDelta = new Vector2(30f, 40f);
        go.GetComponent<Image>()!.color = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        // From here on no frame runs and nothing is played: the copy and preview calls act at once
        // on the shared object.
        position.SetFrom();
        size.SetTo();
        alpha.SetFrom();
        color.SetTo();
        Assert.Equal(new Vector3(3f, 4f, 0f), position.From);
        Assert.Equal(new Vector2(30f, 40f), size.To);
        // The alpha comes from the Image colour, as this object has no CanvasGroup.
        Assert.Equal(0.4f, alpha.From);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), color.To);

        position.To = new Vector3(7f, 8f, 9f);
        position.AssumeTo();
        alpha.To = 0.9f;
        alpha.AssumeTo();
        // The preview writes x and y; the 9 given for z has no place in the anchored position.
        Assert.Equal(new Vector2(7f, 8f), rect.anchoredPosition);
        // Only alpha moves to 0.9; the preview keeps the image's other channels.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), go.GetComponent<Image>()!.color);
    }
}
