/*
 * Gathers the facade's log lines, its events and the adapters' own notes into one list, so that a
 * test can compare their order and frames. The constructor subscribes to the log and to each
 * event; from then on all three sources go through Add, which stamps the current frame. Tests read
 * the result through Texts and FrameOf, and dispose the trace to stop listening to the log.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quillon.Gantry.Runtime.Core;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Gantry;

/// <summary>
/// Records, in one list, the facade's log lines (without the object's name), its events and what the test's
/// stand-in adapters do, each with the frame it happened in.
/// </summary>
sealed class StartupTrace : IDisposable
{
    /// <summary>
    /// Includes the two ATT events, which the start-up is expected not to raise: without a listener
    /// their absence would prove nothing. Each name must be that of a public field, because the
    /// constructor looks it up by reflection.
    /// </summary>
    public static readonly string[] EventNames =
    {
        nameof(GantryFacade.onSdkInitializationStart), nameof(GantryFacade.onPrivacyInitializationStart),
        nameof(GantryFacade.onPrivacyGdprPopupStart), nameof(GantryFacade.onPrivacyGdprPopupEnd),
        nameof(GantryFacade.onPrivacyAttPopupStart), nameof(GantryFacade.onPrivacyAttPopupEnd),
        nameof(GantryFacade.onPrivacyInitializationEnd), nameof(GantryFacade.onAttributionInitializationStart),
        nameof(GantryFacade.onAttributionInitializationEnd), nameof(GantryFacade.onSocialsInitializationStart),
        nameof(GantryFacade.onSocialsInitializationEnd), nameof(GantryFacade.onMediationInitializationStart),
        nameof(GantryFacade.onMediationInitializationEnd), nameof(GantryFacade.onAnalyticsInitializationStart),
        nameof(GantryFacade.onAnalyticsInitializationEnd), nameof(GantryFacade.onSdkInitializationEnd),
    };

    readonly List<(string Text, int Frame)> entries = new();
    /// <summary>
    /// Kept in a field because unsubscribing needs the same delegate that was subscribed.
    /// </summary>
    readonly Action<LogEntry> sink;
    readonly string prefix;

    public StartupTrace(GantryFacade facade)
    {
        prefix = facade.name;
        sink = e =>
        {
            // Takes plain log entries only, so logged exceptions stay out. The dot is kept:
            // "Gantry (singleton).Start end" is stored as ".Start end".
            if (e.Type == LogType.Log && e.Message.StartsWith(prefix + ".", StringComparison.Ordinal))
                Add(e.Message[prefix.Length..]);
        };
        // Lines logged before this point, such as those from creating the facade, are not
        // recorded.
        Debug.MessageLogged += sink;
        foreach (var name in EventNames)
        {
            // The loop variable is new in each round, so each listener notes its own event's name.
            var field = typeof(GantryFacade).GetField(name)!;
            ((EngineEvent)field.GetValue(facade)!).AddListener(() => Add(name));
        }
    }

    /// <summary>
    /// Builds a new list on each read; entries added later do not appear in it.
    /// </summary>
    public IReadOnlyList<string> Texts => entries.Select(e => e.Text).ToList();

    public void Add(string text) => entries.Add((text, Time.frameCount));

    /// <summary>
    /// Gives the earliest match when a text occurs twice, and throws when it is missing.
    /// </summary>
    public int FrameOf(string text) => entries.First(e => e.Text == text).Frame;

    /// <summary>A stand-in for an adapter's waited routine: notes its start, waits the frames, notes its end.</summary>
    public IEnumerator Waiting(string what, int frames)
    {
        // Noted when the routine is first advanced, not when Waiting is called. Advanced once a
        // frame from frame 10 with 3 frames to wait, it notes its end in frame 13.
        Add(what + " started");
        for (int i = 0; i < frames; i++) yield return null;
        Add(what + " done");
    }

    public void Dispose() => Debug.MessageLogged -= sink;
}
