/*
 * Builds the service adapters in code for tests that need them without the bootstrap scene. Each
 * factory makes a switched-off object, adds the adapter and any settings component, fills in their
 * values from TestConfig and only then switches the object on, so the adapter wakes with its
 * fields set. Everything stores the configuration, creates the facade and runs all the factories
 * in order.
 */
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime._Adjust;
using Quillon.Gantry.Runtime._FacebookSDK;
using Quillon.Gantry.Runtime._Firebase.Scripts;
using Quillon.Gantry.Runtime._GameAnalytics;
using Quillon.Gantry.Runtime._MaxSdk;
using Quillon.Gantry.Runtime._Usercentrics;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Support;

/// <summary>The service adapters made at run time, wired as the bootstrap scene wires them (each registers at once).</summary>
static class Rig
{
    /// <summary>
    /// Each identifier is also given to one of the adapters below as its dpsTemplateId, which ties
    /// the adapter to its entry in the consent service. A new adapter needs both.
    /// </summary>
    public static readonly ConsentTemplate[] Templates =
    {
        new(TestConfig.AttributionTemplate, "Attribution"),
        new(TestConfig.SocialTemplate, "Social"),
        new(TestConfig.MediationTemplate, "Ad mediation"),
        new(TestConfig.ProgressionTemplate, "Progression analytics"),
        new(TestConfig.EventTemplate, "Event analytics"),
    };

    /// <summary>
    /// Unlike the others, this adapter gets no template of its own; its service's settings hold the
    /// whole list instead.
    /// </summary>
    public static GantryUsercentrics Consent()
    {
        var go = Inactive("GantryUsercentrics");
        var adapter = go.AddComponent<GantryUsercentrics>();
        var service = new GameObject("Usercentrics");
        // Parented before the settings component is added: under a switched-off parent the
        // component stays asleep until its values are filled in.
        service.transform.SetParent(go.transform, false);
        var settings = service.AddComponent<UsercentricsSettings>();
        settings.SettingsId = "test-settings";
        settings.Services.AddRange(Templates);
        adapter.gameObjectUsercentrics = service;
        go.SetActive(true);
        return adapter;
    }

    public static GantryAdjust Attribution()
    {
        var go = Inactive("GantryAdjust");
        var adapter = go.AddComponent<GantryAdjust>();
        adapter.dpsTemplateId = TestConfig.AttributionTemplate;
        var service = new GameObject("Adjust");
        service.transform.SetParent(go.transform, false);
        // The token can still be set after the component is added, because the parent object is
        // switched off until the end.
        service.AddComponent<AttributionComponent>().AppToken = TestConfig.AppToken;
        adapter.gameObjectAdjust = service;
        go.SetActive(true);
        return adapter;
    }

    public static GantryFacebookSDK Social()
    {
        var go = Inactive("GantryFacebookSDK");
        var adapter = go.AddComponent<GantryFacebookSDK>();
        adapter.dpsTemplateId = TestConfig.SocialTemplate;
        // These settings sit on the adapter's own object, with no child object and no reference
        // field to fill.
        go.AddComponent<FacebookSettings>().ClientToken = TestConfig.ClientToken;
        go.SetActive(true);
        return adapter;
    }

    /// <summary>
    /// Needs only its template: no service object or key is set up here.
    /// </summary>
    public static GantryMaxSdk Mediation()
    {
        var go = Inactive("GantryMaxSdk");
        var adapter = go.AddComponent<GantryMaxSdk>();
        adapter.dpsTemplateId = TestConfig.MediationTemplate;
        go.SetActive(true);
        return adapter;
    }

    public static GantryGameAnalytics Progression()
    {
        var go = Inactive("GantryGameAnalytics");
        var adapter = go.AddComponent<GantryGameAnalytics>();
        adapter.dpsTemplateId = TestConfig.ProgressionTemplate;
        var service = new GameObject("GameAnalytics");
        service.transform.SetParent(go.transform, false);
        var keys = service.AddComponent<GameAnalyticsSettings>();
        keys.GameKey = TestConfig.GameKey;
        keys.SecretKey = TestConfig.SecretKey;
        // The adapter reaches its service through this field, so it must be set before the object
        // is switched on.
        adapter.gameObjectGameAnalytics = service;
        go.SetActive(true);
        return adapter;
    }

    public static GantryFirebase Events()
    {
        var go = Inactive("GantryFirebase");
        var adapter = go.AddComponent<GantryFirebase>();
        adapter.dpsTemplateId = TestConfig.EventTemplate;
        go.SetActive(true);
        return adapter;
    }

    /// <summary>The facade with the configuration and every adapter, in the bootstrap scene's order.</summary>
    public static GantryFacade Everything()
    {
        // Set before Instance is first read here, so the configuration is already in place if that
        // read creates the facade.
        GantryFacade.GantryConfigObject = TestConfig.Create();
        var facade = GantryFacade.Instance;
        // The factories' results are dropped, since each adapter registers itself when switched
        // on. A test that needs a particular adapter should call its factory directly.
        Consent();
        Attribution();
        Social();
        Mediation();
        Progression();
        Events();
        return facade;
    }

    /// <summary>
    /// The caller must switch the object on once its fields are filled; until then the adapter does
    /// not register.
    /// </summary>
    static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
