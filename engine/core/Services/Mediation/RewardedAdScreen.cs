using System;

namespace Engine.Services;

/// <summary>
/// The rewarded video: a full-screen ad with a countdown in real seconds. The reward is earned when the countdown
/// reaches zero before the player closes the screen; closing earlier earns nothing.
/// </summary>
public sealed class RewardedAdScreen : FullscreenAdScreen
{
    public const string SkipLabel = "Close (no reward)";
    public const string RewardReadyText = "Reward granted";

    internal Action? Changed;

    public override AdFormat Format => AdFormat.Rewarded;

    /// <summary>Seconds the video must be watched.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds still to watch.</summary>
    public float Remaining { get; private set; }

    public bool IsRewardEarned { get; private set; }

    /// <summary>The countdown as shown: whole seconds left, rounded up.</summary>
    public int SecondsShown => (int)MathF.Ceiling(Remaining);

    internal static RewardedAdScreen Create(MediationService service, string adUnitId, AdInfo info, float duration)
    {
        var screen = Create<RewardedAdScreen>(service, adUnitId, info, "Rewarded ad");
        screen.Duration = MathF.Max(0f, duration);
        screen.Remaining = screen.Duration;
        ServiceScreens.BuildRewarded(screen);
        screen.gameObject.SetActive(true);
        return screen;
    }

    // Real time: the game may pause its own clock while the video plays.
    protected internal override void Update()
    {
        if (IsRewardEarned || IsClosed) return;
        Remaining = MathF.Max(0f, Remaining - Time.unscaledDeltaTime);
        if (Remaining <= 0f)
        {
            IsRewardEarned = true;
            service.RewardEarned(this);
        }
        Changed?.Invoke();
    }
}
