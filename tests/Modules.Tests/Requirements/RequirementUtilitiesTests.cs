/*
 * Checks how RequirementUtilities tests, pays and reports a list of requirements, using gold
 * prices as the data. Each price writes "create", "test" and "satisfy" entries into one shared
 * log, so the tests can assert the order of the steps as well as the result. A test opens a scene,
 * loads a user with a known amount of gold, runs the utility, and then compares the log, the gold
 * held in memory and, after payments, the gold in the save file.
 */
using System.Collections.Generic;
using System.IO;
using Engine;
using Engine.Json;
using Xunit;

namespace Modules.Tests.Requirements;

// Inside the namespace, so the framework's requirement types come before the game's of the same names.
using CVFramework.RequirementSystem;

public class RequirementUtilitiesTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty; one list
    /// for several prices shows their steps interleaved.
    /// </summary>
    readonly List<string> log = new();

    static User LoadedUser(float gold)
    {
        // The data are loaded first because Gold.Set writes into the user's existing gold record.
        // Set does not save, whereas Gold.Pay does.
        var user = UserFactory.CreateDefaultUser();
        user.LoadData();
        Gold.Set(user, gold);
        return user;
    }

    static float SavedGold()
    {
        string path = Path.Combine(Application.persistentDataPath, "SaveData/UserData/CurrencyInventoryData.json");
        foreach (var record in ((JSONObject)JSONNode.Parse(File.ReadAllText(path))!).GetArray("Trackables")!)
            if (((JSONObject)record).GetString("TrackID") == "Gold") return ((JSONObject)record).GetFloat("Count");
        // NaN differs from any real amount, so a missing gold record fails the comparison instead
        // of passing for zero.
        return float.NaN;
    }

    GoldPriceData Price(string name, int price, bool refuses = false, bool testOnly = false) =>
        new(name, price, log) { Refuses = refuses, TestOnly = testOnly };

    [Fact]
    public void No_data_are_satisfied_at_once()
    {
        using var host = Hosts.Scene(() => { });
        var user = LoadedUser(0);
        Assert.True(RequirementUtilities.AreRequirementsSatisfied(user, new IRequirementData[0]));
        Assert.True(RequirementUtilities.TrySatisfyRequirements(user, new IRequirementData[0]));
    }

    [Fact]
    public void Each_datum_makes_a_fresh_requirement_for_the_test_and_another_for_the_payment_in_order()
    {
        using var host = Hosts.Scene(() => { });
        var user = LoadedUser(100);

        bool paid = RequirementUtilities.TrySatisfyRequirements(user, new IRequirementData[] { Price("mast", 30), Price("sail", 20) });

        Assert.True(paid);
        // The test pass runs through both data before the payment pass creates its own
        // requirements; 100 - 30 - 20 leaves 50.
        Assert.Equal(new[] { "create mast", "test mast", "create sail", "test sail", "create mast", "satisfy mast", "create sail", "satisfy sail" }, log);
        Assert.Equal(50f, Gold.Held(user));
        Assert.Equal(50f, SavedGold());
    }

    [Fact]
    public void A_later_refusal_answers_false_and_leaves_the_earlier_payments_made()
    {
        using var host = Hosts.Scene(() => { });
        var user = LoadedUser(100);

        bool paid = RequirementUtilities.TrySatisfyRequirements(user, new IRequirementData[] { Price("mast", 30), Price("sail", 20, refuses: true), Price("flag", 5) });

        Assert.False(paid);
        // Payments are not rolled back: the mast is paid, 100 - 30 = 70, then the sail returns
        // false before it reaches Gold.Pay and the flag is not tried.
        Assert.Equal(70f, Gold.Held(user));
        Assert.Equal(70f, SavedGold());
        Assert.DoesNotContain("satisfy flag", log);
    }

    [Fact]
    public void An_unmet_price_stops_the_test_and_nothing_is_paid()
    {
        using var host = Hosts.Scene(() => { });
        var user = LoadedUser(25);

        bool paid = RequirementUtilities.TrySatisfyRequirements(user, new IRequirementData[] { Price("mast", 30), Price("sail", 20) });

        Assert.False(paid);
        // 25 is below the mast's 30, so the test pass ends there and the sail's requirement is not
        // even created.
        Assert.Equal(new[] { "create mast", "test mast" }, log);
        Assert.Equal(25f, Gold.Held(user));
    }

    [Fact]
    public void A_requirement_that_can_only_be_tested_is_passed_over_when_paying()
    {
        using var host = Hosts.Scene(() => { });
        var user = LoadedUser(100);

        bool paid = RequirementUtilities.TrySatisfyRequirements(user, new IRequirementData[] { Price("rank", 10, testOnly: true), Price("sail", 20) });

        Assert.True(paid);
        // A test-only price creates a GoldCheck, which is not ISatisfyable, so its 10 must be held
        // but is not deducted: 100 - 20 = 80.
        Assert.Equal(80f, Gold.Held(user));
        Assert.DoesNotContain("satisfy rank", log);
    }

    [Fact]
    public void Statuses_follow_the_requirements_and_report_unmet_prices()
    {
        using var host = Hosts.Scene(() => { });
        var user = LoadedUser(25);
        var requirements = RequirementUtilities.GetRequirements(user, new IRequirementData[] { Price("sail", 20), Price("mast", 30) });

        var statuses = RequirementUtilities.GetRequirementStatuses(requirements, new List<EDockRequirement> { EDockRequirement.Rank, EDockRequirement.Gold });

        // Statuses keep the index of their requirement although Rank leads the type list. With 25
        // gold the sail at 20 passes the given status through, and the mast at 30 turns it into
        // NotSatisfied.
        Assert.Equal(new[] { EStatus.Upgradable, EStatus.NotSatisfied }, new[] { statuses[0].GetStatus(EStatus.Upgradable), statuses[1].GetStatus(EStatus.Upgradable) });
        Assert.Same(requirements[1], ((GoldStatus)statuses[1]).Requirement);
    }
}
