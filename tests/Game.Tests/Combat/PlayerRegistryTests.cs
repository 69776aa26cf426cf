/*
 * Covers how player wrappers, their players and the manager's registry stay in step. A wrapper
 * created while a user manager and a registry exist gives itself a player for the local user and
 * registers itself, which also puts the player in the state tracker. The manager then answers
 * lookups for the local wrapper and for the wrapper of a given player. Order matters: the user
 * manager and registry come first, then the wrappers.
 */
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public class PlayerRegistryTests
{
    /// <summary>
    /// The user manager is added before any wrapper exists, because a wrapper takes its player from
    /// the local user as it is created. The caller owns the returned host and has to dispose it.
    /// </summary>
    static (HeadlessHost Host, PlayerWrapperManager Manager) Scene()
    {
        var host = new HeadlessHost();
        ProgressionRigs.AddUserManager();
        var manager = new GameObject("PlayerWrapperManager").AddComponent<PlayerWrapperManager>();
        return (host, manager);
    }

    static PlayerWrapper AddWrapper(string name = "Player") => new GameObject(name).AddComponent<PlayerWrapper>();

    [Fact]
    public void A_created_wrapper_wraps_the_local_user_and_is_registered_with_its_player()
    {
        var (host, manager) = Scene();
        using var scene = host;
        int set = 0;

        var wrapper = AddWrapper();
        // The player was set during AddWrapper, before this subscription, so the count stays 0
        // unless something sets it again.
        wrapper.OnPlayerSet += () => set++;

        Assert.Same(UserManager.Instance!.LocalUser, wrapper.Player!.User);
        Assert.Equal(new[] { wrapper }, manager.PlayerWrappers);
        Assert.Equal(new[] { wrapper.Player! }, manager.PlayerStateTracker.Players);
        Assert.True(manager.TryGetLocalPlayerWrapper(out var local));
        Assert.Same(wrapper, local);
        Assert.True(manager.TryGetPlayerWrapper(wrapper.Player, out var found));
        Assert.Same(wrapper, found);
        Assert.Equal(0, set);
    }

    [Fact]
    public void Registering_the_same_wrapper_twice_lists_it_once_and_its_player_once()
    {
        var (host, manager) = Scene();
        using var scene = host;
        var wrapper = AddWrapper();

        // The wrapper registered itself on creation, so these two calls are the second and third
        // attempts.
        manager.Register(wrapper);
        wrapper.RegisterToManager();

        Assert.Single(manager.PlayerWrappers);
        Assert.Single(manager.PlayerStateTracker.Players);
    }

    [Fact]
    public void Only_the_first_player_set_after_registration_is_registered_as_well()
    {
        var (host, manager) = Scene();
        using var scene = host;
        var wrapper = AddWrapper();
        var first = wrapper.Player!;
        var second = new Player(first.User);
        var third = new Player(first.User);

        // The tracker and the lookup part ways here. The tracker gains second but not third and
        // keeps first, while the lookup goes by the player the wrapper holds now, so it finds
        // third and no longer finds first.
        wrapper.Player = second;
        wrapper.Player = third;

        Assert.Equal(new[] { first, second }, manager.PlayerStateTracker.Players);
        Assert.True(manager.TryGetPlayerWrapper(third, out var found));
        Assert.Same(wrapper, found);
        Assert.False(manager.TryGetPlayerWrapper(first, out _));
    }

    [Fact]
    public void The_first_registered_wrapper_is_the_local_one_and_a_destroyed_wrapper_leaves_the_registry()
    {
        var (host, manager) = Scene();
        using var scene = host;
        var one = AddWrapper("One");
        var two = AddWrapper("Two");

        Assert.True(manager.TryGetLocalPlayerWrapper(out var local));
        Assert.Same(one, local);

        // The player is kept in a local because the wrapper is gone by the time the lookup is
        // tried with it.
        var player = one.Player!;
        Object.DestroyImmediate(one.gameObject);

        Assert.Equal(new[] { two }, manager.PlayerWrappers);
        // Destroying the wrapper also takes its player out of the tracker, not just the wrapper
        // out of the list.
        Assert.Equal(new[] { two.Player! }, manager.PlayerStateTracker.Players);
        Assert.False(manager.TryGetPlayerWrapper(player, out _));
    }

    [Fact]
    public void An_empty_registry_answers_false_to_both_lookups()
    {
        var (host, manager) = Scene();
        using var scene = host;

        Assert.False(manager.TryGetLocalPlayerWrapper(out var local));
        Assert.Null(local);
        // This player belongs to the real local user but no wrapper holds it, so the lookup has to
        // fail.
        Assert.False(manager.TryGetPlayerWrapper(new Player(UserManager.Instance!.LocalUser), out var found));
        Assert.Null(found);
    }

    [Fact]
    public void Waiting_for_a_player_runs_at_once_when_set_and_once_more_on_the_next_setting()
    {
        // Scene is not used because it adds a user manager, and the wrapper would then have its
        // player from the start.
        using var host = new HeadlessHost();
        var wrapper = AddWrapper();
        Assert.Null(wrapper.Player);
        int runs = 0;

        wrapper.WaitUntilPlayerSet(() => runs++);
        Assert.Equal(0, runs);
        // Only now is there a local user to build a player from.
        ProgressionRigs.AddUserManager();
        wrapper.Player = new Player(UserManager.Instance!.LocalUser);
        wrapper.Player = new Player(UserManager.Instance!.LocalUser);
        // Two settings but one run: a waiting callback is dropped once it has been called.
        Assert.Equal(1, runs);

        // A player is already present, so this callback runs before the call returns.
        wrapper.WaitUntilPlayerSet(() => runs++);
        Assert.Equal(2, runs);
    }
}
