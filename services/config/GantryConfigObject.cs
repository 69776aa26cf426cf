/*
 * Keeps the publisher SDK's settings in one asset and converts them to and from a plain
 * GantryConfig. Each value sits in a private serialized field behind a public property; the text
 * and admob properties pass straight through, while the two debug properties go through the Value
 * of an entry built in the constructor. ToGantryConfig, FromGantryConfig and Clear work on the
 * same 27 of the 29 fields, leaving out the two debug entries. A new text or flag setting
 * therefore needs a field, a property and a line in each of those three methods, or it is lost in
 * a copy or survives a reset.
 */
using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// The publisher SDK's configuration asset: the identifiers and keys each outside service needs, and two
    /// debug switches as remote-config entries. Text fields start empty (nothing); the values are app data.
    /// </summary>
    public sealed class GantryConfigObject : ConfigAsset
    {
        /// <summary>
        /// Becomes the Key of the entry built in the constructor. The usercentrics_debugMode
        /// property reads the entry's Value without looking anything up by this key, so changing
        /// the text here changes the entry's Key but not what the property returns.
        /// </summary>
        public const string UsercentricsDebugModeKey = "usercentrics_debugMode";
        public const string AdjustDebugModeKey = "adjust_debugMode";

        [SerializeField] string? _usercentrics_settingsId;
        /// <summary>
        /// Has no initializer here because the constructor assigns it; the debug property
        /// dereferences the entry without a null check, so it must never be left null.
        /// </summary>
        [SerializeField] GantryRemoteConfigBool _usercentrics_debugMode;
        /// <summary>
        /// GantryAdjust.Initialize does not read this value: it takes the app token from the
        /// AttributionComponent on its scene object.
        /// </summary>
        [SerializeField] string? _adjust_appToken;
        /// <summary>
        /// Read by GantryAdjust.SendFirstLaunchEvent. While it is null or empty that method only
        /// logs a warning and does not record the event as sent, so a later call can still send it
        /// once a token is present.
        /// </summary>
        [SerializeField] string? _adjust_firstLaunchEventToken;
        /// <summary>
        /// Read by GantryAdjust.Initialize, where true selects debug logging with the sandbox
        /// environment, and false selects error logging with production.
        /// </summary>
        [SerializeField] GantryRemoteConfigBool _adjust_debugMode;
        [SerializeField] string? _ironsource_appKeyAndroid;
        [SerializeField] string? _ironsource_appKeyIos;
        /// <summary>
        /// A plain bool here but a nullable one in GantryConfig, so "not given" cannot be stored in
        /// the asset: it is turned into false on the way in.
        /// </summary>
        [SerializeField] bool _ironsource_enableAdmob;
        [SerializeField] string? _ironsource_admobAppIdAndroid;
        [SerializeField] string? _ironsource_admobAppIdIos;
        /// <summary>
        /// Held and copied as an ordinary string, like the plist value below; nothing in this class
        /// parses or validates either of them.
        /// </summary>
        [SerializeField] string? _firebase_googleServicesJson;
        [SerializeField] string? _firebase_googleServicesPlist;
        [SerializeField] string? _gameanalytics_androidSecretKey;
        [SerializeField] string? _gameanalytics_androidGameKey;
        [SerializeField] string? _gameanalytics_iosSecretKey;
        [SerializeField] string? _gameanalytics_iosGameKey;
        /// <summary>
        /// Ad units are stored per platform and per format: two platforms times three formats gives
        /// the six fields from here to the Android banner.
        /// </summary>
        [SerializeField] string? _maxsdk_adUnitIosRewarded;
        [SerializeField] string? _maxsdk_adUnitIosInterstitial;
        [SerializeField] string? _maxsdk_adUnitIosBanner;
        [SerializeField] string? _maxsdk_adUnitAndroidRewarded;
        [SerializeField] string? _maxsdk_adUnitAndroidInterstitial;
        [SerializeField] string? _maxsdk_adUnitAndroidBanner;
        [SerializeField] string? _maxsdk_applovinSdkKey;
        /// <summary>
        /// Independent of _ironsource_enableAdmob. Each of the two services has its own flag and
        /// its own pair of admob app ids, and setting one side leaves the other unchanged.
        /// </summary>
        [SerializeField] bool _maxsdk_enableAdmob;
        [SerializeField] string? _maxsdk_admobAppIdAndroid;
        [SerializeField] string? _maxsdk_admobAppIdIos;
        [SerializeField] string? _facebook_appName;
        [SerializeField] string? _facebook_clientToken;
        [SerializeField] string? _facebook_appId;

        /// <summary>
        /// Creates both entries up front, switched off, so the debug properties can be read and
        /// written as soon as the object exists.
        /// </summary>
        public GantryConfigObject()
        {
            _usercentrics_debugMode = new GantryRemoteConfigBool(UsercentricsDebugModeKey, false);
            _adjust_debugMode = new GantryRemoteConfigBool(AdjustDebugModeKey, false);
        }

        /// <summary>
        /// The text properties store what they are given, including null, without trimming or
        /// checking. Readers have to handle a missing value themselves, as SendFirstLaunchEvent
        /// does with its null-or-empty test.
        /// </summary>
        public string? usercentrics_settingsId { get => _usercentrics_settingsId; set => _usercentrics_settingsId = value; }
        /// <summary>
        /// Setting this changes Value inside the existing entry; the entry object and its Key stay
        /// the same.
        /// </summary>
        public bool usercentrics_debugMode { get => _usercentrics_debugMode.Value; set => _usercentrics_debugMode.Value = value; }
        public string? adjust_appToken { get => _adjust_appToken; set => _adjust_appToken = value; }
        public string? adjust_firstLaunchEventToken { get => _adjust_firstLaunchEventToken; set => _adjust_firstLaunchEventToken = value; }
        /// <summary>
        /// Takes effect when GantryAdjust.Initialize next reads it. Setting it to true after
        /// attribution has started does not by itself move the running service to the sandbox,
        /// because the environment is chosen once per Initialize call.
        /// </summary>
        public bool adjust_debugMode { get => _adjust_debugMode.Value; set => _adjust_debugMode.Value = value; }
        public string? ironsource_appKeyAndroid { get => _ironsource_appKeyAndroid; set => _ironsource_appKeyAndroid = value; }
        public string? ironsource_appKeyIos { get => _ironsource_appKeyIos; set => _ironsource_appKeyIos = value; }
        public bool ironsource_enableAdmob { get => _ironsource_enableAdmob; set => _ironsource_enableAdmob = value; }
        public string? ironsource_admobAppIdAndroid { get => _ironsource_admobAppIdAndroid; set => _ironsource_admobAppIdAndroid = value; }
        public string? ironsource_admobAppIdIos { get => _ironsource_admobAppIdIos; set => _ironsource_admobAppIdIos = value; }
        public string? firebase_googleServicesJson { get => _firebase_googleServicesJson; set => _firebase_googleServicesJson = value; }
        public string? firebase_googleServicesPlist { get => _firebase_googleServicesPlist; set => _firebase_googleServicesPlist = value; }
        public string? gameanalytics_androidSecretKey { get => _gameanalytics_androidSecretKey; set => _gameanalytics_androidSecretKey = value; }
        public string? gameanalytics_androidGameKey { get => _gameanalytics_androidGameKey; set => _gameanalytics_androidGameKey = value; }
        public string? gameanalytics_iosSecretKey { get => _gameanalytics_iosSecretKey; set => _gameanalytics_iosSecretKey = value; }
        public string? gameanalytics_iosGameKey { get => _gameanalytics_iosGameKey; set => _gameanalytics_iosGameKey = value; }
        public string? maxsdk_adUnitIosRewarded { get => _maxsdk_adUnitIosRewarded; set => _maxsdk_adUnitIosRewarded = value; }
        public string? maxsdk_adUnitIosInterstitial { get => _maxsdk_adUnitIosInterstitial; set => _maxsdk_adUnitIosInterstitial = value; }
        public string? maxsdk_adUnitIosBanner { get => _maxsdk_adUnitIosBanner; set => _maxsdk_adUnitIosBanner = value; }
        public string? maxsdk_adUnitAndroidRewarded { get => _maxsdk_adUnitAndroidRewarded; set => _maxsdk_adUnitAndroidRewarded = value; }
        public string? maxsdk_adUnitAndroidInterstitial { get => _maxsdk_adUnitAndroidInterstitial; set => _maxsdk_adUnitAndroidInterstitial = value; }
        public string? maxsdk_adUnitAndroidBanner { get => _maxsdk_adUnitAndroidBanner; set => _maxsdk_adUnitAndroidBanner = value; }
        public string? maxsdk_applovinSdkKey { get => _maxsdk_applovinSdkKey; set => _maxsdk_applovinSdkKey = value; }
        public bool maxsdk_enableAdmob { get => _maxsdk_enableAdmob; set => _maxsdk_enableAdmob = value; }
        public string? maxsdk_admobAppIdAndroid { get => _maxsdk_admobAppIdAndroid; set => _maxsdk_admobAppIdAndroid = value; }
        public string? maxsdk_admobAppIdIos { get => _maxsdk_admobAppIdIos; set => _maxsdk_admobAppIdIos = value; }
        public string? facebook_appName { get => _facebook_appName; set => _facebook_appName = value; }
        public string? facebook_clientToken { get => _facebook_clientToken; set => _facebook_clientToken = value; }
        public string? facebook_appId { get => _facebook_appId; set => _facebook_appId = value; }

        /// <summary>A plain copy: every text field, and both admob flags as present values.</summary>
        public GantryConfig ToGantryConfig() => new()
        {
            usercentrics_settingsId = _usercentrics_settingsId,
            adjust_appToken = _adjust_appToken,
            adjust_firstLaunchEventToken = _adjust_firstLaunchEventToken,
            ironsource_appKeyAndroid = _ironsource_appKeyAndroid,
            ironsource_appKeyIos = _ironsource_appKeyIos,
            ironsource_admobAppIdAndroid = _ironsource_admobAppIdAndroid,
            ironsource_admobAppIdIos = _ironsource_admobAppIdIos,
            firebase_googleServicesJson = _firebase_googleServicesJson,
            firebase_googleServicesPlist = _firebase_googleServicesPlist,
            gameanalytics_androidSecretKey = _gameanalytics_androidSecretKey,
            gameanalytics_androidGameKey = _gameanalytics_androidGameKey,
            gameanalytics_iosSecretKey = _gameanalytics_iosSecretKey,
            gameanalytics_iosGameKey = _gameanalytics_iosGameKey,
            maxsdk_adUnitIosRewarded = _maxsdk_adUnitIosRewarded,
            maxsdk_adUnitIosInterstitial = _maxsdk_adUnitIosInterstitial,
            maxsdk_adUnitIosBanner = _maxsdk_adUnitIosBanner,
            maxsdk_adUnitAndroidRewarded = _maxsdk_adUnitAndroidRewarded,
            maxsdk_adUnitAndroidInterstitial = _maxsdk_adUnitAndroidInterstitial,
            maxsdk_adUnitAndroidBanner = _maxsdk_adUnitAndroidBanner,
            maxsdk_applovinSdkKey = _maxsdk_applovinSdkKey,
            maxsdk_admobAppIdAndroid = _maxsdk_admobAppIdAndroid,
            maxsdk_admobAppIdIos = _maxsdk_admobAppIdIos,
            facebook_appName = _facebook_appName,
            facebook_clientToken = _facebook_clientToken,
            facebook_appId = _facebook_appId,
            ironsource_enableAdmob = _ironsource_enableAdmob,
            maxsdk_enableAdmob = _maxsdk_enableAdmob,
        };

        /// <summary>Copies every text field back and the admob flags (an absent flag counts as false); the debug entries are untouched.</summary>
        public void FromGantryConfig(GantryConfig config)
        {
            // Checked before the first assignment, so a null argument throws and leaves the asset
            // exactly as it was instead of half overwritten.
            System.ArgumentNullException.ThrowIfNull(config);
            // This is a replacement, not a merge: a null in the config erases what the asset held.
            // For example, if the asset has "abc" as its Adjust app token and the config has null
            // there, the asset ends with null. To change a single value, use its property, or
            // start from the result of ToGantryConfig and edit that.
            _usercentrics_settingsId = config.usercentrics_settingsId;
            _adjust_appToken = config.adjust_appToken;
            _adjust_firstLaunchEventToken = config.adjust_firstLaunchEventToken;
            _ironsource_appKeyAndroid = config.ironsource_appKeyAndroid;
            _ironsource_appKeyIos = config.ironsource_appKeyIos;
            _ironsource_admobAppIdAndroid = config.ironsource_admobAppIdAndroid;
            _ironsource_admobAppIdIos = config.ironsource_admobAppIdIos;
            _firebase_googleServicesJson = config.firebase_googleServicesJson;
            _firebase_googleServicesPlist = config.firebase_googleServicesPlist;
            _gameanalytics_androidSecretKey = config.gameanalytics_androidSecretKey;
            _gameanalytics_androidGameKey = config.gameanalytics_androidGameKey;
            _gameanalytics_iosSecretKey = config.gameanalytics_iosSecretKey;
            _gameanalytics_iosGameKey = config.gameanalytics_iosGameKey;
            // These ad unit values share one type and have near-identical names, so the compiler
            // cannot catch a crossed pair. Check platform and format on both sides of each line
            // when editing, here and in ToGantryConfig.
            _maxsdk_adUnitIosRewarded = config.maxsdk_adUnitIosRewarded;
            _maxsdk_adUnitIosInterstitial = config.maxsdk_adUnitIosInterstitial;
            _maxsdk_adUnitIosBanner = config.maxsdk_adUnitIosBanner;
            _maxsdk_adUnitAndroidRewarded = config.maxsdk_adUnitAndroidRewarded;
            _maxsdk_adUnitAndroidInterstitial = config.maxsdk_adUnitAndroidInterstitial;
            _maxsdk_adUnitAndroidBanner = config.maxsdk_adUnitAndroidBanner;
            _maxsdk_applovinSdkKey = config.maxsdk_applovinSdkKey;
            _maxsdk_admobAppIdAndroid = config.maxsdk_admobAppIdAndroid;
            _maxsdk_admobAppIdIos = config.maxsdk_admobAppIdIos;
            _facebook_appName = config.facebook_appName;
            _facebook_clientToken = config.facebook_clientToken;
            _facebook_appId = config.facebook_appId;
            // The config's flag has three states and the field two: true stays true, while false
            // and null both give false. An asset with the flag on is therefore switched off by a
            // config that omits it. A config made by ToGantryConfig carries a definite value, so a
            // copy out and back keeps the flag.
            _ironsource_enableAdmob = config.ironsource_enableAdmob ?? false;
            _maxsdk_enableAdmob = config.maxsdk_enableAdmob ?? false;
        }

        /// <summary>Every text field becomes empty and both admob flags false; the debug entries keep their values.</summary>
        public void Clear()
        {
            // Resets to null rather than to an empty string, which is the state of a text field
            // that was never set, so a cleared asset and a new one look alike to code that tests
            // for null.
            _usercentrics_settingsId = null;
            _adjust_appToken = null;
            _adjust_firstLaunchEventToken = null;
            _ironsource_appKeyAndroid = null;
            _ironsource_appKeyIos = null;
            _ironsource_admobAppIdAndroid = null;
            _ironsource_admobAppIdIos = null;
            _firebase_googleServicesJson = null;
            _firebase_googleServicesPlist = null;
            _gameanalytics_androidSecretKey = null;
            _gameanalytics_androidGameKey = null;
            _gameanalytics_iosSecretKey = null;
            _gameanalytics_iosGameKey = null;
            _maxsdk_adUnitIosRewarded = null;
            _maxsdk_adUnitIosInterstitial = null;
            _maxsdk_adUnitIosBanner = null;
            _maxsdk_adUnitAndroidRewarded = null;
            _maxsdk_adUnitAndroidInterstitial = null;
            _maxsdk_adUnitAndroidBanner = null;
            _maxsdk_applovinSdkKey = null;
            _maxsdk_admobAppIdAndroid = null;
            _maxsdk_admobAppIdIos = null;
            _facebook_appName = null;
            _facebook_clientToken = null;
            _facebook_appId = null;
            // After a reset, ToGantryConfig reports these two flags as present and false, not as
            // absent.
            _ironsource_enableAdmob = false;
            _maxsdk_enableAdmob = false;
        }
    }
}
