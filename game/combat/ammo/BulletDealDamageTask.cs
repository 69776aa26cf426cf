using System;
using CVFramework.TasksV2;
using Engine;

/// <summary>Deals a projectile's damage to what it hit, with camera shake, hull shake and a haptic buzz.</summary>
public class BulletDealDamageTask : CVTask
{
    [SerializeField] HapticPreset _hapticType = HapticPreset.LightImpact;
    [SerializeField] bool _targetShipShakeEnabled = true;
    [SerializeField] float _targetShipShakeIntensity = 1f;
    [SerializeField] bool _cameraShakeEnabled;
    [SerializeField] float _cameraShakeIntensity = 1f;
    [SerializeField] float _cameraShakeDuration = 0.2f;

    public HapticPreset HapticType { get => _hapticType; set => _hapticType = value; }
    public bool TargetShipShakeEnabled { get => _targetShipShakeEnabled; set => _targetShipShakeEnabled = value; }
    public float TargetShipShakeIntensity { get => _targetShipShakeIntensity; set => _targetShipShakeIntensity = value; }
    public bool CameraShakeEnabled { get => _cameraShakeEnabled; set => _cameraShakeEnabled = value; }
    public float CameraShakeIntensity { get => _cameraShakeIntensity; set => _cameraShakeIntensity = value; }
    public float CameraShakeDuration { get => _cameraShakeDuration; set => _cameraShakeDuration = value; }

    public override ETaskStatus Execute(Component caller)
    {
        var ammo = caller as BaseAmmo;
        if (ammo == null) return ETaskStatus.Completed;
        var receiver = ammo.TargetDamageable;
        var record = ammo.SelfAmmoDamageProvider == null ? null : ammo.SelfAmmoDamageProvider.GetDamageInfo();
        if (record == null || receiver == null || receiver.Health.CurHealth == 0f) return ETaskStatus.Completed;

        var dealer = ammo.SelfDamageDealer;
        if (dealer != null && dealer.TryDealDamage(receiver, record, out _))
        {
            if (_cameraShakeEnabled)
            {
                var shake = CameraShake.Instance;
                if (shake != null) shake.ShakeCamera(_cameraShakeIntensity, _cameraShakeDuration);
            }
            var target = ammo.TargetShip;
            if (_targetShipShakeEnabled && target != null && target.FightableType != EPlayerType.Island && target.ShipShakeController != null)
                target.ShipShakeController.PlayShipShake(_targetShipShakeIntensity);
        }
        Haptics.Play(_hapticType);
        return ETaskStatus.Completed;
    }
}

/// <summary>
/// Plays a hit particle where the projectile is and puts it back under its holder when it has finished, so that
/// the burst stays at the hit point while the projectile flies on or goes back to its pool.
/// </summary>
public class HitParticleTask : CVTask
{
    [SerializeField] ParticleSystem _particleSystem;
    [SerializeField] Transform _objectHolder;

    Vector3 _localPosition;
    bool _detached;
    ParticleSystem? _watched;
    // Made with the task (a pooled copy's is made ahead of its first hit).
    readonly Action<ParticleSystem> _finished;

    public HitParticleTask() => _finished = Finished;

    public ParticleSystem ParticleSystem { get => _particleSystem; set => _particleSystem = value; }

    /// <summary>Where the particle goes back when it has finished: its parent when it was last played.</summary>
    public Transform ObjectHolder => _objectHolder;

    public override ETaskStatus Execute(Component caller)
    {
        if (_particleSystem == null || _particleSystem.isPlaying) return ETaskStatus.Completed;
        var particle = _particleSystem;
        // One handler for the task's life: hits allocate nothing.
        if (!ReferenceEquals(_watched, particle))
        {
            if (!ReferenceEquals(_watched, null)) _watched.stopped -= _finished;
            particle.stopped += _finished;
            _watched = particle;
        }
        var t = particle.transform;
        // Played again before its last play was put back: it is still out in the world, under no holder.
        if (t.parent != null)
        {
            _objectHolder = t.parent;
            _localPosition = t.localPosition;
            t.SetParent(null, true);
            _detached = true;
        }
        particle.Play(true);
        return ETaskStatus.Completed;
    }

    void Finished(ParticleSystem particle)
    {
        if (particle == null || !_detached) return;
        _detached = false;
        // A holder destroyed meanwhile (a pool trimming its spare copies) leaves nothing to return to.
        if (_objectHolder == null)
        {
            Destroy(particle.gameObject);
            return;
        }
        var t = particle.transform;
        t.SetParent(_objectHolder, false);
        t.localPosition = _localPosition;
    }
}
