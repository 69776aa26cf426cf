/*
 * Builds a small playable scene around one saved countdown. On waking, the yard reads the saved
 * timers, hands them to the TimerManager and attaches label and completion callbacks; the button
 * starts a new countdown by the same callbacks. The builder wires the objects together and leaves
 * the yard in Last for the test to reach.
 */
using System;
using CVFramework.TimerSystem;
using Engine;
using Modules.Tests.Stats;

namespace Modules.Tests.Timers;

/// <summary>
/// A shipyard that builds a hull in ten minutes of wall-clock time: a "Build" button starts the countdown,
/// which is saved, and a label shows the time left, then "Hull ready".
/// </summary>
public sealed class Shipyard : Behaviour
{
    public const double BuildSeconds = 600d;
    public const string Ready = "Hull ready";
    public const string Idle = "Yard idle";

    public CountdownTracker Tracker { get; private set; }

    public Text Label { get; set; }

    public Button BuildButton { get; set; }

    public int Completions { get; private set; }

    public DateTime? CompletedAt { get; private set; }

    protected override void Awake()
    {
        Tracker = new CountdownTracker();
        Tracker.Read();
        Tracker.RegisterAllTimerInfosToTimerManager();
        foreach (var trackable in Tracker.Trackables) Watch(trackable.TrackData.Timer);
        // With saved timers the text stays as it is until their next update writes it.
        Label.text = Tracker.Trackables.Count == 0 ? Idle : Label.text;
        BuildButton.onClick.AddListener(StartBuild);
    }

    void StartBuild()
    {
        var timer = new Countdown(BuildSeconds);
        // Callbacks are attached before the timer is added, so no update or completion can come
        // before them.
        Watch(timer);
        Tracker.Add(timer);
    }

    void Watch(Countdown timer) => timer
        .OnUpdate(t => Label.text = t.IsCompleted ? Ready : "Hull in " + t.GetRemainingTimeString())
        .OnComplete((t, at) =>
        {
            Completions++;
            CompletedAt = at;
            Label.text = Ready;
        });
}

public static class ShipyardScene
{
    public static Shipyard? Last;

    public static SceneBuilder Builder() => new DelegateSceneBuilder("Shipyard", () =>
    {
        // The manager is created ahead of the yard, which registers its saved timers in Awake.
        new GameObject("Timers").AddComponent<TimerManager>();
        var canvas = HudUi.Canvas();
        var panel = HudUi.Panel(canvas.transform, "YardPanel", 2);
        var label = HudUi.Label(panel, "YardLabel", 0);
        var build = HudUi.Button(panel, "Build", 1, 0, "Build");
        var yard = new GameObject("Shipyard").AddComponent<Shipyard>();
        // Awake uses the label and the button, so both must be assigned before it runs.
        yard.Label = label;
        yard.BuildButton = build;
        Last = yard;
    });
}
