namespace Engine;

/// <summary>The pieces of a frame a <see cref="FrameProbe"/> hears.</summary>
public enum FrameWork
{
    FixedUpdate, Update, LateUpdate, Start,
    /// <summary>A routine's step; the subject is the routine (its host and the body it runs).</summary>
    Routine,
    /// <summary>An engine system's stage of the frame; the subject is the system.</summary>
    PollInput, FixedStep, PointerEvents, Tweens, Cameras, Render,
    /// <summary>A creation, enable, disable or destruction callback (Awake, OnEnable, OnDisable, OnDestroy...); the subject is the behaviour.</summary>
    Lifecycle,
    /// <summary>A contact callback (trigger or collision) to one behaviour; the subject is the behaviour.</summary>
    Contact,
    /// <summary>One top-level tween's step (its callbacks included); the subject is the tween.</summary>
    Tween,
    /// <summary>The deferred destructions at the frame's end; the subject is the runtime.</summary>
    Destructions,
    /// <summary>A stretch of code marked by hand with <see cref="FrameProbe.Section"/>; the subject is its name.</summary>
    Section,
}

/// <summary>
/// Hears each piece of the frame's work as it starts and ends: a behaviour's callback, a routine's step, a
/// system's stage. For profilers and benches (set <see cref="EngineRuntime.Probe"/>); null by default, then
/// the frame costs one null check per piece.
/// </summary>
public abstract class FrameProbe
{
    public abstract void Enter(FrameWork work, object subject);

    public abstract void Exit(FrameWork work, object subject);

    /// <summary>
    /// Marks a stretch of code as a piece of its own until the returned scope is disposed
    /// (<c>using (FrameProbe.Section("Slot marker")) { ... }</c>); without a probe it does nothing and allocates nothing.
    /// </summary>
    public static SectionScope Section(string name) => new(EngineRuntime.HasCurrent ? EngineRuntime.Current.Probe : null, name);

    /// <summary>An open <see cref="Section"/>; disposing it ends the piece.</summary>
    public readonly struct SectionScope : System.IDisposable
    {
        readonly FrameProbe? probe;
        readonly string name;

        internal SectionScope(FrameProbe? probe, string name)
        {
            this.probe = probe;
            this.name = name;
            probe?.Enter(FrameWork.Section, name);
        }

        public void Dispose() => probe?.Exit(FrameWork.Section, name);
    }
}
