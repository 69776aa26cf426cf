/*
 * Checks how a device model string leads to a target frame rate and how a component applies that
 * rate. The model is looked up as an EDevice value, the first settings entry listing that device
 * gives the rate, and DefaultFPS covers the rest. TargetFrameRateSetter takes the model from
 * SystemInfo and writes the rate to Application. Both are static state, so the tests that change
 * them, or listen to the log, put everything back in a finally block.
 */
using System;
using System.Collections.Generic;
using CVFramework.Performance;
using Engine;
using Xunit;
using static CVFramework.Performance.Device;

namespace Framework.Tests.Settings;

public class FrameRateSettingsTests
{
    static TargetFrameRateSO Asset(params FPSSettings[] settings)
    {
        var asset = ConfigAsset.CreateInstance<TargetFrameRateSO>();
        asset.Settings = settings;
        return asset;
    }

    /// <summary>
    /// iPhone7 appears in both entries, so its result of 30 shows that the order decides, not the
    /// higher rate. The asset is shared by several tests; changing it in one would affect the
    /// others.
    /// </summary>
    static readonly TargetFrameRateSO Table = Asset(
        new FPSSettings(30, EDevice.iPhone7, EDevice.iPhoneX),
        new FPSSettings(45, EDevice.iPhone7, EDevice.iPhone8));

    [Theory]
    [InlineData("SM-G991B", 60)]      // an Android model
    [InlineData("iPhone9,1", 30)]
    [InlineData("iPhone9,3", 30)]     // the other iPhone 7 model
    [InlineData("iphone9,1", 60)]     // lookups are case-sensitive
    [InlineData("iPhone10,4", 45)]
    [InlineData("iPhone10,6", 30)]
    [InlineData("iPhone12,1", 60)]    // a known phone no entry lists
    [InlineData("", 60)]
    public void Frame_rate_is_the_first_entry_listing_the_device_else_the_default(string model, int expected)
    {
        Assert.Equal(expected, Table.GetTargetFrameRateForDevice(model));
    }

    [Fact]
    public void Empty_settings_give_the_default()
    {
        var asset = Asset();
        // 50 differs from the built-in default of 60, so the result can only come from this field.
        asset.DefaultFPS = 50;
        Assert.Equal(50, asset.GetTargetFrameRateForDevice("iPhone9,1"));
    }

    [Fact]
    public void New_settings_default_to_60_and_entries_to_30()
    {
        Assert.Equal(60, ConfigAsset.CreateInstance<TargetFrameRateSO>().DefaultFPS);
        Assert.Equal(30, new FPSSettings().TargetFPS);
        Assert.Empty(new FPSSettings().Devices);
    }

    [Fact]
    public void The_model_table_has_the_27_listed_phones_and_no_device_value_7()
    {
        // This counts model strings, not devices: several models may map to one device, as
        // "iPhone9,1" and "iPhone9,3" do.
        Assert.Equal(27, DeviceModelMap.Count);
        Assert.Equal(EDevice.iPhoneXSMax, DeviceModelMap["iPhone11,6"]);
        // The numbering skips 7. Closing the gap would shift the later values and break anything
        // that stores them as numbers.
        Assert.Equal(8, (int)EDevice.iPhone7Plus);
        Assert.False(Enum.IsDefined(typeof(EDevice), 7));
        Assert.Equal(22, (int)EDevice.iPhone12ProMax);
    }

    [Fact]
    public void The_setter_applies_the_devices_rate_when_created_and_logs_it()
    {
        using var host = new HeadlessHost();
        string oldModel = SystemInfo.deviceModel;
        int oldRate = Application.targetFrameRate;
        var lines = new List<string>();
        void Capture(LogEntry e) => lines.Add(e.Message);
        Debug.MessageLogged += Capture;
        try
        {
            SystemInfo.deviceModel = "iPhone9,1";
            var go = new GameObject("Fps");
            // On an inactive object the new component does not start yet, which leaves time to
            // assign TargetFPSSO. Activating the object then runs the setter with its asset in
            // place.
            go.SetActive(false);
            go.AddComponent<TargetFrameRateSetter>().TargetFPSSO = Table;
            go.SetActive(true);

            Assert.Equal(30, Application.targetFrameRate);
            Assert.Contains("<color=green>Target FPS is set to: 30", lines);
        }
        finally
        {
            Debug.MessageLogged -= Capture;
            SystemInfo.deviceModel = oldModel;
            Application.targetFrameRate = oldRate;
        }
    }

    [Fact]
    public void The_setter_without_an_asset_warns_and_leaves_the_rate()
    {
        using var host = new HeadlessHost();
        int oldRate = Application.targetFrameRate;
        var types = new List<LogType>();
        void Capture(LogEntry e) => types.Add(e.Type);
        Debug.MessageLogged += Capture;
        try
        {
            // 42 is neither a default nor a rate from the table, so finding it unchanged shows
            // that the setter wrote nothing.
            Application.targetFrameRate = 42;
            // The object is active, so the setter runs while it is being added, with no asset
            // assigned.
            new GameObject("Fps").AddComponent<TargetFrameRateSetter>();
            Assert.Equal(42, Application.targetFrameRate);
            Assert.Contains(LogType.Warning, types);
        }
        finally
        {
            Debug.MessageLogged -= Capture;
            Application.targetFrameRate = oldRate;
        }
    }
}
