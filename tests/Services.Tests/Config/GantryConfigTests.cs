/*
 * Checks the SDK configuration in its three forms: the GantryConfigObject asset, the plain
 * GantryConfig copy and the JSON file read by GantryConfigFile. Values are moved between asset and
 * copy in both directions, and file text is parsed into an asset plus a list of consent templates.
 * The debug switches belong to the asset and survive both copying back and clearing. Bad input is
 * reported in the host's log and still yields a usable, emptier configuration, so the tests check
 * the log as well as the result.
 */
using System.Linq;
using Engine;
using Quillon.Gantry.Runtime.Core;
using Services.Tests.Support;
using Xunit;

namespace Services.Tests.Config;

/// <summary>The SDK configuration asset, its plain copy, and the app's configuration file.</summary>
public class GantryConfigTests
{
    [Fact]
    public void A_fresh_asset_is_empty_with_both_debug_switches_off()
    {
        using var host = new TestHost();
        var config = ConfigAsset.CreateInstance<GantryConfigObject>();

        Assert.False(config.adjust_debugMode);
        Assert.False(config.usercentrics_debugMode);
        Assert.Null(config.maxsdk_applovinSdkKey);
        Assert.False(config.maxsdk_enableAdmob);
    }

    /// <summary>
    /// One flag is set and the other left alone, so the copy must carry an explicit false for the
    /// second and not leave it absent.
    /// </summary>
    [Fact]
    public void The_plain_copy_carries_every_text_and_both_admob_flags()
    {
        using var host = new TestHost();
        var config = TestConfig.Create();
        config.maxsdk_enableAdmob = true;

        var copy = config.ToGantryConfig();

        Assert.Equal(TestConfig.SdkKey, copy.maxsdk_applovinSdkKey);
        Assert.Equal(TestConfig.FirstLaunchToken, copy.adjust_firstLaunchEventToken);
        Assert.Equal(true, copy.maxsdk_enableAdmob);
        Assert.Equal(false, copy.ironsource_enableAdmob);
    }

    /// <summary>
    /// The flag starts as true on the asset and is missing from the copy, so the false at the end
    /// shows that it was overwritten and not merely left at its default.
    /// </summary>
    [Fact]
    public void Copying_back_counts_an_absent_admob_flag_as_false_and_leaves_the_debug_switches()
    {
        using var host = new TestHost();
        var config = ConfigAsset.CreateInstance<GantryConfigObject>();
        config.maxsdk_enableAdmob = true;
        config.adjust_debugMode = true;

        config.FromGantryConfig(new GantryConfig { maxsdk_applovinSdkKey = "k", facebook_appId = "app" });

        Assert.False(config.maxsdk_enableAdmob);
        Assert.False(config.ironsource_enableAdmob);
        Assert.Equal(("k", "app"), (config.maxsdk_applovinSdkKey, config.facebook_appId));
        Assert.True(config.adjust_debugMode);
    }

    /// <summary>
    /// Both debug switches are turned on first, since switches that were off would look the same
    /// whether they were kept or cleared.
    /// </summary>
    [Fact]
    public void Clearing_empties_the_texts_and_flags_but_keeps_the_debug_switches()
    {
        using var host = new TestHost();
        var config = TestConfig.Create(adjustDebug: true);
        config.usercentrics_debugMode = true;
        config.ironsource_enableAdmob = true;

        config.Clear();

        Assert.Null(config.maxsdk_applovinSdkKey);
        Assert.Null(config.adjust_firstLaunchEventToken);
        Assert.False(config.ironsource_enableAdmob);
        Assert.True(config.adjust_debugMode && config.usercentrics_debugMode);
    }

    [Fact]
    public void The_configuration_file_fills_the_asset_and_the_consent_templates()
    {
        using var host = new TestHost();
        var file = GantryConfigFile.Parse(TestConfig.FileText());

        Assert.Equal(TestConfig.SdkKey, file.Config.maxsdk_applovinSdkKey);
        Assert.Equal(TestConfig.RewardedUnit, file.Config.maxsdk_adUnitAndroidRewarded);
        Assert.False(file.Config.adjust_debugMode);
        Assert.Equal(5, file.ConsentTemplates.Count);
        Assert.Equal(TestConfig.MediationTemplate, file.TemplateIdFor("GantryMaxSdk"));
        // An unknown adapter gives an empty string, not null and not an exception.
        Assert.Equal("", file.TemplateIdFor("Unknown"));
    }

    /// <summary>
    /// Four entries are wrong, with one warning for each: a number where text belongs, an unknown
    /// name, text where a switch belongs and a template without its id. The skipped fields keep
    /// their defaults, null and false.
    /// </summary>
    [Fact]
    public void Unknown_or_mistyped_entries_are_skipped_with_a_warning_that_never_shows_their_values()
    {
        using var host = new TestHost();
        var file = GantryConfigFile.Parse("""
            { "sdk": { "maxsdk_applovinSdkKey": 12345678, "mystery_key": "secret-value-123", "adjust_debugMode": "yes" },
              "consentTemplates": [ { "adapter": "GantryMaxSdk" } ] }
            """);

        Assert.Null(file.Config.maxsdk_applovinSdkKey);
        Assert.False(file.Config.adjust_debugMode);
        Assert.Empty(file.ConsentTemplates);
        var warnings = host.Log.Where(e => e.Type == LogType.Warning).Select(e => e.Message).ToList();
        Assert.Equal(4, warnings.Count);
        // Covers both the unknown entry and the mistyped key, as either could hold a secret that
        // must not end up in a log.
        Assert.DoesNotContain(warnings, w => w.Contains("secret-value-123") || w.Contains("12345678"));
    }

    /// <summary>
    /// The second text is valid JSON but an array, so it shows that the root must be an object and
    /// not merely parse.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_gives_an_empty_configuration_and_an_error(string text)
    {
        using var host = new TestHost();
        var file = GantryConfigFile.Parse(text);

        Assert.Null(file.Config.maxsdk_applovinSdkKey);
        Assert.Contains(host.Log, e => e.Type == LogType.Error);
    }

    /// <summary>
    /// The error must name the requested path, so that the log tells which file was not found.
    /// </summary>
    [Fact]
    public void A_missing_file_gives_an_empty_configuration_and_an_error()
    {
        using var host = new TestHost();
        var file = GantryConfigFile.Load("Config/DoesNotExist");

        Assert.Empty(file.ConsentTemplates);
        Assert.Contains(host.Log, e => e.Type == LogType.Error && e.Message.Contains("Config/DoesNotExist"));
    }
}
