/*
 * Tests slider pagination, where page buttons, a header slider and a scroll view have to agree on
 * one active page. Pagination builds the complete scene inactive, wires the controller and then
 * activates it, and Horizontal and Vertical choose the matching types. Tests then change the page
 * by call, button press or drag release, step the host until the transition has run, and compare
 * normalized positions. Page numbers start at 1 while the button and page lists start at 0. With n
 * pages, neighbouring pages lie 1 / (n - 1) apart on the normalized scale.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using MVVM;
using Toolkit.Tests.Tweening;
using UITweening;
using Xunit;

namespace Toolkit.Tests.Layout;

public class SliderPaginationTests
{
    const float PageWidth = 500f;

    static PointerEventData Data() => new(null);

    /// <summary>
    /// A pagination of n pages: a header row of 100 x 40 page buttons at the top of a 500 x 600 root, a 500-wide header
    /// slider below it, and a 500 x 400 scroll view whose content holds the n pages side by side.
    /// </summary>
    static TController Pagination<TController, TPage>(int pages, bool vertical = false, bool occlusion = false, bool otherAxis = false)
        where TController : SliderPaginationControllerBase<TPage> where TPage : SliderPaginationBehaviourBase<TPage>
    {
        new GameObject("Tweens").AddComponent<UIVirtualValueTweenController>();
        var canvas = UiKit.Canvas();
        var root = UiKit.Box(canvas.transform, "Pagination", 0f, 0f, 500f, 600f);
        // Activation starts the controller, which has its active page and sizes ready as soon as
        // this method returns, so the references must be assigned before the root is switched on.
        root.gameObject.SetActive(false);

        var header = UiKit.Box(root, "Header", 0f, 560f, 500f, 40f);
        LayoutGroup group = vertical ? header.gameObject.AddComponent<VerticalLayoutGroup>() : header.gameObject.AddComponent<HorizontalLayoutGroup>();
        var buttons = new List<CanvasUIButton>();
        for (int i = 0; i < pages; i++)
        {
            var rect = UiKit.Centred(header, "PageButton" + (i + 1), Vector2.zero, new Vector2(100f, 40f));
            rect.gameObject.AddComponent<Image>();
            var button = rect.gameObject.AddComponent<CanvasUIButton>();
            button.StartListeningOnEnable = true;
            buttons.Add(button);
        }

        var sliderRect = UiKit.Box(root, "HeaderSlider", 0f, 500f, 500f, 40f);
        var slider = sliderRect.gameObject.AddComponent<Slider>();
        var slideArea = UiKit.Fill(sliderRect, "SlideArea");
        var handle = UiKit.Centred(slideArea, "Handle", Vector2.zero, new Vector2(10f, 10f));

        var scrollRect = UiKit.Box(root, "Scroll", 0f, 0f, 500f, 400f);
        var scroll = scrollRect.gameObject.AddComponent<ScrollRect>();
        // The scroll view moves along the pagination's own axis; otherAxis switches on the second
        // one too, a setup the controller reports as an error.
        scroll.horizontal = !vertical || otherAxis;
        scroll.vertical = vertical || otherAxis;
        // Without limits or inertia the content neither springs back nor glides on, so a position
        // set by a test or a tween stays exact.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        scroll.inertia = false;
        var viewport = UiKit.Fill(scrollRect, "Viewport");
        // Vertical content hangs from the viewport's top left corner and horizontal content starts
        // at its bottom left, so the first page is at the start of the scroll range.
        var content = vertical
            ? UiKit.Rect(viewport, "Content", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, new Vector2(500f, 400f * pages))
            : UiKit.Rect(viewport, "Content", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(PageWidth * pages, 400f));
        scroll.viewport = viewport;
        scroll.content = content;
        for (int i = 0; i < pages; i++)
        {
            // Vertical pages are placed from the top down: with five pages, Page1 sits at 400 * 4
            // = 1600 and Page5 at 0.
            var page = vertical
                ? UiKit.Box(content, "Page" + (i + 1), 0f, 400f * (pages - 1 - i), 500f, 400f)
                : UiKit.Box(content, "Page" + (i + 1), PageWidth * i, 0f, 500f, 400f);
            // The canvas group goes on a child filling the page; its alpha is what the occlusion
            // test reads.
            var pageContent = UiKit.Fill(page, "Content").gameObject.AddComponent<CanvasGroup>();
            page.gameObject.AddComponent<TPage>().ContentCanvasGroup = pageContent;
        }

        var controller = root.gameObject.AddComponent<TController>();
        controller.PageButtons = buttons;
        controller.PageScrollrect = scroll;
        controller.HandleSlideArea = slideArea;
        controller.HandleIndicator = handle;
        controller.HeaderSlider = slider;
        controller.ActivateUIOcclusion = occlusion;
        controller.TransitionDuration = 1f;
        controller.Interactable = true;
        // The cast needs the vertical argument to fit the controller type, since that argument
        // decides which layout group was created. A mismatch throws here.
        if (controller is HorizontalUISliderPaginationController h) h.PageButtonsHorLayoutGroup = (HorizontalLayoutGroup)group;
        if (controller is VerticalUISliderPaginationController v) v.PageButtonsVertLayoutGroup = (VerticalLayoutGroup)group;
        root.gameObject.SetActive(true);
        return controller;
    }

    static HorizontalUISliderPaginationController Horizontal(int pages, bool occlusion = false) =>
        Pagination<HorizontalUISliderPaginationController, HorizontalUISliderPaginationBehaviour>(pages, occlusion: occlusion);

    static VerticalUISliderPaginationController Vertical(int pages) =>
        Pagination<VerticalUISliderPaginationController, VerticalUISliderPaginationBehaviour>(pages, vertical: true);

    [Fact]
    public void Five_pages_start_on_the_middle_page_and_move_the_view_to_the_middle()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(5);
        // The page is set during activation, before any step. Five pages have four gaps, so a page
        // is 0.25 wide on the slider and page 3 lies at 2 * 0.25 = 0.5.
        Assert.Equal(3, pagination.ActivePage);
        Assert.Equal(0.25f, pagination.HeaderSlideAmountPerPage);
        // Six steps of 0.25 make 1.5, longer than the transition of 1, so the tween has ended and
        // PageTweener is null again.
        host.Step(6);
        Assert.Equal(0.5f, pagination.PageScrollrect.horizontalNormalizedPosition, 3);
        Assert.Equal(0.5f, pagination.HeaderSlider.normalizedValue, 3);
        Assert.Null(pagination.PageTweener);
    }

    [Fact]
    public void Init_sizes_the_handle_like_a_page_button_and_the_slide_area_to_the_rest_of_the_header()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(4);
        // An even count has no exact middle and the lower candidate is taken: page 2 of 4.
        Assert.Equal(2, pagination.ActivePage);
        Assert.Equal(500f, pagination.HeaderWidth);
        // The header's layout group spreads the four buttons over its 500 units before the sizes are read.
        var button = pagination.PageButtons[0].rectTransform.rect;
        Assert.Equal(125f, button.width, 3);
        Assert.Equal(button.width, pagination.HandleIndicator.rect.width, 3);
        Assert.Equal(button.height, pagination.HandleIndicator.rect.height, 3);
        // The handle's 125 and the slide area's 375 together fill the 500-wide header.
        Assert.Equal(500f - button.width, pagination.HandleSlideArea.rect.width, 3);
    }

    /// <summary>
    /// Five pages lie at 0, 0.25, 0.5, 0.75 and 1, so 0.3 is nearest to page 2, and 0.375, halfway
    /// between pages 2 and 3, goes to the lower one. With 11 pages the spacing is 0.1, so 0.97 is
    /// closer to page 11 at 1 than to page 10 at 0.9. The values 0 and 1 check that the result
    /// stays within the first and last page.
    /// </summary>
    [Theory]
    [InlineData(5, 0.3f, 2)]
    [InlineData(5, 0.375f, 2)]
    [InlineData(5, 0.9f, 5)]
    [InlineData(5, 0f, 1)]
    [InlineData(8, 0.99f, 8)]
    [InlineData(8, 1f, 8)]
    [InlineData(11, 0.97f, 11)]
    [InlineData(11, 1f, 11)]
    public void A_release_snaps_to_the_nearest_page_the_lower_one_on_a_tie(int pages, float value, int expected)
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(pages);
        Assert.Equal(expected, pagination.GetPageNumber(value));
    }

    [Fact]
    public void Vertical_pages_count_from_the_top()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Vertical(5);
        host.Step(6);
        pagination.ChangePage(1);
        host.Step(6);
        // A vertical scroll position of 1 means the top, while the header slider starts at 0 for
        // page 1, so the two values run in opposite directions.
        Assert.Equal(1f, pagination.PageScrollrect.verticalNormalizedPosition, 3);
        Assert.Equal(0f, pagination.HeaderSlider.normalizedValue, 3);
        pagination.ChangePage(5);
        host.Step(6);
        Assert.Equal(0f, pagination.PageScrollrect.verticalNormalizedPosition, 3);
        Assert.Equal(1f, pagination.HeaderSlider.normalizedValue, 3);
    }

    [Fact]
    public void A_new_page_change_during_a_running_one_moves_on_from_where_the_view_is()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(5);
        host.Step(6);
        pagination.ChangePage(5);
        host.Step(3);
        float midway = pagination.PageScrollrect.horizontalNormalizedPosition;
        // The change goes from 0.5 for page 3 to 1 for page 5, and three steps cover 0.75 of its
        // duration, so the view must be strictly between the two.
        Assert.InRange(midway, 0.6f, 0.9f);
        // Kept in a local because the next ChangePage puts a new tweener in the property; the old
        // one must be stopped or both would move the same view.
        var first = pagination.PageTweener;
        pagination.ChangePage(1);
        Assert.False(first!.IsPlaying);
        // The comparison is exact: the new tween starts at the very position the view had, so
        // there is no jump.
        Assert.Equal(midway, pagination.PageTweener!.TweenInfo.From);
        host.Step(6);
        Assert.Equal(0f, pagination.PageScrollrect.horizontalNormalizedPosition, 3);
        Assert.Equal(1, pagination.ActivePage);
    }

    [Fact]
    public void With_occlusion_only_the_current_page_and_its_neighbours_are_drawn()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(5, occlusion: true);
        // The start page is 3, so pages 2 to 4 are visible. No step is made before either check,
        // so the alphas are set at once and do not wait for the transition.
        Assert.Equal(new[] { 0f, 1f, 1f, 1f, 0f }, pagination.BehaviourList!.Select(p => p.ContentCanvasGroup.alpha));
        pagination.ChangePage(1);
        // Page 1 has a neighbour on one side only, which leaves two visible pages.
        Assert.Equal(new[] { 1f, 1f, 0f, 0f, 0f }, pagination.BehaviourList!.Select(p => p.ContentCanvasGroup.alpha));
    }

    [Fact]
    public void A_page_button_press_names_its_page_from_the_button_that_raised_it_not_from_the_selection()
    {
        using var host = TweenFixture.Host(0.25f);
        var events = UiKit.EventSystem();
        var pagination = Horizontal(5);
        host.Step(6);
        // An unrelated object is made the selection, so a lookup through the event system would
        // not find a page button.
        var decoy = new GameObject("Decoy");
        events.SetSelectedGameObject(decoy);

        // Raised by hand, as game code may do: no pointer ever touched the button.
        pagination.PageButtons[1].FireOnButtonPressDown(Data());
        Assert.Equal(2, pagination.ActivePage);

        var target = pagination.PageButtons[3];
        host.Step();
        host.Input.MoveMouse(Pointer.ScreenRect(target.rectTransform).center);
        host.Input.MouseDown();
        host.Step();
        // The page changes on the press itself, before the mouse is released. Index 3 is page 4,
        // which lies at 3 * 0.25 = 0.75.
        Assert.Equal(4, pagination.ActivePage);
        host.Input.MouseUp();
        host.Step(6);
        Assert.Equal(0.75f, pagination.PageScrollrect.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_on_a_page_stops_the_page_change_and_the_next_release_snaps_to_the_nearest_page()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(5);
        host.Step(6);
        pagination.ChangePage(5);
        host.Step(2);
        // The press comes while the change to page 5 is running. It drops the tween and marks the
        // controller dirty, meaning that a release still has to settle the page.
        pagination.BehaviourList![0].FireOnButtonPressDown(Data());
        Assert.True(pagination.IsDirty);
        Assert.Null(pagination.PageTweener);

        // Stands for a drag: the view is moved by hand, and while the mouse is held the header
        // slider follows it to 0.3.
        pagination.PageScrollrect.horizontalNormalizedPosition = 0.3f;
        host.Input.MouseDown();
        host.Step();
        Assert.Equal(0.3f, pagination.HeaderSlider.normalizedValue, 2);
        // The release clears the dirty mark and picks page 2, whose 0.25 is nearest to 0.3; the
        // following steps bring the view there.
        host.Input.MouseUp();
        host.Step();
        Assert.False(pagination.IsDirty);
        Assert.Equal(2, pagination.ActivePage);
        host.Step(6);
        Assert.Equal(0.25f, pagination.PageScrollrect.horizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_scroll_view_that_also_scrolls_vertically_is_reported()
    {
        using var host = TweenFixture.Host(0.25f);
        var errors = new List<string>();
        void OnLog(LogEntry e) { if (e.Type == LogType.Error) errors.Add(e.Message); }
        // Subscribed before the scene is built, because the error is logged while the controller
        // starts up.
        Debug.MessageLogged += OnLog;
        try
        {
            var pagination = Pagination<HorizontalUISliderPaginationController, HorizontalUISliderPaginationBehaviour>(3, otherAxis: true);
            Assert.Contains("Pagination is set to vertical, please close vertical", errors);
            // The controller only reports the second axis and leaves the setting as it was.
            Assert.True(pagination.PageScrollrect.vertical);
        }
        finally
        {
            // The log event is static, so the handler has to come off even when an assertion
            // throws, or it would go on hearing later tests.
            Debug.MessageLogged -= OnLog;
        }
    }

    [Fact]
    public void Destruction_removes_the_page_button_listeners()
    {
        using var host = TweenFixture.Host(0.25f);
        var pagination = Horizontal(3);
        // Taken before the destruction; only the controller component is destroyed, so its button
        // remains and can be checked for leftover listeners.
        var button = pagination.PageButtons[0];
        Object.DestroyImmediate(pagination);
        Assert.Null(button.OnButtonPressedDown);
    }
}
