/*
 * Checks how FloatingTextViewWidget takes a text from its pool, dresses it, and gives it back when
 * its time is up or the view deactivates. Build makes a view with a template of known look and
 * position, and the tests call ActivateFloatingText and step the host in frames of 0.125 s. The
 * outcome is read from two places that must agree: the view's list of shown texts and the pool's
 * active and deactive lists.
 */
using CVPoolingSystem;
using CVUI;
using Engine;
using Screens.Tests.Fixtures;
using Xunit;

namespace Screens.Tests.Widgets;

/// <summary>Pooled floating texts: shown with their look for their duration of real time, then back to the pool.</summary>
public class FloatingTextTests
{
    const float Step = 0.125f;
    /// <summary>
    /// Differs from the red used in the tests, so a colour left over from an earlier display shows
    /// up.
    /// </summary>
    static readonly Color Designed = new(1f, 1f, 1f, 1f);

    static HeadlessHost Build(out FloatingTextViewWidget view, int maxTexts = -1, bool viewActive = true)
    {
        FloatingTextViewWidget v = null!;
        var host = Hosts.Scene(() =>
        {
            var canvas = UiKit.Canvas();
            var rect = UiKit.Box(canvas.transform, "Texts", 0f, 0f, 540f, 960f);
            // The object stays switched off until the view has its pool and its ActiveOnAwake
            // value, so it does not wake half configured.
            rect.gameObject.SetActive(false);
            v = rect.gameObject.AddComponent<FloatingTextViewWidget>();
            v.ActiveOnAwake = viewActive;
            var template = GameObject.CreatePrefab("Floating Text");
            var rt = template.AddComponent<RectTransform>();
            rt.anchorMin = new Vector2(0.5f, 0.5f);
            rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = new Vector2(300f, 60f);
            rt.anchoredPosition = new Vector2(0f, 100f);
            var text = template.AddComponent<Text>();
            text.color = Designed;
            text.fontSize = 30f;
            template.AddComponent<FloatingTextWidget>();
            v.PoolingInfo = Pools.Info(template.AddComponent<GOPoolObject>(), maxTexts);
            rect.gameObject.SetActive(true);
        });
        host.FrameStep = Step;
        view = v;
        return host;
    }

    /// <summary>
    /// Fails unless exactly one text is shown, so it also guards against a second text appearing
    /// unnoticed.
    /// </summary>
    static FloatingTextWidget Shown(FloatingTextViewWidget view) => Assert.Single(view.FloatingTextWidgets);

    [Fact]
    public void A_text_shows_its_text_and_look_for_its_duration_then_returns_to_the_pool()
    {
        using var host = Build(out var view);

        view.ActivateFloatingText("+50", 0.5f, new FloatingTextViewWidget.Settings(Color.red, 60));
        var text = Shown(view);
        Assert.Equal(VMBase.EState.Active, text.State);
        Assert.Equal("+50", text.TextRenderer!.text);
        Assert.Equal(Color.red, text.TextRenderer.color);
        Assert.Equal(60f, text.TextRenderer.fontSize);
        Assert.Equal(new Vector2(0f, 100f), ((RectTransform)text.transform).anchoredPosition);

        // The duration of 0.5 s is four frames. Three frames (0.375 s) must still show the text
        // and five (0.625 s) must not; the boundary frame itself is left unchecked.
        host.Step(3);
        Assert.True(text.gameObject.activeSelf);
        host.Step(2);

        Assert.False(text.gameObject.activeSelf);
        Assert.Empty(view.FloatingTextWidgets);
        Assert.Contains(text.GetComponent<GOPoolObject>()!, view.FTPool.DeactiveList);
    }

    [Fact]
    public void A_text_shown_without_settings_after_a_red_one_has_the_designed_look()
    {
        using var host = Build(out var view);
        view.ActivateFloatingText("first", 0.25f, new FloatingTextViewWidget.Settings(Color.red, 60));
        // Four frames are 0.5 s, twice the duration, so the red text is back in the pool and can
        // be reused for the second one.
        host.Step(4);

        view.ActivateFloatingText("second", 0.25f);

        var text = Shown(view);
        Assert.Equal(Designed, text.TextRenderer!.color);
        Assert.Equal(30f, text.TextRenderer.fontSize);
    }

    [Fact]
    public void A_text_disappears_after_its_duration_of_real_time_while_the_game_is_paused()
    {
        using var host = Build(out var view);
        // The time scale is static and would leak into other tests, hence the finally block that
        // restores it. Five frames are 0.625 s of real time, enough for the 0.5 s text to go
        // although game time stands still.
        Time.timeScale = 0f;
        try
        {
            view.ActivateFloatingText("paused", 0.5f);
            var text = Shown(view);
            host.Step(5);
            Assert.False(text.gameObject.activeSelf);
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void Nothing_is_shown_while_the_view_is_not_active()
    {
        using var host = Build(out var view, viewActive: false);

        view.ActivateFloatingText("hidden", 1f);

        Assert.Empty(view.FloatingTextWidgets);
        Assert.Empty(view.FTPool.ActiveList);
    }

    [Fact]
    public void An_exhausted_pool_shows_nothing_more()
    {
        using var host = Build(out var view, maxTexts: 1);

        view.ActivateFloatingText("one", 1f);
        // With a limit of one the second call finds no free object: it raises no error and leaves
        // the first text alone.
        view.ActivateFloatingText("two", 1f);

        Assert.Equal("one", Shown(view).Text);
    }

    [Fact]
    public void A_text_on_its_first_display_deactivates_together_with_the_view()
    {
        using var host = Build(out var view);
        // Five seconds with no frame stepped rules out the timer, so the deactivation of the view
        // is what ends the text.
        view.ActivateFloatingText("first use", 5f);
        var text = Shown(view);

        view.TryDeactivate(true, null);

        Assert.Equal(VMBase.EState.Deactive, text.State);
        Assert.Empty(view.FloatingTextWidgets);
        Assert.Contains(text.GetComponent<GOPoolObject>()!, view.FTPool.DeactiveList);
    }
}
