using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using UITweening;

/// <summary>
/// A paged scroll view with a header of page buttons and a slider that follows the scroll position. A page button
/// press, or the release after a press on a page, moves the view to a page with a virtual value tween. Pages count
/// from 1; page p sits at the normalised value s × (p − 1), s = 1 / (n − 1).
/// </summary>
public abstract class SliderPaginationControllerBase<T> : UIBehaviourControllerBase<T> where T : SliderPaginationBehaviourBase<T>
{
    public const UITweeningEaseEnum PageEase = UITweeningEaseEnum.InOutCubic;

    /// <summary>The header's page buttons, one per page, in page order.</summary>
    public List<CanvasUIButton> PageButtons = new();
    public ScrollRect PageScrollrect;
    public RectTransform HandleSlideArea;
    public RectTransform HandleIndicator;
    public Slider HeaderSlider;
    /// <summary>Draw only the current page and its two neighbours.</summary>
    public bool ActivateUIOcclusion;
    /// <summary>Seconds of real time of a page change.</summary>
    public float TransitionDuration;

    protected float _headerSlideAmountPerPage;
    protected float _totalTransitionCountBTPages;
    protected bool _isDirty;
    protected int _activePage;
    protected UIVirtualValueTweener? _pageTweener;

    // The listeners given to the page buttons, kept so that exactly these are removed.
    readonly List<(CanvasUIButton button, Action<PointerEventData> listener)> _pageButtonListeners = new();

    /// <summary>The current page, from 1.</summary>
    public int ActivePage => _activePage;

    /// <summary>A page was pressed and the view snaps to the nearest page at the next release.</summary>
    public bool IsDirty => _isDirty;

    /// <summary>The running page tween, or null.</summary>
    public UIVirtualValueTweener? PageTweener => _pageTweener;

    public float HeaderSlideAmountPerPage => _headerSlideAmountPerPage;

    protected abstract RectTransform.Axis Axis { get; }

    protected abstract LayoutGroup? PageButtonsLayoutGroup { get; }

    /// <summary>The header slider's length along the axis, read by <see cref="Init"/>.</summary>
    protected abstract float HeaderLength { get; set; }

    /// <summary>The scroll view's normalised position along the axis (1 at the top for the vertical axis).</summary>
    protected abstract float ScrollPosition { get; set; }

    protected abstract string OtherAxisError { get; }

    protected abstract bool ScrollsOnOtherAxis { get; }

    /// <summary>The normalised scroll position of a page.</summary>
    public abstract float PagePosition(int page);

    /// <summary>Sets the scroll position and makes the slider follow it as the scroll view reports it back.</summary>
    public abstract void SetSliderValues(float value);

    protected abstract void SwitchOnScrolling();

    protected override void Awake()
    {
        base.Awake();
        Init();
        if (ScrollsOnOtherAxis) Debug.LogError(name + OtherAxisError);
        ChangePage((int)MathF.Ceiling(PageButtons.Count * 0.5f));
    }

    protected override void OnDestroy()
    {
        if (PageScrollrect != null) PageScrollrect.onValueChanged.RemoveListener(OnScrollViewDragged);
        foreach (var (button, listener) in _pageButtonListeners)
            if (button != null) button.OnButtonPressedDown -= listener;
        _pageButtonListeners.Clear();
        base.OnDestroy();
    }

    public void Init()
    {
        _pageTweener = null;
        _isDirty = false;

        var group = PageButtonsLayoutGroup;
        if (group != null)
        {
            if (Axis == RectTransform.Axis.Horizontal)
            {
                group!.CalculateLayoutInputHorizontal();
                group.SetLayoutHorizontal();
            }
            else
            {
                group!.CalculateLayoutInputVertical();
                group.SetLayoutVertical();
            }
        }
        Canvas.ForceUpdateCanvases();

        var header = (RectTransform)HeaderSlider.transform;
        HeaderLength = LayoutParameters.Along(header.rect.size, Axis);

        var first = PageButtons.Count > 0 ? PageButtons[0].rectTransform.rect : default;
        if (HandleIndicator != null)
        {
            HandleIndicator.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, first.height);
            HandleIndicator.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, first.width);
        }

        _headerSlideAmountPerPage = 1f / (PageButtons.Count - 1);
        _totalTransitionCountBTPages = PageButtons.Count - 1;

        SwitchOnScrolling();
        PageScrollrect.onValueChanged.AddListener(OnScrollViewDragged);

        if (ActivateUIOcclusion)
            foreach (var page in BehaviourList!) page.ResetUI(false, LayoutParameters.None);

        foreach (var button in PageButtons)
        {
            var sender = button;
            Action<PointerEventData> listener = data => OnPageButtonPressed(sender, data);
            button.OnButtonPressedDown += listener;
            _pageButtonListeners.Add((button, listener));
        }

        if (HandleSlideArea != null)
            HandleSlideArea.SetSizeWithCurrentAnchors(Axis, HeaderLength - LayoutParameters.Along(first.size, Axis));
    }

    /// <summary>Makes a page current and starts moving the view (and the slider) to it.</summary>
    public void ChangePage(int selectedPage)
    {
        _activePage = selectedPage;
        if (ActivateUIOcclusion)
        {
            foreach (var page in BehaviourList!) page.ResetUI(false, LayoutParameters.None);
            ActivatePageWithAdjacents();
        }
        StopTweensIfActive();
        var info = new UIVirtualValueTweenerInfo
        {
            Callback = PageTweenUpdate,
            Ease = PageEase,
            Duration = TransitionDuration,
            From = ScrollPosition,
            To = PagePosition(selectedPage),
            IgnoreTimeScale = true,
        };
        _pageTweener = new UIVirtualValueTweener(info);
        UIVirtualValueTweenController.Instance!.StartTweener(_pageTweener);
    }

    /// <summary>The page of the button that raised the press (its index in <see cref="PageButtons"/> + 1).</summary>
    public void OnPageButtonPressed(CanvasUIButton sender, PointerEventData eventData)
    {
        int index = PageButtons.IndexOf(sender);
        if (index >= 0) ChangePage(index + 1);
    }

    /// <summary>The page of the page button the pointer event pressed (the pressed object or one of its parents).</summary>
    public void OnPageButtonPressed(PointerEventData eventData)
    {
        var pressed = eventData.rawPointerPress;
        if (pressed == null) pressed = eventData.pointerCurrentRaycast.gameObject;
        if (pressed == null) return;
        var button = pressed!.GetComponentInParent<CanvasUIButton>();
        if (button != null) OnPageButtonPressed(button!, eventData);
    }

    /// <summary>Shows the current page and its neighbours that exist.</summary>
    public void ActivatePageWithAdjacents()
    {
        var pages = BehaviourList!;
        for (int page = _activePage - 1; page <= _activePage + 1; page++)
            if (page >= 1 && page <= pages.Count) pages[page - 1].Activate(LayoutParameters.None);
    }

    public void StopTweensIfActive()
    {
        if (_pageTweener == null) return;
        UIVirtualValueTweenController.Instance!.StopTweener(_pageTweener);
        _pageTweener = null;
    }

    public void PageTweenUpdate(float value, bool isFinished)
    {
        SetSliderValues(value);
        if (isFinished) _pageTweener = null;
    }

    /// <summary>The slider follows every scroll.</summary>
    public void OnScrollViewDragged(Vector2 deltaDir) => SetSliderValues(ScrollPosition);

    /// <summary>A press on a page stops a running page change and arms the snap for the next release.</summary>
    public override void OnSubContainerPressDown(T interactedContainer, PointerEventData eventData)
    {
        _isDirty = true;
        StopTweensIfActive();
        base.OnSubContainerPressDown(interactedContainer, eventData);
    }

    protected override void Update()
    {
        if (!_isDirty || !PrimaryPointerReleased()) return;
        _isDirty = false;
        ChangePage(GetPageNumber(HeaderSlider.normalizedValue));
    }

    /// <summary>The page nearest to a normalised value; the lower page on a tie.</summary>
    public int GetPageNumber(float value)
    {
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        for (int k = 0; k < PageButtons.Count; k++)
        {
            float distance = MathF.Abs(k * _headerSlideAmountPerPage - value);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = k;
            }
        }
        return best + 1;
    }

    static bool PrimaryPointerReleased()
    {
        if (Input.GetMouseButtonUp(0)) return true;
        return Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Ended;
    }
}
