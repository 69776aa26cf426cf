using System;
using Engine;

/// <summary>Announces that a panel was closed with its close button, for the analytics.</summary>
public class PanelClosedAnalyticEventRaiser : Behaviour
{
    [SerializeField] Button _closeButton;
    [SerializeField] PanelEvent.EPanelType _panelType;

    Button? _subscribed;

    /// <summary>A panel of that type was closed.</summary>
    public static Action<PanelEvent.EPanelType>? OnPanelClosedStatic;

    public Button CloseButton { get => _closeButton; set => _closeButton = value; }
    public PanelEvent.EPanelType PanelType { get => _panelType; set => _panelType = value; }

    protected override void Awake()
    {
        if (_closeButton == null) return;
        _subscribed = _closeButton;
        _subscribed.onClick.AddListener(Clicked);
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.onClick.RemoveListener(Clicked);
        _subscribed = null;
    }

    void Clicked() => OnPanelClosedStatic?.Invoke(_panelType);
}
