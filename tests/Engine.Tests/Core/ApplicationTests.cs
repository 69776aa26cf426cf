/*
 * Checks the application-wide state that a HeadlessHost drives: pause callbacks, quitting and the
 * platform flags. Application and Time are static, so values set in one test could leak into
 * another; the last test checks that a new host starts from the defaults again.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class ApplicationTests
{
    sealed class PauseRecorder : Behaviour
    {
        /// <summary>
        /// Keeps the calls in order, so a missing, doubled or swapped callback fails the
        /// comparison.
        /// </summary>
        public readonly List<bool> Pauses = new();
        protected internal override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }

    [Fact]
    public void Focus_loss_and_return_raise_the_pause_callback_on_active_behaviours()
    {
        using var host = new HeadlessHost();
        var active = new GameObject("active").AddComponent<PauseRecorder>();
        var hidden = new GameObject("hidden");
        var inactive = hidden.AddComponent<PauseRecorder>();
        // Switched off after the component was added, so what counts is being inactive when the
        // pause is raised.
        hidden.SetActive(false);
        host.Step();

        host.RaisePause(true);
        host.RaisePause(false);

        Assert.Equal(new[] { true, false }, active.Pauses);
        Assert.Empty(inactive.Pauses);
    }

    [Fact]
    public void Quit_stops_the_frames_after_the_current_one()
    {
        using var host = new HeadlessHost();
        host.Step();
        int before = Time.frameCount;

        Application.Quit();
        // Quit was called between frames, so none of the five requested frames may run and the
        // frame count stays as it was.
        host.Step(5);

        Assert.True(host.QuitRequested);
        Assert.Equal(before, Time.frameCount);
    }

    [Fact]
    public void Platform_flags_set_by_a_test_do_not_reach_the_next_host()
    {
        // The block ends this host before the checks below, which need one moment with no host and
        // then a new one.
        using (new HeadlessHost())
        {
            Assert.True(Application.isPlaying);
            Assert.False(Application.isMobilePlatform);
            Assert.False(Application.isEditor);
            Application.isMobilePlatform = true;
            Application.isEditor = true;
            Application.targetFrameRate = 30;
        }

        Assert.False(Application.isPlaying);
        using var next = new HeadlessHost();
        Assert.False(Application.isMobilePlatform);
        Assert.False(Application.isEditor);
        // A new host starts at -1, so the 30 set under the first host is gone.
        Assert.Equal(-1, Application.targetFrameRate);
    }
}
