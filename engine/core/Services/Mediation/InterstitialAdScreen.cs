/*
 * Builds the interstitial while its object is still inactive and activates it last, so service,
 * unit id, ad info and the built screen are in place beforehand.
 */
namespace Engine.Services;

/// <summary>The interstitial: a full-screen ad with a close button.</summary>
public sealed class InterstitialAdScreen : FullscreenAdScreen
{
    public override AdFormat Format => AdFormat.Interstitial;

    internal static InterstitialAdScreen Create(MediationService service, string adUnitId, AdInfo info)
    {
        var screen = Create<InterstitialAdScreen>(service, adUnitId, info, "Interstitial ad");
        ServiceScreens.BuildInterstitial(screen);
        screen.gameObject.SetActive(true);
        return screen;
    }
}
