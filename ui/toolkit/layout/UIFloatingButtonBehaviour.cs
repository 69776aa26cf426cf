using UITweening;

/// <summary>
/// A floating button: pops out (open) and back (closed) with its own rotation and position tweeners, whose From
/// values are the closed pose and To values the open pose. <see cref="UIBehaviourBase.IsActive"/> is its open flag.
/// </summary>
public class UIFloatingButtonBehaviour : UIBehaviourBase<UIFloatingButtonBehaviour>
{
    public UITweenRotation RotTween;
    public UITweenPosition PosTween;

    public override void Activate(object[] parameters) => StartTransition(true, parameters);

    public override void Deactivate(object[] parameters) => StartTransition(false, parameters);

    /// <summary>Kills both tweeners and places them on the open or closed pose at once.</summary>
    public override void ResetUI(bool isActivate, object[] parameters)
    {
        IsActive = isActivate;
        if (RotTween != null) RotTween.KillTween();
        if (PosTween != null) PosTween.KillTween();
        if (isActivate)
        {
            if (RotTween != null) RotTween.InitValueToTO();
            if (PosTween != null) PosTween.InitValueToTO();
        }
        else
        {
            if (RotTween != null) RotTween.InitValueToFROM();
            if (PosTween != null) PosTween.InitValueToFROM();
        }
    }

    /// <summary>Plays both tweeners toward the open pose (forward) or back to the closed one (reverse).</summary>
    public override void StartTransition(bool isActivate, object[] parameters)
    {
        IsActive = isActivate;
        if (isActivate)
        {
            if (RotTween != null) RotTween.PlayForward();
            if (PosTween != null) PosTween.PlayForward();
        }
        else
        {
            if (RotTween != null) RotTween.PlayReverse();
            if (PosTween != null) PosTween.PlayReverse();
        }
    }

    public override void ShowContent() { }

    public override void HideContent() { }
}
