using Engine;

namespace CVUI;

/// <summary>Places a marker over a 3D object seen through the main camera; the object itself is not changed.</summary>
public class Highlighter_WorldObject
{
    readonly HighlightPopUp _popUp;
    Camera? _camera;

    public Highlighter_WorldObject(HighlightPopUp popUp) => _popUp = popUp;

    /// <summary>The scene's main camera, fetched again while none is cached.</summary>
    public Camera? Camera
    {
        get
        {
            if (_camera == null) _camera = Camera.main;
            return _camera;
        }
    }

    public HighlightPopUp.Data Highlight(HighlightImageWidget imageWidget, GameObject target)
    {
        var camera = Camera;
        var world = target.transform.position;
        var screen = camera == null ? new Vector2(world.x, world.y) : (Vector2)camera.WorldToScreenPoint(world);
        HighlightPlacement.PlaceAndShow(_popUp, imageWidget, screen);
        return new HighlightPopUp.Data { ImageWidget = imageWidget, IsUIObject = false };
    }
}
