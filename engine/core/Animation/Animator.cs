using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Plays a controller's state machine on its object. It advances in the per-frame update (frame step 6),
/// after the game's own updates, so a Play or CrossFade asked for in an Update takes effect in that frame.
/// Requests are applied at the start of the animator's next update, then the states advance by that
/// update's time: state info read straight after a Play still shows the old state.
/// </summary>
[ExecutionOrder(UpdateOrder)]
public sealed class Animator : Behaviour
{
    /// <summary>Animators update after every behaviour of lower order (the game's default is 0).</summary>
    public const int UpdateOrder = 30000;

    /// <summary>The name of layer 0, the first part of every full state path.</summary>
    public const string BaseLayerName = "Base Layer";

    [SerializeField] RuntimeAnimatorController? controller;
    [SerializeField] float speedValue = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>When false, enabling the animator again after a disable starts it over from the default state and parameter defaults.</summary>
    public bool keepAnimatorStateOnDisable;

    AnimatorPlayback? playback;
    bool rebindOnEnable;
    MotionSample applied = MotionSample.Rest;

    /// <summary>The engine's stable name hash (CRC-32 of the UTF-8 name); full state paths are "Base Layer.&lt;state&gt;".</summary>
    public static int StringToHash(string name) => StateNameHash.Of(name);

    /// <summary>Setting another controller starts the animator over on it.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            Unbind(); // bound again on next use
        }
    }

    /// <summary>Multiplies the time every state advances by.</summary>
    public float speed
    {
        get => speedValue;
        set => speedValue = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Whether the animator is bound to a controller with at least one state.</summary>
    public bool isInitialized => Playback is { Current: not null };

    public int layerCount => controller == null ? 0 : 1;

    public string GetLayerName(int layerIndex) => layerIndex == 0 ? BaseLayerName : "";

    public float GetLayerWeight(int layerIndex) => layerIndex == 0 ? 1f : 0f;

    public AnimatorControllerParameter[] parameters
    {
        get
        {
            var p = Playback;
            if (p is null) return Array.Empty<AnimatorControllerParameter>();
            var defs = p.Parameters.Definitions;
            var list = new AnimatorControllerParameter[defs.Count];
            for (int i = 0; i < list.Length; i++) list[i] = defs[i];
            return list;
        }
    }

    public int parameterCount => Playback?.Parameters.Definitions.Count ?? 0;

    public AnimatorControllerParameter GetParameter(int index) => parameters[index];

    // ---- lifecycle --------------------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        if (rebindOnEnable || playback is null || !ReferenceEquals(playback.Controller, controller)) Rebind();
        rebindOnEnable = false;
    }

    protected internal override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable) rebindOnEnable = true;
    }

    protected internal override void Update()
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        Step(dt * speedValue);
    }

    /// <summary>Advances the animator by deltaTime seconds (times <see cref="speed"/>) now, also while it is disabled.</summary>
    public void Update(float deltaTime) => Step(deltaTime * speedValue);

    void Step(float dt)
    {
        var p = Playback;
        if (p is null) return;
        p.Step(dt);
        if (ReferenceEquals(p, playback)) ApplyMotion(p.SampleMotion());
    }

    /// <summary>Starts over from the default state with the parameters at their defaults.</summary>
    public void Rebind()
    {
        Unbind();
        Bind();
    }

    /// <summary>Holds every state where it is until the next Play or CrossFade.</summary>
    public void StopPlayback() => Playback?.Halt();

    AnimatorPlayback? Playback
    {
        get
        {
            if (playback is null && controller != null) Bind();
            return playback;
        }
    }

    void Bind()
    {
        playback = controller == null ? null : new AnimatorPlayback(this, controller);
    }

    void Unbind()
    {
        playback = null;
        ApplyMotion(MotionSample.Rest);
    }

    // Motion is applied as a change against what was applied last time, so it composes with code that
    // moves the same transform.
    void ApplyMotion(MotionSample sample)
    {
        if (sample.SameAs(applied) || owner is null || isDestroyed) return;
        var t = transform;
        t.localPosition += sample.position - applied.position;
        t.localRotation = t.localRotation * Quaternion.Inverse(Quaternion.Euler(applied.euler)) * Quaternion.Euler(sample.euler);
        var s = t.localScale;
        t.localScale = new Vector3(Rescale(s.x, applied.scale.x, sample.scale.x), Rescale(s.y, applied.scale.y, sample.scale.y), Rescale(s.z, applied.scale.z, sample.scale.z));
        applied = sample;
    }

    // A copy of an animated object carries the source's current offset in its transform: carry the bookkeeping too.
    internal override void OnInstantiatedFrom(Component source)
    {
        if (source is Animator a) applied = a.applied;
    }

    static float Rescale(float value, float from, float to) => from == 0f ? value : value / from * to;

    // ---- play and cross-fade ------------------------------------------------------------------------------

    /// <summary>Plays the state (short name or "Base Layer.&lt;name&gt;") from normalizedTime; the default keeps a state that is already playing as it is, else starts at 0.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (CheckLayer(layer)) Playback?.RequestPlay(StringToHash(stateName), stateName, false, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (CheckLayer(layer)) Playback?.RequestPlay(stateNameHash, HashText(stateNameHash), false, normalizedTime);
    }

    /// <summary>Plays the state from fixedTime seconds into its clip.</summary>
    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = float.NegativeInfinity)
    {
        if (CheckLayer(layer)) Playback?.RequestPlay(StringToHash(stateName), stateName, true, fixedTime);
    }

    public void PlayInFixedTime(int stateNameHash, int layer = -1, float fixedTime = float.NegativeInfinity)
    {
        if (CheckLayer(layer)) Playback?.RequestPlay(stateNameHash, HashText(stateNameHash), true, fixedTime);
    }

    /// <summary>
    /// Fades into the state over a fraction of the current state's length. The target starts at
    /// normalizedTimeOffset (default: 0, or no change when it is already the state playing or being entered);
    /// normalizedTransitionTime starts the fade part-way.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1,
        float normalizedTimeOffset = float.NegativeInfinity, float normalizedTransitionTime = 0f)
    {
        if (CheckLayer(layer))
            Playback?.RequestCrossFade(StringToHash(stateName), stateName, false, normalizedTransitionDuration, normalizedTimeOffset, normalizedTransitionTime);
    }

    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1,
        float normalizedTimeOffset = float.NegativeInfinity, float normalizedTransitionTime = 0f)
    {
        if (CheckLayer(layer))
            Playback?.RequestCrossFade(stateHashName, HashText(stateHashName), false, normalizedTransitionDuration, normalizedTimeOffset, normalizedTransitionTime);
    }

    /// <summary>Fades into the state over fixedTransitionDuration seconds, starting fixedTimeOffset seconds into it.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1,
        float fixedTimeOffset = 0f, float normalizedTransitionTime = 0f)
    {
        if (CheckLayer(layer))
            Playback?.RequestCrossFade(StringToHash(stateName), stateName, true, fixedTransitionDuration, fixedTimeOffset, normalizedTransitionTime);
    }

    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1,
        float fixedTimeOffset = 0f, float normalizedTransitionTime = 0f)
    {
        if (CheckLayer(layer))
            Playback?.RequestCrossFade(stateHashName, HashText(stateHashName), true, fixedTransitionDuration, fixedTimeOffset, normalizedTransitionTime);
    }

    static string HashText(int hash) => "#" + hash.ToString(System.Globalization.CultureInfo.InvariantCulture);

    bool CheckLayer(int layer)
    {
        if (layer == -1 || layer == 0) return true;
        Debug.LogError($"Animator on \"{name}\": invalid layer index {layer}; only layer 0 exists.");
        return false;
    }

    // ---- state queries ------------------------------------------------------------------------------------

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var p = Playback;
        return p?.Current is { } play && CheckLayer(layerIndex) ? p.InfoOf(play) : default;
    }

    /// <summary>The state being faded into; default when there is no transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        var p = Playback;
        return p?.Next is { } play && CheckLayer(layerIndex) ? p.InfoOf(play) : default;
    }

    public bool IsInTransition(int layerIndex) => CheckLayer(layerIndex) && (Playback?.InTransition ?? false);

    public bool HasState(int layerIndex, int stateID) =>
        layerIndex == 0 && controller != null && controller.FindState(stateID) is not null;

    /// <summary>The current state's clip with its weight (1 minus the fade's progress during a transition).</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        var list = new List<AnimatorClipInfo>(1);
        GetCurrentAnimatorClipInfo(layerIndex, list);
        return list.ToArray();
    }

    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        var p = Playback;
        if (p?.Current is not { } play || !CheckLayer(layerIndex)) return;
        var clip = p.ClipOf(play);
        if (clip != null) clips.Add(new AnimatorClipInfo(clip, 1f - p.TransitionWeight));
    }

    public int GetCurrentAnimatorClipInfoCount(int layerIndex)
    {
        var p = Playback;
        return p?.Current is { } play && layerIndex == 0 && p.ClipOf(play) != null ? 1 : 0;
    }

    /// <summary>The clip of the state being faded into, with the fade's progress as weight.</summary>
    public AnimatorClipInfo[] GetNextAnimatorClipInfo(int layerIndex)
    {
        var list = new List<AnimatorClipInfo>(1);
        GetNextAnimatorClipInfo(layerIndex, list);
        return list.ToArray();
    }

    public void GetNextAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        var p = Playback;
        if (p?.Next is not { } play || !CheckLayer(layerIndex)) return;
        var clip = p.ClipOf(play);
        if (clip != null) clips.Add(new AnimatorClipInfo(clip, p.TransitionWeight));
    }

    // ---- state behaviours -----------------------------------------------------------------------------------

    /// <summary>This animator's copies of the behaviours on the state with that full-path (or short-name) hash.</summary>
    public StateMachineBehaviour[] GetBehaviours(int fullPathHash, int layerIndex)
    {
        var p = Playback;
        if (p is null || layerIndex != 0) return Array.Empty<StateMachineBehaviour>();
        var state = p.Controller.FindState(fullPathHash);
        return state is null ? Array.Empty<StateMachineBehaviour>() : (StateMachineBehaviour[])p.BehavioursOf(state).Clone();
    }

    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        var p = Playback;
        if (p is null) return null;
        foreach (var b in p.AllBehaviours())
            if (b is T t) return t;
        return null;
    }

    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        var result = new List<T>();
        var p = Playback;
        if (p is not null)
            foreach (var b in p.AllBehaviours())
                if (b is T t) result.Add(t);
        return result.ToArray();
    }

    // ---- parameters -------------------------------------------------------------------------------------------

    public void SetFloat(string name, float value) => Playback?.Parameters.SetFloat(StringToHash(name), name, value);
    public void SetFloat(int id, float value) => Playback?.Parameters.SetFloat(id, null, value);
    public float GetFloat(string name) => Playback?.Parameters.GetFloat(StringToHash(name), name) ?? 0f;
    public float GetFloat(int id) => Playback?.Parameters.GetFloat(id, null) ?? 0f;

    public void SetInteger(string name, int value) => Playback?.Parameters.SetInteger(StringToHash(name), name, value);
    public void SetInteger(int id, int value) => Playback?.Parameters.SetInteger(id, null, value);
    public int GetInteger(string name) => Playback?.Parameters.GetInteger(StringToHash(name), name) ?? 0;
    public int GetInteger(int id) => Playback?.Parameters.GetInteger(id, null) ?? 0;

    public void SetBool(string name, bool value) => Playback?.Parameters.SetBool(StringToHash(name), name, value, AnimatorControllerParameterType.Bool);
    public void SetBool(int id, bool value) => Playback?.Parameters.SetBool(id, null, value, AnimatorControllerParameterType.Bool);
    public bool GetBool(string name) => Playback?.Parameters.GetBool(StringToHash(name), name, AnimatorControllerParameterType.Bool) ?? false;
    public bool GetBool(int id) => Playback?.Parameters.GetBool(id, null, AnimatorControllerParameterType.Bool) ?? false;

    /// <summary>Sets the trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Playback?.Parameters.SetBool(StringToHash(name), name, true, AnimatorControllerParameterType.Trigger);
    public void SetTrigger(int id) => Playback?.Parameters.SetBool(id, null, true, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => Playback?.Parameters.SetBool(StringToHash(name), name, false, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(int id) => Playback?.Parameters.SetBool(id, null, false, AnimatorControllerParameterType.Trigger);

    /// <summary>Whether the trigger is set (not yet used by a transition).</summary>
    public bool GetTrigger(string name) => Playback?.Parameters.GetBool(StringToHash(name), name, AnimatorControllerParameterType.Trigger) ?? false;
    public bool GetTrigger(int id) => Playback?.Parameters.GetBool(id, null, AnimatorControllerParameterType.Trigger) ?? false;
}
