/*
 * Tests the consent pop-up, the rewarded video and the banner through their real screens. Each
 * test opens a screen through LocalServices on a ServiceHost and steps frames. The button tests
 * find a button by its label, and the scripted mouse clicks its centre, so hit testing and sorting
 * are covered along with the answers. Durations are counted in frames of 0.125 s, and a click
 * itself uses two of them.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

/// <summary>The services' screens as a player meets them: real canvases, clicked through the scripted mouse.</summary>
public class ServiceScreenClickTests
{
    /// <summary>
    /// Finds the first text with exactly this label and returns the middle of its rectangle; a
    /// missing label makes First throw. The world corners serve directly as mouse positions because
    /// the screens are overlay canvases, measured in screen pixels.
    /// </summary>
    static Vector2 CentreOf(GameObject root, string label)
    {
        var text = root.GetComponentsInChildren<Text>().First(t => t.text == label);
        var corners = new Vector3[4];
        ((RectTransform)text.transform).GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, bottom left and top right, so their mean is the centre.
        return (corners[0] + corners[2]) * 0.5f;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the input system sees the button go down
    /// and then up. The click therefore moves game time on by 0.25 s.
    /// </summary>
    static void Click(ServiceHost host, Vector2 at)
    {
        host.Host.Input.MoveMouse(at);
        host.Host.Input.MouseDown();
        host.Host.Step();
        host.Host.Input.MouseUp();
        host.Host.Step();
    }

    [Theory]
    [InlineData(ConsentPopup.AcceptAllLabel, ConsentChoice.AcceptAll)]
    [InlineData(ConsentPopup.DenyAllLabel, ConsentChoice.DenyAll)]
    public void The_consent_buttons_answer_the_pop_up(string label, ConsentChoice expected)
    {
        using var host = new ServiceHost();
        ConsentResponse? response = null;
        LocalServices.Consent.ShowFirstLayer(r => response = r);
        host.Host.Step();
        var popup = LocalServices.Consent.Popup!;
        var canvas = popup.GetComponent<Canvas>()!;
        Assert.Equal(RenderMode.ScreenSpaceOverlay, canvas.renderMode);
        Assert.Equal(ConsentPopup.SortingOrder, canvas.sortingOrder);

        Click(host, CentreOf(popup.gameObject, label));
        // The answer need not arrive in the click's own frames, so the host is stepped until it
        // does.
        Assert.True(host.StepUntil(() => response is not null));
        Assert.Equal(expected, response!.Choice);
    }

    [Fact]
    public void The_pop_up_keeps_clicks_from_the_game_beneath()
    {
        using var host = new ServiceHost();
        var game = new GameObject("Game UI");
        // The game's canvas has sorting order 0, and the pop-up opens over it at its own order.
        ServiceScreens.Canvas(game, 0);
        int gameClicks = 0;
        Engine.Authoring.UiKit.Button(Engine.Authoring.UiKit.Fill(game.transform, "Big button"), "Play", Color.white, Color.black, 20f, () => gameClicks++);
        LocalServices.Consent.ShowFirstLayer(_ => { });
        host.Host.Step();

        Click(host, new Vector2(20f, 20f)); // on the shade, away from the panel
        Assert.Equal(0, gameClicks);
        // The pop-up must still be there: a click on the shade neither passes through nor closes
        // it.
        Assert.NotNull(LocalServices.Consent.Popup);
    }

    /// <summary>
    /// With a 1 s countdown, 4 frames are 0.5 s, and the two frames of the click bring it to 0.75
    /// s, still too early for the reward. 12 frames are 1.5 s, past the countdown.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(12, true)]
    public void Closing_the_rewarded_video_with_its_button_rewards_only_after_the_countdown(int framesWatched, bool rewarded)
    {
        using var host = new ServiceHost();
        var m = LocalServices.Mediation;
        m.Settings.RewardedSeconds = 1f;
        ServiceCalls.InitializeMediation(host);
        m.LoadRewardedAd(ServiceCalls.RewardedUnit);
        Assert.True(host.StepUntil(() => m.IsRewardedAdReady(ServiceCalls.RewardedUnit)));
        var heard = new List<string>();
        m.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => heard.Add("reward");
        m.Rewarded.OnAdHiddenEvent += (_, _) => heard.Add("hidden");
        m.ShowRewardedAd(ServiceCalls.RewardedUnit);
        var screen = m.ShowingScreen!;
        host.Host.Step(framesWatched);

        // The button's label changes with the countdown, so finding it also checks which of the
        // two is on offer.
        string label = rewarded ? FullscreenAdScreen.CloseLabel : RewardedAdScreen.SkipLabel;
        Click(host, CentreOf(screen.gameObject, label));
        host.Host.Step();
        // Order counts: the reward must be heard before the screen is reported hidden, and an
        // early close gives only the second.
        Assert.Equal(rewarded ? new[] { "reward", "hidden" } : new[] { "hidden" }, heard);
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_of_the_screen()
    {
        using var host = new ServiceHost();
        ServiceCalls.InitializeMediation(host);
        var m = LocalServices.Mediation;
        m.CreateBanner(ServiceCalls.BannerUnit, BannerPosition.BottomCenter);
        m.ShowBanner(ServiceCalls.BannerUnit);
        host.Host.Step(2);
        var strip = (RectTransform)m.GetBannerView(ServiceCalls.BannerUnit)!.transform.Find("Strip")!;
        Assert.True(strip.gameObject.activeInHierarchy);
        var corners = new Vector3[4];
        strip.GetWorldCorners(corners);
        // Corner 0 sits in the screen's bottom left and corner 2 on its right edge, so the strip
        // spans the full width. Its height must be above zero and below an eighth of the screen.
        Assert.Equal(0f, corners[0].y, 3);
        Assert.Equal(0f, corners[0].x, 3);
        Assert.Equal(Screen.width, corners[2].x, 3);
        Assert.True(corners[2].y > 0f && corners[2].y < Screen.height / 8f);
    }
}
