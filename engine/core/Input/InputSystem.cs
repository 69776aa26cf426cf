/*
 * Turns the raw device state a provider reports into one frame's keys, buttons, touches and axes.
 * PollInput drives it: it remembers the held keys, refills the shared frame, works out key
 * changes, then builds the touches and lastly the axes, which read the finished frame. Every
 * touch, real or simulated from the mouse, goes through Track, which keeps a record per finger id
 * between frames for movement and tap counts. The queries only read, so their answers hold until
 * the next poll.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Polls the installed <see cref="IInputProvider"/> at frame step 2 and keeps this frame's keys, buttons,
/// touches and axes for <see cref="Input"/>. Without a provider every query reads "nothing pressed".
/// </summary>
public sealed class InputSystem : EngineSystem
{
    /// <summary>A new touch this close in time to the last tap's end continues its tap count.</summary>
    public const float MultiTapSeconds = 0.3f;
    /// <summary>... and this close in pixels.</summary>
    public const float MultiTapPixels = 40f;

    readonly InputFrame frame = new();
    readonly HashSet<KeyCode> heldBefore = new();
    readonly Dictionary<int, TouchTrack> tracks = new();
    readonly List<Touch> touches = new();
    readonly List<Touch> realTouches = new();
    readonly List<int> gone = new();
    readonly InputAxes axes = new();
    IInputProvider? provider;
    /// <summary>
    /// True from a simulated Began until its Ended; a real finger or switching simulation off
    /// clears it without an Ended touch.
    /// </summary>
    bool simulatedDown;
    /// <summary>
    /// Negative infinity puts the last tap infinitely long ago, so the first touch counts as tap 1.
    /// </summary>
    float lastTapEnd = float.NegativeInfinity;
    Vector2 lastTapPosition;
    int lastTapCount;

    /// <summary>Installs the device source for the running host (the desktop window or a test script).</summary>
    public static void Install(IInputProvider provider)
    {
        if (provider is null) throw new ArgumentNullException(nameof(provider));
        // Held keys carry over from the earlier provider, so those the new one doesn't report come
        // out as released at the next poll.
        EngineRuntime.Current.GetSystem<InputSystem>().provider = provider;
    }

    public IInputProvider? Provider => provider;

    internal static InputSystem Current => EngineRuntime.Current.GetSystem<InputSystem>();

    internal InputFrame Frame => frame;
    internal IReadOnlyList<Touch> Touches => touches;
    /// <summary>Touches that came from a touch device (never the one simulated from the mouse).</summary>
    internal IReadOnlyList<Touch> RealTouches => realTouches;
    internal InputAxes Axes => axes;
    internal bool MultiTouchEnabled { get; set; } = true;
    internal bool SimulateTouchWithMouse { get; set; }

    protected internal override void PollInput()
    {
        // Must be copied before the clear, because the same frame object is refilled on each poll.
        heldBefore.Clear();
        foreach (var k in frame.KeysHeld) heldBefore.Add(k);
        frame.Clear();
        provider?.Poll(frame);
        // A provider that only reports what is held still yields this frame's presses and releases.
        foreach (var k in frame.KeysHeld) if (!heldBefore.Contains(k)) frame.KeysPressed.Add(k);
        // Only keys are compared this way; a provider must report mouse presses and releases
        // itself.
        foreach (var k in heldBefore) if (!frame.KeysHeld.Contains(k)) frame.KeysReleased.Add(k);
        UpdateTouches();
        // Unscaled time keeps axis smoothing independent of the time scale.
        axes.Update(this, Time.unscaledDeltaTime);
    }

    internal bool KeyHeld(KeyCode k) => IsMouseKey(k, out int b) ? frame.MouseHeld[b] : frame.KeysHeld.Contains(k);
    internal bool KeyPressed(KeyCode k) => IsMouseKey(k, out int b) ? frame.MousePressed[b] : frame.KeysPressed.Contains(k);
    internal bool KeyReleased(KeyCode k) => IsMouseKey(k, out int b) ? frame.MouseReleased[b] : frame.KeysReleased.Contains(k);

    internal bool AnyHeld()
    {
        if (frame.KeysHeld.Count > 0) return true;
        foreach (bool b in frame.MouseHeld) if (b) return true;
        return false;
    }

    internal bool AnyPressed()
    {
        if (frame.KeysPressed.Count > 0) return true;
        foreach (bool b in frame.MousePressed) if (b) return true;
        return false;
    }

    static bool IsMouseKey(KeyCode k, out int button)
    {
        // Relies on consecutive mouse codes: Mouse0 gives 0, and a code below it gives a negative
        // number, so it counts as a key.
        button = k - KeyCode.Mouse0;
        return button >= 0 && button < InputFrame.MouseButtonCount;
    }

    void UpdateTouches()
    {
        touches.Clear();
        realTouches.Clear();
        float now = Time.unscaledTime;
        foreach (var raw in frame.Touches) realTouches.Add(Track(raw, now));
        if (realTouches.Count > 0)
        {
            touches.AddRange(realTouches);
            simulatedDown = false;
        }
        else if (SimulateTouchWithMouse) SimulateFromMouse(now);
        else simulatedDown = false;

        // Fingers that ended, or that the device stopped reporting, are forgotten.
        gone.Clear();
        // An ended touch carries -1, which matches no frame, so it goes at once; a finger that
        // merely vanishes yields no Ended touch.
        foreach (var kv in tracks) if (kv.Value.LastSeenFrame != Time.frameCount) gone.Add(kv.Key);
        foreach (int id in gone) tracks.Remove(id);

        // Trimmed only after tracking, so hidden fingers keep their records and RealTouches stays
        // complete.
        if (!MultiTouchEnabled && touches.Count > 1) touches.RemoveRange(1, touches.Count - 1);
    }

    void SimulateFromMouse(float now)
    {
        TouchPhase? phase = null;
        // A click pressed and released within one poll gives Began now and Ended next frame, when
        // the button is no longer held.
        if (frame.MousePressed[0] && !simulatedDown) phase = TouchPhase.Began;
        else if (simulatedDown && (frame.MouseReleased[0] || !frame.MouseHeld[0])) phase = TouchPhase.Ended;
        else if (simulatedDown)
            phase = tracks.TryGetValue(0, out var tr) && tr.Position != frame.MousePosition ? TouchPhase.Moved : TouchPhase.Stationary;
        if (phase is null) return;
        simulatedDown = phase != TouchPhase.Ended;
        touches.Add(Track(new RawTouch(0, frame.MousePosition, phase.Value), now));
    }

    Touch Track(RawTouch raw, float now)
    {
        // An unknown finger starts a record whatever its phase, but the phase is passed on as
        // reported.
        bool began = raw.Phase == TouchPhase.Began || !tracks.ContainsKey(raw.FingerId);
        if (began)
        {
            // After a first tap ending at 1.0 s, a touch at 1.2 s and 30 pixels away gets count 2;
            // at 1.4 s it gets 1.
            int taps = now - lastTapEnd <= MultiTapSeconds && (raw.Position - lastTapPosition).magnitude <= MultiTapPixels ? lastTapCount + 1 : 1;
            tracks[raw.FingerId] = new TouchTrack { Start = raw.Position, Position = raw.Position, ChangedAt = now, TapCount = taps };
        }
        var track = tracks[raw.FingerId];
        var delta = began ? Vector2.zero : raw.Position - track.Position;
        // Read before ChangedAt moves: a finger that moved at 2.00, rested at 2.02 and moved at
        // 2.04 reports 0.02, then 0.04.
        float dt = now - track.ChangedAt;
        if (began || delta != Vector2.zero || raw.Phase != TouchPhase.Stationary) track.ChangedAt = now;
        track.Position = raw.Position;
        track.LastSeenFrame = raw.Phase is TouchPhase.Ended or TouchPhase.Canceled ? -1 : Time.frameCount;
        // A canceled touch leaves the tap history alone.
        if (raw.Phase == TouchPhase.Ended)
        {
            lastTapEnd = now;
            lastTapPosition = raw.Position;
            lastTapCount = track.TapCount;
        }
        return new Touch
        {
            fingerId = raw.FingerId,
            position = raw.Position,
            rawPosition = track.Start,
            deltaPosition = delta,
            deltaTime = dt,
            tapCount = track.TapCount,
            phase = raw.Phase,
        };
    }

    /// <summary>
    /// Being a class, a record changed in Track needs no storing back into the dictionary.
    /// </summary>
    sealed class TouchTrack
    {
        public Vector2 Start;
        public Vector2 Position;
        public float ChangedAt;
        public int TapCount;
        public int LastSeenFrame;
    }
}
