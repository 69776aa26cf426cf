using Engine;

namespace CVUI;

/// <summary>
/// Places a marker over a screen object and lifts the object: a canvas of its own drawn on the pop-up's
/// sorting layer, and a pointer-events receiver of its own. What it adds is remembered, so that
/// un-highlighting removes exactly that and nothing the object already had.
/// </summary>
public class Highlighter_UIObject
{
    /// <summary>Warning written when the lifted canvas cannot take its sorting.</summary>
    public const string OverrideSortingWarning = "Cannot change Canvas overrideSorting";

    readonly HighlightPopUp _popUp;

    public Highlighter_UIObject(HighlightPopUp popUp) => _popUp = popUp;

    public HighlightPopUp.Data Highlight(HighlightImageWidget imageWidget, GameObject target)
    {
        var targetCamera = HighlightPlacement.CameraOf(target.GetComponentInParent<Canvas>(true));
        var screen = HighlightPlacement.ToScreen(targetCamera, target.transform.position);
        HighlightPlacement.PlaceAndShow(_popUp, imageWidget, screen);

        var data = new HighlightPopUp.Data { ImageWidget = imageWidget, IsUIObject = true };
        var canvas = target.GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = target.AddComponent<Canvas>();
            data.AddedCanvas = canvas;
        }
        else
        {
            data.LiftedCanvas = canvas;
            data.LiftedCanvasOverrideSorting = canvas.overrideSorting;
            data.LiftedCanvasSortingLayer = canvas.sortingLayerName;
        }
        if (target.activeInHierarchy && canvas!.enabled)
        {
            canvas.overrideSorting = true;
            canvas.sortingLayerName = _popUp.UIHighlightSortingLayer;
        }
        else
        {
            Debug.LogWarning(OverrideSortingWarning);
        }
        if (target.GetComponent<GraphicRaycaster>() == null) data.AddedRaycaster = target.AddComponent<GraphicRaycaster>();
        return data;
    }
}
