/*
 * Checks how HeadlessHost starts, steps and shuts down the engine, and how its clock advances.
 * Each test builds a host, moves it on with Step or RunUntil, and reads static state such as Time,
 * Application and Preferences. Because that state is static and a second running host is refused,
 * each host sits in a using that ends it before the next test builds one. Expected times follow
 * from FrameStep, the time scale and the fixed step.
 */
using System;
using System.IO;
using Engine;
using Engine.IO;
using Xunit;

namespace Engine.Tests.Core;

public class HostTests
{
    [Fact]
    public void Preferences_survive_a_restart_of_the_host()
    {
        var folder = Path.Combine(Path.GetTempPath(), "seaidle-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block form disposes the first host before the second is built, as two at once
            // would throw. The stored values must therefore outlive the host that wrote them.
            using (var first = new HeadlessHost(new HostOptions { PersistentDataPath = folder }))
            {
                Preferences.SetInt("LastCompletedLevelID", 3);
                Preferences.SetString("Name", "Ship");
                first.Step();
            }
            using var second = new HeadlessHost(new HostOptions { PersistentDataPath = folder });
            Assert.Equal(3, Preferences.GetInt("LastCompletedLevelID"));
            Assert.Equal("Ship", Preferences.GetString("Name"));
            Assert.Equal(folder, Application.persistentDataPath);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Each_headless_host_gets_a_fresh_temporary_folder_that_is_removed_afterwards()
    {
        string path;
        using (var host = new HeadlessHost())
        {
            path = Application.persistentDataPath;
            Assert.True(Directory.Exists(path));
            Assert.False(Preferences.HasKey("LastCompletedLevelID"));
        }
        Assert.False(Directory.Exists(path));
    }

    [Fact]
    public void A_second_host_while_one_runs_is_refused()
    {
        using var host = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
    }

    [Fact]
    public void Time_scale_scales_the_frame_delta_and_the_cap_holds()
    {
        using var host = new HeadlessHost { FrameStep = 0.5f };
        host.Step();
        // The 0.5 s step is cut to the 0.333 cap. The next frame gives 0.5 x 0.5 = 0.25, under the
        // cap, so scaled time is 0.583 while real time counts both full steps.
        Assert.Equal(0.333f, Time.deltaTime);
        Assert.Equal(0.5f, Time.unscaledDeltaTime);
        Time.timeScale = 0.5f;
        host.Step();
        Assert.Equal(0.25f, Time.deltaTime);
        Assert.Equal(0.583f, Time.time, 5);
        Assert.Equal(1f, Time.realtimeSinceStartup);
        Assert.Equal(2, Time.frameCount);
    }

    [Fact]
    public void Fixed_updates_run_as_many_times_as_fixed_steps_are_due_once_started()
    {
        using var host = new HeadlessHost { FrameStep = 0.25f };
        Time.fixedDeltaTime = 0.125f;
        var counter = new GameObject("F").AddComponent<FixedCounter>();
        host.Step();
        Assert.Equal(0, counter.Count); // Start comes after the fixed steps of its first frame
        // Each 0.25 s frame holds two 0.125 s steps, so two more frames give 4. fixedTime includes
        // the first frame too: 6 x 0.125 = 0.75.
        host.Step(2);
        Assert.Equal(4, counter.Count);
        Assert.Equal(0.75f, Time.fixedTime);
    }

    sealed class FixedCounter : Behaviour
    {
        public int Count;
        protected internal override void FixedUpdate()
        {
            // Within a fixed step deltaTime reads 0.125, not the frame's 0.25.
            Assert.Equal(Time.fixedDeltaTime, Time.deltaTime);
            Count++;
        }
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_or_reports_a_miss()
    {
        using var host = new HeadlessHost();
        Assert.True(host.RunUntil(() => Time.frameCount == 10, 100));
        Assert.Equal(10, Time.frameCount);
        Assert.False(host.RunUntil(() => false, 5));
    }
}
