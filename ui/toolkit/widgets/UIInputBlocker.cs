using System.Collections.Generic;
using Engine;

/// <summary>Switches whether the graphics under this object catch pointer input.</summary>
public class UIInputBlocker : Behaviour
{
    [SerializeField] bool _canBlockWorldInput;
    Graphic[] _graphics = System.Array.Empty<Graphic>();
    readonly List<Transform> _knownChildren = new();

    public bool CanBlockWorldInput => _canBlockWorldInput;

    protected override void Awake()
    {
        Refresh();
    }

    // The engine has no children-changed callback: the direct children are compared once per frame.
    protected override void LateUpdate()
    {
        if (ChildrenChanged()) Refresh();
    }

    public void SetInputBlocker(bool canBlock)
    {
        _canBlockWorldInput = canBlock;
        UpdateGraphics();
    }

    /// <summary>Every active graphic of this object and its children.</summary>
    public void GetAllChildGraphics() => _graphics = GetComponentsInChildren<Graphic>();

    public void UpdateGraphics()
    {
        foreach (var graphic in _graphics)
            if (graphic != null) graphic.raycastTarget = _canBlockWorldInput;
    }

    void Refresh()
    {
        _knownChildren.Clear();
        for (int i = 0; i < transform.childCount; i++) _knownChildren.Add(transform.GetChild(i));
        GetAllChildGraphics();
        UpdateGraphics();
    }

    bool ChildrenChanged()
    {
        if (transform.childCount != _knownChildren.Count) return true;
        for (int i = 0; i < _knownChildren.Count; i++)
            if (!ReferenceEquals(transform.GetChild(i), _knownChildren[i])) return true;
        return false;
    }
}
