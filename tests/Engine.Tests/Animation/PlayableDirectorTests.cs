/*
 * Checks PlayableDirector playback of a one second timeline that moves a boat and shows a flag.
 * Scene builds the timeline, binds its two tracks and activates the director's object last, which
 * starts playback. Tests then step the host by quarter seconds and read the director's time and
 * state, the bound objects and the count of stopped events.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Animation;

public class PlayableDirectorTests
{
    sealed class Scene : System.IDisposable
    {
        /// <summary>
        /// Initializers run in textual order, so the host exists before the assets and objects
        /// below. A step of 0.25 is exact in binary, which lets the tests compare times without a
        /// tolerance.
        /// </summary>
        public readonly HeadlessHost Host = new() { FrameStep = 0.25f };
        public readonly TimelineAsset Timeline = ConfigAsset.CreateInstance<TimelineAsset>();
        public readonly PositionTrack Move;
        public readonly ActivationTrack Show;
        public readonly GameObject Boat = new("Boat");
        public readonly GameObject Flag = new("Flag");
        public readonly PlayableDirector Director;
        public int Stopped;

        public Scene(DirectorWrapMode mode)
        {
            Move = Timeline.CreateTrack<PositionTrack>("Move");
            Move.AddKey(0f, Vector3.zero).AddKey(1f, new Vector3(10f, 0f, 0f));
            Show = Timeline.CreateTrack<ActivationTrack>("Show");
            // Start 0.25 and length 0.5: the flag is on at 0.25 and 0.5, and off again at 0.75, so
            // the end is exclusive.
            Show.AddClip(0.25f, 0.5f);
            var go = new GameObject("Director");
            // Kept inactive while it is set up, because the director plays on awake and needs its
            // asset, wrap mode, bindings and listener by then.
            go.SetActive(false);
            Director = go.AddComponent<PlayableDirector>();
            Director.playableAsset = Timeline;
            Director.extrapolationMode = mode;
            Director.SetGenericBinding(Move, Boat.transform);
            Director.SetGenericBinding(Show, Flag);
            Director.stopped += _ => Stopped++;
            go.SetActive(true); // plays on awake
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Six frames make 1.5 s. None stops, resets the time to 0 and raises one event but leaves the
    /// boat at its last key; Hold stays at 1 s and still counts as playing; Loop wraps to 0.5 s,
    /// halfway along the boat's path.
    /// </summary>
    [Theory]
    // six frames of 0.25 s over a 1 s timeline
    [InlineData(DirectorWrapMode.None, PlayState.Paused, 0f, 10f, 1)]
    [InlineData(DirectorWrapMode.Hold, PlayState.Playing, 1f, 10f, 0)]
    [InlineData(DirectorWrapMode.Loop, PlayState.Playing, 0.5f, 5f, 0)]
    public void At_the_end_the_wrap_mode_decides(DirectorWrapMode mode, PlayState state, float time, float x, int stopped)
    {
        using var s = new Scene(mode);
        s.Host.Step(6);
        Assert.Equal(state, s.Director.state);
        Assert.Equal(time, s.Director.time);
        Assert.Equal(x, s.Boat.transform.position.x);
        Assert.Equal(stopped, s.Stopped);
    }

    [Theory]
    // frame, boat x, flag active
    [InlineData(0, 0f, false)]
    [InlineData(1, 2.5f, true)]
    [InlineData(2, 5f, true)]
    [InlineData(3, 7.5f, false)]
    public void Tracks_set_their_objects_for_the_time(int frames, float x, bool flag)
    {
        using var s = new Scene(DirectorWrapMode.Hold);
        s.Host.Step(frames);
        Assert.Equal(1f, s.Director.duration);
        Assert.Equal(x, s.Boat.transform.position.x);
        Assert.Equal(flag, s.Flag.activeSelf);
    }

    [Fact]
    public void Stop_ends_the_play_once_and_evaluate_shows_a_chosen_time()
    {
        using var s = new Scene(DirectorWrapMode.Hold);
        s.Host.Step();
        s.Director.Stop();
        // The second call finds the director already stopped and must not raise the event again.
        s.Director.Stop();
        Assert.Equal(1, s.Stopped);
        Assert.Equal(0f, s.Director.time);
        // Setting the time alone is not relied on to move anything; Evaluate applies the tracks at
        // 0.5 s, without resuming play.
        s.Director.time = 0.5f;
        s.Director.Evaluate();
        Assert.Equal(5f, s.Boat.transform.position.x);
        s.Host.Step(2);
        Assert.Equal(5f, s.Boat.transform.position.x); // stopped: time does not move
    }

    [Fact]
    public void Pause_holds_and_play_resumes_where_it_was()
    {
        using var s = new Scene(DirectorWrapMode.Hold);
        s.Host.Step();
        s.Director.Pause();
        s.Host.Step(2);
        Assert.Equal(0.25f, s.Director.time);
        s.Director.Play();
        s.Host.Step();
        Assert.Equal(0.5f, s.Director.time);
        Assert.Equal(0, s.Stopped);
    }

    [Fact]
    public void Playing_another_asset_starts_it_without_a_stopped_event()
    {
        using var s = new Scene(DirectorWrapMode.Hold);
        var other = ConfigAsset.CreateInstance<TimelineAsset>();
        other.fixedDuration = 3f;
        s.Host.Step(2);
        // Replacing the asset in mid-play restarts at time 0 and takes the new fixed duration, but
        // does not count as a stop.
        s.Director.Play(other);
        Assert.Equal(0, s.Stopped);
        Assert.Equal(3f, s.Director.duration);
        Assert.Equal(0f, s.Director.time);
    }
}
