using System;
using Engine;

/// <summary>The upgrade island's area: the ship coming to it shows the ship-upgrade panel, leaving it hides the panel.</summary>
public class UpgradeArea : BaseArea
{
    [SerializeField] UpgradePanelVM _widgetObject;
    [SerializeField] SphereCollider _triggerCollider;
    [SerializeField] Transform _tutorialIndicator;

    /// <summary>The upgrade panel was shown because the ship reached the island.</summary>
    public static Action? OnUpgradePanelActivatedStatic;

    public UpgradePanelVM WidgetObject { get => _widgetObject; set => _widgetObject = value; }
    public SphereCollider TriggerCollider { get => _triggerCollider; set => _triggerCollider = value; }
    public Transform TutorialIndicator { get => _tutorialIndicator; set => _tutorialIndicator = value; }

    public override void EnterArea()
    {
        if (_widgetObject != null) _widgetObject.DisplayPanel();
        OnUpgradePanelActivatedStatic?.Invoke();
    }

    public override void ExitArea()
    {
        if (_widgetObject != null) _widgetObject.HidePanel();
    }
}
