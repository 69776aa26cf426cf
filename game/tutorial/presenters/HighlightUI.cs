using Engine;

/// <summary>
/// The tutorial's focus: dims the interface with a blocker and lifts one element above it by moving it under
/// this object, then puts it back where it was.
/// </summary>
public class HighlightUI : Singleton<HighlightUI>
{
    [SerializeField] GameObject? _blockerUI;

    Transform? _focusedTransform;
    Transform? _previousParent;
    Vector3 _localPosition;
    int _childIndex;

    public GameObject? BlockerUI { get => _blockerUI; set => _blockerUI = value; }

    /// <summary>The element lifted above the blocker; none when nothing is focused.</summary>
    public Transform? FocusedTransform => _focusedTransform;

    /// <summary>
    /// Shows the blocker and lifts <paramref name="focus"/> above it, keeping its place on the screen. A focus
    /// already held is forgotten, not put back.
    /// </summary>
    public void Highlight(Transform focus)
    {
        if (_blockerUI != null) _blockerUI.SetActive(true);
        _focusedTransform = focus;
        _localPosition = focus.localPosition;
        _previousParent = focus.parent;
        _childIndex = focus.GetSiblingIndex();
        focus.SetParent(transform, true);
    }

    /// <summary>Hides the blocker and puts the focused element back: parent, local position, scale 1, sibling index.</summary>
    public void StopHighlight()
    {
        if (_blockerUI != null) _blockerUI.SetActive(false);
        if (_focusedTransform == null) return;
        var focus = _focusedTransform;
        focus.SetParent(_previousParent, false);
        focus.localPosition = _localPosition;
        focus.localScale = Vector3.one;
        focus.SetSiblingIndex(_childIndex);
        _focusedTransform = null;
        _previousParent = null;
    }
}
