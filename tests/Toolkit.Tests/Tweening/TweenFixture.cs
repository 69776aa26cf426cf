using System;
using System.Collections.Generic;
using Engine;
using UITweening;

namespace Toolkit.Tests.Tweening;

/// <summary>Small builders for tween tests: a host on a binary-exact frame step and components set up before creation.</summary>
internal static class TweenFixture
{
    /// <summary>A host whose frames last <paramref name="frameStep"/> seconds.</summary>
    public static HeadlessHost Host(float frameStep = 0.25f) => new() { FrameStep = frameStep };

    /// <summary>Adds a component to a new object and sets it up before its creation runs.</summary>
    public static T Make<T>(Action<T>? setup = null, string name = "Tweened", params Type[] with) where T : Component
    {
        var go = new GameObject(name);
        go.SetActive(false);
        foreach (var type in with) go.AddComponent(type);
        var component = go.AddComponent<T>();
        setup?.Invoke(component);
        go.SetActive(true);
        return component;
    }

    /// <summary>Collects the engine log's warnings while alive.</summary>
    public sealed class Warnings : IDisposable
    {
        public readonly List<string> Lines = new();
        public Warnings() => Debug.MessageLogged += OnLog;
        void OnLog(LogEntry e)
        {
            if (e.Type == LogType.Warning) Lines.Add(e.Message);
        }
        public void Dispose() => Debug.MessageLogged -= OnLog;
    }
}

/// <summary>A tweener that records every sample it is given and the hooks that run.</summary>
public sealed class RecordingTweener : UITweener
{
    public readonly List<float> Samples = new();
    public readonly List<string> Journal = new();

    public override void SetValue(float clampedValue) => Samples.Add(clampedValue);
    public override void PlayAnim() { }
    public override void Finish() => Journal.Add("Finish");
    public override void Kill() => Journal.Add("Kill");

    /// <summary>Records each event under its name in <see cref="Journal"/>.</summary>
    public void RecordEvents()
    {
        AddOnStart(() => Journal.Add("start"), true);
        AddOnUpdate(() => Journal.Add("update"), true);
        AddOnHalfWay(() => Journal.Add("halfway"), true);
        AddOnPause(() => Journal.Add("pause"), true);
        AddOnResume(() => Journal.Add("resume"), true);
        AddOnFinish(() => Journal.Add("finish"), true);
        AddOnKill(() => Journal.Add("kill"), true);
    }
}
