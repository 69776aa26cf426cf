using Engine.Services;

namespace Services.Tests.Support;

/// <summary>What the player sees of the ad service's screens; a screen that is gone counts as not there.</summary>
static class AdScreens
{
    public static bool IsVisible(BannerAdView? banner) => banner != null && banner.IsVisible;

    public static bool RewardEarned(FullscreenAdScreen? screen)
    {
        if (screen == null) return false;
        var rewarded = screen as RewardedAdScreen;
        return rewarded != null && rewarded.IsRewardEarned;
    }
}
