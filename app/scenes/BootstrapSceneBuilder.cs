/*
 * Turns one configuration file into the object tree of the start-up scene. Build calls the loader
 * given to the constructor, hands the file's Config to the initializer, and copies ids and keys
 * onto components whose objects come from Child. The consent, attribution and game-analytics
 * adapters each get a separate service object beneath them and a reference to it. The social
 * adapter has its settings on its own object, while the mediation and Firebase adapters take only
 * a template id.
 */
using System;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime._Adjust;
using Quillon.Gantry.Runtime._FacebookSDK;
using Quillon.Gantry.Runtime._Firebase.Scripts;
using Quillon.Gantry.Runtime._GameAnalytics;
using Quillon.Gantry.Runtime._MaxSdk;
using Quillon.Gantry.Runtime._Usercentrics;
using Quillon.Gantry.Runtime.Core;

namespace App.Scenes;

/// <summary>
/// Build index 0: the SDK initializer with the configuration from the app's configuration file, and under it
/// the service adapters in start-up order (consent, attribution, social, mediation, the two analytics
/// services). The initializer moves them under the facade and loads build scene 1 when the start-up has ended.
/// </summary>
public sealed class BootstrapSceneBuilder : SceneBuilder
{
    public const string SceneName = "Bootstrap";

    static readonly Color Background = new(0.1f, 0.32f, 0.52f);

    /// <summary>
    /// Held as a delegate so that creating the build list reads no configuration; the load waits
    /// until Build, and each Build calls it again.
    /// </summary>
    readonly Func<GantryConfigFile> loadConfiguration;

    public BootstrapSceneBuilder() : this(() => GantryConfigFile.Load()) { }

    /// <summary>A bootstrap scene with another configuration (tests).</summary>
    public BootstrapSceneBuilder(Func<GantryConfigFile> loadConfiguration) => this.loadConfiguration = loadConfiguration;

    public override string Name => SceneName;

    public override void Build()
    {
        // Loaded before any object is created, so a loader that throws leaves no half-built scene
        // behind.
        var file = loadConfiguration();
        var config = file.Config;
        BuildCamera();

        var initializer = new GameObject(nameof(GantryInitializer));
        // The configuration is assigned after AddComponent returns, so code running inside
        // AddComponent cannot see it yet; the same goes for the settings below.
        initializer.AddComponent<GantryInitializer>().gantryConfigObject = config;
        var parent = initializer.transform;

        var consent = Child(parent, nameof(GantryUsercentrics)).AddComponent<GantryUsercentrics>();
        var consentService = Child(consent.transform, "Usercentrics");
        var settings = consentService.AddComponent<UsercentricsSettings>();
        // A null in the configuration becomes an empty string, here and for the ids and keys
        // below.
        settings.SettingsId = config.usercentrics_settingsId ?? "";
        // Only the second item of each pair is used, added in the order the file yields them.
        foreach (var (_, template) in file.ConsentTemplates) settings.Services.Add(template);
        consent.gameObjectUsercentrics = consentService;

        var attribution = Child(parent, nameof(GantryAdjust)).AddComponent<GantryAdjust>();
        // The lookup key is the class name, here "GantryAdjust", so renaming an adapter class also
        // changes the key the file is asked for.
        attribution.dpsTemplateId = file.TemplateIdFor(nameof(GantryAdjust));
        var attributionService = Child(attribution.transform, "Adjust");
        attributionService.AddComponent<AttributionComponent>().AppToken = config.adjust_appToken ?? "";
        attribution.gameObjectAdjust = attributionService;

        var socialObject = Child(parent, nameof(GantryFacebookSDK));
        socialObject.AddComponent<GantryFacebookSDK>().dpsTemplateId = file.TemplateIdFor(nameof(GantryFacebookSDK));
        var social = socialObject.AddComponent<FacebookSettings>();
        social.AppId = config.facebook_appId ?? "";
        social.AppName = config.facebook_appName ?? "";
        social.ClientToken = config.facebook_clientToken ?? "";

        Child(parent, nameof(GantryMaxSdk)).AddComponent<GantryMaxSdk>().dpsTemplateId = file.TemplateIdFor(nameof(GantryMaxSdk));

        var progression = Child(parent, nameof(GantryGameAnalytics)).AddComponent<GantryGameAnalytics>();
        progression.dpsTemplateId = file.TemplateIdFor(nameof(GantryGameAnalytics));
        var progressionService = Child(progression.transform, "GameAnalytics");
        var keys = progressionService.AddComponent<GameAnalyticsSettings>();
        keys.GameKey = config.gameanalytics_androidGameKey ?? "";
        keys.SecretKey = config.gameanalytics_androidSecretKey ?? "";
        progression.gameObjectGameAnalytics = progressionService;

        Child(parent, nameof(GantryFirebase)).AddComponent<GantryFirebase>().dpsTemplateId = file.TemplateIdFor(nameof(GantryFirebase));
    }

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        // Clearing to a solid colour gives the window a plain backdrop while the services start.
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
    }

    static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        // Passing false keeps the new object's local transform, so it sits at its parent's origin.
        go.transform.SetParent(parent, false);
        return go;
    }
}
