using System.Collections.Generic;
using System.Text;

namespace Engine;

/// <summary>
/// One pointer (the mouse or a finger) as the event system tracks it, handed to every pointer handler.
/// Positions are screen pixels with the origin at the bottom left. Game code may build one to call handlers itself.
/// </summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    /// <summary>Pointer id of the mouse's left, right and middle buttons; fingers use their finger id.</summary>
    public const int MouseLeftId = -1, MouseRightId = -2, MouseMiddleId = -3;

    GameObject? pointerPressValue;

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int pointerId { get; set; } = MouseLeftId;
    public Vector2 position { get; set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; set; }
    /// <summary>Where the current press went down.</summary>
    public Vector2 pressPosition { get; set; }
    public Vector2 scrollDelta { get; set; }
    public InputButton button { get; set; }

    /// <summary>Consecutive clicks on the same object, each within the double-click time of the last.</summary>
    public int clickCount { get; set; }
    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; set; }

    /// <summary>The object under the pointer that got the enter event.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that handled the press (it gets the up event and may get the click); null after release.</summary>
    public GameObject? pointerPress
    {
        get => pointerPressValue;
        set
        {
            if (ReferenceEquals(pointerPressValue, value)) return;
            lastPress = pointerPressValue;
            pointerPressValue = value;
        }
    }

    /// <summary>The object pressed before the current one.</summary>
    public GameObject? lastPress { get; private set; }
    /// <summary>The object hit by the press, whether or not it handles presses.</summary>
    public GameObject? rawPointerPress { get; set; }
    /// <summary>The object that receives drag events of this press.</summary>
    public GameObject? pointerDrag { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is inside, innermost first.</summary>
    public List<GameObject> hovered { get; } = new();

    public bool eligibleForClick { get; set; }
    public bool dragging { get; set; }
    /// <summary>Whether a drag waits for the event system's pixel threshold before it begins.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>The camera of the canvas the press hit (null for overlay canvases).</summary>
    public Camera? pressEventCamera => pointerPressRaycast.module == null ? null : pointerPressRaycast.module!.eventCamera;
    /// <summary>The camera of the canvas under the pointer.</summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.module == null ? null : pointerCurrentRaycast.module!.eventCamera;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public override string ToString()
    {
        var sb = new StringBuilder();
        sb.Append("pointer ").Append(pointerId).Append(" at ").Append(position).Append(" delta ").Append(delta);
        sb.Append(" press ").Append(pointerPressValue == null ? "none" : pointerPressValue!.name);
        sb.Append(" enter ").Append(pointerEnter == null ? "none" : pointerEnter!.name);
        sb.Append(dragging ? " dragging" : "");
        return sb.ToString();
    }
}
