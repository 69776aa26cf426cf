using Engine;

/// <summary>A vertical slider pagination: pages count from the top, page p at vertical normalised position 1 − s × (p − 1).</summary>
public class VerticalUISliderPaginationController : SliderPaginationControllerBase<VerticalUISliderPaginationBehaviour>
{
    public const string HorizontalError = " is set to horizontal, please close horizontal";

    public VerticalLayoutGroup PageButtonsVertLayoutGroup;
    protected float _headerHeight;

    public float HeaderHeight => _headerHeight;

    protected override RectTransform.Axis Axis => RectTransform.Axis.Vertical;
    protected override LayoutGroup? PageButtonsLayoutGroup => PageButtonsVertLayoutGroup;
    protected override float HeaderLength { get => _headerHeight; set => _headerHeight = value; }
    protected override float ScrollPosition { get => PageScrollrect.verticalNormalizedPosition; set => PageScrollrect.verticalNormalizedPosition = value; }
    protected override string OtherAxisError => HorizontalError;
    protected override bool ScrollsOnOtherAxis => PageScrollrect.horizontal;

    public override float PagePosition(int page) => 1f - _headerSlideAmountPerPage * (page - 1);

    public override void SetSliderValues(float value)
    {
        PageScrollrect.verticalNormalizedPosition = value;
        HeaderSlider.normalizedValue = 1f - PageScrollrect.verticalNormalizedPosition;
    }

    protected override void SwitchOnScrolling() => PageScrollrect.vertical = true;
}
