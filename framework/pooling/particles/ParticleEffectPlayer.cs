using System;
using CVPoolingSystem;
using Engine;

/// <summary>
/// Plays one particle effect, its own system or a pooled copy of a template, after a delay (the next frame
/// when the delay is 0), optionally for a limited emission time, and calls back when the last particle has
/// died; then it switches the effect off (a pooled copy returns to its pool), and may reset or destroy it.
/// </summary>
[Serializable]
public partial class ParticleEffectPlayer
{
    [SerializeField] bool _usePool;
    [SerializeField] bool _usePoolController;
    [SerializeField] GOPoolingInfo _poolInfo = new();
    GameObjectPool<GOPoolObject, GOPoolingInfo>? _particlePool;
    [SerializeField] ParticleSystem _particleSystem;
    [SerializeField] Transform _particleCarrier;
    [SerializeField] bool _setParentToNull;
    [SerializeField] bool _resetParticleOnComplete;
    [SerializeField] ParticleSystemStopBehavior _stopBehaviour = ParticleSystemStopBehavior.StopEmittingAndClear;
    [SerializeField] bool _autoDestroyOnComplete;
    [SerializeField] float _delay;
    [SerializeField] float _duration;
    [SerializeField] float _playbackSpeed = 1f;
    Effect? _defaultEffect;

    public bool UsePool { get => _usePool; set => _usePool = value; }
    public bool UsePoolController { get => _usePoolController; set => _usePoolController = value; }
    public GOPoolingInfo PoolInfo { get => _poolInfo; set => _poolInfo = value; }
    public ParticleSystem ParticleSystem { get => _particleSystem; set => _particleSystem = value; }
    public Transform ParticleCarrier { get => _particleCarrier; set => _particleCarrier = value; }
    public bool SetParentToNull { get => _setParentToNull; set => _setParentToNull = value; }
    public bool ResetParticleOnComplete { get => _resetParticleOnComplete; set => _resetParticleOnComplete = value; }
    public ParticleSystemStopBehavior StopBehavior { get => _stopBehaviour; set => _stopBehaviour = value; }
    public bool AutoDestroyOnComplete { get => _autoDestroyOnComplete; set => _autoDestroyOnComplete = value; }
    public float Delay { get => _delay; set => _delay = value; }
    public float Duration { get => _duration; set => _duration = value; }

    /// <summary>Kept for designers; the player does not apply it.</summary>
    public float PlaybackSpeed { get => _playbackSpeed; set => _playbackSpeed = value; }

    /// <summary>The pool of copies, made on first use; none until then.</summary>
    public GameObjectPool<GOPoolObject, GOPoolingInfo>? ParticlePool => _particlePool;

    /// <summary>Plays an effect where its start puts it; returns it, or none when nothing could be played.</summary>
    public Effect? Play(Action? onCompleteCallback = null) => PlayCore(GetEffect(), null, false, onCompleteCallback);

    /// <summary>Plays an effect at a world position; returns it, or none when nothing could be played.</summary>
    public Effect? Play(Vector3 position, Action? onCompleteCallback = null) => PlayCore(GetEffect(), position, true, onCompleteCallback);

    /// <summary>
    /// Plays the given effect, or when none is given the one <see cref="GetEffect"/> answers; with
    /// <paramref name="isPositionSet"/> it keeps the world position it has been given instead of going back to
    /// its recorded local position. Returns the effect, or none when nothing could be played.
    /// </summary>
    public Effect? Play(Effect? effect, bool isPositionSet, Action? onCompleteCallback) => PlayCore(effect ?? GetEffect(), null, isPositionSet, onCompleteCallback);

    Effect? PlayCore(Effect? effect, Vector3? position, bool atPosition, Action? onCompleteCallback)
    {
        if (effect == null) return null;
        var ps = effect.ParticleSystem;
        if (ps == null) return null;

        // A new play is not the one an earlier Stop was meant for.
        effect.IsStopped = false;
        if (ps.isPlaying)
        {
            ps.Stop(true, ParticleSystemStopBehavior.StopEmitting);
            if (_resetParticleOnComplete)
            {
                ps.transform.SetParent(_particleCarrier, true);
                effect.ResetToInitTransform(true, true);
            }
            ps.gameObject.SetActive(false);
        }
        if (position.HasValue) ps.transform.position = position.Value;

        float wait = _delay == 0f ? Time.deltaTime : _delay;
        CVFramework.Utilities.Utilities.WaitForSeconds(CoroutineRunner.Instance, wait, () => StartEffect(effect, atPosition, onCompleteCallback));
        return effect;
    }

    /// <summary>Marks the effect stopped and stops its system with its children in the stop mode; a stop before the start completes it at once at the start.</summary>
    public void Stop(Effect? effect)
    {
        if (effect == null || effect.ParticleSystem == null) return;
        effect.IsStopped = true;
        effect.ParticleSystem.Stop(true, _stopBehaviour);
    }

    /// <summary>The effect to play: a copy popped from the pool when pooling is on (none when the pool gives none), else the player's own effect.</summary>
    public Effect? GetEffect()
    {
        if (!_usePool)
        {
            if (_particleSystem == null) return null;
            if (_defaultEffect == null || _defaultEffect.ParticleSystem != _particleSystem) _defaultEffect = new Effect(_particleSystem);
            return _defaultEffect;
        }
        var pool = GetPool();
        if (pool == null) return null;
        var copy = pool.TryPopPoolObject();
        if (copy == null) return null;
        var ps = copy.GetComponent<ParticleSystem>();
        if (ps == null)
        {
            Debug.LogError(copy.name + " has no particle system to play; it goes back to its pool.");
            copy.Push();
            return null;
        }
        return new Effect(ps);
    }

    GameObjectPool<GOPoolObject, GOPoolingInfo>? GetPool()
    {
        if (_particlePool != null) return _particlePool;
        if (_usePoolController)
        {
            var controller = GOPoolController.Instance;
            if (controller == null)
            {
                Debug.LogError("No pool controller is loaded; the particle effect cannot be pooled.");
                return null;
            }
            _particlePool = controller.RegisterPool(_poolInfo);
        }
        else
        {
            _particlePool = new GameObjectPool<GOPoolObject, GOPoolingInfo>(_particleCarrier, _poolInfo);
        }
        return _particlePool;
    }

    void StartEffect(Effect effect, bool atPosition, Action? onCompleteCallback)
    {
        var ps = effect.ParticleSystem;
        if (ps == null) return;
        if (effect.IsStopped)
        {
            Complete(effect, onCompleteCallback);
            return;
        }
        ps.gameObject.SetActive(true);
        ps.transform.SetParent(_setParentToNull ? null : _particleCarrier, true);
        effect.ResetToInitTransform(!atPosition, false);
        SetEmission(effect, true);
        ps.Play(true);
        if (_duration > 0f)
            CVFramework.Utilities.Utilities.WaitForSeconds(CoroutineRunner.Instance, _duration, () => EndEmission(effect));
        ps.OnComplete(() => Complete(effect, onCompleteCallback));
    }

    void EndEmission(Effect effect)
    {
        var ps = effect.ParticleSystem;
        if (ps == null || ps.gameObject == null) return;
        SetEmission(effect, false);
    }

    static void SetEmission(Effect effect, bool on)
    {
        effect.ParticleSystem.emission.enabled = on;
        foreach (var child in effect.ChildrenParticleSystems)
            if (child != null) child.emission.enabled = on;
    }

    void Complete(Effect effect, Action? onCompleteCallback)
    {
        onCompleteCallback?.Invoke();
        var ps = effect.ParticleSystem;
        if (ps == null) return;
        if (_resetParticleOnComplete)
        {
            ps.transform.SetParent(effect.InitParent, true);
            effect.ResetToInitTransform(true, true);
        }
        ps.gameObject.SetActive(false);
        if (_autoDestroyOnComplete) Engine.Object.Destroy(ps.gameObject);
    }
}
