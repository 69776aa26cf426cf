/*
 * Holds SDK settings as plain nullable properties, with no logic, defaults or checks of its own.
 * Null means that no value was given, which for the switches is different from false.
 * GantryConfigFile fills GantryConfigObject and not this class, so a property added here does not
 * make a new key readable from the configuration file.
 */
using System;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>A plain copy of the SDK configuration (without the debug switches), for editor tooling.</summary>
    [Serializable]
    public sealed class GantryConfig
    {
        public string? usercentrics_settingsId { get; set; }
        public string? adjust_appToken { get; set; }
        public string? adjust_firstLaunchEventToken { get; set; }
        public string? ironsource_appKeyAndroid { get; set; }
        public string? ironsource_appKeyIos { get; set; }
        /// <summary>
        /// Three states are possible: null for not given, or an explicit true or false.
        /// </summary>
        public bool? ironsource_enableAdmob { get; set; }
        public string? ironsource_admobAppIdAndroid { get; set; }
        public string? ironsource_admobAppIdIos { get; set; }
        public string? firebase_googleServicesJson { get; set; }
        public string? firebase_googleServicesPlist { get; set; }
        public string? gameanalytics_androidSecretKey { get; set; }
        public string? gameanalytics_androidGameKey { get; set; }
        public string? gameanalytics_iosSecretKey { get; set; }
        public string? gameanalytics_iosGameKey { get; set; }
        public string? maxsdk_adUnitIosRewarded { get; set; }
        public string? maxsdk_adUnitIosInterstitial { get; set; }
        public string? maxsdk_adUnitIosBanner { get; set; }
        public string? maxsdk_adUnitAndroidRewarded { get; set; }
        public string? maxsdk_adUnitAndroidInterstitial { get; set; }
        public string? maxsdk_adUnitAndroidBanner { get; set; }
        public string? maxsdk_applovinSdkKey { get; set; }
        /// <summary>
        /// Independent of ironsource_enableAdmob and paired with its own app ids below; setting one
        /// switch leaves the other unchanged.
        /// </summary>
        public bool? maxsdk_enableAdmob { get; set; }
        public string? maxsdk_admobAppIdAndroid { get; set; }
        public string? maxsdk_admobAppIdIos { get; set; }
        public string? facebook_appName { get; set; }
        public string? facebook_clientToken { get; set; }
        public string? facebook_appId { get; set; }
    }
}
