using CVUI;
using Engine;

/// <summary>A widget publishing one text; the text component it is bound to shows it.</summary>
public class TextWidget : WidgetBase
{
    public const string TargetTextProperty = "TargetText";

    [SerializeField] protected string _targetText = "";
    [SerializeField] protected Text? _boundText;

    /// <summary>The published text; every write raises "TargetText" and updates the bound text component.</summary>
    public string TargetText
    {
        get => _targetText;
        set
        {
            _targetText = value ?? "";
            if (_boundText != null) _boundText.text = _targetText;
            OnPropertyChanged(TargetTextProperty);
        }
    }

    /// <summary>The text component that shows <see cref="TargetText"/>.</summary>
    public Text? BoundText { get => _boundText; set => _boundText = value; }
}
