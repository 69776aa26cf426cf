using Engine;

/// <summary>
/// The tutorial hand tapping on a target again and again: placed on the target, one tap, a pause, from the
/// start once more, so the hand follows a moving target from one tap to the next.
/// </summary>
public static class TutorialTapLoop
{
    public const float TapDuration = 0.4f;
    public const float PauseAfterTap = 0.7f;

    /// <summary>Seconds of one loop: a tap and its pause.</summary>
    public const float LoopDuration = TapDuration + PauseAfterTap;

    /// <summary>
    /// Kills <paramref name="previous"/> and starts a new endless loop on <paramref name="target"/>, tied to
    /// <paramref name="owner"/>; none when the scene has no hand.
    /// </summary>
    public static Sequence? Restart(Sequence? previous, Transform target, GameObject owner)
    {
        if (previous != null && previous.IsActive()) previous.Kill();
        var hand = HandController.Instance;
        if (hand == null) return null;
        var tap = hand.ClickAnim(TapDuration);
        if (tap == null) return null;

        var loop = Tween.Sequence()
            .AppendCallback(() => { if (target != null) hand.EnableHand(target.position); })
            .Append(tap)
            .AppendInterval(PauseAfterTap);
        return loop.SetLoops(-1, LoopType.Restart).SetLink(owner);
    }

    /// <summary>Kills the loop and hides the hand.</summary>
    public static void Stop(Sequence? loop)
    {
        if (loop != null && loop.IsActive()) loop.Kill();
        var hand = HandController.Instance;
        if (hand != null) hand.DisableHand();
    }
}
