/*
 * Checks that Singleton finds a loaded manager, returns it while it lives and searches again once
 * it is gone, without creating one. HostWith starts a headless engine whose first scene holds the
 * managers a test needs; the test then reads TestManager.Instance, changes what is loaded and
 * reads it again. The tests share the type TestManager, so nothing remembered for it under one
 * host may leak into the next.
 */
using Engine;
using Xunit;

namespace Framework.Tests.Core;

public class SingletonTests
{
    public sealed class TestManager : Singleton<TestManager> { }

    /// <summary>
    /// Returns after one frame, when the objects of the first scene exist. The caller owns the host
    /// and must dispose it.
    /// </summary>
    static HeadlessHost HostWith(params SceneBuilder[] scenes)
    {
        var host = HeadlessHost.WithScenes(scenes);
        host.Step();
        return host;
    }

    [Fact]
    public void Answers_none_and_creates_nothing_when_no_manager_is_loaded()
    {
        using var host = HostWith(new DelegateSceneBuilder("Empty", () => { }));

        // Compared with == because engine equality also counts a destroyed object as null.
        Assert.True(TestManager.Instance == null);
        Assert.Empty(Object.FindObjectsOfType<TestManager>(includeInactive: true));
    }

    [Fact]
    public void The_first_match_is_returned_on_every_access_while_it_lives()
    {
        using var host = HostWith(new DelegateSceneBuilder("Two", () =>
        {
            new GameObject("First").AddComponent<TestManager>();
            new GameObject("Second").AddComponent<TestManager>();
        }));
        TestManager first = Object.FindObjectOfType<TestManager>()!;

        Assert.Same(first, TestManager.Instance);
        Assert.Same(first, TestManager.Instance);
        // The spare manager is left alone: Instance picks one and destroys none.
        Assert.Equal(2, Object.FindObjectsOfType<TestManager>().Length);
    }

    [Fact]
    public void A_destroyed_manager_is_replaced_by_another_loaded_one_or_none()
    {
        using var host = HostWith(new DelegateSceneBuilder("Two", () =>
        {
            new GameObject("First").AddComponent<TestManager>();
            new GameObject("Second").AddComponent<TestManager>();
        }));
        TestManager first = TestManager.Instance!;

        // Destroyed at once, so the very next access already has to look further.
        Object.DestroyImmediate(first.gameObject);
        TestManager second = TestManager.Instance!;
        Assert.Equal("Second", second.name);

        Object.DestroyImmediate(second.gameObject);
        Assert.True(TestManager.Instance == null);
        // An answer of none must not be remembered, or a manager added later would stay unseen.
        new GameObject("Late").AddComponent<TestManager>();
        Assert.Equal("Late", TestManager.Instance!.name);
    }

    [Fact]
    public void The_next_access_after_its_scene_is_unloaded_searches_again()
    {
        using var host = HostWith(
            new DelegateSceneBuilder("Level", () => new GameObject("LevelManager").AddComponent<TestManager>()),
            new DelegateSceneBuilder("Other", () => { }));
        Assert.Equal("LevelManager", TestManager.Instance!.name);

        SceneManager.LoadScene("Other");
        host.Step();

        Assert.True(TestManager.Instance == null);
    }

    [Fact]
    public void A_manager_on_an_inactive_object_is_found_once_the_object_is_activated()
    {
        GameObject holder = null!;
        using var host = HostWith(new DelegateSceneBuilder("Inactive", () =>
        {
            holder = new GameObject("Holder");
            holder.AddComponent<TestManager>();
            holder.SetActive(false);
        }));

        Assert.True(TestManager.Instance == null);
        // Activation alone makes the component visible to the search; the earlier miss must not
        // stick.
        holder.SetActive(true);
        Assert.Same(holder.GetComponent<TestManager>(), TestManager.Instance);
    }

    [Fact]
    public void A_manager_left_from_an_earlier_run_is_not_returned()
    {
        // This host is disposed at the end of the statement, before the second one starts, so Old
        // belongs to a finished run.
        using (HostWith(new DelegateSceneBuilder("A", () => new GameObject("Old").AddComponent<TestManager>())))
            Assert.Equal("Old", TestManager.Instance!.name);

        using var host = HostWith(new DelegateSceneBuilder("B", () => new GameObject("New").AddComponent<TestManager>()));
        Assert.Equal("New", TestManager.Instance!.name);
    }
}
