using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Plays a timeline asset on the objects bound to its tracks. It advances in its per-frame update (frame
/// step 6) and evaluates the asset at the new time. A play lasts from Play to Stop (or the end of the asset
/// with wrap mode None); <see cref="stopped"/> is raised only when a play ends. Disabling the director
/// holds it where it is until it is enabled again.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    [SerializeField] PlayableAsset? asset;
    [SerializeField] Dictionary<Object, Object> bindings = new();
    [SerializeField] float timeValue;

    public DirectorWrapMode extrapolationMode = DirectorWrapMode.None;
    public DirectorUpdateMode timeUpdateMode = DirectorUpdateMode.GameTime;
    /// <summary>Plays when enabled on an active object (unless a play is already under way).</summary>
    public bool playOnAwake = true;
    /// <summary>Where a new play starts, in seconds.</summary>
    public float initialTime;

    bool playActive;
    PlayState playState = PlayState.Paused;

    public event Action<PlayableDirector>? played;
    public event Action<PlayableDirector>? paused;
    public event Action<PlayableDirector>? stopped;

    public PlayableAsset? playableAsset
    {
        get => asset;
        set => asset = value;
    }

    /// <summary>Seconds of the asset; 0 without one.</summary>
    public float duration => asset == null ? 0f : asset.duration;

    /// <summary>Seconds into the asset. Setting it does not evaluate: call <see cref="Evaluate"/>.</summary>
    public float time
    {
        get => timeValue;
        set => timeValue = float.IsFinite(value) ? value : 0f;
    }

    public PlayState state => playState;

    // ---- bindings -------------------------------------------------------------------------------------

    /// <summary>Binds a track (or other key) of the asset to the object it drives.</summary>
    public void SetGenericBinding(Object key, Object? value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        if (value == null) bindings.Remove(key);
        else bindings[key] = value;
    }

    public Object? GetGenericBinding(Object key) =>
        key != null && bindings.TryGetValue(key, out var v) && v != null ? v : null;

    public void ClearGenericBinding(Object key) => bindings.Remove(key);

    // ---- control --------------------------------------------------------------------------------------

    /// <summary>Resumes a paused play, or starts a new one at <see cref="initialTime"/> and shows its first frame.</summary>
    public void Play()
    {
        if (asset == null) return;
        if (playState == PlayState.Playing) return;
        if (!playActive)
        {
            playActive = true;
            timeValue = initialTime;
            playState = PlayState.Playing;
            Evaluate();
        }
        else playState = PlayState.Playing;
        Raise(played);
    }

    /// <summary>Plays another asset: a new play from <see cref="initialTime"/>; the one under way ends without a stopped event.</summary>
    public void Play(PlayableAsset newAsset)
    {
        if (!ReferenceEquals(newAsset, asset))
        {
            asset = newAsset;
            playActive = false;
            playState = PlayState.Paused;
        }
        Play();
    }

    public void Play(PlayableAsset newAsset, DirectorWrapMode mode)
    {
        extrapolationMode = mode;
        Play(newAsset);
    }

    public void Pause()
    {
        if (playState != PlayState.Playing) return;
        playState = PlayState.Paused;
        Raise(paused);
    }

    public void Resume()
    {
        if (playActive) Play();
    }

    /// <summary>Ends the play: time back to 0, <see cref="stopped"/> raised when a play was under way. The objects keep their last pose.</summary>
    public void Stop()
    {
        bool wasActive = playActive;
        playActive = false;
        playState = PlayState.Paused;
        timeValue = 0f;
        if (wasActive) Raise(stopped);
    }

    /// <summary>Sets the bound objects to how they are at <see cref="time"/>, whether playing or not.</summary>
    public void Evaluate()
    {
        if (asset == null) return;
        asset.Evaluate(Mathf.Clamp(timeValue, 0f, MathF.Max(0f, asset.duration)), this);
    }

    // ---- lifecycle ------------------------------------------------------------------------------------

    protected internal override void OnEnable()
    {
        if (playOnAwake && !playActive) Play();
    }

    protected internal override void Update()
    {
        if (playState != PlayState.Playing || asset == null || timeUpdateMode == DirectorUpdateMode.Manual) return;
        float dt = timeUpdateMode == DirectorUpdateMode.UnscaledGameTime ? Time.unscaledDeltaTime : Time.deltaTime;
        timeValue += dt;
        float end = MathF.Max(0f, asset.duration);
        if (timeValue < end)
        {
            Evaluate();
            return;
        }
        switch (extrapolationMode)
        {
            case DirectorWrapMode.Loop:
                timeValue = end > 0f ? timeValue % end : 0f;
                Evaluate();
                break;
            case DirectorWrapMode.Hold:
                timeValue = end;
                Evaluate();
                break;
            default:
                timeValue = end;
                Evaluate();
                Stop();
                break;
        }
    }

    void Raise(Action<PlayableDirector>? handler)
    {
        if (handler is null) return;
        try { handler(this); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
