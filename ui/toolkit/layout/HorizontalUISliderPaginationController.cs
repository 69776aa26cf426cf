/*
 * Ties the shared slider pagination to the horizontal axis: the overrides supply the scroll rect's
 * horizontal position, the header width and the button layout group, while vertical scrolling
 * counts as the other axis.
 */
using Engine;

/// <summary>A horizontal slider pagination: page p at horizontal normalised position s × (p − 1).</summary>
public class HorizontalUISliderPaginationController : SliderPaginationControllerBase<HorizontalUISliderPaginationBehaviour>
{
    public const string VerticalError = " is set to vertical, please close vertical";

    public HorizontalLayoutGroup PageButtonsHorLayoutGroup;
    protected float _headerWidth;

    public float HeaderWidth => _headerWidth;

    protected override RectTransform.Axis Axis => RectTransform.Axis.Horizontal;
    protected override LayoutGroup? PageButtonsLayoutGroup => PageButtonsHorLayoutGroup;
    protected override float HeaderLength { get => _headerWidth; set => _headerWidth = value; }
    protected override float ScrollPosition { get => PageScrollrect.horizontalNormalizedPosition; set => PageScrollrect.horizontalNormalizedPosition = value; }
    protected override string OtherAxisError => VerticalError;
    protected override bool ScrollsOnOtherAxis => PageScrollrect.vertical;

    /// <summary>
    /// Pages count from 1: with a slide amount of 0.25, page 1 sits at 0 and page 3 at 0.25 × 2 =
    /// 0.5.
    /// </summary>
    public override float PagePosition(int page) => _headerSlideAmountPerPage * (page - 1);

    public override void SetSliderValues(float value)
    {
        PageScrollrect.horizontalNormalizedPosition = value;
        // Reads the position back after the write, so the header slider follows what the scroll
        // rect reports rather than the raw argument.
        HeaderSlider.normalizedValue = PageScrollrect.horizontalNormalizedPosition;
    }

    protected override void SwitchOnScrolling() => PageScrollrect.horizontal = true;
}
