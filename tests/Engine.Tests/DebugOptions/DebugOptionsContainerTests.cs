/*
 * Checks how the public members of a plain object are turned into options of the debug panel.
 * AddContainer reads the members and their Category and DisplayName attributes, and the tests then
 * find options by name, step their values or run them, and look at the Cheats object for the
 * result. A host is created first in each test, since the registered options belong to it.
 */
using System.ComponentModel;
using System.Linq;
using Engine;
using Xunit;

namespace Engine.Tests.DebugOptions;

public class DebugOptionsContainerTests
{
    /// <summary>
    /// Turret is the starting value in Cheats and stands second, so the cycling tests can run off
    /// both ends of the list.
    /// </summary>
    public enum Weapon { None, Turret, Cannon, Mine }

    /// <summary>
    /// Holds members that should become options beside some that should not: the public fields, the
    /// property without a setter and the method with a parameter. Six members qualify.
    /// </summary>
    sealed class Cheats
    {
        /// <summary>
        /// Fields are not offered as options, so the tests can use this one and Log to see what the
        /// actions did.
        /// </summary>
        public int Coins;
        public string Log = "";

        [Category("Add Coin")] public int CoinAmount { get; set; } = 5;
        [Category("Add Coin")] public void AddCoin() => Coins += CoinAmount;
        [Category("Unlock"), DisplayName("Weapon type")] public Weapon WeaponType { get; set; } = Weapon.Turret;
        [Category("Unlock")] public bool Silent { get; set; }
        [Category("Unlock")] public void UnlockWeapon() => Log += WeaponType + ";";
        public void Ungrouped() => Log += "u;";
        public int ReadOnly => 1;
        public void WithArgument(int x) { }
    }

    [Fact]
    public void Public_values_and_parameterless_methods_become_options_by_category()
    {
        using var host = new HeadlessHost();
        DebugPanel.AddContainer(new Cheats());

        // Categories come in the order in which they are first met, and the member without a
        // Category attribute goes to the default one. DisplayName replaces the member's name in
        // the lists below.
        Assert.Equal(new[] { "Add Coin", "Unlock", DebugPanel.DefaultCategory }, DebugPanel.Categories);
        Assert.Equal(new[] { "CoinAmount", "AddCoin" }, DebugPanel.OptionsIn("Add Coin").Select(o => o.Name));
        Assert.Equal(new[] { "Weapon type", "Silent", "UnlockWeapon" }, DebugPanel.OptionsIn("Unlock").Select(o => o.Name));
        Assert.Equal(new[] { "Ungrouped" }, DebugPanel.OptionsIn(DebugPanel.DefaultCategory).Select(o => o.Name));
        Assert.IsType<DebugFieldOption>(DebugPanel.OptionsIn("Add Coin")[0]);
        Assert.IsType<DebugActionOption>(DebugPanel.OptionsIn("Add Coin")[1]);
    }

    [Fact]
    public void An_action_reads_the_values_edited_in_the_panel()
    {
        using var host = new HeadlessHost();
        var cheats = new Cheats();
        DebugPanel.AddContainer(cheats);
        var amount = (DebugFieldOption)DebugPanel.Find("CoinAmount")!;
        // From the initial 5, the steps give 5 + 10 - 1 = 14. The action then adds the edited
        // property to a Coins of 0, which shows that the option writes to the object itself.
        amount.Step(10);
        amount.Step(-1);
        DebugPanel.Run("AddCoin");
        Assert.Equal(14, cheats.Coins);
        Assert.Equal("14", amount.ValueText);
    }

    [Theory]
    [InlineData(1, Weapon.Cannon)]
    [InlineData(2, Weapon.Mine)]
    [InlineData(3, Weapon.None)]
    [InlineData(-1, Weapon.None)]
    [InlineData(-2, Weapon.Mine)]
    public void An_enum_value_cycles_in_declaration_order(int steps, Weapon expected)
    {
        // Turret has index 1 of four values, so the result is (1 + steps) wrapped into 0 to 3.
        // Three steps reach 4, which wraps to None, and -2 reaches -1, which wraps to Mine. A bare
        // remainder would leave -1 negative.
        using var host = new HeadlessHost();
        var cheats = new Cheats();
        DebugPanel.AddContainer(cheats);
        ((DebugFieldOption)DebugPanel.Find("Weapon type")!).Step(steps);
        Assert.Equal(expected, cheats.WeaponType);
    }

    [Fact]
    public void A_boolean_value_flips()
    {
        using var host = new HeadlessHost();
        var cheats = new Cheats();
        DebugPanel.AddContainer(cheats);
        ((DebugFieldOption)DebugPanel.Find("Silent")!).Step(1);
        Assert.True(cheats.Silent);
    }

    [Fact]
    public void Removing_the_container_removes_only_its_options()
    {
        using var host = new HeadlessHost();
        var cheats = new Cheats();
        // Registered by hand under its own category, so it must still be there after the container
        // has gone.
        DebugPanel.Register("Other", "Keep", () => { });
        DebugPanel.AddContainer(cheats);
        // The return value counts the removed options: two in Add Coin, three in Unlock and the
        // ungrouped one. Their categories vanish once empty.
        Assert.Equal(6, DebugPanel.RemoveContainer(cheats));
        Assert.Equal(new[] { "Other" }, DebugPanel.Categories);
    }
}
