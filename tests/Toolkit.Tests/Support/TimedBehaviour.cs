using System;
using System.Collections.Generic;
using Engine;
using MVVM;

namespace Toolkit.Tests.Support;

/// <summary>An intro and outro behaviour that reports after a set number of seconds of game time (at once for 0).</summary>
internal sealed class TimedBehaviour : UIAnimBehaviourImplementer
{
    public float IntroSeconds;
    public float OutroSeconds;
    public readonly List<string> Calls = new();

    Action? pending;
    float dueAt;

    public override void PlayIntro(Action? callback) => Start("intro", IntroSeconds, callback);

    public override void PlayOutro(Action? callback) => Start("outro", OutroSeconds, callback);

    public override void FinishSequence(Action? callback)
    {
        Calls.Add("finish");
        callback?.Invoke();
    }

    public override void ResetAnim()
    {
        Calls.Add("reset");
        pending = null;
    }

    /// <summary>Reports the running play now (a late report, for tests of stale reports).</summary>
    public Action? TakePending()
    {
        var p = pending;
        pending = null;
        return p;
    }

    void Start(string what, float seconds, Action? callback)
    {
        Calls.Add(what);
        if (seconds <= 0f)
        {
            callback?.Invoke();
            return;
        }
        pending = callback;
        dueAt = Time.time + seconds;
    }

    protected override void Update()
    {
        if (pending is null || Time.time < dueAt) return;
        var report = pending;
        pending = null;
        report();
    }
}

/// <summary>Writes an anim controller's four announcements with the frame they came in.</summary>
internal sealed class ControllerRecorder
{
    public readonly List<string> Events = new();

    public ControllerRecorder(UIAnimController controller)
    {
        controller.OnPreIntro += c => Events.Add("PreIntro@" + Time.frameCount);
        controller.OnPostIntro += c => Events.Add("PostIntro@" + Time.frameCount);
        controller.OnPreOutro += c => Events.Add("PreOutro@" + Time.frameCount);
        controller.OnPostOutro += c => Events.Add("PostOutro@" + Time.frameCount);
    }
}
