/*
 * Supplies one set of SDK settings in two forms: Create puts them into the fields of a
 * configuration object, and FileText writes them as the JSON text the app reads. Both forms draw
 * on the same constants, so a test can start from either and compare the result with those
 * constants. Secrets gathers the values a test can search for in output that must not contain
 * them.
 */
using Engine;
using Quillon.Gantry.Runtime.Core;

namespace Services.Tests.Support;

/// <summary>An SDK configuration with recognisable secrets, for tests that must find them nowhere.</summary>
static class TestConfig
{
    public const string SdkKey = "test-sdk-key-3f9a71c2";
    public const string AppToken = "test-app-token-8e21";
    public const string FirstLaunchToken = "test-first-launch-77ad";
    public const string GameKey = "test-game-key-5c0d";
    public const string SecretKey = "test-secret-key-91be";
    public const string ClientToken = "test-client-token-4a6f";
    public const string InterstitialUnit = "unit-interstitial";
    public const string RewardedUnit = "unit-rewarded";
    public const string BannerUnit = "unit-banner";

    /// <summary>
    /// The template ids go only into FileText, where each is paired with an adapter name. Create
    /// does not carry them, so a test that needs consent templates has to start from the file text.
    /// </summary>
    public const string MediationTemplate = "TplMax01";
    public const string AttributionTemplate = "TplAdj01";
    public const string ProgressionTemplate = "TplGa0001";
    public const string EventTemplate = "TplFb0001";
    public const string SocialTemplate = "TplSoc001";

    /// <summary>
    /// Ad unit and template ids are left out, so output may name them without failing a search. A
    /// new secret constant has to be added here too, or its leak goes unnoticed. Each read builds a
    /// new array.
    /// </summary>
    public static string[] Secrets => new[] { SdkKey, AppToken, FirstLaunchToken, GameKey, SecretKey, ClientToken };

    /// <summary>
    /// The object agrees with FileText on the debug flag only while adjustDebug is false, because
    /// the text has adjust_debugMode fixed at false. The text also names settings this method
    /// leaves untouched, such as usercentrics_settingsId and facebook_appId.
    /// </summary>
    public static GantryConfigObject Create(bool adjustDebug = false)
    {
        var config = ConfigAsset.CreateInstance<GantryConfigObject>();
        config.maxsdk_applovinSdkKey = SdkKey;
        config.maxsdk_adUnitAndroidInterstitial = InterstitialUnit;
        config.maxsdk_adUnitAndroidRewarded = RewardedUnit;
        config.maxsdk_adUnitAndroidBanner = BannerUnit;
        config.adjust_appToken = AppToken;
        config.adjust_firstLaunchEventToken = FirstLaunchToken;
        config.adjust_debugMode = adjustDebug;
        config.gameanalytics_androidGameKey = GameKey;
        config.gameanalytics_androidSecretKey = SecretKey;
        config.facebook_clientToken = ClientToken;
        return config;
    }

    /// <summary>The configuration file text for the same values, as the app keeps it.</summary>
    public static string FileText() => $$"""
        {
          "sdk": {
            "usercentrics_settingsId": "test-settings",
            "adjust_appToken": "{{AppToken}}",
            "adjust_firstLaunchEventToken": "{{FirstLaunchToken}}",
            "adjust_debugMode": false,
            "gameanalytics_androidGameKey": "{{GameKey}}",
            "gameanalytics_androidSecretKey": "{{SecretKey}}",
            "maxsdk_adUnitAndroidRewarded": "{{RewardedUnit}}",
            "maxsdk_adUnitAndroidInterstitial": "{{InterstitialUnit}}",
            "maxsdk_adUnitAndroidBanner": "{{BannerUnit}}",
            "maxsdk_applovinSdkKey": "{{SdkKey}}",
            "facebook_appName": "SeaIdle",
            "facebook_clientToken": "{{ClientToken}}",
            "facebook_appId": "test-app-id"
          },
          "consentTemplates": [
            { "adapter": "GantryAdjust", "templateId": "{{AttributionTemplate}}", "name": "Attribution" },
            { "adapter": "GantryFacebookSDK", "templateId": "{{SocialTemplate}}", "name": "Social" },
            { "adapter": "GantryMaxSdk", "templateId": "{{MediationTemplate}}", "name": "Ad mediation" },
            { "adapter": "GantryGameAnalytics", "templateId": "{{ProgressionTemplate}}", "name": "Progression analytics" },
            { "adapter": "GantryFirebase", "templateId": "{{EventTemplate}}", "name": "Event analytics" }
          ]
        }
        """;
}
