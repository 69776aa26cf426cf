/*
 * Checks small building blocks that share no state: a module that switches between keyed
 * configurations, a holder that enables and disables its colliders as a group, and the requirement
 * factory. The module tests run on plain objects, and the collider test needs a HeadlessHost for
 * its scene objects.
 */
using System.Collections.Generic;
using ColliderScripts;
using Corvale.Pebblewick.Requirement;
using CVFramework.ConfigurableModuleSystem;
using Engine;
using Engine.Json;
using Xunit;

namespace Shell.Tests.Detection;

public class ShellPiecesTests
{
    enum Speed { Slow, Fast }

    sealed class SpeedConfig : IConfiguration<Speed>
    {
        /// <summary>
        /// Left unset it is Slow, the enum's zero value, which the duplicate-key test relies on.
        /// </summary>
        public Speed Kind;
        public Speed GetConfigType() => Kind;
    }

    static ConfigurableModule<SpeedConfig, Speed> Module() =>
        new(Speed.Slow, new[] { new SpeedConfig { Kind = Speed.Slow }, new SpeedConfig { Kind = Speed.Fast } });

    [Fact]
    public void A_module_starts_on_its_default_configuration()
    {
        var module = Module();
        Assert.Equal(Speed.Slow, module.CurConfiguration.Kind);
        Assert.Equal(Speed.Fast, module.GetConfiguration(Speed.Fast).Kind);
    }

    /// <summary>
    /// The first call sets Slow, which is already current, and still counts. A listener therefore
    /// cannot take the event as proof that the configuration is a different one.
    /// </summary>
    [Fact]
    public void Setting_a_configuration_announces_it_even_when_it_is_the_current_one()
    {
        var module = Module();
        int changes = 0;
        module.OnConfigurationChanged += () => changes++;

        module.SetConfiguration(Speed.Slow);
        module.SetConfiguration(Speed.Fast);

        Assert.Equal(2, changes);
        Assert.Equal(Speed.Fast, module.CurConfiguration.Kind);
    }

    [Fact]
    public void Duplicate_and_missing_keys_are_programming_errors()
    {
        // Both configurations keep the default key Slow, so the second one collides with the
        // first.
        Assert.Throws<System.ArgumentException>(() =>
            new ConfigurableModule<SpeedConfig, Speed>(Speed.Slow, new[] { new SpeedConfig(), new SpeedConfig() }));
        // The default key Fast has no configuration. The constructor looks it up at once, so the
        // error shows on creation and not at first use.
        Assert.Throws<KeyNotFoundException>(() =>
            new ConfigurableModule<SpeedConfig, Speed>(Speed.Fast, new[] { new SpeedConfig { Kind = Speed.Slow } }));
    }

    [Fact]
    public void The_collider_holder_switches_its_colliders_together()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Holder").AddComponent<ColliderHolder>();
        var a = new GameObject("A").AddComponent<SphereCollider>();
        var b = new GameObject("B").AddComponent<BoxCollider>();
        holder.Colliders.Add(a);
        holder.Colliders.Add(b);

        holder.SetColliderEnable(false);
        // Negating the "or" demands that both are off; a single collider left on fails the test.
        Assert.False(a.enabled || b.enabled);
        holder.SetColliderEnable(true);
        Assert.True(a.enabled && b.enabled);
    }

    [Fact]
    public void The_requirement_factory_builds_nothing()
    {
        var json = new JSONObject();
        Assert.Null(RequirementFactory.CreateRequirementData<object>(json));
        Assert.Null(RequirementFactory.CreateRequirement<object, object>(new object()));
    }
}
