/*
 * Exercises the user's record parts directly against their files: first creation, saving,
 * reloading, unreadable records and load callbacks. Most tests open an empty host on a temporary
 * folder and call LoadedUser, which makes a default user and loads it; a second call on the same
 * folder acts as a restart. Parts are fetched by type through GetUserData and read through their
 * own methods. Files to be damaged are written before the load. The last test builds the managers
 * instead and checks that the user is ready when another component awakes.
 */
using System.IO;
using System.Linq;
using Engine;
using Game.Tests.Support;
using TestSupport;
using Xunit;

namespace Game.Tests.Progression;

public class UserRecordsTests
{
    /// <summary>
    /// Loading finishes before LoadData returns, so callers can read the parts straight away. The
    /// host must already be open on the folder.
    /// </summary>
    static User LoadedUser()
    {
        var user = UserFactory.CreateDefaultUser();
        user.LoadData();
        return user;
    }

    [Fact]
    public void First_start_writes_the_currency_file_with_gold_then_gem_and_no_other_file()
    {
        using var folder = new SaveFolder();
        using var host = folder.EmptyHost();
        var user = LoadedUser();

        Assert.True(user.IsDataLoaded);
        Assert.Equal(SaveText.Of(SaveText.Currency("Gold", "0"), SaveText.Currency("Gem", "0")), folder.Read("CurrencyInventoryData"));
        // Listing the folder proves that parts with no records leave no empty files behind.
        Assert.Equal(new[] { "CurrencyInventoryData.json" }, Directory.GetFiles(folder.UserDataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Parts_are_saved_in_order_and_reached_by_their_type()
    {
        using var folder = new SaveFolder();
        using var host = folder.EmptyHost();
        var user = LoadedUser();
        user.GetUserData<UserUpgradableData>()!.SetUpgradable("ship_speed", 2, EUpgradable.SHIP_SPEED, EAttributeCategory.SHIP);
        user.GetUserData<UserUnlockableData>()!.UpsertUnlockable(new UnlockableTrackData("island_1", new CurrencyTrackData(ECurrency.Gold, 600), false));
        user.GetUserData<WeaponSlotData>()!.SetSlotWeapon("slot_0", EWeaponType.Cannon);
        user.GetUserData<UserExperienceData>()!.SetExperience(3, 12.5f);

        bool saved = false;
        // The callback has run by the time SaveData returns, which the next assert depends on.
        user.SaveData(() => saved = true);
        Assert.True(saved);

        Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"ship_speed\""), ("Level", "2"), ("Type", "\"SHIP_SPEED\""), ("Category", "\"SHIP\""))), folder.Read("UpgradableData"));
        // Written out by hand because the price is an object nested inside the record.
        Assert.Equal(SaveText.Of("        {\n            \"TrackID\": \"island_1\",\n            \"IsUnlocked\": false,\n            \"Currency\": {\n                \"TrackID\": \"Gold\",\n                \"Count\": 600\n            }\n        }"),
            folder.Read("UnlockableData"));
        Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"slot_0\""), ("SelectedWeapon", "\"Cannon\""))), folder.Read("WeaponSlotData"));
        Assert.Equal(SaveText.Of(SaveText.Record(("TrackID", "\"ExperienceData\""), ("Level", "3"), ("CurExperience", "12.5"))), folder.Read("UserExperienceData"));

        // A second user on the same folder reads the same state.
        var again = LoadedUser();
        Assert.Equal(2, again.GetUserData<UserUpgradableData>()!.GetUpgradableLevel("ship_speed"));
        Assert.Equal(600f, again.GetUserData<UserUnlockableData>()!.LoadUnlockable("island_1")!.CurrencyTrackData.CurrentCount);
        Assert.Equal(EWeaponType.Cannon, again.GetUserData<WeaponSlotData>()!.GetSavedSlotWeapon("slot_0"));
        // Ids without a record give a default rather than an exception: None for a slot and 0 for
        // a level.
        Assert.Equal(EWeaponType.None, again.GetUserData<WeaponSlotData>()!.GetSavedSlotWeapon("slot_9"));
        Assert.Equal(0, again.GetUserData<UserUpgradableData>()!.GetUpgradableLevel("nothing"));
        // A type that matches no part gives null.
        Assert.Null(again.GetUserData<UserData>());
    }

    [Fact]
    public void An_upsert_keeps_the_records_place_and_an_upgradable_keeps_its_first_type()
    {
        using var folder = new SaveFolder();
        using var host = folder.EmptyHost();
        var part = LoadedUser().GetUserData<UserUpgradableData>()!;
        part.SetUpgradable("a", 0, EUpgradable.SHIP_SPEED, EAttributeCategory.SHIP);
        part.SetUpgradable("b", 0, EUpgradable.HEALTH, EAttributeCategory.SHIP);
        // The third call reuses id a with a new level, type and category; the level alone is taken
        // over.
        part.SetUpgradable("a", 4, EUpgradable.MINE, EAttributeCategory.WEAPON);

        // The updated record stays in first place instead of moving behind b.
        Assert.Equal(new[] { "a", "b" }, part.Tracker.Trackables.Select(t => t.TrackData.TrackID));
        var a = part.GetUpgradableTrackData("a")!;
        // Level becomes 4, while SHIP_SPEED and SHIP remain from the first call.
        Assert.Equal((4, EUpgradable.SHIP_SPEED, EAttributeCategory.SHIP), (a.Level, a.UpgradableType, a.AttributeCategory));
        // The file must agree with memory about the kept type, or the next load would bring in
        // MINE.
        Assert.Contains("\"Type\": \"SHIP_SPEED\"", folder.Read("UpgradableData"));
    }

    /// <summary>
    /// The cases cover an unknown name, a number in place of an enum name, a missing field, and a
    /// nested price that is absent, of the wrong kind or in an unknown currency. Numeric text such
    /// as "3" is refused even though plain enum parsing in .NET would accept it.
    /// </summary>
    [Theory]
    [InlineData("UpgradableData", "{\"TrackID\": \"x\", \"Level\": 1, \"Type\": \"WARP\", \"Category\": \"SHIP\"}")]
    [InlineData("UpgradableData", "{\"TrackID\": \"x\", \"Level\": 1, \"Type\": \"3\", \"Category\": \"SHIP\"}")]
    [InlineData("UpgradableData", "{\"TrackID\": \"x\", \"Level\": 1, \"Type\": \"SHIP_SPEED\"}")]
    [InlineData("UnlockableData", "{\"TrackID\": \"x\", \"IsUnlocked\": true}")]
    [InlineData("UnlockableData", "{\"TrackID\": \"x\", \"IsUnlocked\": true, \"Currency\": 5}")]
    [InlineData("UnlockableData", "{\"TrackID\": \"x\", \"IsUnlocked\": true, \"Currency\": {\"TrackID\": \"Diamonds\", \"Count\": 1}}")]
    [InlineData("WeaponSlotData", "{\"TrackID\": \"x\", \"SelectedWeapon\": \"7\"}")]
    [InlineData("CurrencyInventoryData", "{\"TrackID\": \"1\", \"Count\": 5}")]
    public void A_record_that_cannot_be_read_is_skipped_with_a_warning_and_the_rest_loads(string file, string bad)
    {
        using var folder = new SaveFolder();
        // Each file gets a valid record of its own shape, whose value is checked at the end.
        string good = file switch
        {
            "UpgradableData" => "{\"TrackID\": \"ok\", \"Level\": 2, \"Type\": \"HEALTH\", \"Category\": \"SHIP\"}",
            "UnlockableData" => "{\"TrackID\": \"ok\", \"IsUnlocked\": true, \"Currency\": {\"TrackID\": \"Gold\", \"Count\": 10}}",
            "WeaponSlotData" => "{\"TrackID\": \"ok\", \"SelectedWeapon\": \"Mine\"}",
            _ => "{\"TrackID\": \"Gem\", \"Count\": 7}",
        };
        // The bad record comes first, so the good one loads only if reading goes on after the
        // skip.
        folder.Write(file, "{\"Trackables\": [" + bad + ", " + good + "]}");
        using var log = new LogCapture();
        using var host = folder.EmptyHost();
        var user = LoadedUser();

        Assert.True(user.IsDataLoaded);
        Assert.Contains(log.Warnings, w => w.Contains("skipped"));
        // A copy of the file is kept even though the rest of it loads, so the skipped record isn't
        // lost when the file is saved again.
        Assert.Single(Directory.GetFiles(folder.UserDataFolder, file + ".corrupt-*.json"));
        switch (file)
        {
            case "UpgradableData": Assert.Equal(2, user.GetUserData<UserUpgradableData>()!.GetUpgradableLevel("ok")); break;
            case "UnlockableData": Assert.True(user.GetUserData<UserUnlockableData>()!.LoadUnlockable("ok")!.IsUnlocked); break;
            case "WeaponSlotData": Assert.Equal(EWeaponType.Mine, user.GetUserData<WeaponSlotData>()!.GetSavedSlotWeapon("ok")); break;
            // Gem is read from the file and keeps first place; Gold, whose record was skipped, is
            // added after it. On a first start the order is the other way round.
            default: Assert.Equal(new[] { ECurrency.Gem, ECurrency.Gold }, user.GetUserData<UserCurrencyInventoryData>()!.Tracker.Trackables.Select(t => t.TrackData.TrackID)); break;
        }
    }

    [Fact]
    public void Missing_experience_reads_as_zero_with_a_warning()
    {
        using var folder = new SaveFolder();
        // CurExperience is left out, but the record isn't skipped as the unreadable ones are:
        // level 4 is kept and the gap reads as 0.
        folder.Write("UserExperienceData", "{\"Trackables\": [{\"TrackID\": \"ExperienceData\", \"Level\": 4}]}");
        using var log = new LogCapture();
        using var host = folder.EmptyHost();
        var record = LoadedUser().GetUserData<UserExperienceData>()!.GetExperienceTrackData()!;
        Assert.Equal((4, 0f), (record.Level, record.Experience));
        Assert.Contains(log.Warnings, w => w.Contains("CurExperience"));
    }

    [Fact]
    public void Waiting_for_the_load_after_it_finished_calls_back_at_once_and_again_after_a_later_load()
    {
        using var folder = new SaveFolder();
        using var host = folder.EmptyHost();
        var user = LoadedUser();
        var part = user.GetUserData<UserUpgradableData>()!;
        int userCalls = 0, partCalls = 0;
        // The load is already done, so the callback runs inside this call.
        user.WaitUntilDataLoad(() => userCalls++);
        part.WaitUntilDataLoad(() => partCalls++);
        // A null callback is accepted and does nothing.
        user.WaitUntilDataLoad(null);
        Assert.Equal((1, 1), (userCalls, partCalls));

        user.LoadData();
        // Each callback is also held for one later load, which raises both counts from 1 to 2.
        Assert.Equal((2, 2), (userCalls, partCalls));
        user.LoadData();
        // After that load the callbacks are dropped, so a third load leaves the counts at 2.
        Assert.Equal((2, 2), (userCalls, partCalls));
    }

    [Fact]
    public void The_user_manager_loads_the_user_when_the_manager_scene_is_created()
    {
        using var folder = new SaveFolder();
        User? seenAtCreation = null;
        using var host = folder.Host(() =>
        {
            ProgressionRigs.AddGameConfigManager(GameConfigFile.Parse("{}"));
            // The reader is added before the user manager, yet its Awake needs the manager's
            // instance and loaded user. It therefore passes only if the manager awakes first
            // regardless of the order of creation.
            new GameObject("Reader").AddComponent<UserReader>();
            ProgressionRigs.AddUserManager();
        });
        host.Step();
        seenAtCreation = UserReader.Seen;
        Assert.NotNull(seenAtCreation);
        Assert.Same(UserManager.Instance!.LocalUser, seenAtCreation);
        Assert.True(folder.Exists("CurrencyInventoryData"));
    }

    /// <summary>A default-order component that reads the user in its creation callback.</summary>
    public sealed class UserReader : Behaviour
    {
        /// <summary>
        /// Static so that the test can read the result without holding the component; Awake sets
        /// it.
        /// </summary>
        public static User? Seen;

        protected override void Awake()
        {
            var tracker = UserManager.Instance!.LocalUser.GetUserData<UserCurrencyInventoryData>()!.Tracker;
            // Two records, Gold and Gem, mean that the currency part had been loaded by then. Any
            // other count leaves null, which fails the test's NotNull check.
            Seen = tracker.Trackables.Count == 2 ? UserManager.Instance.LocalUser : null;
        }
    }
}
