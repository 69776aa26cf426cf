/*
 * Follows the scene manager through a build of a bootstrap scene, a manager scene and five level
 * scenes. Each test runs frames until the first level is in its main menu, then changes scenes and
 * checks the events raised, the active scene and the PostLoadCalled flag. Scene changes need
 * frames to finish, so the tests step the host between the request and the final assertions.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Shell.Tests.Scenes;

public class CVSceneManagerTests
{
    /// <summary>
    /// Level scenes follow the manager scene directly, so M + 1 is the first level, build index 2.
    /// </summary>
    const int M = LevelBuild.ManagerSceneID;

    [Fact]
    public void Scene_manager_is_made_with_the_manager_scene_as_its_base()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        var sceneManager = LevelBuild.Manager.SceneManager;

        Assert.Equal(M, sceneManager.ManagerSceneID);
        Assert.Equal(M + 1, sceneManager.CurSceneID);
        Assert.Equal(M + 1, sceneManager.CurLoadedScene.buildIndex);
        Assert.True(sceneManager.PostLoadCalled);
    }

    [Fact]
    public void Scene_change_raises_unloading_then_unloaded_then_loaded()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        var sceneManager = LevelBuild.Manager.SceneManager;
        var events = new List<string>();
        sceneManager.OnSceneUnloading += () => events.Add("unloading");
        sceneManager.OnSceneUnloaded += () => events.Add("unloaded");
        // Records the active scene at the moment of the event, so the test also requires the new
        // level to be active before OnSceneLoaded is raised.
        sceneManager.OnSceneLoaded += () => events.Add("loaded " + SceneManager.GetActiveScene().buildIndex);

        sceneManager.LoadNextScene();
        // Unloading is announced inside the LoadNextScene call, before any frame runs, and
        // PostLoadCalled drops at the same time. The other two events come with later frames.
        Assert.Equal(new[] { "unloading" }, events);
        Assert.False(sceneManager.PostLoadCalled);
        Assert.True(build.RunUntilLevel(M + 2));

        Assert.Equal(new[] { "unloading", "unloaded", "loaded " + (M + 2) }, events);
        Assert.True(sceneManager.PostLoadCalled);
    }

    [Fact]
    public void Disposed_scene_manager_no_longer_follows_the_engines_scene_notifications()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        var sceneManager = LevelBuild.Manager.SceneManager;
        int loaded = 0;
        sceneManager.OnSceneLoaded += () => loaded++;

        sceneManager.Dispose();
        // The second call checks that disposing twice does no harm.
        sceneManager.Dispose();
        // The engine loads this scene directly, bypassing the scene manager. A manager still
        // subscribed would raise OnSceneLoaded; the assertions expect no event and the old level
        // still active.
        SceneManager.LoadScene(M + 3, LoadSceneMode.Additive);
        build.Host.Step(2);

        Assert.Equal(0, loaded);
        Assert.Equal(M + 1, LevelBuild.ActiveSceneIndex);
    }

    [Fact]
    public void Preloader_replaces_every_open_scene_with_the_manager_scene()
    {
        using var build = new LevelBuild();
        build.RunUntilLevel(M + 1);
        var preloader = new GameObject("Preloader").AddComponent<Preloader>();
        Assert.Same(preloader, Preloader.Instance);

        Preloader.Instance!.LoadManagerScene();
        build.Host.Step();

        Assert.Equal(M, LevelBuild.ActiveSceneIndex);
        Assert.Equal(1, SceneManager.sceneCount);
        // The reopened manager scene must work as it does after a normal start, bringing up the
        // first level again.
        Assert.True(build.RunUntilLevel(M + 1));
    }
}
