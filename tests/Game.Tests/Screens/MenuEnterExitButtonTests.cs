/*
 * Builds two overlapping full-canvas screens and a button that swaps them, then checks both states
 * before and after one click. The scene builder assigns the locals, so they can be used once
 * Hosts.Started has returned.
 */
using CVUI;
using Engine;
using Xunit;

namespace Game.Tests.Screens;

public class MenuEnterExitButtonTests
{
    [Fact]
    public void A_click_swaps_the_previous_screen_for_the_next()
    {
        WidgetBase previous = null!, next = null!;
        RectTransform buttonRect = null!;
        using var host = Hosts.Started(0.05f, new DelegateSceneBuilder("Menus", () =>
        {
            UiKit.EventSystem();
            var canvas = UiKit.Canvas("Canvas", new Vector2(540f, 960f), 0.5f);
            previous = UiKit.Fill(canvas.transform, "Previous").gameObject.AddComponent<WidgetBase>();
            var nextRect = UiKit.Fill(canvas.transform, "Next");
            next = nextRect.gameObject.AddComponent<WidgetBase>();
            // Makes the second screen start inactive; otherwise both would be showing before the
            // click.
            next.ActiveOnAwake = false;
            // The button is a child of the screen it closes, so it goes away together with that
            // screen.
            buttonRect = UiKit.Centred(previous.transform, "Swap", Vector2.zero, new Vector2(200f, 100f));
            UiKit.Button(buttonRect, "Go", Color.white, Color.black, 30f);
            var swap = buttonRect.gameObject.AddComponent<MenuEnterExitButtonBase>();
            swap.PreviousVM = previous;
            swap.NextVM = next;
        }));
        host.Step(2);
        Assert.Equal(VMBase.EState.Active, previous.State);
        Assert.Equal(VMBase.EState.Deactive, next.State);

        Pointer.Click(host, buttonRect);
        // Gives the swap a few frames to finish before the states are read.
        host.Step(5);

        Assert.Equal(VMBase.EState.Deactive, previous.State);
        Assert.Equal(VMBase.EState.Active, next.State);
        Assert.True(next.gameObject.activeSelf);
    }
}
