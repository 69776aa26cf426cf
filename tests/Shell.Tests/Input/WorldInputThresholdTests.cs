/*
 * Checks how inch settings become squared pixel limits, which dpi is used for that, and when the
 * manager works the limits out again. The first two tests call the settings and threshold types
 * directly; the last two go through a manager in a running host and compare it with values
 * computed the same way.
 */
using Engine;
using Xunit;

namespace Shell.Tests.Input;

public class WorldInputThresholdTests
{
    [Fact]
    public void The_default_thresholds_at_350_dpi_are_squared_pixels()
    {
        using var host = new HeadlessHost();
        var settings = ConfigAsset.CreateInstance<WorldInputSettings>();

        var t = new WorldInputTresholds(settings, 350f);

        // Each limit is (inches x dpi) squared, so 0.2 inch at 350 dpi gives 70 x 70 = 4900. The
        // last argument is the number of decimals compared, which absorbs float rounding.
        Assert.Equal(70f * 70f, t.Tap, 2);
        Assert.Equal(105f * 105f, t.Swipe, 1);
        Assert.Equal(70f * 70f, t.MoveForSwipe, 2);
        Assert.Equal(350f * 350f, t.MoveFromStartPos, 1);
        Assert.Equal(0f, t.InitialDrag);
        Assert.Equal(0f, t.PerFrameDrag);
        Assert.Equal(0f, t.PerFrameSwipe);
    }

    [Theory]
    [InlineData(true, 480f, 350f)]
    [InlineData(true, 300f, 300f)]
    [InlineData(true, 350f, 350f)]
    [InlineData(false, 480f, 480f)]
    public void A_fixed_dpi_caps_the_screen_dpi_only_from_above(bool isFixed, float screen, float used)
    {
        using var host = new HeadlessHost();
        var settings = ConfigAsset.CreateInstance<WorldInputSettings>();
        settings.IsFixedDPI = isFixed;

        // With the default cap of 350, a fixed dpi gives the smaller value: 480 becomes 350, but
        // 300 stays 300.
        Assert.Equal(used, settings.ResolveDPI(screen));
    }

    [Fact]
    public void The_manager_uses_the_screen_dpi()
    {
        using var host = new HeadlessHost();
        var manager = new GameObject("W").AddComponent<WorldInputManager>();

        Assert.Equal(Screen.dpi, manager.ScreenDPI);
        // The manager was given no settings, so this also shows that its tap limit matches that of
        // a fresh settings instance.
        Assert.Equal(new WorldInputTresholds(ConfigAsset.CreateInstance<WorldInputSettings>(), Screen.dpi).Tap, manager.Tresholds.Tap);
    }

    [Fact]
    public void Every_scene_load_recomputes_the_thresholds()
    {
        var settings = ConfigAsset.CreateInstance<WorldInputSettings>();
        WorldInputManager? manager = null;
        using var host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Managers", () =>
            {
                var go = new GameObject("W");
                // The object stays inactive until the settings are assigned, so the manager first
                // becomes active with this instance.
                go.SetActive(false);
                manager = go.AddComponent<WorldInputManager>();
                manager.InputSettings = settings;
                go.SetActive(true);
            }),
            new DelegateSceneBuilder("Level", () => { }));
        host.Step();
        float before = manager!.Tresholds.Tap;

        // Changing the settings is followed by a scene load, which triggers the new computation:
        // at 96 dpi the tap limit goes from 19.2 squared to 48 squared.
        settings.TapInchTreshold = 0.5f;
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        host.Step();

        Assert.Equal(WorldInputTresholds.Squared(0.5f, Screen.dpi), manager.Tresholds.Tap);
        Assert.NotEqual(before, manager.Tresholds.Tap);
    }
}
