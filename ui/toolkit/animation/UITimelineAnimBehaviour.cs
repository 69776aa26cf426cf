using System;
using Engine;

namespace MVVM;

/// <summary>Intro and outro played as timelines on a director; it reports when the director stops at the end of the timeline.</summary>
public class UITimelineAnimBehaviour : UIAnimBehaviourImplementer
{
    public PlayableDirector? Director;
    public TimelineAsset? IntroTimeline;
    public TimelineAsset? OutroTimeline;

    Action? _callback;
    bool _listening;

    public override void PlayIntro(Action? callback) => PlayTimeline(IntroTimeline, callback);

    public override void PlayOutro(Action? callback) => PlayTimeline(OutroTimeline, callback);

    /// <summary>Shows the timeline's last frame and reports at once.</summary>
    public override void FinishSequence(Action? callback)
    {
        if (Director != null)
        {
            Director!.time = Director.duration;
            Director.Evaluate();
        }
        callback?.Invoke();
    }

    /// <summary>Shows the intro's first frame, without a report.</summary>
    public override void ResetAnim()
    {
        if (Director == null || IntroTimeline == null) return;
        StopListening();
        Director!.Play(IntroTimeline!);
        Director.Stop();
        Director.time = 0f;
        Director.Evaluate();
    }

    /// <summary>The director stopped: the running intro or outro has ended.</summary>
    public void OnPlayableStopped(PlayableDirector director) => _callback?.Invoke();

    protected override void OnDestroy() => StopListening();

    void PlayTimeline(TimelineAsset? timeline, Action? callback)
    {
        StopListening();
        if (Director != null) Director!.Stop();
        _callback = callback;
        if (Director == null || timeline == null)
        {
            // Nothing to play, so nothing would ever stop: report now rather than hold a view model's canvas on.
            callback?.Invoke();
            return;
        }
        Director!.stopped += OnPlayableStopped;
        _listening = true;
        Director.Play(timeline!);
    }

    void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        if (!ReferenceEquals(Director, null)) Director.stopped -= OnPlayableStopped;
    }
}
