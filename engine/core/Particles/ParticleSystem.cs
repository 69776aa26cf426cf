using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// Emits and moves particles, drawn by its <see cref="ParticleSystemRenderer"/> as small camera-facing
/// billboards. It simulates in the per-frame update (frame step 6, after the game's updates) with scaled time.
/// Child systems are the particle systems on active descendants; the "withChildren" calls reach them too.
///
/// A play ends when emission has ended (Stop, or the end of a non-looping cycle) and its particles have
/// died: the system is then stopped. Its completion notice comes on the first late update (frame step 9)
/// at which it is stopped and no child system is alive: the <see cref="stopped"/> event, then its
/// <see cref="MainModule.stopAction"/>. Disabling the system clears it silently, without a notice.
/// </summary>
[ExecutionOrder(UpdateOrder)]
[RequireComponent(typeof(ParticleSystemRenderer))]
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Particle systems simulate after behaviours of lower order (the game's default is 0).</summary>
    public const int UpdateOrder = 30000;

    /// <summary>The method called on the object's behaviours when the stop action is Callback.</summary>
    public const string StoppedCallbackName = "OnParticleSystemStopped";

    enum RunState { Stopped, Playing, Paused }

    static readonly ConcurrentDictionary<Type, MethodInfo?> StoppedCallbacks = new();

    [SerializeField] MainModule mainModule = new();
    [SerializeField] EmissionModule emissionModule = new();
    [SerializeField] ShapeModule shapeModule = new();

    RunState state = RunState.Stopped;
    bool emitting;
    bool noticePending;
    float cycleTime;
    float delayLeft;
    float emitCarry;
    int[] burstFired = Array.Empty<int>();
    Particle[] particles = new Particle[16];
    int count;

    public MainModule main => mainModule;
    public EmissionModule emission => emissionModule;
    public ShapeModule shape => shapeModule;

    /// <summary>Raised with the system when its completion notice comes (see the class summary).</summary>
    public event Action<ParticleSystem>? stopped;

    /// <summary>Playing: emitting, or stopped emitting with particles still alive. False while paused.</summary>
    public bool isPlaying => state == RunState.Playing;
    public bool isPaused => state == RunState.Paused;
    /// <summary>Not playing nor paused: a stopped system has no live particles.</summary>
    public bool isStopped => state == RunState.Stopped;
    /// <summary>Playing and still producing particles.</summary>
    public bool isEmitting => state == RunState.Playing && emitting;
    public int particleCount => count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    // ---- control ----------------------------------------------------------------------------------------

    /// <summary>Resumes a paused system, or starts a new play (time 0, emission on) of a stopped or stopping one.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren) { PlaySelf(); return; }
        var family = Family();
        foreach (var ps in family) ps.PlaySelf();
        family.Clear();
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (!withChildren) { StopSelf(stopBehavior); return; }
        var family = Family();
        foreach (var ps in family) ps.StopSelf(stopBehavior);
        family.Clear();
    }

    /// <summary>Freezes the particles and the cycle; Play resumes.</summary>
    public void Pause(bool withChildren = true)
    {
        if (!withChildren) { PauseSelf(); return; }
        var family = Family();
        foreach (var ps in family) ps.PauseSelf();
        family.Clear();
    }

    /// <summary>Removes the live particles; the play state is unchanged.</summary>
    public void Clear(bool withChildren = true)
    {
        if (!withChildren) { count = 0; return; }
        var family = Family();
        foreach (var ps in family) ps.count = 0;
        family.Clear();
    }

    /// <summary>Whether it (and, with children, any enabled child system) has live particles or will still emit.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (AliveSelf()) return true;
        if (!withChildren) return false;
        // Polled every frame by completion watchers: walk the children without allocating.
        var family = Family();
        bool alive = false;
        foreach (var ps in family)
            if (!ReferenceEquals(ps, this) && ps.isActiveAndEnabled && ps.AliveSelf()) { alive = true; break; }
        family.Clear();
        return alive;
    }

    [ThreadStatic] static List<ParticleSystem>? familyScratch;

    /// <summary>Copies up to the array's length of live particles; returns how many.</summary>
    public int GetParticles(Particle[] result)
    {
        int n = Math.Min(result.Length, count);
        Array.Copy(particles, result, n);
        return n;
    }

    bool AliveSelf() => count > 0 || (state != RunState.Stopped && emitting && emissionModule.enabled);

    /// <summary>The systems on active objects from this one down, in a shared list the caller clears after use.</summary>
    List<ParticleSystem> Family()
    {
        var family = familyScratch ??= new List<ParticleSystem>();
        family.Clear();
        owner.CollectInChildren(family, includeInactive: false);
        return family;
    }

    void PlaySelf()
    {
        if (state == RunState.Paused) { state = RunState.Playing; return; }
        if (state == RunState.Playing && emitting) return;
        Reserve();
        state = RunState.Playing;
        emitting = true;
        noticePending = false;
        cycleTime = 0f;
        delayLeft = MathF.Max(0f, mainModule.startDelay);
        emitCarry = 0f;
        ResetBursts();
    }

    void StopSelf(ParticleSystemStopBehavior behavior)
    {
        emitting = false;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) count = 0;
        if (state == RunState.Stopped) return;
        // A paused system that stops emitting finishes its particles once resumed.
        if (count == 0) EndPlay();
    }

    void PauseSelf()
    {
        if (state == RunState.Playing) state = RunState.Paused;
    }

    void EndPlay()
    {
        state = RunState.Stopped;
        emitting = false;
        cycleTime = 0f;
        noticePending = true;
    }

    // ---- lifecycle ----------------------------------------------------------------------------------------

    // A copy (a pooled one, say) makes its room when it is made, so its first play grows nothing.
    internal override void OnInstantiatedFrom(Component source)
    {
        base.OnInstantiatedFrom(source);
        Reserve();
    }

    protected internal override void OnEnable()
    {
        ParticleRegistry.Current.Add(this);
        if (mainModule.playOnAwake) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        ParticleRegistry.Current.Remove(this);
        count = 0;
        state = RunState.Stopped;
        emitting = false;
        noticePending = false;
        cycleTime = 0f;
    }

    protected internal override void Update()
    {
        if (state != RunState.Playing) return;
        float dt = (mainModule.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * mainModule.simulationSpeed;
        if (dt > 0f) Simulate(dt);
        if (!emitting && count == 0) EndPlay();
    }

    protected internal override void LateUpdate()
    {
        if (!noticePending || state != RunState.Stopped || IsAlive(true)) return;
        noticePending = false;
        RaiseNotice();
    }

    void RaiseNotice()
    {
        try { stopped?.Invoke(this); }
        catch (Exception e) { Debug.LogException(e); }

        switch (mainModule.stopAction)
        {
            case ParticleSystemStopAction.Disable:
                owner.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                Destroy(owner);
                break;
            case ParticleSystemStopAction.Callback:
                foreach (var b in owner.GetComponents<Behaviour>())
                {
                    var method = StoppedCallbacks.GetOrAdd(b.GetType(), static t => FindStoppedCallback(t));
                    if (method is null || b.isDestroyed) continue;
                    try { method.Invoke(b, null); }
                    catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
                }
                break;
        }
    }

    static MethodInfo? FindStoppedCallback(Type type)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(StoppedCallbackName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }

    /// <summary>The particles in simulation space, for drawers.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => new(particles, 0, count);
}
