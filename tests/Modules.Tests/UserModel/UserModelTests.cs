/*
 * Tests how a user is created, loaded, deleted and found through its wrapper, using the fleet
 * model and real save files. Save files are seeded after the host exists and before the data is
 * loaded; the tests then read the trackers or the file text back. Two tests run the whole fleet
 * scene, while the others create a FleetUser or an authenticator directly.
 */
using System;
using System.IO;
using Engine;
using Xunit;

namespace Modules.Tests.UserModel;

using CVFramework.UserSystem;

public class UserModelTests
{
    /// <summary>
    /// Compared character for character, including the indented blank line left by an empty list,
    /// so a change in the layout of the written JSON fails the deletion test.
    /// </summary>
    const string EmptyTracker = "{\n    \"Trackables\": [\n        \n    ]\n}";

    static string FileOf(string saveFile) => Path.Combine(Application.persistentDataPath, saveFile + ".json");

    /// <summary>
    /// Writes one Gold record; 40 becomes {"Trackables": [{"TrackID": "Gold", "Count": 40}]}. The
    /// folder is created first because WriteAllText does not create missing folders.
    /// </summary>
    static void Seed(string saveFile, float gold)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(saveFile))!);
        File.WriteAllText(FileOf(saveFile), "{\"Trackables\": [{\"TrackID\": \"Gold\", \"Count\": " + gold + "}]}");
    }

    [Fact]
    public void The_manager_builds_its_user_through_the_factory_beside_it_and_loads_it_when_created()
    {
        using var host = HeadlessHost.WithScenes(FleetScene.Builder());
        // Both files must be there before the first Step, in which the manager creates and loads
        // its user. The amounts differ, so mixing up purse and vault would show.
        Seed(PurseData.SaveFile, 40);
        Seed(VaultData.SaveFile, 900);
        host.Step();

        var manager = FleetUserManager.Instance!;
        var user = manager.LocalUser;
        Assert.Equal(new[] { FleetUserManager.Captain }, manager.GetComponent<FleetUserFactory>()!.Requests);
        Assert.Equal(FleetUserManager.Captain, user.UserType);
        Assert.True(user.IsDataLoaded);
        Assert.True(user.Purse.Tracker.TryGetSingle(ECurrency.Gold, out var purse));
        Assert.Equal(40f, purse.TrackData.CurrentCount);
        Assert.True(user.Vault.Tracker.TryGetSingle(ECurrency.Gold, out var vault));
        Assert.Equal(900f, vault.TrackData.CurrentCount);
        // The vault sits inside a composition, yet its User must be the outermost user.
        Assert.Same(user, user.Vault.User);
    }

    [Fact]
    public void Deleting_a_user_empties_every_part_and_leaves_each_file_an_empty_record_list()
    {
        using var host = Hosts.Scene(() => { });
        Seed(PurseData.SaveFile, 40);
        Seed(VaultData.SaveFile, 900);
        var user = new FleetUser(1);
        // Loading first gives the trackers records to lose. Deleting keeps both files and rewrites
        // them with an empty list.
        user.LoadData();

        user.DeleteData();

        Assert.Empty(user.Purse.Tracker.Trackables);
        Assert.Empty(user.Vault.Tracker.Trackables);
        Assert.Equal(EmptyTracker, File.ReadAllText(FileOf(PurseData.SaveFile)));
        Assert.Equal(EmptyTracker, File.ReadAllText(FileOf(VaultData.SaveFile)));
    }

    [Fact]
    public void Waiting_for_a_loaded_user_runs_now_and_again_after_the_next_load_only()
    {
        using var host = Hosts.Scene(() => { });
        var user = new FleetUser(1);
        user.LoadData();
        var calls = 0;

        // The data is already loaded, so the callback runs at once, and it also stays queued for
        // one more load. The count goes 1, 2 and then stays at 2.
        user.WaitUntilDataLoad(() => calls++);
        Assert.Equal(1, calls);
        user.LoadData();
        Assert.Equal(2, calls);
        user.LoadData();
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_wrapper_is_listed_once_while_it_lives_and_found_by_its_user()
    {
        using var host = HeadlessHost.WithScenes(FleetScene.Builder());
        host.Step();
        var registry = FleetWrapperManager.Instance!;
        var captain = Engine.Object.FindObjectOfType<CaptainWrapper>()!;
        Assert.Equal(new[] { captain }, registry.UserWrappers.ToArray());
        // The captain registered itself when the scene started, so this second registration must
        // not add a second entry.
        registry.Register(captain);
        Assert.Single(registry.UserWrappers);

        var user = FleetUserManager.Instance!.LocalUser;
        Assert.False(registry.TryGetLocalUserWrapper(out _));
        var waits = 0;
        // No user is set yet, so the callback waits. The first assignment runs it once and
        // repeating the same user adds nothing; a wait made after that runs at once, which gives
        // 2.
        captain.WaitUserSet(() => waits++);
        Assert.Equal(0, waits);
        captain.User = user;
        captain.User = user;
        Assert.Equal(1, waits);
        captain.WaitUserSet(() => waits++);
        Assert.Equal(2, waits);

        Assert.True(registry.TryGetLocalUserWrapper(out var found));
        Assert.Same(captain, found);

        Engine.Object.Destroy(captain.gameObject);
        // The registry is checked only after a step, which gives the destroyed captain time to
        // leave it.
        host.Step();
        Assert.Empty(registry.UserWrappers);
    }

    [Fact]
    public void The_fake_login_succeeds_at_once_without_credentials()
    {
        var login = new FakeUserAuthenticator();
        Assert.False(login.IsLogInResulted);
        Assert.Equal("", login.SessionToken);
        var order = "";
        login.OnLoginSuccess = () => order += "success;";

        // Nothing is resulted until this call, which then finishes the login before it returns.
        // The caller's callback comes ahead of OnLoginSuccess.
        login.WaitForAuthenticate(() => order += "callback;");

        Assert.True(login.IsLogInResulted);
        Assert.True(login.IsLoggedIn);
        Assert.Equal("callback;success;", order);
        Assert.Equal("", login.PlayerID);
    }
}
