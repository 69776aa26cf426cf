using Engine;

namespace CVUI;

/// <summary>The scene's access to the one highlight pop-up.</summary>
public class UIHighlightManager : Singleton<UIHighlightManager>
{
    [SerializeField] HighlightPopUp? _highlightPopUp;

    public HighlightPopUp? HighlightPopUp { get => _highlightPopUp; set => _highlightPopUp = value; }
}
