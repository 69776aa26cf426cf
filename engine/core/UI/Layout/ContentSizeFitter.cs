/*
 * Resizes its own RectTransform when the layout pass calls SetLayoutHorizontal and
 * SetLayoutVertical, each of which runs Fit for one axis with that axis's mode.
 */
namespace Engine;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements, per axis.</summary>
[RequireComponent(typeof(RectTransform))]
[DisallowMultipleComponent]
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    [SerializeField] FitMode horizontalFitValue = FitMode.Unconstrained;
    [SerializeField] FitMode verticalFitValue = FitMode.Unconstrained;

    public FitMode horizontalFit { get => horizontalFitValue; set { horizontalFitValue = value; NoteLayoutChange(); } }
    public FitMode verticalFit { get => verticalFitValue; set { verticalFitValue = value; NoteLayoutChange(); } }

    public void SetLayoutHorizontal() => Fit(0, horizontalFitValue);
    public void SetLayoutVertical() => Fit(1, verticalFitValue);

    void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis returns before any write, so its size stays under the control of
        // whatever else sets it.
        if (mode == FitMode.Unconstrained) return;
        var rt = rectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // The cast relies on the axis numbering used here, 0 for horizontal and 1 for vertical,
        // matching RectTransform.Axis.
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
