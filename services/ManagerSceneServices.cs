using Engine;

namespace Services
{
    /// <summary>
    /// The manager scene's monetisation and analytics objects as the designer places them: the ad manager with
    /// both ad modules (the facade's module active), the interstitial cooldown, and the analytics manager with
    /// the progression, social and facade tools on.
    /// </summary>
    public static class ManagerSceneServices
    {
        public const string AdManagerName = nameof(AdManager);
        public const string CooldownName = nameof(InterstitialTimerHelper);
        public const string AnalyticsName = nameof(CVAnalyticsManager);

        /// <summary>The three objects, under <paramref name="parent"/> when given; each is set up before it comes to life.</summary>
        public static (AdManager Ads, InterstitialTimerHelper Cooldown, CVAnalyticsManager Analytics) Build(Transform? parent = null)
        {
            var cooldownObject = Inactive(CooldownName, parent);
            var cooldown = cooldownObject.AddComponent<InterstitialTimerHelper>();

            var adsObject = Inactive(AdManagerName, parent);
            adsObject.AddComponent<FakeAdModule>();
            adsObject.AddComponent<GantryAdModule>();
            var ads = adsObject.AddComponent<AdManager>();
            ads.ActivateModuleOnAwake = true;
            ads.InitialModule = AdManager.EAdModule.Gantry;

            var analyticsObject = Inactive(AnalyticsName, parent);
            var analytics = analyticsObject.AddComponent<CVAnalyticsManager>();
            analytics.GameAnalytics = true;
            analytics.FacebookAnalytics = true;
            analytics.OrreryAnalytics = false;
            analytics.GantryAnalytics = true;

            cooldownObject.SetActive(true);
            adsObject.SetActive(true);
            analyticsObject.SetActive(true);
            return (ads, cooldown, analytics);
        }

        static GameObject Inactive(string name, Transform? parent)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            if (parent != null) go.transform.SetParent(parent, false);
            return go;
        }
    }
}
