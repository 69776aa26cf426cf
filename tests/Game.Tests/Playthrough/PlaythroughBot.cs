using System;
using System.Collections.Generic;
using App.Scenes;
using Engine;
using Engine.Services;
using TestSupport;

namespace Game.Tests.Playthrough;

/// <summary>
/// Plays the real build list the way a player does: it looks at the screen (where things are) and acts only
/// through the scripted mouse, tapping buttons and dragging the floating joystick. Nothing here calls into a
/// game object to make it act.
/// </summary>
public sealed class PlaythroughBot : IDisposable
{
    /// <summary>The seed of every run, so two runs of the bot play the same game.</summary>
    public const int Seed = 20261229;

    /// <summary>Where the thumb rests for the joystick: the lower middle of the portrait screen, clear of the panels.</summary>
    public static readonly Vector2 StickPoint = new(270f, 250f);

    /// <summary>How far the thumb pushes, in joystick radii.</summary>
    const float Push = 0.9f;

    /// <summary>How often the bot looks again and corrects its heading while sailing.</summary>
    const int SteerEveryFrames = 6;

    readonly List<string> _log = new();
    bool _stickHeld;

    public PlaythroughBot(string dataFolder)
    {
        DataFolder = dataFolder;
        // As the app starts: the game's analytics trackers join before the manager scene loads.
        App.GameTrackers.Register();
        Host = new HeadlessHost(new HostOptions { BuildList = GameScenes.BuildList(), PersistentDataPath = dataFolder, RandomSeed = Seed });
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>What the bot did, stage by stage, with the frame it finished at.</summary>
    public IReadOnlyList<string> Log => _log;

    public int Frame { get; private set; }

    public LevelSceneRig Level => LevelSceneBuilder.LastBuilt ?? throw new InvalidOperationException("No level has been built.");

    public Vector3 ShipPosition => Level.Ship.Root.transform.position;

    public void Note(string stage) => _log.Add($"{stage} (frame {Frame})");

    public void Step(int frames = 1)
    {
        Host.Step(frames);
        Frame += frames;
    }

    public void Wait(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / Host.FrameStep)));

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool WaitUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // ---- Taps ----

    public void Tap(Vector2 screenPoint)
    {
        ReleaseStick();
        Host.Input.MoveMouse(screenPoint);
        Host.Input.MouseDown();
        Step(2);
        Host.Input.MouseUp();
        Step();
    }

    public void Tap(Component target) => Tap(Pointer.CentreOf((RectTransform)target.transform));

    public void Tap(GameObject root, string label) => Tap(Pointer.CentreOfLabel(root, label));

    // ---- The consent pop-up and the main menu ----

    public ConsentPopup? ConsentPopup
    {
        get
        {
            var popup = LocalServices.Consent.Popup;
            return popup != null && popup.gameObject.activeInHierarchy ? popup : null;
        }
    }

    // ---- Sailing ----

    /// <summary>
    /// Holds the joystick and steers towards <paramref name="target"/>, through <paramref name="via"/> first, looking
    /// again every few frames, until <paramref name="until"/> holds; lets go then. False when it never held.
    /// </summary>
    public bool SailTo(Vector3 target, Func<bool> until, int maxFrames, params Vector3[] via) => SailTo(target, until, maxFrames, null, 0f, via);

    /// <summary>
    /// As <see cref="SailTo(Vector3, Func{bool}, int, Vector3[])"/>, chasing a moving target (read again at every look)
    /// and, with <paramref name="keepAway"/>, circling it at about that distance instead of ramming it.
    /// </summary>
    public bool SailTo(Vector3 target, Func<bool> until, int maxFrames, Func<Vector3>? moving, float keepAway = 0f, params Vector3[] via)
    {
        var route = new Queue<Vector3>(via);
        for (int i = 0; i < maxFrames; i++)
        {
            if (until())
            {
                ReleaseStick();
                return true;
            }
            var goal = route.Count > 0 ? route.Peek() : moving != null ? moving() : target;
            var ship = ShipPosition;
            var to = new Vector2(goal.x - ship.x, goal.z - ship.z);
            if (keepAway > 0f && route.Count == 0 && to.magnitude < keepAway) to = new Vector2(-to.y, to.x);
            if (route.Count > 0 && to.magnitude < 6f)
            {
                route.Dequeue();
                continue;
            }
            if (i % SteerEveryFrames == 0) HoldStick(to.magnitude < 0.01f ? Vector2.zero : to.normalized);
            Step();
        }
        ReleaseStick();
        return until();
    }

    /// <summary>
    /// A waypoint that takes the straight way from the ship to <paramref name="target"/> round a circle of
    /// <paramref name="radius"/> at <paramref name="centre"/> (an area to keep out of); none when the way is clear.
    /// </summary>
    public Vector3[] Around(Vector3 target, Vector3 centre, float radius)
    {
        var p = ShipPosition;
        var d = new Vector2(target.x - p.x, target.z - p.z);
        var c = new Vector2(centre.x - p.x, centre.z - p.z);
        float t = Mathf.Clamp01(Vector2.Dot(c, d) / Mathf.Max(d.sqrMagnitude, 1e-4f));
        var closest = d * t;
        var away = closest - c;
        if (away.magnitude > radius + 2f) return Array.Empty<Vector3>();
        var n = away.sqrMagnitude > 1e-4f ? away.normalized : new Vector2(-d.y, d.x).normalized;
        var w = new Vector2(centre.x, centre.z) + n * (radius + 8f);
        return new[] { new Vector3(w.x, 0f, w.y) };
    }

    /// <summary>Presses the stick and pushes it towards <paramref name="direction"/> (screen right is world +x, up is +z).</summary>
    public void HoldStick(Vector2 direction)
    {
        if (!_stickHeld)
        {
            Host.Input.MoveMouse(StickPoint);
            Host.Input.MouseDown();
            Step();
            _stickHeld = true;
        }
        Host.Input.MoveMouse(StickPoint + direction * (Push * ShellRigs.JoystickBackgroundSize / 2f));
    }

    public void ReleaseStick()
    {
        if (!_stickHeld) return;
        _stickHeld = false;
        Host.Input.MouseUp();
        Step();
    }


    // ---- The stations ----

    static Vector3 StackOf(StationRig station, bool input) => (input ? station.Input! : station.Output).transform.position;

    /// <summary>A point on the water out in front of a stack, where the ship stops to be served.</summary>
    static Vector3 InFront(StationRig station, bool input) => StackOf(station, input) - station.Root.transform.forward * 2f;

    StationRig Station<T>() where T : class
    {
        foreach (var station in Level.Stations)
            if (station.Producer is T) return station;
        throw new InvalidOperationException("The level has no station making " + typeof(T).Name);
    }

    int Carried<T>()
    {
        int n = 0;
        foreach (var r in Level.Carrier!.Deliverer.Resources)
            if (r is T) n++;
        return n;
    }

    /// <summary>
    /// One round of the stations as a player sails it: sheets from the mill to the press, folders from the press to
    /// the automat, its notes flying aboard. Names the leg that did not finish in its time; none when the round was done.
    /// </summary>
    public string? RunStations()
    {
        var mill = Station<PaperProducer>();
        var press = Station<FolderProducer>();
        var automat = Station<MoneyProducer>();
        const int Leg = 900;
        // From far off, round by the start: the stations face it, and the way there is open water.
        var start = Level.Layout.ShipStart;
        var via = Flat(ShipPosition, InFront(mill, false)) > 25f ? new[] { start } : Array.Empty<Vector3>();
        int sheets = Carried<Paper>();
        if (!SailTo(InFront(mill, false), () => Carried<Paper>() > sheets || Flat(ShipPosition, InFront(mill, false)) < 3f, Leg * 3, via)) return Failed("the mill");
        SailTo(StackOf(mill, false), () => Carried<Paper>() >= 8, 300);
        if (!SailTo(InFront(press, true), () => press.Input!.GetResourceCount() >= 1, Leg)) return Failed("the press's input");
        if (!SailTo(StackOf(press, true), () => Carried<Paper>() == 0, Leg)) return Failed("the press's input (unloaded)");
        if (!SailTo(StackOf(press, false), () => Carried<Folder>() >= 1, Leg)) return Failed("the press's output");
        SailTo(StackOf(press, false), () => press.Output.GetResourceCount() == 0 && press.Input!.GetResourceCount() < 2, 400);
        if (!SailTo(InFront(automat, true), () => automat.Input!.GetResourceCount() >= 1, Leg)) return Failed("the automat's input");
        if (!SailTo(StackOf(automat, true), () => Carried<Folder>() == 0, Leg)) return Failed("the automat's input (unloaded)");
        return SailTo(StackOf(automat, false), () => automat.Output.GetResourceCount() == 0 && automat.Input!.GetResourceCount() == 0, Leg) ? null : Failed("the automat's output");
    }

    string Failed(string leg) => $"{leg} not reached from {ShipPosition} (carrying {Level.Carrier!.Deliverer.Resources.Count}: {Carried<Paper>()} sheets, {Carried<Folder>()} folders)";

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;

    public void Dispose()
    {
        Host.Dispose();
        App.GameTrackers.Unregister();
    }
}
